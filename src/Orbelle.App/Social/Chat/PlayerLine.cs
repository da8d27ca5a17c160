namespace Orbelle;

/// <summary>A player or a group in a row of the chat lists: the avatar, the online mark and the name.</summary>
public sealed class PlayerLine : Row
{
    private readonly AvatarView avatar;
    private readonly OnlineStatusController presence;

    public PlayerLine(float side)
    {
        Gap = Theme.Gap;
        avatar = Add(new AvatarView(side));
        Lines = Add(new Column { Grow = 1, Justify = Align.Centre });
        FullNameLabel = Lines.Add(new Label("", Theme.Heading));
        presence = Attach(new OnlineStatusController());
        presence.SetUpdateAction(() => avatar.OnlineMark.Active = presence.IsOnline());
    }

    /// <summary>The name, and what the row puts under it.</summary>
    public Column Lines { get; }

    public Label FullNameLabel { get; }

    public void ShowNobody()
    {
        avatar.Controller.ClearData();
        avatar.OnlineMark.Active = false;
        presence.SetUser("");
        FullNameLabel.Text = "";
    }

    public void ShowPlayer(string userId, string name = "")
    {
        ShowNobody();
        FullNameLabel.Text = name;
        avatar.Controller.LoadAvatar(userId);
        presence.SetUser(userId);
        presence.StartCheck();
    }

    public void ShowGroup(string name)
    {
        ShowNobody();
        FullNameLabel.Text = name;
        avatar.Controller.DisplayGroupChatAvatar();
    }
}
