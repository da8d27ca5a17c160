/*
 * Moves its owner by writing Offset in each step, between wherever it stands and the end position
 * of the chosen direction. Begin records the state, start offset and start time; OnStep reads them
 * until the duration has passed and then returns to none. The flags decide which lifecycle hooks
 * hide the object or start it moving; otherwise callers use StartAnimIn and StartAnimOut.
 */
using System.Numerics;

namespace Orbelle;

/// <summary>Slides its object in and out. Positions are offsets from the place that the layout gives it.</summary>
public sealed class PanelAnimator : Behaviour
{
    private SKPoint animStartPosition;
    private double animationStartTime;

    public enum AnimState
    {
        none,
        into,
        outro,
    }

    public Func<float, float> inAnim { get; init; } = Ease.Out;

    public float inAnimDuration { get; init; } = 0.25f;

    public SKPoint inAnimEndPosition { get; init; }

    public Func<float, float> outAnim { get; init; } = Ease.In;

    public float outAnimDuration { get; init; } = 0.25f;

    public SKPoint outAnimEndPosition { get; init; } = new(0, Scene.DesignSize.Height);

    public bool startOffScreen { get; init; }

    public bool AnimateInOnStart { get; init; }

    public bool AnimateInOnEnable { get; init; }

    public AnimState animState { get; private set; }

    public void StartAnimIn() => Begin(AnimState.into);

    public void StartAnimOut() => Begin(AnimState.outro);

    protected override void OnCreated() => Hide();

    protected override void OnEnabled()
    {
        if (AnimateInOnEnable)
        {
            // Hiding must come first, because StartAnimIn takes the current offset as the start of
            // the slide.
            Hide();
            AppManager.SOUND_MANAGER.PlayTabClick(0.5f);
            StartAnimIn();
        }
    }

    protected override void OnStarted()
    {
        if (startOffScreen || AnimateInOnEnable || AnimateInOnStart)
        {
            Hide();
        }

        if (AnimateInOnStart)
        {
            StartAnimIn();
        }
    }

    protected override void OnStep()
    {
        if (animState == AnimState.none)
        {
            return;
        }

        var (curve, duration, end) = animState == AnimState.into
            ? (inAnim, inAnimDuration, inAnimEndPosition)
            : (outAnim, outAnimDuration, outAnimEndPosition);
        var passed = (float)(Application.Current.Time - animationStartTime);
        // A duration of zero fails this test at once, so it jumps to the end without a division by
        // zero.
        if (passed < duration)
        {
            Owner.Offset = Vector2.Lerp(animStartPosition, end, curve(passed / duration));
        }
        else
        {
            // Sets the exact end, since the last step before it falls short of the full duration.
            Owner.Offset = end;
            animState = AnimState.none;
        }
    }

    protected override void OnDisabled()
    {
        if (AnimateInOnEnable)
        {
            Hide();
        }
    }

    private void Hide() => Owner.Offset = outAnimEndPosition;

    /// <summary>
    /// Starting from the current offset lets a slide be turned round halfway without a jump, though
    /// the new one still takes its full duration.
    /// </summary>
    private void Begin(AnimState state)
    {
        animState = state;
        animStartPosition = Owner.Offset;
        animationStartTime = Application.Current.Time;
    }
}
