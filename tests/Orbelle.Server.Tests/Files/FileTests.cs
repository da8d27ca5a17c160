/*
 * Sends files to a running server and fetches them back, through the game's client in the first
 * two tests and over bare HTTP in the third. Each test starts its own site and joins players to
 * it. The HTTP test goes round the client because the client reports some mistakes itself, so only
 * a raw request shows that the server checks them too. The upload tests elsewhere in this
 * namespace borrow the sample picture.
 */
using System.Net;

namespace Orbelle.Server.Tests;

public sealed class FileTests
{
    /// <summary>
    /// Begins with the signature of a JPEG, which is enough for it to pass as a picture and to be
    /// refused as a video.
    /// </summary>
    internal static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3];

    /// <summary>
    /// Twelve bytes of header and then zeros up to exactly Limits.VideoBytes, so that one more byte
    /// is one too many.
    /// </summary>
    private static readonly byte[] Video = [0, 0, 0, 24, .. "ftypisom"u8, .. new byte[Limits.VideoBytes - 12]];

    [Theory, OnSqlite, OnPostgres]
    public async Task Another_player_fetches_a_file_by_its_address_after_the_server_has_moved(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var ada = await site.JoinAsync();
        var video = await ada.Client.Files.UploadAsync(FileKind.Video, Video);
        await ada.Client.Files.UploadProfilePictureAsync(128, Jpeg);
        // The restart comes between upload and download, so the files and the link to the profile
        // picture must come from the store and not from the server's memory.
        await site.RestartAsync();

        var files = (await site.JoinAsync()).Client.Files;
        var fetched = await files.DownloadAsync(video);
        Assert.True(Video.AsSpan().SequenceEqual(fetched));
        Assert.Equal(Jpeg, await files.DownloadAsync((await files.FindProfilePictureAsync(ada.Id, 128))!));
        // Sizes are looked up one by one: the picture kept for 128 does not stand in for 256.
        Assert.Null(await files.FindProfilePictureAsync(ada.Id, 256));
    }

    [Fact]
    public async Task The_client_reports_wrong_types_and_sizes_and_fetches_from_nowhere_else()
    {
        await using var site = await Site.StartAsync();
        var files = (await site.JoinAsync()).Client.Files;
        var address = await files.UploadAsync(FileKind.Picture, Jpeg);
        // In order: markup sent as a picture, a picture sent as a video, a video one byte too
        // long, a well-formed name that no file has, a full address even of this server, a path
        // that climbs out of the folder, and a size that is not offered.
        Task[] invalid =
        [
            files.UploadAsync(FileKind.Picture, [.. "<html><script>"u8]),
            files.UploadAsync(FileKind.Video, Jpeg),
            files.UploadAsync(FileKind.Video, [.. Video, 0]),
            files.DownloadAsync($"files/{new string('0', 32)}.jpg"),
            files.DownloadAsync($"{site.Server.Address}{address}"),
            files.DownloadAsync("files/../health"),
            files.UploadProfilePictureAsync(100, Jpeg),
        ];

        Assert.All(
            await Task.WhenAll(invalid.Select(Player.FailureOf)),
            kind => Assert.Equal(FailureKind.Invalid, kind));
    }

    [Fact]
    public async Task The_server_itself_checks_the_login_the_size_and_the_name()
    {
        await using var site = await Site.StartAsync();
        var ada = await site.JoinAsync();
        var address = await ada.Client.Files.UploadAsync(FileKind.Picture, Jpeg);
        await ada.SettleAsync();
        // With ExpectContinue the headers go first and the body waits for the server's word, so a
        // refusal arrives as a status and not as a connection broken in mid-upload.
        using var http =
            new HttpClient { BaseAddress = site.Server.Address, DefaultRequestHeaders = { ExpectContinue = true } };
        async Task<HttpStatusCode> Post(byte[] bytes) =>
            (await http.PostAsync("files/Picture", new ByteArrayContent(bytes))).StatusCode;

        Assert.Equal(HttpStatusCode.Unauthorized, await Post(Jpeg));
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.GetAsync(address)).StatusCode);
        // From here the requests carry ada's token. The two checks above need it absent, so their
        // order matters.
        http.DefaultRequestHeaders.Authorization = new("Bearer", Node.Parse(ada.Device.Login)["Token"].Text);
        // Starts as a proper picture and is seven bytes over the limit, so only its size can be
        // the reason.
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Post([.. Jpeg, .. new byte[Limits.PictureBytes]]));
        // The escaped slash keeps HttpClient from folding the two dots away, so the server itself
        // has to turn down the way to the database file.
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync($"files/..%2F{SqliteStorage.FileName}")).StatusCode);
        // Only ada's accepted picture is on the disk; the refused uploads left nothing behind.
        Assert.Single(Directory.GetFiles(Path.Combine(site.Folder, "files")));
    }
}
