/*
 * Looks a colour up by its exact, case-sensitive name and answers red for a name the table lacks.
 */
namespace Orbelle;

// The colours that questions call by name.
public static partial class SecondaryFunctions
{
    private static readonly Dictionary<string, SKColor> GameColours = new()
    {
        ["green"] = new(75, 255, 60),
        ["yellow"] = new(255, 221, 21),
        ["dark blue"] = new(4, 92, 144),
        ["red"] = new(237, 27, 35),
        ["blue"] = new(82, 212, 255),
        ["dark blue bg"] = new(8, 41, 69),
        ["light blue bg"] = new(0, 173, 255),
    };

    public static SKColor GetColorForGame(string colorName)
    {
        if (GameColours.TryGetValue(colorName, out var colour))
        {
            return colour;
        }

        // A misspelt name leaves a warning and shows as red, so the "red" entry must stay.
        NLog.Warn("Unknown color name");
        return GameColours["red"];
    }
}
