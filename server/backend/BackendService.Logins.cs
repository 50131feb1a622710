/*
 * Signs players in as guests, by account name and password or by a remembered token, and signs
 * them out. A successful login ends in OpenSession, which stores a session for the ticket it
 * returns; password logins then pass through Remembered, which adds the token that LoginWithToken
 * accepts later. Guest and token refusals are thrown inside the transaction, but CreateAccount and
 * CheckPassword return theirs beside an empty result, so that a failure noted by NoteFailure is
 * committed. Tickets and tokens go into the tables as hashes only, and the plain text goes to the
 * player.
 */
using System.Data.Common;
using Dapper;
using Microsoft.AspNetCore.Identity;

namespace Kettlebrawl.Backend;

// Guests, accounts and sessions.
public sealed partial class BackendService
{
    /// <summary>
    /// Shared by all requests. The library's hasher puts a random salt into each hash, so a
    /// password can be checked only with VerifyHashedPassword, not by comparing two hashes.
    /// </summary>
    private static readonly PasswordHasher<Account> Hasher = new();

    /// <summary>A guest: the credential is the installation's own random secret, never a guessable id alone.</summary>
    public LoginResult LoginAsGuest(GuestLogin login)
    {
        Require(IsCredential(login.CustomId) && IsCredential(login.Secret), "The guest credential is malformed.");
        return Database.Transact(
            (connection, transaction) =>
            {
                // The tuple is nullable so that a missing row gives null and not a tuple of empty
                // fields.
                var known = connection.QueryFirstOrDefault<(string Id, string? SecretHash)?>(
                    "SELECT id, secret_hash FROM players WHERE custom_id = @customId",
                    new { customId = login.CustomId },
                    transaction
                );
                // A known id never falls through to creation: a wrong secret, or a row without a
                // secret hash, is refused even when CreateAccount is set.
                if (known is { } player)
                    return player.SecretHash is { } hash && Secrets.SameHash(hash, login.Secret)
                        ? OpenSession(connection, transaction, player.Id, newlyCreated: false)
                        : throw new BackendException(BackendFault.NotSignedIn, "This installation's secret is wrong.");
                if (!login.CreateAccount)
                    throw new BackendException(BackendFault.NotFound, "There is no such guest.");
                string id = Secrets.NewPlayerId();
                connection.Execute(
                    "INSERT INTO players (id, custom_id, secret_hash, created) VALUES (@id, @customId, @hash, @now)",
                    new
                    {
                        id,
                        customId = login.CustomId,
                        hash = Secrets.Hash(login.Secret),
                        now = NowMs,
                    },
                    transaction
                );
                return OpenSession(connection, transaction, id, newlyCreated: true);
            }
        );
    }

    /// <summary>An account by name and password. Wrong passwords in a row lock the name for a while.</summary>
    public LoginResult LoginWithAccount(AccountLogin login)
    {
        // Computed before the name is checked, which works because AccountKey turns null into an
        // empty string; the next check then refuses a null name.
        string key = AccountKey(login.Name);
        Require(IsAccountName(login.Name), "An account name has 3 to 24 letters, digits, dots, dashes or underscores.");
        Require(
            login.Password is { Length: >= BackendLimits.PasswordMin and <= BackendLimits.PasswordMax },
            $"A password has {BackendLimits.PasswordMin} to {BackendLimits.PasswordMax} characters."
        );

        // A failure is committed before it is reported, so that the count survives the refusal.
        (LoginResult? result, BackendException? refusal) = Database.Transact(
            (connection, transaction) =>
            {
                // A name without failures has no row, and the zero that replaces it lies in the
                // past, so it means unlocked.
                long lockedUntil = connection.QueryFirstOrDefault<long?>(
                    "SELECT locked_until FROM login_failures WHERE account_key = @key",
                    new { key },
                    transaction
                ) ?? 0;
                // Checked before the password, so during a lock even the right password is refused
                // and the attempt does not lengthen the lock. Creating an account under the locked
                // name is refused too.
                if (lockedUntil > NowMs)
                    return (null, Locked(lockedUntil));
                return login.CreateAccount
                    ? CreateAccount(connection, transaction, login, key)
                    : CheckPassword(connection, transaction, login, key);
            }
        );
        // The delegate fills exactly one half of the pair, so the refusal is present whenever the
        // result is null.
        return result ?? throw refusal!;
    }

    /// <summary>Signs an account in again with the token of an earlier login.</summary>
    public LoginResult LoginWithToken(TokenLogin login)
    {
        Require(IsCredential(login.RememberToken), "The token is malformed.");
        return Database.Transact(
            (connection, transaction) =>
            {
                // The token is found by its hash, which works only because Secrets.Hash gives the
                // same output for the same token.
                string? id = connection.QueryFirstOrDefault<string>(
                    "SELECT player_id FROM remember_tokens WHERE token_hash = @hash",
                    new { hash = Secrets.Hash(login.RememberToken) },
                    transaction
                );
                // The token is handed back unchanged and its row stays, so the player can use it
                // again for the next login.
                return id is null
                    ? throw new BackendException(BackendFault.NotSignedIn, "Sign in with your password again.")
                    : OpenSession(connection, transaction, id, newlyCreated: false) with
                    {
                        RememberToken = login.RememberToken,
                    };
            }
        );
    }

    /// <summary>Ends a session, and forgets the remember token when one is given.</summary>
    public void Logout(string? ticket, string? rememberToken)
    {
        Database.Transact(
            (connection, transaction) =>
            {
                // Each part is optional and skipped when null or empty. A ticket or token that
                // matches no row deletes nothing and raises no error, so logging out twice is
                // harmless.
                if (!string.IsNullOrEmpty(ticket))
                    connection.Execute(
                        "DELETE FROM sessions WHERE ticket_hash = @hash",
                        new { hash = Secrets.Hash(ticket) },
                        transaction
                    );
                if (!string.IsNullOrEmpty(rememberToken))
                    connection.Execute(
                        "DELETE FROM remember_tokens WHERE token_hash = @hash",
                        new { hash = Secrets.Hash(rememberToken) },
                        transaction
                    );
                return 0;
            }
        );
    }

    /// <summary>
    /// Returns a refusal for a taken name without counting it as a failed login. On success it
    /// stores the name as typed beside its lower-case key.
    /// </summary>
    private (LoginResult?, BackendException?) CreateAccount(
        DbConnection connection,
        DbTransaction transaction,
        AccountLogin login,
        string key
    )
    {
        // Gives the ordinary case a clear answer. If two requests pass this test together, the
        // UNIQUE constraint on account_key still stops the second insert.
        bool taken =
            connection.ExecuteScalar<long>(
                "SELECT COUNT(*) FROM players WHERE account_key = @key",
                new { key },
                transaction
            ) > 0;
        if (taken)
            return (null, new BackendException(BackendFault.Taken, "That account name is taken."));
        string id = Secrets.NewPlayerId();
        connection.Execute(
            """
            INSERT INTO players (id, account_key, account_name, password_hash, created)
            VALUES (@id, @key, @name, @hash, @now)
            """,
            new
            {
                id,
                key,
                name = login.Name,
                hash = Hasher.HashPassword(new Account(id), login.Password),
                now = NowMs,
            },
            transaction
        );
        return (
            Remembered(connection, transaction, OpenSession(connection, transaction, id, newlyCreated: true)),
            null
        );
    }

    /// <summary>
    /// Treats an unknown name like a wrong password: both are counted and get the same message, so
    /// the answer does not tell whether the account exists.
    /// </summary>
    private (LoginResult?, BackendException?) CheckPassword(
        DbConnection connection,
        DbTransaction transaction,
        AccountLogin login,
        string key
    )
    {
        var account = connection.QueryFirstOrDefault<(string Id, string Hash)?>(
            "SELECT id, password_hash FROM players WHERE account_key = @key",
            new { key },
            transaction
        );
        // Without an account there is no hash to verify, and the verdict is set to failed
        // directly. Past the next test the account is therefore never null.
        PasswordVerificationResult verdict = account is { } known
            ? Hasher.VerifyHashedPassword(new Account(known.Id), known.Hash, login.Password)
            : PasswordVerificationResult.Failed;
        if (verdict == PasswordVerificationResult.Failed)
        {
            NoteFailure(connection, transaction, key);
            return (null, new BackendException(BackendFault.NotSignedIn, "Wrong account name or password."));
        }
        string id = account!.Value.Id;
        // A success clears the count, so only failures in a row lead to a lock.
        connection.Execute("DELETE FROM login_failures WHERE account_key = @key", new { key }, transaction);
        // The password matched, but its hash was made with older settings. The plain password is
        // at hand only now, so this is the moment to store a new hash.
        if (verdict == PasswordVerificationResult.SuccessRehashNeeded)
            connection.Execute(
                "UPDATE players SET password_hash = @hash WHERE id = @id",
                new { id, hash = Hasher.HashPassword(new Account(id), login.Password) },
                transaction
            );
        return (
            Remembered(connection, transaction, OpenSession(connection, transaction, id, newlyCreated: false)),
            null
        );
    }

    /// <summary>
    /// Adds one to the name's count and, from the fifth failure on, sets a lock. The row stays when
    /// a lock runs out, so the next wrong password locks again at once, and for longer.
    /// </summary>
    private void NoteFailure(DbConnection connection, DbTransaction transaction, string key)
    {
        int failures =
            (
                connection.QueryFirstOrDefault<int?>(
                    "SELECT failures FROM login_failures WHERE account_key = @key",
                    new { key },
                    transaction
                ) ?? 0
            ) + 1;
        long lockedUntil = 0;
        if (failures >= BackendLimits.FailuresBeforeLock)
        {
            // The fifth failure locks for 30 s, the sixth for 60 s and the ninth for 480 s; the
            // tenth would give 960 s and is cut to 900 s. Limiting the doublings to 16 keeps the
            // shift from overflowing however high the count climbs.
            int doublings = Math.Min(failures - BackendLimits.FailuresBeforeLock, 16);
            long seconds = Math.Min(
                (long)BackendLimits.FirstLockSeconds << doublings,
                BackendLimits.LongestLockSeconds
            );
            lockedUntil = NowMs + seconds * 1000;
        }
        connection.Execute(
            """
            INSERT INTO login_failures (account_key, failures, locked_until) VALUES (@key, @failures, @lockedUntil)
            ON CONFLICT (account_key) DO UPDATE SET failures = excluded.failures, locked_until = excluded.locked_until
            """,
            new
            {
                key,
                failures,
                lockedUntil,
            },
            transaction
        );
    }

    /// <summary>
    /// Rounds the remaining milliseconds up to whole seconds: 1500 ms left gives 2499 / 1000, so 2
    /// s. The minimum of 1 covers a lock that runs out between the check and this message.
    /// </summary>
    private BackendException Locked(long lockedUntil) =>
        new(
            BackendFault.Locked,
            $"Too many wrong passwords. Try again in {Math.Max(1, (lockedUntil - NowMs + 999) / 1000)} s."
        );

    /// <summary>
    /// Must run in the transaction that found or created the player, so that a failure leaves
    /// neither a session nor a half-made account.
    /// </summary>
    private LoginResult OpenSession(DbConnection connection, DbTransaction transaction, string id, bool newlyCreated)
    {
        string ticket = Secrets.NewToken();
        // Clears this player's expired sessions only. Those still running are kept, so a player
        // can be signed in on several devices.
        connection.Execute(
            "DELETE FROM sessions WHERE player_id = @id AND expires <= @now",
            new { id, now = NowMs },
            transaction
        );
        connection.Execute(
            "INSERT INTO sessions (ticket_hash, player_id, expires) VALUES (@hash, @id, @expires)",
            new
            {
                hash = Secrets.Hash(ticket),
                id,
                expires = NowMs + (long)TimeSpan.FromDays(BackendLimits.SessionDays).TotalMilliseconds,
            },
            transaction
        );
        return new LoginResult(id, ticket, Secrets.NewToken(), newlyCreated);
    }

    /// <summary>
    /// Stores a new token beside those the player already has, so a login on one device leaves the
    /// tokens of others valid. The returned copy of the login carries the plain token.
    /// </summary>
    private LoginResult Remembered(DbConnection connection, DbTransaction transaction, LoginResult login)
    {
        string token = Secrets.NewToken();
        connection.Execute(
            "INSERT INTO remember_tokens (token_hash, player_id, created) VALUES (@hash, @id, @now)",
            new
            {
                hash = Secrets.Hash(token),
                id = login.PlayerId,
                now = NowMs,
            },
            transaction
        );
        return login with { RememberToken = token };
    }

    /// <summary>
    /// Makes names unique regardless of case: "Bob" and "BOB" share the key "bob". The tables
    /// players and login_failures are both searched by this key, so changing the rule would cut off
    /// existing accounts.
    /// </summary>
    private static string AccountKey(string? name) => (name ?? "").ToLowerInvariant();

    private static bool IsAccountName(string? name) =>
        name is { Length: >= BackendLimits.AccountNameMin and <= BackendLimits.AccountNameMax }
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_');

    /// <summary>
    /// Checks only form, for guest ids, guest secrets and remember tokens alike. Tokens from
    /// Secrets.NewToken must fit these lengths and letters, or LoginWithToken would turn them away.
    /// </summary>
    private static bool IsCredential(string? text) =>
        text is { Length: >= BackendLimits.CredentialMin and <= BackendLimits.CredentialMax }
        && text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    /// <summary>
    /// Reports a broken rule as an Invalid fault. Callers use it before they open a transaction, so
    /// a malformed request costs no database work.
    /// </summary>
    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw BackendException.Invalid(message);
    }

    /// <summary>Whom the password hasher hashes for.</summary>
    private sealed record Account(string Id);
}
