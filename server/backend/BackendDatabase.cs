/*
 * Opens the backend's database, creates its tables and runs work in transactions. Sqlite and
 * Postgres each build an instance around a connection factory, and the private constructor then
 * applies the schema through Transact. Transact opens a fresh connection for each call and passes
 * it with its transaction to the caller's delegate, so an instance keeps no connection of its own.
 * Ping takes the same path with a trivial query.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Kettlebrawl.Backend;

/// <summary>
/// The backend's one database, SQLite or PostgreSQL. Every request runs in one transaction, so that it changes all
/// or nothing, and nothing about a login lives anywhere else: any number of hosts may share one database.
/// </summary>
public sealed class BackendDatabase
{
    /// <summary>
    /// Runs at each start, so a statement must be harmless when repeated and valid in both SQLite
    /// and PostgreSQL. IF NOT EXISTS leaves an existing table as it is: a column added here does
    /// not reach a database that already has the table. Guests leave account_key null and accounts
    /// leave custom_id null, which UNIQUE allows for many rows.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY,
            custom_id TEXT UNIQUE,
            secret_hash TEXT,
            account_key TEXT UNIQUE,
            account_name TEXT,
            password_hash TEXT,
            display_name TEXT NOT NULL DEFAULT '',
            avatar_url TEXT NOT NULL DEFAULT '',
            created BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS sessions (
            ticket_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL,
            expires BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS remember_tokens (
            token_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL,
            created BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS login_failures (
            account_key TEXT PRIMARY KEY,
            failures INTEGER NOT NULL,
            locked_until BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS player_data (
            player_id TEXT NOT NULL,
            data_key TEXT NOT NULL,
            data_value TEXT NOT NULL,
            is_public INTEGER NOT NULL,
            updated BIGINT NOT NULL,
            PRIMARY KEY (player_id, data_key));
        CREATE TABLE IF NOT EXISTS statistics (
            player_id TEXT NOT NULL,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            version BIGINT NOT NULL,
            PRIMARY KEY (player_id, name));
        CREATE INDEX IF NOT EXISTS statistics_by_value ON statistics (name, value);
        CREATE INDEX IF NOT EXISTS sessions_by_player ON sessions (player_id);
        """;

    /// <summary>
    /// Must hand out a new, unopened connection on each call, because Transact opens and disposes
    /// what it gets.
    /// </summary>
    private readonly Func<DbConnection> connect;
    private readonly bool postgres;

    private BackendDatabase(Func<DbConnection> connect, bool postgres)
    {
        // Both fields must be set before Transact runs, since it reads them.
        this.connect = connect;
        this.postgres = postgres;
        Transact(
            (connection, transaction) =>
            {
                // Hosts that start together take turns creating the tables. PostgreSQL releases
                // this lock when the transaction ends, and it works only if each host uses the
                // same number.
                if (postgres)
                    connection.Execute("SELECT pg_advisory_xact_lock(7351)", transaction: transaction);
                connection.Execute(Schema, transaction: transaction);
                return 0;
            }
        );
    }

    /// <summary>A database in one file, made when missing. Several processes may share it.</summary>
    public static BackendDatabase Sqlite(string path)
    {
        // The full path gives a bare file name such as "game.db" a directory; without it the
        // directory would be empty and CreateDirectory would throw.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string connection = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using (var first = new SqliteConnection(connection))
        {
            // WAL mode is stored in the file, so setting it once is enough. It runs outside
            // Transact because SQLite cannot switch to it within a transaction.
            first.Open();
            first.Execute("PRAGMA journal_mode=WAL");
        }
        return new BackendDatabase(() => new SqliteConnection(connection), postgres: false);
    }

    /// <summary>A PostgreSQL database, reached through the host's own provider.</summary>
    public static BackendDatabase Postgres(Func<DbConnection> connect) => new(connect, postgres: true);

    public bool IsPostgres => postgres;

    /// <summary>Runs work in one transaction, which is rolled back if the work throws.</summary>
    public T Transact<T>(Func<DbConnection, DbTransaction, T> work)
    {
        using DbConnection connection = connect();
        connection.Open();
        // SQLite keeps this setting per connection and does not change it inside a transaction, so
        // it is set each time, before the transaction begins.
        if (!postgres)
            connection.Execute("PRAGMA synchronous=FULL");
        using DbTransaction transaction = connection.BeginTransaction();
        // An exception here skips the commit, and disposing the transaction undoes the work. Work
        // whose changes must outlive a refusal therefore has to return that refusal, not throw it.
        T result = work(connection, transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>Whether the database answers.</summary>
    public bool Ping()
    {
        try
        {
            return Transact(
                    (connection, transaction) => connection.ExecuteScalar<long>("SELECT 1", transaction: transaction)
                ) == 1;
        }
        catch (Exception failure) when (failure is DbException or InvalidOperationException or TimeoutException)
        {
            return false;
        }
    }
}
