/*
 * Builds twelve keys, six to a row, for ages 4 to 15, adding them in age order so that a key's
 * place in the list is its index. A click sets Selected, which recolours the keys, and then raises
 * Changed. Setting Selected from code recolours only.
 */
namespace Orbelle;

/// <summary>A key for each age, with as many candles as years, so that a child picks theirs without reading.</summary>
public sealed class AgePicker : Grid
{
    public const int Youngest = 4;
    public const int Oldest = 15;

    private readonly List<(KeyButton Key, Label Number)> keys = [];

    public AgePicker(SKSize key, bool withCandles)
    {
        Columns = 6;
        Gap = withCandles ? Theme.Gap : 16;
        Cell = key;
        for (var index = 0; index <= Oldest - Youngest; index++)
        {
            AddKey(index, key.Height * 0.42f, withCandles);
        }
    }

    /// <summary>The years above <see cref="Youngest"/>; -1 while no age is picked. Setting it raises nothing.</summary>
    public int Selected
    {
        get;
        // The initial -1 goes straight to the backing field without running this, so at first the
        // keys wear the colours AddKey gave them.
        set
        {
            field = value;
            foreach (var (index, (key, number)) in keys.Index())
            {
                // Going back to -1 restores each key's own colour.
                var unpicked = value < 0 ? Theme.KeyColour(index) : Theme.Quiet;
                key.Colour = index == value ? Theme.Star : unpicked;
                number.Colour = index == value ? Theme.Background : Theme.Text;
            }
        }
    } = -1;

    /// <summary>
    /// Also 4 while nothing is picked; only Selected tells the two apart.
    /// </summary>
    public int Age => Math.Max(0, Selected) + Youngest;

    public Action? Changed { get; set; }

    private void AddKey(int index, float size, bool withCandles)
    {
        var age = index + Youngest;
        var number = new Label($"{age}", Theme.Display with { Size = size }) { Alignment = Align.Centre };
        var face = new Column { Justify = Align.Centre, Children = [number] };
        if (withCandles)
        {
            face.Add(new Candles(age, number) { Height = 76 });
        }

        var key = Add(new KeyButton(Theme.KeyColour(index), face) { Name = $"Age {age}" });
        key.TakesFirstFocus = index == 0;
        key.Clicked = () =>
        {
            // Comes before Changed, so that a handler reads the new age.
            Selected = index;
            key.Pop(from: 0.85f);
            Changed?.Invoke();
        };
        keys.Add((key, number));
    }

    /// <summary>They take the colour of the number above them.</summary>
    private sealed class Candles(int count, Label number) : SceneObject
    {
        private const int LongestRow = 8;
        private const float Pitch = 20;

        private static readonly SKColor Flame = new(0xFFFFA31F);

        protected override void Draw(Painter painter)
        {
            // Above 8 candles there are two rows, the first taking the odd one: 11 gives 6 and 5.
            var perRow = count > LongestRow ? (count + 1) / 2 : count;
            for (var candle = 0; candle < count; candle++)
            {
                var (row, column) = Math.DivRem(candle, perRow);
                var inRow = Math.Min(perRow, count - (row * perRow));
                // Centres each row by its own count: in a row of 5 the first candle sits 2
                // pitches, 40 units, left of the middle.
                var x = Area.MidX + ((column - ((inRow - 1) / 2f)) * Pitch);
                var top = count > perRow ? row * 36 : 14;
                painter.Fill(SKRect.Create(x - 4, top, 8, 10), Flame, Panel.Round);
                painter.Fill(SKRect.Create(x - 4, top + 12, 8, 19), number.Colour, 3);
            }
        }
    }
}
