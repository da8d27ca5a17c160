using System.Reflection;
using Microsoft.Extensions.Logging;

namespace Orbelle.Engine;

/// <summary>Everything that differs between a real run and a test.</summary>
public sealed record ApplicationOptions
{
    public required IPlatform Platform { get; init; }

    /// <summary>The player's own folder: preferences, credentials and caches live under it.</summary>
    public required string Folder { get; init; }

    /// <summary>The assembly whose embedded files are the <see cref="Resources"/>.</summary>
    public required Assembly Assets { get; init; }

    public required TimeProvider Calendar { get; init; }

    public required Random Random { get; init; }

    public required ILogger Log { get; init; }
}
