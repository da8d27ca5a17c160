using System.CommandLine;

namespace Orbelle.Dev;

internal static class ScreensCommand
{
    public static Option<string?> Only { get; } = new("--only") { Description = "Only the tours whose name contains this." };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var command = new Command("screens", "Save a 1280×720 picture of every screen, with sample data.") { folder, Only };
        command.SetAction(arguments =>
        {
            var target = Directory.CreateDirectory(arguments.GetRequiredValue(folder).FullName);
            foreach (var (name, player) in Tour.Stops(arguments.GetValue(Only)))
            {
                var path = Path.Combine(target.FullName, name + ".png");
                player.Screenshot(path);
                Console.WriteLine(path);
            }
        });
        return command;
    }
}
