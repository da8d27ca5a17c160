/*
 * Checks that a file named in a post, message or comment was uploaded by the account that writes
 * it. The test uploads files as Vic and as Eve, then plays a table of writes, all by Eve, and
 * compares each outcome with the expected one. Post and Message build the smallest records that
 * carry the fields in question.
 */
namespace Orbelle.Server.Tests;

/// <summary>
/// The pictures and videos of posts, messages and comments: each names a file of its writer's own, so that nobody shows
/// another child's photo to every player.
/// </summary>
public sealed class MediaTests
{
    private static readonly byte[] Video = [0, 0, 0, 16, .. "ftypisom"u8, 0, 0, 2, 0];

    [Theory, OnSqlite, OnPostgres]
    public async Task A_post_or_a_message_shows_only_files_that_its_writer_uploaded(Engine engine)
    {
        await using var site = await Site.StartAsync(engine);
        var (vic, eve, ben) = (await site.JoinAsync(), await site.JoinAsync(), await site.JoinAsync());
        await site.BefriendAsync(eve, ben);
        // Vic and Eve upload the same picture bytes, so only the uploader can explain why one name
        // is refused and the other accepted.
        var photo = await vic.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
        var still = await eve.Client.Files.UploadAsync(FileKind.Picture, FileTests.Jpeg);
        var film = await eve.Client.Files.UploadAsync(FileKind.Video, Video);
        // Written by the server, this post holds an address that Eve could not set herself. Her
        // later edit of BodyTXT must still pass, so an untouched ImageURL does not block it.
        await site.Server.SetAsync("AllPosts/old", Post(eve).With("ImageURL", "http://example.com/a"));
        var chat = $"{eve.Id}-{ben.Id}";
        (string Path, Node Value, bool Allowed)[] writes =
        [
            ("AllPosts/a", Post(eve).With("ImageURL", photo), false),
            ("AllPosts/a", Post(eve).With("ImageURL", still).With("VideoURL", photo), false),
            ("AllPosts/a", Post(eve).With("VideoFileName", Path.GetFileName(photo)), false),
            ("AllPosts/a", Post(eve).With("ImageURL", "http://elsewhere.example/a.jpg"), false),
            ("AllPosts/a", Post(eve).With("ImageURL", 7), false),
            ("AllPosts/a", Post(eve).With("ImageURL", still).With("VideoURL", "").With("VideoFileName", ""), true),
            ("AllPosts/a/VideoFileName", Path.GetFileName(film), true),
            ("AllPosts/a/VideoURL", film, true),
            ("AllPosts/a/ImageURL", photo, false),
            ("AllPosts/old/BodyTXT", "Look", true),
            ($"UserMessages/{chat}/List/a", Message(eve, photo), false),
            ($"UserMessages/{chat}/List/a", Message(eve, still), true),
            ($"UserMessages/{chat}/List/b", Message(eve, ""), true),
            ("PostComments/a/List/a", Message(eve, photo), false),
            ("PostComments/a/List/a", Message(eve, still), true),
        ];

        List<string> wrong = [];
        // Order matters: the first allowed write creates AllPosts/a, and the single-field writes
        // after it amend that post. Mismatches are collected so that one run reports them all.
        foreach (var (path, value, allowed) in writes)
        {
            var failure = await Player.FailureOf(eve[path].SetAsync(value));
            // Success gives null, so a failure of any kind other than Refused also counts as
            // wrong.
            if (failure != (allowed ? null : FailureKind.Refused))
            {
                wrong.Add($"{path}={value.Json}: {failure}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    private static Node Post(Player owner) => Node.Absent.With("OwnerID", owner.Id).With("ToUserID", owner.Id);

    private static Node Message(Player sender, string picture) =>
        Node.Absent.With("UserID", sender.Id).With("MediaInfo", Node.Absent.With("ContentURL", picture));
}
