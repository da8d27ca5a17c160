namespace Orbelle;

/// <summary>Who a profile is about: the picture, the name and the code.</summary>
public sealed class ProfileCard : Card
{
    private const float PictureSide = 320;

    public ProfileCard()
    {
        Width = 540;
        Padding = 36;
        Picture = new Image { Name = "Profile picture", Side = PictureSide, Crops = true, Radius = PictureSide / 2 };
        Frame = new SceneObject { Side = PictureSide, Margin = new(Bottom: 16), Children = [Picture] };
        Lines = Add(new Column { Justify = Align.Centre, Children = [Frame, FullName, Code] });
    }

    public Image Picture { get; }

    /// <summary>The picture's square, for a key on its corner.</summary>
    public SceneObject Frame { get; }

    public Label FullName { get; } = new("", Theme.Title) { Alignment = Align.Centre };

    public Label Code { get; } = new("", Theme.Strong with { Colour = Theme.Right }) { Alignment = Align.Centre };

    /// <summary>What is added to it stands under the code.</summary>
    public Column Lines { get; }
}
