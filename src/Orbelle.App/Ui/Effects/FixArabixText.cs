namespace Orbelle;

/// <summary>Applies two choices about Arabic to its label's text. The label joins the letters itself.</summary>
public sealed class FixArabixText : Behaviour
{
    private const char EasternZero = '\u0660';

    /// <summary>Whether the vowel marks are kept.</summary>
    public bool showTashkeel { get; init; }

    /// <summary>Whether digits are written in their Eastern Arabic forms.</summary>
    public bool useHinduNumbers { get; init; }

    private Label Label => (Label)Owner;

    public void FixArabic(string? text) => Label.Text = string.Concat((text ?? "")
        .Where(letter => showTashkeel || !IsVowelMark(letter))
        .Select(letter => useHinduNumbers && char.IsAsciiDigit(letter) ? (char)(letter - '0' + EasternZero) : letter));

    protected override void OnStarted() => FixArabic(Label.Text);

    private static bool IsVowelMark(char letter) => letter is (>= '\u064B' and <= '\u0652') or '\u0670';
}
