/*
 * Checks how the app stores, loads and stamps a player's own record, and how it reads single
 * values and photos of others. The constructor signs in Maya and keeps the path of her record,
 * which the tests change directly on the server to play another device or an older state. IsOnline
 * cuts her off from the server, and Wait lets the world's time pass. xUnit builds the class anew
 * for each test, so no record carries over.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class UserRecordTests : IDisposable
{
    private readonly World world = new();
    private readonly Player maya;
    private readonly string record;

    public UserRecordTests()
    {
        maya = world.NewPlayer("Maya");
        record = $"Users/{maya.UserId()}";
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Storing_the_record_keeps_what_lies_beside_its_fields()
    {
        string[] beside = ["Points", "Stars", "Gems", "schoolID", "LastActivity"];
        // Changed behind the app's back, so its copy in memory does not have these values. An
        // update that replaced the whole record would lose the 7s or overwrite them.
        Array.ForEach(beside, key => world.Server.Set($"{record}/{key}", "7"));
        maya.Do(() => AppManager.USER_PROFILE.user.LastName = "Lin");

        Assert.True(maya.Ask<SetUserDataMessage>((backend, answer) => backend.updateUser(answer)).IsSuccess);

        Assert.Equal("Lin", world.Server.Get($"{record}/LastName").Text);
        Assert.All(beside, key => Assert.Equal(7, world.Server.Get($"{record}/{key}").Number));
    }

    [Fact]
    public void A_record_that_lacks_its_id_is_stored_with_the_accounts_own()
    {
        // Writing null removes the id. The app's copy is then dropped and loaded again, so that it
        // lacks the id as well and the update has to take it from the account.
        world.Server.Set($"{record}/UserID", "null");
        maya.Do(() => AppManager.USER_PROFILE._USER = null).Do(() => AppManager.USER_PROFILE.GetUserData(_ => { }));

        Assert.True(maya.Ask<SetUserDataMessage>((backend, answer) => backend.updateUser(answer)).IsSuccess);
        Assert.Equal(maya.UserId(), world.Server.Get($"{record}/UserID").Text);
    }

    [Fact]
    public void Without_the_server_the_stored_record_stays_and_only_stands_in()
    {
        List<string> heard = [];
        void Load() => AppManager.USER_PROFILE.GetUserData(user => heard.Add(user.FullName), () => heard.Add("failed"));
        // The server's name now differs from the one on the device, which tells the two copies
        // apart below.
        world.Server.Set($"{record}/FullName", "\"Maya Lin\"");
        world.Server.Set($"{record}/currentVersion", "60");

        maya.IsOnline = false;
        maya.Do(() => AppManager.USER_PROFILE._USER = null).Do(Load);
        // A failed load must leave the device's copy as it was, still with the old name.
        Assert.Equal("Maya", RecordJson.Read<User>(maya.Application.Preferences.GetString("user")).FullName);

        maya.IsOnline = true;
        // The copy in memory is not cleared this time: whatever stood in while offline must not
        // keep the next load from asking the server.
        maya.Do(Load);
        Assert.Equal(["failed", "Maya Lin"], heard);
        // Loading also brings the version in the stored record up from 60 to 70.
        Assert.Equal(70, world.Server.Get($"{record}/currentVersion").Number);
    }

    [Fact]
    public void The_signed_in_id_is_the_accounts_and_not_its_public_code()
    {
        var heard = "";
        // With the remembered id emptied, GetUserID has to find it again, and must answer with the
        // account's id.
        maya.Do(() => AppManager.USER_PROFILE.UID = "")
            .Do(() => AppManager.USER_PROFILE.GetUserID(id => heard = id));

        Assert.Equal(maya.UserId(), heard);
    }

    [Fact]
    public void A_write_that_is_waited_for_fails_after_ten_seconds_and_still_arrives()
    {
        maya.IsOnline = false;
        var answers = maya.Answers<SetUserDataMessage>((backend, answer) =>
            backend.SetUserData(new() { UserID = maya.UserId(), FullName = "Offline Maya" }, answer));
        // No answer yet: the call is still waiting for the server.
        Assert.Empty(answers);

        maya.Wait(10.5);
        // Exactly one answer, a failure, comes once the ten seconds are over.
        Assert.False(Assert.Single(answers).IsSuccess);

        maya.IsOnline = true;
        // The write was kept and sent on reconnecting, so a reported failure does not mean that
        // the data will not be saved.
        Assert.Equal("Offline Maya", world.Server.Get($"{record}/FullName").Text);
    }

    [Fact]
    public void The_heartbeat_stamps_the_servers_clock_which_runs_on_between_readings()
    {
        double Stamp() => world.Server.Get($"{record}/LastActivity").Number!.Value;
        bool ReadClock() =>
            maya.Ask<CallbackGetServerTimestamp>((backend, answer) => backend.GetServerTimestamp(answer)).IsSuccess;
        double Lag() =>
            maya.Read(() => world.Clock.GetUtcNow() - AppManager.BACKEND_CONTROLLER.serverTime).TotalSeconds;
        var first = Stamp();

        Assert.True(ReadClock());
        maya.Wait(61);
        // The clock was read once, 61 seconds ago, yet serverTime is at most 0.2 seconds behind,
        // so it advances without another reading.
        Assert.InRange(Lag(), 0, 0.2);
        // Stamps are in milliseconds. After 61 seconds the newest must lie 55 to 61 seconds past
        // the first, so the heartbeat has to run by itself during the wait.
        Assert.InRange(Stamp() - first, 55_000, 61_000);

        maya.IsOnline = false;
        // Offline, the caller still gets an answer, one that reports failure.
        Assert.False(ReadClock());
    }

    [Fact]
    public void A_single_value_is_answered_only_when_it_is_there()
    {
        var theo = world.NewPlayer("Theo").UserId();
        world.MakeFriends(maya.UserId(), theo);
        world.Server.Set($"Users/{theo}/avatar", "\"7\"");
        // Signing in may have stamped this, so it is removed to get a record without the value.
        world.Server.Remove($"Users/{theo}/LastActivity");
        List<string> Activity() => maya.Answers<string>((backend, answer) => backend.GetActivity(theo, answer));

        Assert.Equal("7", maya.Ask<CallbackGetUserData>((backend, answer) => backend.GetUserAvatar(theo, answer)).Data);
        // For a missing value the callback is not called at all, so callers cannot count on
        // hearing back.
        Assert.Empty(
            maya.Answers<CallbackGetUserActivity>((backend, answer) => backend.GetUserLastActivity(theo, answer)));
        Assert.Empty(Activity());
        // An empty text is treated like a missing value; the number set after it is answered as
        // text.
        world.Server.Set($"Users/{theo}/LastActivity", "\"\"");
        Assert.Empty(Activity());
        world.Server.Set($"Users/{theo}/LastActivity", "1900000000000");
        Assert.Equal(["1900000000000"], Activity());
    }

    [Fact]
    public void Logins_count_on_from_the_stored_number_and_clicks_from_the_devices()
    {
        world.Server.Set($"{record}/noOfLogins", "7");
        maya.Do(() => AppManager.BACKEND_CONTROLLER.StartupDeviceLoginIncrement());
        // Two of the three clicks are on the Friends tab, so its counter must read 2; the Play tab
        // in between makes the second one a real change of tab.
        maya.Click("Friends tab").Click("Play tab").Click("Friends tab");

        Assert.Equal(8, world.Server.Get($"{record}/noOfLogins").Number);
        Assert.Matches(@"^2030-03-1\d \d\d:\d\d:\d\d$", world.Server.Get($"{record}/lastLogin").Text);
        Assert.Equal(2, world.Server.Get($"Clicks/{maya.UserId()}/NAV_Friends").Number);
    }

    [Fact]
    public void Another_player_fetches_a_photo_in_the_size_that_was_stored()
    {
        var theo = world.NewPlayer("Theo");
        var photo = maya.Read(() => Utility.getDefaultAvatar().ToJpeg(80, 128));
        // The owner is Maya whoever uploads, so Theo's attempt is one to replace another player's
        // photo.
        bool Upload(Player who, byte[] bytes) => who.Ask<UploadImageCallBack>((backend, answer) => backend.UploadAvatar(
            new() { OwnerId = maya.UserId(), Size = ImageSize.Size_128, ImageBytes = bytes }, answer)).IsSuccess;
        GetProfileImageCallback Fetch(ImageSize size) => theo.Ask<GetProfileImageCallback>((backend, answer) =>
            backend.GetProfileImage(new() { Id = maya.UserId(), Size = size }, answer));

        Assert.False(Upload(theo, photo));
        // These three bytes are no image and must be refused even from the owner.
        Assert.False(Upload(maya, [1, 2, 3]));
        Assert.True(Upload(maya, photo));

        // The bytes come back exactly as uploaded, without being encoded again, and Theo gets them
        // without being made a friend.
        Assert.Equal(photo, Fetch(ImageSize.Size_128).ImageBytes);
        // A size that was not stored fails; the 128 one is not sent in its place.
        Assert.False(Fetch(ImageSize.Size_512).IsSuccess);
    }
}
