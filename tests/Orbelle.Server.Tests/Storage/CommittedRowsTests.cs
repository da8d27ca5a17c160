/*
 * Checks the in-memory store of committed rows: what is kept reads back exactly, and when room
 * runs out the oldest rows give way. One test gives it ample room and values from empty to a
 * million characters, the other far too little room for 200,000 writes. Both go through Keep and
 * TryGet, where a false result means only that the row is not held.
 */
namespace Orbelle.Server.Tests;

public sealed class CommittedRowsTests
{
    [Fact]
    public void A_kept_row_reads_back_as_last_committed_whatever_its_size()
    {
        var rows = new CommittedRows([Table.Nodes], 1 << 30);
        rows.Keep(Table.Nodes, "empty from the start", "");
        (string Key, string? Value)[] cases =
        [
            ("empty", ""), ("missing", null), ("short", "{\"a\":1}"),
            ("large", new string('x', 200_000)), ("larger than a block", new string('y', 1 << 20)),
        ];
        foreach (var (key, value) in cases)
        {
            rows.Keep(Table.Nodes, key, "an older value");
            rows.Keep(Table.Nodes, key, value);
        }

        // Receipts is not among the tables given to the constructor, so this row must not be held.
        rows.Keep(Table.Receipts, "elsewhere", "1 0 20000");

        foreach (var (key, value) in cases)
        {
            Assert.True(rows.TryGet(Table.Nodes, key, out var kept), key);
            Assert.Equal(value, kept);
        }

        Assert.True(rows.TryGet(Table.Nodes, "empty from the start", out var empty));
        Assert.Equal("", empty);
        Assert.False(rows.TryGet(Table.Nodes, "never kept", out _));
        Assert.False(rows.TryGet(Table.Receipts, "elsewhere", out _));
        rows.Forget();
        Assert.False(rows.TryGet(Table.Nodes, "short", out _));
    }

    /// <summary>
    /// Far more is kept than fits, so the room of forgotten rows is filled again many times over; what is still kept
    /// must never show another row's characters.
    /// </summary>
    [Fact]
    public void The_oldest_rows_go_first_and_a_row_in_use_stays_with_its_own_value()
    {
        var rows = new CommittedRows([Table.Nodes], 2 << 20);
        static string ValueOf(int n) => $"value {n} {new string('.', n % 40)}";
        rows.Keep(Table.Nodes, "in use", "the first");
        for (var n = 0; n < 200_000; n++)
        {
            // Each key is written twice with different values: row 90000 first holds value 90000
            // and ends with value 190000, so a stale entry would show.
            rows.Keep(Table.Nodes, $"row {n % 100_000}", ValueOf(n));
            // Reading the row every 1,000 writes is what keeps it in use; otherwise it would be
            // among the oldest.
            if (n % 1_000 == 0)
            {
                Assert.True(rows.TryGet(Table.Nodes, "in use", out var kept));
                Assert.Equal("the first", kept);
            }
        }

        for (var n = 190_000; n < 200_000; n++)
        {
            Assert.True(rows.TryGet(Table.Nodes, $"row {n % 100_000}", out var kept));
            Assert.Equal(ValueOf(n), kept);
        }

        Assert.False(rows.TryGet(Table.Nodes, "row 0", out _));
    }
}
