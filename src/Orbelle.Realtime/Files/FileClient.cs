using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbelle.Realtime;

public enum FileKind
{
    /// <summary>JPEG, PNG, GIF or WebP, up to <see cref="Limits.PictureBytes"/>.</summary>
    Picture,

    /// <summary>MP4, QuickTime, WebM, Matroska or AVI, up to <see cref="Limits.VideoBytes"/>.</summary>
    Video,
}

/// <summary>
/// Stores and fetches files for a signed-in player. An address is relative to the game's server
/// ("files/0a1b….jpg") and always names the same bytes, so it can be stored and cached for good.
/// </summary>
public sealed partial class FileClient
{
    /// <summary>The longer sides at which a profile picture is kept; 0 is the picture as it came.</summary>
    private static readonly FrozenSet<string> ProfilePictureSizes =
        new[] { 0, 128, 256, 512, 1024 }.Select(size => size.ToString(CultureInfo.InvariantCulture)).ToFrozenSet();

    private readonly RealtimeClient client;
    private readonly Transfers transfers;

    internal FileClient(RealtimeClient client, Transfers transfers) =>
        (this.client, this.transfers) = (client, transfers);

    /// <summary>Whether the text is an address that the server could have made; no other is ever fetched.</summary>
    public static bool IsAddress([NotNullWhen(true)] string? address) =>
        address is not null && Address.IsMatch(address);

    /// <summary>Whether a profile picture may be kept under that key, spelt as the client spells its size.</summary>
    public static bool IsProfilePictureSize(string key) => ProfilePictureSizes.Contains(key);

    /// <summary>Stores the bytes and gives their address. The server judges the type by the content.</summary>
    public Task<string> UploadAsync(FileKind kind, byte[] bytes, CancellationToken cancellation = default) =>
        transfers.Track(() => PostAsync(kind, bytes, cancellation));

    public Task<byte[]> DownloadAsync(string address, CancellationToken cancellation = default) => transfers.Track(() =>
        IsAddress(address)
            ? transfers.SendAsync(address, null, cancellation)
            : throw RealtimeException.Invalid("That file is not on this game's server."));

    /// <summary>Stores the current player's picture for one size (its longer side), and gives its address.</summary>
    public Task<string> UploadProfilePictureAsync(int size, byte[] bytes) => transfers.Track(async () =>
    {
        var owner = client.Accounts.Current ?? throw RealtimeException.SignedOut();
        if (!IsProfilePictureSize(size.ToString(CultureInfo.InvariantCulture)))
        {
            throw RealtimeException.Invalid("A profile picture is not kept in that size.");
        }

        var address = await PostAsync(FileKind.Picture, bytes, default).ConfigureAwait(false);
        await ProfilePicture(owner.Id, size).SetAsync(address)
            .WaitAsync(Limits.Patience, transfers.Clock).ConfigureAwait(false);
        return address;
    });

    /// <summary>The address of a player's picture in that size; null when there is none.</summary>
    public async Task<string?> FindProfilePictureAsync(string userId, int size) =>
        (await ProfilePicture(userId, size).GetAsync().ConfigureAwait(false)).Text;

    [GeneratedRegex(@"\Afiles/[0-9a-f]{32}\.[a-z0-9]{3,4}\z")]
    private static partial Regex Address { get; }

    private Reference ProfilePicture(string userId, int size) =>
        client.At("ProfilePictures", userId, size.ToString(CultureInfo.InvariantCulture));

    private async Task<string> PostAsync(FileKind kind, byte[] bytes, CancellationToken cancellation) =>
        bytes.Length > (kind == FileKind.Video ? Limits.VideoBytes : Limits.PictureBytes)
            ? throw RealtimeException.Invalid("That file is too large.")
            : System.Text.Encoding.UTF8.GetString(
                await transfers.SendAsync($"{Protocol.FilesPath}/{kind}", bytes, cancellation).ConfigureAwait(false));
}
