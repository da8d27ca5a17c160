/*
 * Builds the page of one conversation and wires its controls to a single MessagesDataLoader, which
 * does the work behind them. The list, the input, the writing row and the two menus are made
 * first, because the loader takes them when it is created. The controls that the loader was given
 * are then placed in the header and body, and last the list, the input and the menu buttons are
 * pointed back at the loader's methods.
 */
namespace Orbelle;

/// <summary>A chat or the comments of a post: a header, the messages, and the field for a new one.</summary>
public sealed class ConversationView : Page
{
    /// <summary>
    /// The base title starts empty, and its label is handed to the loader as UsernameLabel.
    /// </summary>
    public ConversationView()
        : base("")
    {
        var list = new PagedList(24, () => new MessageRow(), ContentDirection.BottomToTop);
        var input = new TextField("Write a message") { Grow = 1, TakesFirstFocus = true };
        var writing = new Row { Gap = Theme.Gap, Padding = (28, 0) };
        var (groupMenu, callMenu) = (Menu("Group"), Menu("Call"));
        // AutoLoadCount replaces the loader's default of 3: paging back asks for places 0 to 6,
        // and paging forward for the 6 that follow the rows in the list.
        var chat = Attach(new MessagesDataLoader
        {
            ScrollView = list.Controller,
            AutoLoadCount = 6,
            NoDataPanel = list.Add(new EmptyState("", "art/mascot-waving")),
            MessageInput = input,
            Composer = writing,
            FriendsOnlyLine = new Label(FriendsOnly.Comments, Theme.Second) { Wraps = true, Alignment = Align.Centre },
            UsernameLabel = Title,
            ActivityLabel = new Label("", Theme.Caption) { Height = 40 },
            Avatar = Header.Add(new AvatarView(104), 0),
            OnlineController = Attach(new OnlineStatusController()),
            TypingAnimation = TypingDots(),
            GroupMenuBtn = new KeyButton("Group", Theme.Quiet, "friends"),
            CallMenuBtn = new KeyButton("Call", Theme.Green, "phone"),
            GroupMenuWindow = groupMenu,
            CallWindow = callMenu,
        });

        AddBack(() => AppManager.VIEW_CONTROLLER.CloseConversation());
        Title.Grow = 0;
        Title.Margin = 0;
        Title.FontSize = 52;
        Header.Add(new Column
        {
            Grow = 1,
            Justify = Align.Centre,
            Children = [Title, chat.ActivityLabel, chat.TypingAnimation],
        });
        // Both header buttons share one handler, which chooses the menu by the kind of
        // conversation: the group menu for a group, the call menu for a chat between two, and
        // neither for comments.
        Header.Add(chat.GroupMenuBtn).Clicked = chat.ShowGroupMenu;
        Header.Add(chat.CallMenuBtn).Clicked = chat.ShowGroupMenu;

        writing.Add(KeyButton.Icon("Picture", "picture", Theme.Purple, chat.AddImageFromGallery));
        writing.Add(input);
        writing.Add(new KeyButton("Send", Theme.Green, "send") { Height = Theme.Target, Clicked = chat.UploadMessage });
        Body.Add(new Column
        {
            Gap = 16,
            MaxWidth = Theme.ContentWidth,
            Children = [list, writing, chat.FriendsOnlyLine],
        });
        // The loader needs the list's controller at creation and the controller needs the loader,
        // so this half of the link can only be made once both exist.
        list.Controller.DataLoaderObject = chat;
        input.Changed = chat.OnInputChanged;
        input.Submitted = chat.UploadMessage;

        groupMenu.Body.Add(new KeyButton("Members", Theme.Blue, "friends") { Clicked = chat.OnShowMembers });
        groupMenu.Body.Add(new KeyButton("Add members", Theme.Green, "add-friend") { Clicked = chat.OnAddMembers });
        groupMenu.Body.Add(new KeyButton("Leave group", Theme.Orange, "logout") { Clicked = chat.OnLeaveGroup });
        callMenu.Body.Add(new KeyButton("Audio Call", Theme.Green, "phone") { Clicked = chat.AudioCall });
        callMenu.Body.Add(new KeyButton("Video Call", Theme.Purple, "video") { Clicked = chat.VideoCall });
        // One handler serves both menus, since HideGroupMenu hides the two together.
        groupMenu.AddClose(chat.HideGroupMenu);
        callMenu.AddClose(chat.HideGroupMenu);
    }

    /// <summary>
    /// The delays run backwards along the row: 0.3 for the first dot, 0.15 for the second and 0 for
    /// the last.
    /// </summary>
    private static Row TypingDots() => new()
    {
        Name = "Typing",
        Height = 40,
        Gap = 8,
        Children =
        [
            .. Enumerable.Range(0, 3).Select(index => new Panel
            {
                Side = 24,
                Radius = Round,
                Colour = Theme.Highlight,
                Behaviours = [new TypingAnimation { Delay = 0.15f * (2 - index) }],
            }),
        ],
    };

    private Dialog Menu(string title)
    {
        // The menu joins the page hidden, and ShowGroupMenu is what brings it up.
        var menu = Add(new Dialog(720) { Active = false });
        menu.Body.Add(Dialog.Heading(title));
        return menu;
    }
}
