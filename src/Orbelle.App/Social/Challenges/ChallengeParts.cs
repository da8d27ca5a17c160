namespace Orbelle;

/// <summary>What the rows of the challenge lists are made of.</summary>
internal static class ChallengeParts
{
    /// <summary>Three rows fill the Play tab without scrolling.</summary>
    public const float RowHeight = 152;

    /// <summary>The first of these names that has a picture; a question mark when none has.</summary>
    public static Picture SubjectPicture(params string[] names) =>
        names.Select(name => Pictures.Find($"{AppSettings.SubjectsPath}/{name}")).OfType<Picture>().FirstOrDefault()
            ?? Pictures.Find("images/quesitonmark")!;

    public static Label Caption() => new("", Theme.Caption);

    /// <summary>A small picture and, after it, a figure.</summary>
    public static Row Fact(string picture, Label figure) => new()
    {
        Gap = 8,
        Children =
        [
            new Image(picture, 32)
            {
                Tint = picture.StartsWith("icons/", StringComparison.Ordinal) ? figure.Colour : null,
            },
            figure,
        ],
    };

    /// <summary>The sign at the end of a row that says what pressing the row does.</summary>
    public static IconDisc Sign(string icon, SKColor colour) => new(icon, colour, side: 80, iconSide: 40);

    /// <summary>The lines of a row, which take the room between its picture and its sign.</summary>
    public static Column Lines(params SceneObject[] lines) =>
        new() { Grow = 1, Gap = 6, Justify = Align.Centre, Children = lines };
}
