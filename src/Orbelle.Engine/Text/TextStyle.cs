namespace Orbelle.Engine;

/// <summary>How text looks. Bold is the typeface's ExtraBold, anything else its SemiBold.</summary>
public readonly record struct TextStyle(float Size, SKColor Colour, bool Bold = false);

/// <summary>
/// A stretch of text that differs from its label's style. <paramref name="Scale"/> multiplies the size.
/// </summary>
public readonly record struct TextSpan(
    string Text,
    float Scale = 1,
    SKColor? Colour = null,
    bool Bold = false,
    bool IsLink = false,
    bool IsUnderlined = false);
