namespace Orbelle;

/// <summary>A build that the operators have published.</summary>
public sealed class Version
{
    /// <summary>The build number.</summary>
    public float version;

    /// <summary>Older builds must not go on.</summary>
    public bool force;

    public string notes = "";

    /// <summary>Whether players are told of it.</summary>
    public bool showUpdate;
}
