namespace Kettlebrawl.Server;

/// <summary>The settings under "Backend".</summary>
internal sealed record BackendOptions
{
    /// <summary>"Sqlite" or "Postgres".</summary>
    public string Database { get; init; } = "Sqlite";

    /// <summary>The SQLite file, made when missing.</summary>
    public string SqlitePath { get; init; } = "backend.db";

    /// <summary>The PostgreSQL connection string; the password may come from the environment instead.</summary>
    public string ConnectionString { get; init; } = "";

    /// <summary>Where HTTP is served, unless "urls" is set. Only this computer may connect by default.</summary>
    public string Address { get; init; } = "127.0.0.1";

    public int Port { get; init; } = 5080;

    public override string ToString() => $"{Database} backend on {Address}:{Port}";
}
