namespace Orbelle.Server;

/// <summary>
/// The kinds of file that may be stored, known by their first bytes and never by what the sender says.
/// </summary>
internal static class FileTypes
{
    private const char AnyByte = '?';

    private static readonly FileType[] Known =
    [
        new(FileKind.Picture, "jpg", "image/jpeg", "\u00ff\u00d8\u00ff"),
        new(FileKind.Picture, "png", "image/png", "\u0089PNG\r\n\u001a\n"),
        new(FileKind.Picture, "gif", "image/gif", "GIF8?a"),
        new(FileKind.Picture, "webp", "image/webp", "RIFF????WEBP"),
        new(FileKind.Video, "mov", "video/quicktime", "????ftypqt"),
        new(FileKind.Video, "mp4", "video/mp4", "????ftyp"),
        new(FileKind.Video, "webm", "video/webm", "\u001aE\u00df\u00a3"),
        new(FileKind.Video, "avi", "video/x-msvideo", "RIFF????AVI "),
    ];

    /// <summary>The extension for content of that kind; null if it is something else.</summary>
    public static string? Recognise(FileKind kind, ReadOnlyMemory<byte> content) => Known.FirstOrDefault(type =>
        type.Kind == kind && content.Length > type.Signature.Length
        && type.Signature.Index().All(mark =>
            mark.Item == AnyByte || mark.Item == content.Span[mark.Index]))?.Extension;

    public static string? MediaTypeOf(string name) =>
        Known.FirstOrDefault(type => Path.GetExtension(name) == $".{type.Extension}")?.MediaType;

    private sealed record FileType(FileKind Kind, string Extension, string MediaType, string Signature);
}
