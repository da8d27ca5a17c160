using System.Security.Cryptography;
using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The whole game on one application. A window, or a test, makes one and then runs the frame loop.</summary>
public sealed class OrbelleGame : IDisposable
{
    private const string Login = "Login";
    private const string Device = "Device";

    /// <param name="application">An application whose assets are this assembly's, with a folder for one server.</param>
    /// <param name="findServer">Answers the server's address before every attempt to connect.</param>
    /// <param name="chosenServer">The address of a server that the player chose; null for the game's own.</param>
    public OrbelleGame(
        Application application, Func<CancellationToken, Task<Uri>> findServer, Uri? chosenServer = null)
    {
        Application = application;
        Client = new RealtimeClient(new()
        {
            Address = findServer,
            Context = application.Dispatcher,
            Clock = application.Calendar,
            OutboxFolder = Path.Combine(application.Folder, "outbox"),
            Device = application.Credentials.Get(Device) ?? NewDevice(application),
            LoadLogin = () => application.Credentials.Get(Login),
            SaveLogin = Remember,
        });

        using (application.Enter())
        {
            MainScene.Build(application.Scene, Client, chosenServer);
        }
    }

    public Application Application { get; }

    public RealtimeClient Client { get; }

    public void Dispose()
    {
        Application.Dispose();
        Client.Dispose();
    }

    /// <summary>Gives this profile on this computer a secret of its own, which outlasts its sign-outs.</summary>
    private static string NewDevice(Application application)
    {
        var device = RandomNumberGenerator.GetHexString(64, lowercase: true);
        application.Credentials.Set(Device, device);
        return device;
    }

    private void Remember(string? token)
    {
        if (token is null)
        {
            Application.Credentials.Delete(Login);
        }
        else
        {
            Application.Credentials.Set(Login, token);
        }
    }
}
