using System.Reflection;

namespace Orbelle.Engine;

/// <summary>The game's embedded files, by path: "icons/back" is the picture in Assets/icons/back.svg.</summary>
public sealed class Resources(Assembly assets)
{
    // A build on Windows writes the folders of an embedded file with backslashes.
    private readonly Dictionary<string, string> files =
        assets.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    private readonly Dictionary<string, Picture> pictures = [];
    private readonly Dictionary<string, Func<string, Picture?>> makers = [];

    /// <summary>The picture at a path without its extension, or null when there is none.</summary>
    public Picture? FindPicture(string path)
    {
        if (!pictures.TryGetValue(path, out var picture) && (picture = Load(path)) is not null)
        {
            picture.Path = path;
            pictures[path] = picture;
        }

        return picture;
    }

    /// <summary>The text of the file at a path with its extension, or null when there is none.</summary>
    public string? FindText(string path)
    {
        using var reader = files.ContainsKey(path) ? new StreamReader(Open(path)) : null;
        return reader?.ReadToEnd();
    }

    /// <summary>Lets code make the pictures whose paths begin with <paramref name="prefix"/>.</summary>
    public void Provide(string prefix, Func<string, Picture?> make) => makers[prefix] = make;

    /// <summary>Frees the rasters of every picture but those given.</summary>
    public void ReleaseExcept(IEnumerable<Picture?> kept)
    {
        foreach (var picture in pictures.Values.Except(kept))
        {
            picture!.Release();
        }
    }

    private Picture? Load(string path) => files.ContainsKey(path + ".svg")
        ? Picture.FromSvg(() => Open(path + ".svg"))
        : makers.FirstOrDefault(maker => path.StartsWith(maker.Key, StringComparison.Ordinal)).Value?.Invoke(path);

    private Stream Open(string path) => assets.GetManifestResourceStream(files[path])!;
}
