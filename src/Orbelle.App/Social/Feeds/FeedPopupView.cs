namespace Orbelle;

/// <summary>A post's menu. All it offers is to delete the post, so it asks that at once.</summary>
public sealed class FeedPopupView : Dialog
{
    public FeedPopupView()
    {
        var menu = Attach(new FeedPopupViewController());
        Body.Add(new Image("art/mascot-thinking", 180));
        Body.Add(Heading("Delete this post?"));
        Body.Add(Keys(
            new KeyButton("Keep", Theme.Quiet, "back")
            {
                MinWidth = 320,
                Shortcut = Key.Escape,
                TakesFirstFocus = true,
                Clicked = menu.HideWindows,
            },
            new KeyButton("Delete", Theme.Orange, "trash") { MinWidth = 320, Clicked = menu.OnDeletePost }));
    }
}
