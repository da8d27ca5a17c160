/*
 * Saves each stop of the tours as a PNG under the stop's name, and holds the --only option that
 * FramesCommand shares. The picture must be taken inside the loop: Tour.Stops is lazy, and its
 * next step may change the same player's screen or dispose the world.
 */
using System.CommandLine;

namespace Orbelle.Dev;

internal sealed class ScreensCommand : Command
{
    public ScreensCommand()
        : base("screens", "Saves a 1280×720 picture of every screen, with sample data.")
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go." };
        Add(folder);
        Add(Only);
        SetAction(line => Save(line.GetRequiredValue(folder), line.GetValue(Only)));
    }

    public static Option<string?> Only { get; } = new("--only")
    {
        Description = "Only tours whose name contains this.",
        Validators =
        {
            given =>
            {
                // Ignores case just as Tour.Stops does, so a name that passes here picks at least
                // one tour there.
                if (given.Tokens is [{ Value: var only }] && !Tour.Names.Any(name => name.Contains(only, Ignore)))
                {
                    given.AddError($"No tour's name contains \"{only}\". The tours: {string.Join(", ", Tour.Names)}.");
                }
            },
        },
    };

    private static StringComparison Ignore => StringComparison.OrdinalIgnoreCase;

    private static void Save(DirectoryInfo folder, string? only)
    {
        // Does nothing if the folder exists already.
        folder.Create();
        foreach (var (name, player) in Tour.Stops(only))
        {
            var path = Path.Combine(folder.FullName, name + ".png");
            player.Screenshot(path);
            Console.WriteLine(path);
        }
    }
}
