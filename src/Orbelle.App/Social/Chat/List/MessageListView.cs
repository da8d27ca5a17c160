/*
 * Builds the chat list and a header button that opens the group window. MessageListLoader hands
 * each row only a chat id, and the row's MessageListViewController reads the name, last message
 * and unread count itself.
 */
namespace Orbelle;

/// <summary>The Chat tab: the player's recent chats.</summary>
public sealed class MessageListView : Page
{
    public MessageListView()
        : base("Chat")
    {
        AboveTabBar = true;
        Header.Add(new KeyButton("New chat", Theme.Green, "plus")
        {
            Clicked = () => AppManager.VIEW_CONTROLLER.ShowAddNewChat(),
        });
        var list = Body.Add(new PagedList(14, ConversationRow) { MaxWidth = Theme.ContentWidth });
        Attach(new MessageListLoader
        {
            ScrollView = list.Controller,
            NoDataPanel = Body.Add(new EmptyState("No chats yet. Start one with a friend!")),
        });
    }

    /// <summary>
    /// The message label lands under the name because PlayerLine has already put its name label
    /// into Lines. The badge is added before the arrow, so the arrow comes last in the row.
    /// </summary>
    private static CardButton ConversationRow()
    {
        var line = new PlayerLine(112);
        var unread = new Badge { Floats = false, Anchor = Anchor.Centre, Offset = default, Scale = 1.3f };
        var card = new CardButton { Height = 152, Children = [line] };
        var row = card.Attach(new MessageListViewController
        {
            Line = line,
            MessageBodyLabel = line.Lines.Add(new Label("", Theme.Second with { Size = 32 }) { MinFontSize = 32 }),
            UnreadObject = line.Add(unread),
        });
        line.Add(new Image("icons/forward", 40) { Tint = Theme.SecondText });
        // A press does nothing until the row has its chat, or when its group cannot be read.
        card.Clicked = row.NavigateToMessaning;
        return card;
    }
}
