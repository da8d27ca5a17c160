namespace Orbelle.Testing;

/// <summary>Conversations, groups and calls.</summary>
public static class ChatSteps
{
    /// <summary>Opens the conversation with a friend from their row in the Friends tab.</summary>
    public static Player ChatWith(this Player player, string friend) =>
        player.Click("Friends tab").Click("Message", beside: friend);

    public static Player Say(this Player player, string text) => player.Fill("Write a message", text).Press(Key.Enter);

    /// <summary>The messages in the rows, from the top.</summary>
    public static List<string> Messages(this Player player) =>
        [.. player.All<MessageViewController>().Select(row => row.CurrentMessage.Summary)];

    /// <summary>Makes a group of friends, and ends in its conversation.</summary>
    public static Player FoundGroup(this Player player, string name, params string[] friends)
    {
        player.Click("Chat tab").Click("New chat").Fill("Chat name", name);
        return friends.Aggregate(player, (_, friend) => player.Click(friend)).Click("Done");
    }

    /// <summary>Makes the file chooser answer with a picture of a sunny hill.</summary>
    public static Player WillChoosePicture(this Player player, int width, int height)
    {
        var path = Path.Combine(player.World.Folder, $"hill-{width}x{height}.jpg");
        var hill = Picture.Drawn(new(width, height), canvas =>
        {
            canvas.Clear(Theme.Highlight);
            using var paint = new SKPaint { Color = Theme.Star, IsAntialias = true };
            canvas.DrawCircle(width * 0.75f, height * 0.3f, height * 0.16f, paint);
            paint.Color = Theme.Green;
            canvas.DrawOval(width * 0.35f, height, width * 0.7f, height * 0.4f, paint);
        });
        File.WriteAllBytes(path, hill.ToJpeg(90));
        player.Platform.Chooser = _ => path;
        return player;
    }

    /// <summary>Switches calls on, as a build with that setting would have them from the start.</summary>
    public static Player WithCalls(this Player player) => player.Do(() =>
    {
        AppManager.APP_SETTINGS._EnableVideoAudioCalls = true;
        AppManager.Instance!.AddCallListener();
    });
}
