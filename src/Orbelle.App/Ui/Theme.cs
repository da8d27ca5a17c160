namespace Orbelle;

/// <summary>The game's colours, type and measures, by role.</summary>
public static class Theme
{
    public const float Radius = 32;
    public const float Gap = 24;

    /// <summary>The smallest side of anything that is pressed.</summary>
    public const float Target = 96;

    public const float TabBarHeight = 120;

    /// <summary>The width of a list or a form in the middle of a page.</summary>
    public const float ContentWidth = 1440;

    public static readonly SKColor Background = new(0xFF082945);
    public static readonly SKColor Well = new(0xFF051B2F);
    public static readonly SKColor Card = new(0xFF0F3D63);
    public static readonly SKColor Quiet = new(0xFF045C90);
    public static readonly SKColor Highlight = new(0xFF00ADFF);
    public static readonly SKColor Text = SKColors.White;
    public static readonly SKColor SecondText = new(0xFFA9CDE8);
    public static readonly SKColor Star = new(0xFFFFDD15);
    public static readonly SKColor Right = new(0xFF4BFF3C);
    public static readonly SKColor Wrong = new(0xFFED1B23);

    public static readonly SKColor Orange = new(0xFFEE5F3B);
    public static readonly SKColor Purple = new(0xFF7F5FF5);
    public static readonly SKColor Green = new(0xFF0FA377);
    public static readonly SKColor Pink = new(0xFFF0468F);
    public static readonly SKColor Blue = new(0xFF1489F0);

    /// <summary>The one big thing on a screen: a question, a score.</summary>
    public static readonly TextStyle Display = new(140, Text, Bold: true);

    public static readonly TextStyle Title = new(60, Text, Bold: true);
    public static readonly TextStyle Heading = new(44, Text, Bold: true);

    /// <summary>The words on keys, tabs and chips.</summary>
    public static readonly TextStyle Strong = new(36, Text, Bold: true);

    public static readonly TextStyle Body = new(36, Text);
    public static readonly TextStyle Second = new(36, SecondText);
    public static readonly TextStyle Caption = new(28, SecondText);

    private static readonly SKColor[] KeyColours = [Orange, Purple, Green, Pink, Blue];

    /// <summary>The bright key colours in turn, for a grid of keys.</summary>
    public static SKColor KeyColour(int index) => KeyColours[index % KeyColours.Length];

    /// <summary>A control's colour as the pointer leaves it: lighter when hovered, darker when pressed.</summary>
    public static SKColor Touched(this SKColor colour, Control control) => control switch
    {
        { IsPressed: true } => colour.Darker(0.08f),
        { IsHovered: true } => colour.Lighter(0.12f),
        _ => colour,
    };
}
