using Orbelle.Realtime;

namespace Orbelle;

/// <summary>The whole game on one application. A window, or a test, makes one and then runs the frame loop.</summary>
public sealed class OrbelleGame : IDisposable
{
    /// <param name="application">An application whose assets are this assembly's.</param>
    /// <param name="serverName">Tells servers apart, since a player has a login of their own on each.</param>
    /// <param name="findServer">Answers the server's address before every attempt to connect.</param>
    public OrbelleGame(Application application, string serverName, Func<CancellationToken, Task<Uri>> findServer)
    {
        Application = application;
        var login = $"Login {serverName}";
        Client = new RealtimeClient(new()
        {
            Address = findServer,
            Context = application.Dispatcher,
            Clock = application.Calendar,
            OutboxFolder = Path.Combine(application.Folder, "outbox"),
            LoadLogin = () => application.Credentials.Get(login),
            SaveLogin = token => Remember(login, token),
        });

        using (application.Enter())
        {
            MainScene.Build(application.Scene, Client);
        }
    }

    public Application Application { get; }

    public RealtimeClient Client { get; }

    public void Dispose()
    {
        Application.Dispose();
        Client.Dispose();
    }

    private void Remember(string name, string? token)
    {
        if (token is null)
        {
            Application.Credentials.Delete(name);
        }
        else
        {
            Application.Credentials.Set(name, token);
        }
    }
}
