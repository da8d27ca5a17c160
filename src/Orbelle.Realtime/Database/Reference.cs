namespace Orbelle.Realtime;

/// <summary>
/// A node of the tree. Writes apply in the order in which they were made, and complete only once they are on the
/// server's disk: while the server is away they wait in the outbox, without a time limit, also across a restart.
/// </summary>
public sealed class Reference : Query
{
    internal Reference(RealtimeClient client, string[] steps)
        : base(client, steps, Selection.Everything)
    {
    }

    /// <summary>
    /// Goes down exactly one level per key. With a key that is null, empty, or holds "/" or a control character, every
    /// request fails as invalid; make keys from a player's text with <see cref="Keys.Escape"/>.
    /// </summary>
    public Reference Child(params ReadOnlySpan<string> keys) => new(Client, [.. Steps, .. keys]);

    /// <summary>A child under a new key that sorts after those made before it. Nothing is written yet.</summary>
    public Reference Push() => Child(Client.Link.PushKeys.Next());

    /// <summary>
    /// Replaces the node with a text, number, boolean, <see cref="Node.ServerTime"/> or parsed record.
    /// </summary>
    public Task SetAsync(Node value) => Client.UpdateAsync((this, value));

    /// <summary>Replaces the node with raw JSON; "null" removes it.</summary>
    public async Task SetJsonAsync(string json) => await SetAsync(Node.Parse(json)).ConfigureAwait(false);

    public Task RemoveAsync() => SetAsync(Node.Absent);
}
