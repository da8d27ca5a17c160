/*
 * Stores pictures on the simulated server and fetches them through ImageService, to see where each
 * comes from and what is refused. Store uploads bytes and gives their address, Fetch asks for an
 * address and collects the answers, where null means failure. Cached files are named by the MD5
 * hash of the address.
 */
using Brisko;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class ImageServiceTests : IDisposable
{
    private static readonly byte[] Jpeg = Picture.Drawn(new(40, 30), _ => { }).ToJpeg(80);

    private readonly World world = new();
    private readonly Player player;

    public ImageServiceTests() => player = world.NewPlayer("Maya");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_picture_is_downloaded_once_and_then_comes_from_memory_or_the_disk()
    {
        var address = Store(Jpeg);
        var pictures = Fetch(address, times: 2);
        Assert.Equal(new(40, 30), pictures[0]!.Size);
        // Both requests were made in one go, yet they share a single picture object.
        Assert.Same(pictures[0], pictures[1]);

        player.IsOnline = false;
        Assert.Same(pictures[0], Fetch(address)[0]);
        // A new service has nothing in memory, so while offline it can only read the disk.
        Assert.NotNull(Fetch(address, service: player.Read(() => new ImageService(new CoroutineExecuter())))[0]);
    }

    [Fact]
    public void What_is_no_picture_too_large_or_not_on_the_games_server_fails_and_is_not_kept()
    {
        // The lowest quality keeps the file small although the picture has nine million pixels.
        var huge = Picture.Drawn(new(3000, 3000), _ => { }).ToJpeg(1);
        // In turn: a JPEG start followed by zeros, the huge picture, a stored address with the
        // server's own put in front, and a path that climbs out of its folder.
        string[] addresses =
            [Store([.. Jpeg[..4], .. new byte[60]]), Store(huge), $"{world.Server.Address}{Store(Jpeg)}", "../a"];
        Assert.All(addresses, address =>
        {
            Assert.Equal([null], Fetch(address));
            Assert.False(player.Read(() => ImageService.Shared.InDisk(address.GetMd5Hash())));
        });
    }

    [Fact]
    public void A_damaged_cache_file_is_fetched_again_and_no_file_lies_outside_the_cache()
    {
        var address = Store(Jpeg);
        // The bad file is placed under the name that the cache will look up, before the first
        // fetch.
        player.Do(() => DiskStorage.WriteText(address.GetMd5Hash(), "damaged"));
        Assert.NotNull(Fetch(address)[0]);

        player.Do(() => Assert.Throws<IOException>(() => DiskStorage.Write("../escaped", Jpeg)));
    }

    private string Store(byte[] bytes)
    {
        var address = "";
        player.Do(() => AppManager.BACKEND_CONTROLLER.UploadFile(
            new() { UploadBytes = bytes, FeedType = FeedType.Image }, stored => address = stored.DownloadUrl));
        // The address comes from the callback, so it has to have run by the time Do returns.
        Assert.NotEmpty(address);
        return address;
    }

    private List<Picture?> Fetch(string address, int times = 1, ImageService? service = null)
    {
        List<Picture?> pictures = [];
        player.Do(() =>
        {
            for (var i = 0; i < times; i++)
            {
                (service ?? ImageService.Shared).DownloadOrLoadTexture(address, pictures.Add);
            }
        });
        return pictures;
    }
}
