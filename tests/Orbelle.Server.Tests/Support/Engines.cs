using System.Reflection;
using Npgsql;
using Xunit.Sdk;

namespace Orbelle.Server.Tests;

public enum Engine { Sqlite, Postgres }

/// <summary>A test that needs PostgreSQL, and says so when it is skipped for want of one.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = Schema.SkipReason;
}

/// <summary>Runs a theory that takes an <see cref="Engine"/> on SQLite.</summary>
public sealed class OnSqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engine.Sqlite]];
}

/// <summary>Runs it on PostgreSQL, or says that this half is skipped.</summary>
public sealed class OnPostgresAttribute : DataAttribute
{
    public OnPostgresAttribute() => Skip = Schema.SkipReason;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Engine.Postgres]];
}

/// <summary>An empty schema of its own in the PostgreSQL that the environment names.</summary>
internal sealed class Schema : IDisposable
{
    private const string Variable = "ORBELLE_TEST_POSTGRES";

    private static readonly string? Server = Environment.GetEnvironmentVariable(Variable);

    public Schema() => Execute($"CREATE SCHEMA {Name}");

    public static string? SkipReason =>
        string.IsNullOrEmpty(Server) ? $"The PostgreSQL half is skipped: {Variable} gives no connection." : null;

    public string Name { get; } = $"test_{Guid.NewGuid():N}";

    public string Connection =>
        new NpgsqlConnectionStringBuilder(Server) { SearchPath = Name, ApplicationName = Name }.ToString();

    public static void Execute(string sql)
    {
        using var connection = new NpgsqlConnection(Server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    public void Dispose() => Execute($"DROP SCHEMA {Name} CASCADE");
}
