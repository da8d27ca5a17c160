namespace Orbelle.Server;

/// <summary>A piece of work for the database's thread.</summary>
internal sealed record Job(bool Writes, Action<Turn> Run)
{
    /// <summary>The session in whose order it runs. The session fails if the transaction does.</summary>
    public Session? Session { get; init; }

    /// <summary>Rows that it may read. Over a network, those of a whole turn are fetched together.</summary>
    public IEnumerable<(Table Table, string Key)> Needs { get; init; } = [];

    /// <summary>Called on the database's thread when the transaction has ended, with whether it committed.</summary>
    public Action<bool>? Done { get; init; }

    /// <summary>Set by the queue: told, once the job has run, how much it read and wrote.</summary>
    public Action<long>? Charge { get; set; }
}
