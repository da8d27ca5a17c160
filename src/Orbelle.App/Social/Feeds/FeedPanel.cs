/*
 * Lays out a card for writing posts beside a pooled list, and joins the two through one
 * FeedsDataLoader. The constructor does the wiring: the list's controller goes into the loader,
 * the loader into the composer, and the composer's methods onto the text field and the keys. The
 * panel loads nothing by itself; a screen starts it through Loader and may reword Empty.
 */
namespace Orbelle;

/// <summary>A list of posts beside the composer that writes into it.</summary>
public sealed class FeedPanel : Row
{
    private const int PoolSize = 12;

    public FeedPanel()
    {
        MaxWidth = 1900;
        Gap = 8;
        var list = new PagedList(PoolSize, () => new FeedRow());
        Empty = new EmptyState("No posts yet");
        Loader = Attach(new FeedsDataLoader { ScrollView = list.Controller, NoDataPanel = Empty });
        var input = new TextField("What is new?") { MaxLength = FeedDadaUoloader.LongestText };
        var composer = Attach(new FeedDadaUoloader { BodyTextInput = input, feedDadaLoader = Loader });
        input.Submitted = composer.PostSimpleText;

        var card = new Card { Width = 560, Anchor = Anchor.TopEdge, Margin = new(Top: 12), Padding = 32 };
        // Composer and WallClosedLine share the card. The loader shows at most one of them, and
        // neither while it waits to learn whether the wall's owner is a friend.
        Loader.Composer = new Column
        {
            Gap = 20,
            Children =
            [
                input,
                new KeyButton("Post", Theme.Green, "send") { Clicked = composer.PostSimpleText },
                new KeyButton("Picture", Theme.Purple, "picture") { Clicked = composer.SelectPhotoFromGallery },
                new KeyButton("Video", Theme.Orange, "video") { Clicked = composer.SelectVideoFromGallery },
            ],
        };
        Loader.WallClosedLine = new Label(FriendsOnly.Wall, Theme.Second) { Wraps = true, Alignment = Align.Centre };
        card.Add(new Column
        {
            Gap = 20,
            Children = [new Image("art/rocket", 190), Loader.Composer, Loader.WallClosedLine],
        });
        Add(card);
        Add(new SceneObject { Grow = 1, Children = [list, Empty] });
    }

    public FeedsDataLoader Loader { get; }

    public EmptyState Empty { get; }
}
