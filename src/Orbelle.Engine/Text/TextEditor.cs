using System.Globalization;

namespace Orbelle.Engine;

/// <summary>A line of text with a caret and a selection. It never splits what a reader sees as one character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put.</summary>
    public int Mark { get; private set; }

    public int Start => Math.Min(Caret, Mark);

    public int End => Math.Max(Caret, Mark);

    public string Selected => Text[Start..End];

    public void Reset(string text) => (Text, Caret, Mark) = (text, text.Length, text.Length);

    public void MoveTo(int position, bool selecting)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        Mark = selecting ? Mark : Caret;
    }

    /// <summary>The position one character, or one word, before or after the caret.</summary>
    public int Neighbour(bool forward, bool byWord)
    {
        var stops = StringInfo.ParseCombiningCharacters(Text)
            .Where(stop => !byWord || stop == 0 || (Text[stop - 1] == ' ' && Text[stop] != ' '));
        return forward
            ? stops.FirstOrDefault(stop => stop > Caret, Text.Length)
            : stops.LastOrDefault(stop => stop < Caret);
    }

    /// <summary>Replaces the selection with as much of <paramref name="typed"/> as the limit allows.</summary>
    public void Insert(string typed, int limit)
    {
        var clean = string.Concat(typed.ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter)));
        var room = Math.Max(0, limit - (Text.Length - Selected.Length));
        if (clean.Length > room)
        {
            clean = clean[..StringInfo.ParseCombiningCharacters(clean).Last(stop => stop <= room)];
        }

        Text = Text[..Start] + clean + Text[End..];
        MoveTo(Start + clean.Length, selecting: false);
    }
}
