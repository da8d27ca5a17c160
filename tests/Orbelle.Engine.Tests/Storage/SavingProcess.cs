using Microsoft.Extensions.Logging.Abstractions;

namespace Orbelle.Engine.Tests;

/// <summary>A process that saves preferences as fast as it can and prints the number of each finished save.</summary>
internal static class SavingProcess
{
    public const int Keys = 200;

    public static string ValueOf(int save) => $"{save}:{new string('x', 400)}";

    public static void Main(string[] args)
    {
        using var preferences = new Preferences(args[0], NullLogger.Instance);
        var first = preferences.GetInt("save") + 1;
        for (var save = first; save < first + 5000; save++)
        {
            preferences.SetInt("save", save);
            for (var key = 0; key < Keys; key++)
            {
                preferences.SetString($"key{key}", ValueOf(save));
            }

            preferences.Save();
            Console.WriteLine(save);
        }
    }
}
