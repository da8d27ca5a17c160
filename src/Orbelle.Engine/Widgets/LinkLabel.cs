namespace Orbelle.Engine;

/// <summary>
/// A player's text, wrapped and shown as typed, whose web addresses open on a click; Enter opens the first.
/// </summary>
public sealed class LinkLabel : Control
{
    public LinkLabel(TextStyle style, int maxLines = 1000) =>
        Label = Add(new Label("", style) { Wraps = true, MarksLinks = true, MaxLines = maxLines });

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    public override bool IsFocusable => FirstLink is not null;

    private string? FirstLink => Markup.FindLinks(Text).Find(span => span.IsLink).Text;

    protected internal override void OnClick(SKPoint point) => Open(Label.LinkAt(point - Label.Bounds.Location));

    protected internal override bool OnKey(KeyPress press) =>
        press is { Key: Key.Enter or Key.Space, Repeat: false } && Open(FirstLink);

    private static bool Open(string? link) => link is not null && Application.Current.OpenLink(link);
}
