using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbelle;

/// <summary>Makes the frames under "numbers/" as they are asked for, from the figures and their moves.</summary>
public static partial class NumberFrames
{
    public const string IdleRoot = "numbers/idl/";
    public const string EndRoot = "numbers/End/";
    public const string IdleStem = "IDL_";
    public const string DanceRoot = "numbers/End/10fps/";
    public const string DanceStem = "END_0  ";
    public const int DanceFrames = 61;

    /// <summary>The seconds between frames that the moves are made for.</summary>
    public const float FrameSeconds = 0.1f;

    private const string ClipRoot = "numbers/clips/";
    private const int IdleFrames = 40;
    private const int ClipFrames = 28;

    /// <summary>The folder of each number's somersault.</summary>
    public static IReadOnlyList<string> Clips => [.. Enumerable.Range(0, 10).Select(digit => $"{ClipRoot}{digit}/")];

    [GeneratedRegex(@"\A(?<root>.+/)(?:(?<digit>[0-9])/(?:IDL_)?|END_0  \()(?<index>[0-9]{1,4})\)?\z")]
    private static partial Regex Name { get; }

    /// <summary>Puts the frames behind their paths in the current application's resources.</summary>
    public static void Provide() => Application.Current.Resources.Provide("numbers/", Make);

    private static Picture? Make(string path)
    {
        var name = Name.Match(path).Groups;
        return (name["root"].Value, Number("index") - 1f) switch
        {
            (IdleRoot, >= 0 and < IdleFrames and var frame) => Frame((Number("digit"), Sway(frame / IdleFrames))),
            (EndRoot, >= 0 and < IdleFrames and var frame) => Frame((Number("digit"), Hop(4 * frame / IdleFrames))),
            (ClipRoot, >= 0 and < ClipFrames and var frame) => Frame((Number("digit"), Somersault(frame / ClipFrames))),
            (DanceRoot, >= 0 and < DanceFrames and var frame) => Dance(frame / DanceFrames),
            _ => null,
        };

        int Number(string part) => name[part].Success ? int.Parse(name[part].Value, CultureInfo.InvariantCulture) : 0;
    }

    // Figures in a row stand closer than their squares, whose edges only a somersault needs.
    private static Picture Frame(params (int Digit, NumberPose Pose)[] figures)
    {
        const float spacing = NumberFigure.Side * 0.6f;
        return Picture.Drawn(new(NumberFigure.Side + (spacing * (figures.Length - 1)), NumberFigure.Side), canvas =>
        {
            foreach (var (digit, pose) in figures)
            {
                NumberFigure.Draw(canvas, digit, pose);
                canvas.Translate(spacing, 0);
            }
        });
    }

    private static Picture Dance(float time) =>
        Frame([.. Enumerable.Range(1, 3).Select(digit => (digit, Hop((6 * time) - (digit / 5f))))]);

    private static NumberPose Sway(float time) =>
        new(Lean: 7 * Wave(2 * time), Squash: 0.04f * Wave(4 * time), Smiles: time is > 0.55f and < 0.7f);

    // It crouches for the part of each hop in which the wave is below the ground.
    private static NumberPose Hop(float hops)
    {
        var height = Wave(hops);
        var squash = height * (height < 0 ? -0.12f : -0.04f);
        return new(Math.Max(0, height) * 44, 6 * Wave(hops / 2), squash, Smiles: height > 0.5f);
    }

    private static NumberPose Somersault(float time)
    {
        var flight = Math.Clamp((time - 0.25f) * 2, 0, 1);
        return flight is > 0 and < 1
            ? new(Wave(flight / 2) * 48, 360 * Ease.InOut(flight), Smiles: true)
            : new(Squash: 0.16f * Math.Abs(Wave(2 * time)), Smiles: time > 0.5f);
    }

    private static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);
}
