using System.Data.Common;
using Dapper;

namespace Kettlebrawl.Backend;

/// <summary>
/// The game's backend: logins, each player's data, profile and statistics, and the time. Thread-safe; every call
/// either does all that it was asked or throws a <see cref="BackendException"/> and changes nothing.
/// </summary>
public sealed partial class BackendService(BackendDatabase database, TimeProvider? time = null) : IBackendApi
{
    private readonly TimeProvider clock = time ?? TimeProvider.System;

    public BackendDatabase Database { get; } = database;

    public DateTime Now => clock.GetUtcNow().UtcDateTime;

    private long NowMs => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The backend's UTC time.</summary>
    public TimeAnswer GetTime() => new(Now);

    public bool Ping() => Database.Ping();

    /// <summary>Runs a request as the player whose ticket it carries.</summary>
    private T AsPlayer<T>(string? ticket, Func<DbConnection, DbTransaction, string, T> work) =>
        Database.Transact(
            (connection, transaction) =>
            {
                string? player = string.IsNullOrEmpty(ticket)
                    ? null
                    : connection.QueryFirstOrDefault<string>(
                        "SELECT player_id FROM sessions WHERE ticket_hash = @hash AND expires > @now",
                        new { hash = Secrets.Hash(ticket), now = NowMs },
                        transaction
                    );
                return player is null
                    ? throw new BackendException(BackendFault.NotSignedIn, "Not signed in, or the session has expired.")
                    : work(connection, transaction, player);
            }
        );

    private static bool PlayerExists(DbConnection connection, DbTransaction transaction, string id) =>
        connection.ExecuteScalar<long>("SELECT COUNT(*) FROM players WHERE id = @id", new { id }, transaction) > 0;
}
