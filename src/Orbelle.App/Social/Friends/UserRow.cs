/*
 * Lays out one player's row and hands its labels and keys to a UserViewController, which fills
 * them and decides which are visible. The layout holds the keys of all tabs side by side; the
 * controller activates the few that fit. Rows are made only through List, whose flag says whether
 * they show somebody else's friends. They are reused for different players, so nothing here may
 * depend on one player.
 */
using static Orbelle.StepByStepGuid;

namespace Orbelle;

/// <summary>A player in a list: who they are, what they have won, and the keys that fit the list.</summary>
public sealed class UserRow : CardButton
{
    /// <summary>The rows of a next or a previous page.</summary>
    public const int PageStep = 5;

    private const int PoolSize = 18;
    /// <summary>
    /// Shared by the captioned keys and the last activity text, so that one can take the other's
    /// place without moving the rest of the row.
    /// </summary>
    private const float KeyWidth = 230;

    private UserRow(bool ofOtherPlayer)
    {
        Height = 148;
        Padding = (28, 0);
        var avatar = new AvatarView();
        var (points, stars) = (Chip.Plain("art/coin", 190), Chip.Plain("art/star", 150));
        var gems = Chip.Plain("art/gem", 130);
        // The controls are created here but placed in the layout below, so a new one has to be
        // added in both places to be seen.
        var row = Attach(new UserViewController
        {
            ListsOtherPlayersFriends = ofOtherPlayer,
            AvatarView = avatar.Controller,
            OnlineImage = avatar.OnlineMark,
            FullNameLabel = new Label("", Theme.Heading) { MaxWidth = 480 },
            ID = new Label("", Theme.Caption with { Colour = Theme.Right }) { Margin = new(Top: 8) },
            AgeText = new Label("", Theme.Caption with { Colour = Theme.Text }),
            LevelLabel = new Label("", Theme.Caption) { Grow = 1 },
            RequestText = new Label("", Theme.Caption with { Colour = Theme.Right }) { Active = false },
            PointsLabel = points.Label,
            StarsLabel = stars.Label,
            GemsLabel = gems.Label,
            LastActivityText = new Label("", Theme.Caption)
            {
                Width = KeyWidth,
                Wraps = true,
                Alignment = Align.Centre,
            },
            AddToFriendBtn = Action("Add", Theme.Blue, "add-friend").Guides(STEP_ADD_FRIEBND_BTN),
            AcceptFriendBtn = Action("Accept", Theme.Green, "swap").Guides(STEP_ACCEPT_FRIEBND_BTN),
            PlayRequestBtn = Action("Play", Theme.Green, "play").Guides(STEP_PLAY_WITH_FRIEBNDS_TAB),
            DeclineFriendBtn = Action("Cancel", Theme.Orange, "close"),
            MessageBtn = KeyButton.Icon("Message", "chat", Theme.Blue),
            RemoveFriendBtn = KeyButton.Icon("Remove friend", "trash", Theme.Quiet),
        });
        // The key area keeps a minimum width so that the columns line up from row to row. It fits
        // the fullest case, a friend: one wide item (Play or the last activity, not both) and two
        // icon keys, each with a gap of 16, hence 230 + 2 * (16 + Theme.Target).
        Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                avatar,
                new Column
                {
                    Grow = 1,
                    Justify = Align.Centre,
                    Children =
                    [
                        new Row { Gap = 20, Children = [row.FullNameLabel, row.ID] },
                        new Row { Gap = 20, Children = [row.AgeText, row.LevelLabel, row.RequestText] },
                    ],
                },
                new Row { Gap = 8, Children = [points, stars, gems] },
                new Row
                {
                    MinWidth = KeyWidth + (2 * (16 + Theme.Target)),
                    Gap = 16,
                    Justify = Align.End,
                    Children =
                    [
                        row.LastActivityText, row.PlayRequestBtn, row.AddToFriendBtn, row.AcceptFriendBtn,
                        row.DeclineFriendBtn, row.MessageBtn, row.RemoveFriendBtn,
                    ],
                },
            ],
        });

        // A press on the row itself opens the profile; the keys below have handlers of their own.
        Clicked = row.ShowUserProfile;
        row.AddToFriendBtn.Clicked = row.AddToFriend;
        row.AcceptFriendBtn.Clicked = row.AcceptFriend;
        row.PlayRequestBtn.Clicked = row.RequestPlay;
        // This key appears on the Pending tab only, so it withdraws a request the player has sent
        // and does not decline a received one.
        row.DeclineFriendBtn.Clicked = row.CancelPending;
        row.MessageBtn.Clicked = row.ShowMessages;
        row.RemoveFriendBtn.Clicked = row.RemoveFriend;
    }

    /// <summary>
    /// The factory passes the flag to each row it makes, so a list never mixes the two kinds.
    /// </summary>
    public static PagedList List(bool ofOtherPlayer) =>
        new(PoolSize, () => new UserRow(ofOtherPlayer)) { MaxWidth = 1860 };

    private static KeyButton Action(string text, SKColor colour, string icon) =>
        new(text, colour, icon) { MinWidth = KeyWidth, Height = Theme.Target };
}
