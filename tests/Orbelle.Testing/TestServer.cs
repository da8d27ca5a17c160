namespace Orbelle.Testing;

/// <summary>A world's server, with the operator's commands.</summary>
public sealed class TestServer(string folder, TimeProvider clock)
{
    public Uri? Address { get; private set; }

    internal long Activity { get; private set; }

    public void Stop() => _ = (folder, clock);
}
