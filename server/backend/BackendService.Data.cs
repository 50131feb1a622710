/*
 * Reads and writes the key-value data of players. Both public methods check the request first,
 * then let AsPlayer turn the ticket into the caller's id and run the database work. Writes touch
 * only rows of that caller, while reads may name another player and then see public rows alone.
 * IsKey sets the form of a key for both.
 */
using System.Data.Common;
using Dapper;

namespace Kettlebrawl.Backend;

// Each player's keys and values. A player reads and writes its own; of another's it reads only the public keys.
public sealed partial class BackendService
{
    public UserData GetUserData(string? ticket, GetUserDataRequest request)
    {
        IReadOnlyList<string>? keys = request.Keys;
        // A null list passes both checks and asks for everything; an empty list passes too and
        // yields no entries.
        Require(keys is null || keys.Count <= BackendLimits.KeysPerPlayer, "Too many keys asked for.");
        Require(keys is null || keys.All(IsKey), "A key is malformed.");
        return AsPlayer(ticket, (connection, transaction, caller) =>
        {
            // Callers who give their own id count as owners, just like those who give none, and so
            // see their private keys as well.
            string target = string.IsNullOrEmpty(request.PlayerId) ? caller : request.PlayerId;
            bool own = target == caller;
            // Tells an unknown player apart from one who merely has no public keys, which gives an
            // empty result.
            if (!own && !PlayerExists(connection, transaction, target))
                throw new BackendException(BackendFault.NotFound, "There is no such player.");
            // The inserted text is one of two fixed strings, and the id travels as a parameter.
            // Dapper fills the tuple by position, so the column order must match it.
            var rows = connection.Query<(string Key, string Value, long IsPublic, long Updated)>(
                $"""
                SELECT data_key, data_value, is_public, updated FROM player_data
                WHERE player_id = @target {(own ? "" : "AND is_public = 1")}
                ORDER BY data_key
                """,
                new { target },
                transaction
            );
            // The rows are filtered here, not in SQL. A key that is absent, or private to another
            // player, is left out without an error, and a key asked for twice appears once.
            HashSet<string>? wanted = keys is null ? null : [.. keys];
            SortedDictionary<string, UserDataValue> data = new(StringComparer.Ordinal);
            foreach (var row in rows)
                if (wanted is null || wanted.Contains(row.Key))
                    data[row.Key] = new UserDataValue(
                        row.Value,
                        row.IsPublic == 1 ? DataPermission.Public : DataPermission.Private,
                        DateTimeOffset.FromUnixTimeMilliseconds(row.Updated).UtcDateTime
                    );
            return new UserData(target, data);
        });
    }

    /// <summary>Writes and removes keys of the caller's own data, all or nothing.</summary>
    public void UpdateUserData(string? ticket, UpdateUserDataRequest request)
    {
        // Missing parts become empty, so the checks and loops below need no null tests.
        IReadOnlyDictionary<string, string> data = request.Data ?? new Dictionary<string, string>();
        IReadOnlyList<string> removed = request.KeysToRemove ?? [];
        Require(
            data.Count + removed.Count <= BackendLimits.KeysPerRequest,
            $"One request writes and removes {BackendLimits.KeysPerRequest} keys at most."
        );
        Require(data.Keys.All(IsKey) && removed.All(IsKey), "A key is malformed.");
        // The removals run before the writes, so a key in both lists would end up written; such a
        // request is refused instead.
        Require(!removed.Any(data.ContainsKey), "A key cannot be written and removed at once.");
        Require(Enum.IsDefined(request.Permission), "Unknown permission.");
        if (data.Values.Any(value => value is null || value.Length > BackendLimits.ValueLength))
            throw new BackendException(BackendFault.TooLarge, "A value is missing or too long.");

        AsPlayer(ticket, (connection, transaction, caller) =>
        {
            foreach (string key in removed)
                connection.Execute(
                    "DELETE FROM player_data WHERE player_id = @caller AND data_key = @key",
                    new { caller, key },
                    transaction
                );
            // The request's one permission applies to each key written, existing ones included:
            // rewriting a public key with a private request makes it private.
            foreach ((string key, string value) in data)
                connection.Execute(
                    """
                    INSERT INTO player_data (player_id, data_key, data_value, is_public, updated)
                    VALUES (@caller, @key, @value, @isPublic, @now)
                    ON CONFLICT (player_id, data_key) DO UPDATE
                    SET data_value = excluded.data_value, is_public = excluded.is_public, updated = excluded.updated
                    """,
                    new
                    {
                        caller,
                        key,
                        value,
                        isPublic = request.Permission == DataPermission.Public ? 1 : 0,
                        now = NowMs,
                    },
                    transaction
                );
            // Counted after the changes, so that removals make room and overwritten keys add
            // nothing. With 998 keys, one removal and five new keys give 1002, and the exception
            // undoes them all.
            long count = connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM player_data WHERE player_id = @caller",
                new { caller },
                transaction
            );
            return count <= BackendLimits.KeysPerPlayer
                ? 0
                : throw new BackendException(BackendFault.TooLarge, "A player keeps 1000 keys at most.");
        });
    }

    private static bool IsKey(string? key) =>
        key is { Length: > 0 and <= BackendLimits.KeyLength }
        && key.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_');
}
