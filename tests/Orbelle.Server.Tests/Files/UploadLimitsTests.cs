/*
 * Spends the allowances for uploads until the server refuses, and checks which refusal comes and
 * what still goes through. The players of one site share a network address, so joining fresh
 * accounts tells the allowance of the address from that of a single account. Other tests cover who
 * may use a file as a profile picture and how much one account may keep. The memory test stands in
 * a class and collection of its own, because it measures the whole process and tests running
 * beside it would spoil the figure.
 */
namespace Orbelle.Server.Tests;

/// <summary>What one player, or one network address, may upload; and whose file a picture may be.</summary>
public sealed class UploadLimitsTests
{
    /// <summary>
    /// As long as a video may be, so the tests of bytes can reckon in whole videos.
    /// </summary>
    private static readonly byte[] Video = [0, 0, 0, 24, .. "ftypisom"u8, .. new byte[Limits.VideoBytes - 12]];

    [Theory, OnSqlite, OnPostgres]
    public async Task A_profile_picture_is_a_file_that_its_own_player_uploaded(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (ada, eve) = (await site.JoinAsync(), await site.JoinAsync());
        var adas = await ada.Client.Files.UploadProfilePictureAsync(128, FileTests.Jpeg);
        var eves = await eve.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);

        // The same player writes to the same path twice, and only the file differs: ada's is
        // refused and eve's own is taken. So the refusal is about who uploaded the file and not
        // about the right to write there.
        Assert.Equal(FailureKind.Refused, await Player.FailureOf(eve[$"ProfilePictures/{eve.Id}/128"].SetAsync(adas)));
        await eve[$"ProfilePictures/{eve.Id}/128"].SetAsync(eves);
        Assert.Equal(
            (adas, eves),
            (await eve.Client.Files.FindProfilePictureAsync(ada.Id, 128),
                await ada.Client.Files.FindProfilePictureAsync(eve.Id, 128)));
    }

    /// <summary>
    /// Files that are refused cost the address nothing; new accounts spend its uploads, and one that has its own record
    /// uploads whatever they have done.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task A_refused_upload_costs_nothing_and_an_account_with_its_record_uploads_whatever_others_did(
        Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var child = await site.JoinAsync();
        // This record is what sets the child apart from the accounts below, which have none. It is
        // written before the allowance of the address is spent.
        await child[$"Users/{child.Id}"].SetAsync(Node.Absent.With("FullName", "Ada"));
        for (var account = 0; account < 3; account++)
        {
            var files = (await site.JoinAsync()).Client.Files;
            // Each account stays one below its own allowance, and a single byte is no picture, so
            // every failure must be Invalid. Had these counted against the address, fewer uploads
            // would succeed below.
            var refused = await Task.WhenAll(Enumerable.Range(0, Allowances.UploadsPerPlayer - 1)
                .Select(_ => Player.FailureOf(files.UploadAsync(FileKind.Picture, [0xff]))));
            Assert.All(refused, kind => Assert.Equal(FailureKind.Invalid, kind));
        }

        // This one success is the reason that the count below expects UploadsPerAddress - 1.
        await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
        var spent = new List<FailureKind?>();
        // Four accounts try all that their own allowances permit. Together that must come to at
        // least what the address has left, or the count below could not be reached.
        for (var account = 0; account < 4; account++)
        {
            var files = (await site.JoinAsync()).Client.Files;
            spent.AddRange(await Task.WhenAll(Enumerable.Range(0, Allowances.UploadsPerPlayer)
                .Select(_ => Player.FailureOf(files.UploadAsync(FileKind.Picture, FileTests.Jpeg)))));
        }

        // The uploads run at once, so which of them succeed is open and only their number is
        // fixed. A null kind stands for a success.
        Assert.Equal(Allowances.UploadsPerAddress - 1, spent.Count(kind => kind is null));
        // A fresh account has spent nothing of its own, so this refusal comes from the address.
        var refusal = await Assert.ThrowsAsync<RealtimeException>(
            async () => await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg));
        Assert.Equal(Allowances.TooManyUploads().Message, refusal.Message);
        await child.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
    }

    [Fact]
    public async Task New_accounts_on_one_address_share_its_allowance_of_uploads()
    {
        await using var site = await Site.StartAsync();
        // Must divide UploadsPerAddress without a remainder: if that were 100, three accounts
        // would send 33 each, 99 in all, and the upload that should be refused would still fit.
        // Each share must also stay within UploadsPerPlayer.
        const int Accounts = 3;
        for (var account = 0; account < Accounts; account++)
        {
            var files = (await site.JoinAsync()).Client.Files;
            await Task.WhenAll(Enumerable.Range(0, Allowances.UploadsPerAddress / Accounts)
                .Select(_ => files.UploadAsync(FileKind.Picture, FileTests.Jpeg)));
        }

        var refusal = await Assert.ThrowsAsync<RealtimeException>(
            async () => await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg));
        Assert.Equal((FailureKind.Busy, Allowances.TooManyUploads().Message), (refusal.Kind, refusal.Message));
    }

    [Fact]
    public async Task New_accounts_on_one_address_share_what_its_uploads_may_come_to()
    {
        // Room for exactly three of the largest videos, so the fourth is refused for its bytes
        // after only a few uploads.
        await using var site = await Site.StartAsync(change: options =>
            options with { UploadBytesPerAddress = 3 * (long)Video.Length });
        for (var account = 0; account < 3; account++)
        {
            await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Video, Video);
        }

        var refusal = await Assert.ThrowsAsync<RealtimeException>(
            async () => await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Video, Video));
        Assert.Equal((FailureKind.Busy, Allowances.TooManyUploads().Message), (refusal.Kind, refusal.Message));
        // The site's clock is moved by hand. After ten minutes the address has room for at least
        // one whole video again.
        site.Clock.Advance(TimeSpan.FromMinutes(10));
        await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Video, Video);
    }

    [Fact]
    public async Task An_account_keeps_only_so_much_in_files()
    {
        await using var site = await Site.StartAsync();
        var files = (await site.JoinAsync()).Client.Files;
        // Goes on while one more video still fits. With room for 10 and videos of 3 it uploads
        // three, keeps 9 and stops, which is the whole-number quotient that the count of files
        // below expects.
        for (var kept = 0L; kept + Video.Length <= Allowances.FileBytes; kept += Video.Length)
        {
            await files.UploadAsync(FileKind.Video, Video);
        }

        var refusal = await Assert.ThrowsAsync<RealtimeException>(() => files.UploadAsync(FileKind.Video, Video));
        Assert.Equal((FailureKind.Full, Allowances.FilesAreFull().Message), (refusal.Kind, refusal.Message));
        // The refused video has left no file, whole or partial.
        Assert.Equal(
            Allowances.FileBytes / Video.Length, Directory.GetFiles(Path.Combine(site.Folder, "files")).Length);
        // The limit belongs to the account, so another one can still upload.
        await (await site.JoinAsync()).Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
    }
}

/// <summary>Runs alone, so that what the process allocates is what the upload costs.</summary>
[CollectionDefinition(nameof(UploadMemoryTests), DisableParallelization = true)]
[Collection(nameof(UploadMemoryTests))]
public sealed class UploadMemoryTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_large_upload_passes_through_a_little_memory_on_its_way_to_the_store(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var files = (await site.JoinAsync()).Client.Files;
        byte[] video = [0, 0, 0, 24, .. "ftypisom"u8, .. new byte[Limits.VideoBytes - 12]];
        // A small upload first, so that what is allocated only once, such as by code running for
        // the first time, falls outside the measurement.
        await files.UploadAsync(FileKind.Picture, FileTests.Jpeg);

        // This total only grows, whatever the collector frees, and it covers every thread. The
        // server runs in this process, so its share is counted together with the client's. The
        // video itself was allocated earlier and is not.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var address = await files.UploadAsync(FileKind.Video, video);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        // A quarter of the video leaves no room for a full copy of it on either side.
        Assert.InRange(allocated, 0, video.Length / 4);
        // Fetched only after the measurement, because a download returns the whole video as a new
        // array.
        Assert.Equal(video, await files.DownloadAsync(address));
    }
}
