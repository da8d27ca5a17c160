namespace Orbelle;

/// <summary>A player's round picture for a row or a header, with the online mark on its corner.</summary>
public sealed class AvatarView : SceneObject
{
    public AvatarView(float side = 112)
    {
        Side = side;
        var image = Add(new Image { Side = side, Crops = true, Radius = side / 2 });
        OnlineMark = Add(new OnlineMark());
        Controller = Attach(new AvatarViewController { AvatarImage = image });
        Controller.DisplayDefaultAvatar();
    }

    public AvatarViewController Controller { get; }

    public OnlineMark OnlineMark { get; }
}
