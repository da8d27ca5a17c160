/*
 * Drives a PagedList of ten pooled rows through its controller, with the test class itself as the
 * page loader that notes each request in asked. Push fills rows with numbers and Wheel scrolls, so
 * the tests can compare the numbers shown, the place of a row and the requests made.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class PagedListTests : IDisposable, IPageLoader
{
    private const int Pool = 10;

    private readonly BareApplication bare = new();
    private readonly ScrollViewController list;
    private readonly List<bool> asked = [];

    public PagedListTests()
    {
        var view = new PagedList(Pool, () => new Label("", Theme.Body) { Height = 200 });
        list = bare.Application.Scene.Add(view).Controller;
        list.DataLoaderObject = this;
    }

    private IEnumerable<Label> Rows => list.Scroll.Subtree(shownOnly: true).OfType<Label>();

    public void Dispose() => bare.Dispose();

    /// <summary>
    /// True stands for a request for the following page, false for one for the preceding page.
    /// </summary>
    void IPageLoader.AutoLoadContent(bool _forward) => asked.Add(_forward);

    [Fact]
    public void Recycling_keeps_the_order_and_moves_nothing_in_view()
    {
        Push(true, [.. Enumerable.Range(0, 9)]);
        // With nine rows the pool of ten is not yet full, and a push at the top hands out no row.
        Assert.Empty(list.PushItem(1, bottom: false));
        Wheel(-100);
        var watched = Rows.ElementAt(6);
        var place = watched.SceneBounds;

        // Twelve records for ten rows: 0 and 1 give up their rows, which leaves 2 to 11, while the
        // row watched keeps both its number and its place.
        Push(true, 9, 10, 11);
        Assert.Equal(Enumerable.Range(2, Pool), Rows.Select(row => int.Parse(row.Text)));
        Assert.Equal(place, watched.SceneBounds);

        // Record 1 takes the row of 11 at the other end. The position is corrected before the next
        // step, or the new row would shift those in view.
        list.UpdateScrollViewPosition(Push(false, 1), bottom: false);
        bare.Step();
        Assert.Equal(Enumerable.Range(1, Pool), Rows.Select(row => int.Parse(row.Text)));
        Assert.Equal(place, watched.SceneBounds);
    }

    [Fact]
    public void Only_a_full_unblocked_list_asks_for_pages_at_its_ends()
    {
        Push(true, [.. Enumerable.Range(0, 9)]);
        Wheel(-100);
        // The tenth row fills the pool, so from here only the block keeps the list from asking.
        Push(true, 9);
        list.BlockScroll();
        Wheel(-100);
        Assert.Empty(asked);

        list.UnblockScroll();
        // Negative notches go towards the end of the list and positive ones towards its start;
        // these five turns give one forward and two backward requests.
        Wheel(-100);
        Wheel(4);
        Wheel(100);
        Wheel(100);
        Wheel(-1);
        Assert.Equal([true, false, false], asked);
    }

    [Fact]
    public void A_list_read_whole_shows_more_records_than_its_pool()
    {
        list.ShowAll<Label, int>(Enumerable.Range(0, 25), (row, record) => row.Text = $"{record}");

        Assert.Equal(Enumerable.Range(0, 25), Rows.Select(row => int.Parse(row.Text)));
    }

    private List<ScrollViewItem> Push(bool forward, params int[] entries)
    {
        var rows = list.PushItem(entries.Length, forward);
        foreach (var (row, entry) in rows.Zip(entries))
        {
            row.As<Label>().Text = $"{entry}";
        }

        // A backward push is not stepped here, because its caller has to correct the scroll
        // position first.
        if (forward)
        {
            bare.Step();
        }

        return rows;
    }

    private void Wheel(float notches)
    {
        bare.Application.Input.Wheel(new(960, 540), notches);
        bare.Step(60);
    }
}
