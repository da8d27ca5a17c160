/*
 * Builds four answer keys from a table of slots and lays them out in a cross of three columns.
 * Slot order ties it together: answers, keys and slots are paired by position, so answers must
 * come as left, right, up and down.
 */
namespace Orbelle;

/// <summary>The four answers, laid out like the arrow keys that press them.</summary>
public sealed class AnswerPad : SceneObject
{
    public const int Options = 4;

    private const float Gap = 30;

    /// <summary>Each key's column, and how far down it stands, in slot order.</summary>
    private static readonly (Key Direction, SKColor Colour, int Column, float Row)[] Slots =
    [
        (Key.Left, Theme.Orange, 0, 0.5f),
        (Key.Right, Theme.Pink, 2, 0.5f),
        (Key.Up, Theme.Purple, 1, 0),
        (Key.Down, Theme.Blue, 1, 1),
    ];

    public AnswerPad(Action<AnswerKey> pressed, bool forWords = false)
    {
        MaxWidth = forWords ? 1720 : 1080;
        MaxHeight = 440;
        Keys = [.. Slots.Select(slot => Add(new AnswerKey(slot.Direction, slot.Colour, forWords)))];
        foreach (var key in Keys)
        {
            key.Clicked = () => pressed(key);
        }
    }

    /// <summary>Left, right, up and down.</summary>
    public IReadOnlyList<AnswerKey> Keys { get; }

    public void Offer(params string[] answers)
    {
        var longest = answers.MaxBy(answer => answer.Length) ?? "";
        // Zip ends with the shorter list, so with fewer than four answers the remaining keys keep
        // their old text.
        foreach (var (key, answer) in Keys.Zip(answers))
        {
            key.Offer(answer, longest);
        }
    }

    protected override void ArrangeContent(SKRect inner)
    {
        // In an inner area of 1080 by 440 a key is 340 by 205. Row 0.5 then starts at 117.5,
        // halfway between up at 0 and down at 235.
        var size = new SKSize((inner.Width - (2 * Gap)) / 3, (inner.Height - Gap) / 2);
        foreach (var (key, slot) in Keys.Zip(Slots))
        {
            var corner = new SKPoint(slot.Column * (size.Width + Gap), slot.Row * (size.Height + Gap));
            key.Arrange(SKRect.Create(corner, size));
        }
    }
}
