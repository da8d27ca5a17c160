/*
 * Builds an application on a temporary folder, a fake clock and a seeded random source, and enters
 * it for as long as the object lives. Code under test can therefore run straight after
 * construction, and Dispose must be called to leave it.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Orbelle.Testing;

/// <summary>
/// An entered application with an empty scene, for logic that needs only the random source, the stores or the assets.
/// </summary>
public sealed class BareApplication : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orbelle-");
    private readonly IDisposable entry;

    public BareApplication(int seed = 1)
    {
        Application = new Application(new()
        {
            Platform = Platform,
            Folder = folder.FullName,
            Assets = typeof(AppManager).Assembly,
            Calendar = new FakeTimeProvider(),
            Random = new Random(seed),
            Log = NullLogger.Instance,
        });
        entry = Application.Enter();
    }

    public Application Application { get; }

    public FakePlatform Platform { get; } = new();

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Application.Step();
        }
    }

    public void Dispose()
    {
        // The entry is left before the application goes, and the folder is deleted last because
        // the application was using it.
        entry.Dispose();
        Application.Dispose();
        folder.Delete(recursive: true);
    }
}
