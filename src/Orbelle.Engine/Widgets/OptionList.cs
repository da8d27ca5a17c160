namespace Orbelle.Engine;

/// <summary>How a list of options looks: its backing, and one option of a given text.</summary>
public sealed record OptionStyle(SKColor Backing, float Radius, Func<string, Button> Option);

/// <summary>
/// The options that unfold over the scene beside a control: under it, or above where there is more room.
/// </summary>
internal sealed class OptionList(Control owner, OptionStyle style)
{
    private const float Tallest = 520;
    private const float Gap = 12;

    private SceneObject? layer;

    public IReadOnlyList<SceneObject> Options { get; private set; } = [];

    /// <summary>A modal list takes the keyboard, and a click beside it or Escape closes it.</summary>
    public void Open(IEnumerable<string> options, Action<int> pick, bool modal)
    {
        Close();
        var scene = Application.Current.Scene;
        var place = owner.SceneBounds;
        var (above, below) = (place.Top, scene.Area.Bottom - place.Bottom);
        var upwards = below < Tallest && above > below;
        Options = [.. options.Select(Option)];
        layer = scene.Add(new SceneObject
        {
            BlocksInput = modal,
            Children =
            [
                new Outside { Active = modal, Shortcut = Key.Escape, Clicked = Dismiss },
                new Panel
                {
                    Colour = style.Backing,
                    Radius = style.Radius,
                    BlocksInput = true,
                    Width = place.Width,
                    MaxHeight = Math.Min(Tallest, (upwards ? above : below) - (2 * Gap)),
                    Anchor = upwards ? Anchor.BottomLeft : Anchor.TopLeft,
                    Margin = upwards
                        ? new(place.Left, Bottom: below + place.Height + Gap)
                        : new(place.Left, Top: place.Bottom + Gap),
                    Children = [new ScrollView(new Column { Gap = 10, Children = Options })],
                },
            ],
        });

        Button Option(string text, int index)
        {
            var option = style.Option(text);
            option.Clicked = () =>
            {
                Dismiss();
                pick(index);
            };
            return option;
        }
    }

    public void Close()
    {
        layer?.Destroy();
        (layer, Options) = (null, []);
    }

    private void Dismiss()
    {
        Close();
        owner.Focus();
    }

    private sealed class Outside : Button
    {
        public override bool IsFocusable => false;
    }
}
