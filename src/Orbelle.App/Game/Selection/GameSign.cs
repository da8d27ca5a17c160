namespace Orbelle;

/// <summary>The little picture that stands for a game, for those who cannot read its name yet.</summary>
public static class GameSign
{
    private static readonly Dictionary<string, string> Signs = new()
    {
        ["Calculation"] = "6+2",
        ["Choose a symbol"] = "2 ? 3",
        ["Choose a number"] = "3+?",
        ["Flashing numbers"] = "4 · 9",
        ["Colorful numbers"] = "<color=#FFDD15>5</color> 8 <color=#4BFF3C>1</color>",
        ["Min and Max"] = "1…9",
        ["Equation"] = "?+?=8",
        ["Choose 2 symbols"] = "+ −",
        ["Moving numbers"] = "7›››",
        ["Shining numbers"] = "1 <color=#FFDD15>5</color> 9",
        ["Group counting"] = "4 4 4",
        ["Three numbers"] = "1+2+3",
        ["Addition"] = "6+2",
        ["Substraction"] = "6−2",
        ["Multiplication"] = "6×2",
        ["Division"] = "6÷2",
    };

    /// <summary>Makes a game's sign all that an object holds.</summary>
    public static void ShowIn(SceneObject holder, string game, float size)
    {
        holder.Clear();
        holder.Add(For(game, size));
    }

    /// <summary>The sign of a game in letters of that size; the game without numbers gets fruit.</summary>
    public static SceneObject For(string game, float size)
    {
        var style = Theme.Display with { Size = size };
        return Signs.TryGetValue(game, out var sign)
            ? new Label(sign, style) { IsMarkup = true, Alignment = Align.Centre }
            : new Row
            {
                Gap = 8,
                Justify = Align.Centre,
                Children = [new Image("fruit/pear", size), new Label("+", style), new Image("fruit/banana", size)],
            };
    }
}
