using System.Text;

namespace Orbelle.Realtime;

/// <summary>A place in the tree: valid keys, from the root down.</summary>
public sealed class TreePath : IEquatable<TreePath>
{
    public static readonly TreePath Root = new([]);

    private readonly string[] keys;

    private TreePath(string[] keys) => this.keys = keys;

    public int Length => keys.Length;

    public string this[int index] => keys[index];

    /// <exception cref="RealtimeException">A key is not valid, or the path is too deep or too long.</exception>
    public static TreePath Of(params ReadOnlySpan<string> keys)
    {
        var bytes = 0;
        foreach (var key in keys)
        {
            bytes += Encoding.UTF8.GetByteCount(Keys.Checked(key));
        }

        return keys.Length <= Limits.Depth && bytes <= Limits.PathBytes
            ? new TreePath([.. keys])
            : throw RealtimeException.Invalid("That place lies too deep to be stored.");
    }

    /// <summary>Reads keys joined by "/"; the empty text is the root.</summary>
    public static TreePath Parse(string? text) => text == "" ? Root : Of((text ?? "").Split('/', Limits.Depth + 1));

    public TreePath Child(string key) => Of([.. keys, key]);

    public TreePath Slice(int start, int length) => new(keys[start..(start + length)]);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(TreePath ancestor) => keys.AsSpan().StartsWith(ancestor.keys);

    public bool Equals(TreePath? other) => other?.Length == Length && IsWithin(other);

    public override bool Equals(object? obj) => Equals(obj as TreePath);

    public override int GetHashCode() => keys.Aggregate(0, HashCode.Combine);

    public override string ToString() => string.Join('/', keys);
}
