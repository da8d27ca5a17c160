/*
 * Compares the settings that the app loads with the JSON asset they come from, and checks how a
 * file extension is read from a path.
 */
using System.Text.Json.Nodes;
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_asset_sets_every_setting_and_nothing_else()
    {
        using var application = new BareApplication();
        var asset = JsonNode.Parse(Application.Current.Resources.FindText("Config/AppSettings.json")!)!;
        var settings = AppManager.APP_SETTINGS;

        // Equality works both ways: a setting that the asset leaves out and an entry that no
        // setting takes up both fail.
        Assert.True(JsonNode.DeepEquals(asset, JsonNode.Parse(RecordJson.Write(settings))));
        Assert.NotNull(settings.DefaultAvatarTexture);
        Assert.NotNull(settings.DefaultGroupChatTexture);
    }

    /// <summary>
    /// A dot in a folder's name must not count, and a last segment without a dot comes back whole.
    /// </summary>
    [Theory]
    [InlineData("albums/photo.final.png", "png")]
    [InlineData("my.albums/file", "file")]
    [InlineData("my.albums/", "")]
    public void An_extension_comes_from_the_last_segment(string url, string extension) =>
        Assert.Equal(extension, Utils.GetFileExtension(url));
}
