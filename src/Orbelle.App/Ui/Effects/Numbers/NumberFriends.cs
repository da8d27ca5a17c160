namespace Orbelle;

/// <summary>
/// Company for a quiet screen: a number that sways in one bottom corner, now and then under a few sparkles, and one
/// that turns somersaults in the other. Add it under a screen's content, and never behind a question.
/// </summary>
public sealed class NumberFriends : SceneObject
{
    private static readonly string[] Sparkles = ["icons/star", "icons/plus", "icons/heart", "icons/times"];

    public NumberFriends(float side = NumberFigure.Side)
    {
        var player = new ClipPlayer { framePerSec = NumberFrames.FrameSeconds };
        Floats = true;
        IsDecoration = true;
        Padding = new(0, side / 16);
        Add(new ParticleEmitter
        {
            Side = side,
            Anchor = Anchor.BottomLeft,
            Offset = new(0, -side / 2),
            Palette = [Theme.Star, Theme.Highlight, Theme.Pink],
            Source = new(0.2f, 0.5f, 0.8f, 0.8f),
            Rate = 3,
            ParticleSize = side / 8,
            Speed = 40,
            Gravity = -70,
            Behaviours = [new ParialSystemRep([.. Sparkles.Select(Pictures.Find)])],
        });
        Add(new Image
        {
            Side = side,
            Anchor = Anchor.BottomLeft,
            Behaviours = [new IDLNumbers { framePerSec = NumberFrames.FrameSeconds, currentIdlnumber = 1 }],
        });
        Add(new Image
        {
            Side = side,
            Anchor = Anchor.BottomRight,
            Behaviours = [player, new NumbersVideoPlayer(player, NumberFrames.Clips)],
        });
    }

    /// <summary>One, two and three hopping in a row, for a wait.</summary>
    public static Image Dance(float height) => new()
    {
        Width = height * 2.2f,
        Height = height,
        Behaviours = [new DansingNumbers { framePerSec = NumberFrames.FrameSeconds }],
    };
}
