/*
 * Exercises BackendService directly, without HTTP, for guest and account logins, user data,
 * profiles and refusals. A test first calls Open, which puts a service on a new database into the
 * shared field; Guest and Refusal read that field, so they fail with a null reference if called
 * earlier. The service takes its time from ManualClock, so a test lets sessions and locks run out
 * by moving the clock instead of waiting. xUnit builds a new instance for each test case, so the
 * folder, the clock and the service are not shared between cases.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

public sealed class BackendServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kettlebrawl-backend-").FullName;
    private readonly ManualClock clock = new();
    /// <summary>
    /// Null until Open assigns it; the null-forgiving mark only quiets the compiler.
    /// </summary>
    private BackendService service = null!;

    /// <summary>SQLite always; PostgreSQL where it is installed, and always on CI.</summary>
    public static TheoryData<string> Databases() =>
        PostgresCluster.Skipped is null ? new("sqlite", "postgres") : new("sqlite");

    /// <summary>
    /// Pooled SQLite connections keep their files open after use, and an open file can stop the
    /// folder from being deleted on Windows, so the pools are emptied first.
    /// </summary>
    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Gives a PostgreSQL problem a test of its own. It is skipped under the same condition that
    /// drops "postgres" from Databases, so the two agree on when PostgreSQL counts as present.
    /// </summary>
    [PostgresFact]
    public void PostgresIsThereToTestAgainst() => Assert.True(Open("postgres").Ping());

    [Theory]
    [MemberData(nameof(Databases))]
    public void APlayerReadsOnlyAnothersPublicKeysAndWritesNoneOfThem(string database)
    {
        Open(database);
        LoginResult ada = Guest("ada"),
            bob = Guest("bob");
        // Written without a permission, unlike the next write, so the default has to keep it
        // private for the checks below to hold.
        service.UpdateUserData(ada.SessionTicket, new(new Dictionary<string, string> { ["secret.kb"] = "{}" }));
        service.UpdateUserData(
            ada.SessionTicket,
            new(new Dictionary<string, string> { ["FriendData"] = "{\"level\":3}" }, Permission: DataPermission.Public)
        );

        UserData seen = service.GetUserData(bob.SessionTicket, new(ada.PlayerId));
        Assert.Equal(["FriendData"], seen.Data.Keys);
        // The owner sees both keys. The comparison is by order, and the expected order is not the
        // order of writing: secret.kb was written first.
        Assert.Equal(["FriendData", "secret.kb"], service.GetUserData(ada.SessionTicket, new()).Data.Keys);
        // Asking for a private key by name gives an empty answer, not an exception.
        Assert.Empty(service.GetUserData(bob.SessionTicket, new(ada.PlayerId, ["secret.kb"])).Data);

        // Whatever bob sends lands in his own data.
        service.UpdateUserData(bob.SessionTicket, new(new Dictionary<string, string> { ["secret.kb"] = "mine" }));
        Assert.Equal("{}", service.GetUserData(ada.SessionTicket, new()).Data["secret.kb"].Value);
    }

    /// <summary>
    /// Each row pairs a request with the fault it must raise. The first has eleven keys; the second
    /// reaches eleven as 6 + 5 across its two lists, with key0 to key4 in both. Then come a key
    /// with path characters, a key of 65 characters, a value of 300,000 characters, which counts as
    /// TooLarge and not Invalid, and a key "a" that stands in both lists.
    /// </summary>
    public static TheoryData<UpdateUserDataRequest, BackendFault> BadWrites() =>
        new()
        {
            { new(Keys(11)), BackendFault.Invalid },
            { new(Keys(6), [.. Keys(5).Keys]), BackendFault.Invalid },
            { new(new Dictionary<string, string> { ["../x"] = "" }), BackendFault.Invalid },
            { new(new Dictionary<string, string> { [new string('k', 65)] = "" }), BackendFault.Invalid },
            { new(new Dictionary<string, string> { ["big"] = new string('v', 300_000) }), BackendFault.TooLarge },
            { new(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, ["a"]), BackendFault.Invalid },
        };

    [Theory]
    [MemberData(nameof(BadWrites))]
    public void ABadWriteIsRefusedAndChangesNothing(UpdateUserDataRequest request, BackendFault fault)
    {
        Open("sqlite");
        LoginResult ada = Guest("ada");
        // The value that must survive. The last row of BadWrites names "a" again, so its refusal
        // has to leave this value alone as well as add no "b".
        service.UpdateUserData(ada.SessionTicket, new(new Dictionary<string, string> { ["a"] = "kept" }));

        Assert.Equal(
            fault,
            Assert.Throws<BackendException>(() => service.UpdateUserData(ada.SessionTicket, request)).Fault
        );
        // The key list shows that no part of the refused request was stored, and the value below
        // shows that nothing was overwritten.
        Assert.Equal(["a"], service.GetUserData(ada.SessionTicket, new()).Data.Keys);
        Assert.Equal("kept", service.GetUserData(ada.SessionTicket, new()).Data["a"].Value);
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void RequestsWithoutAGoodTicketAreRefused(string database)
    {
        Open(database);
        // No ticket, an empty one and one that was never issued must all give the same fault.
        foreach (string? ticket in new[] { null, "", "made-up-ticket-made-up-ticket" })
            Assert.Equal(
                BackendFault.NotSignedIn,
                Assert.Throws<BackendException>(() => service.GetUserData(ticket, new())).Fault
            );
        LoginResult ada = Guest("ada");
        // The ticket was issued at the clock's present time, so one day past SessionDays puts it
        // out of date without any waiting.
        clock.Advance(TimeSpan.FromDays(BackendLimits.SessionDays + 1));
        Assert.Throws<BackendException>(() => service.UpdateDisplayName(ada.SessionTicket, new("Ada")));
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void AccountsAreHashedAndWrongPasswordsLockTheNameForAWhile(string database)
    {
        Open(database);
        LoginResult made = service.LoginWithAccount(new("Ada", "correct horse", CreateAccount: true));
        // Names are compared without regard to case: "ada" collides with "Ada" here, and "ADA"
        // signs in to the same player below.
        Assert.Equal(
            BackendFault.Taken,
            Assert.Throws<BackendException>(() => service.LoginWithAccount(new("ada", "another one", true))).Fault
        );
        Assert.Equal(made.PlayerId, service.LoginWithAccount(new("ADA", "correct horse", false)).PlayerId);

        // Each of the first FailuresBeforeLock wrong guesses still answers NotSignedIn. The lock
        // shows only on the attempt after them, and there it turns away even the right password.
        for (int i = 0; i < BackendLimits.FailuresBeforeLock; i++)
            Assert.Equal(BackendFault.NotSignedIn, Refusal(new("Ada", "wrong guess", false)));
        Assert.Equal(BackendFault.Locked, Refusal(new("Ada", "correct horse", false)));

        // One second beyond the first lock, so the test does not depend on whether the end of the
        // lock is inclusive.
        clock.Advance(TimeSpan.FromSeconds(BackendLimits.FirstLockSeconds + 1));
        Assert.Equal(made.PlayerId, service.LoginWithAccount(new("Ada", "correct horse", false)).PlayerId);
        // The token comes from the login that made the account, so it must outlast the failures,
        // the lock and a later login.
        Assert.Equal(made.PlayerId, service.LoginWithToken(new(made.RememberToken!)).PlayerId);

        // Reads the column straight from the database, because what is stored can't be judged from
        // the service's answers. The query needs no filter: the database is new and just one
        // account was made in it.
        string stored = service.Database.Transact(
            (connection, transaction) =>
                Dapper.SqlMapper.ExecuteScalar<string>(
                    connection,
                    "SELECT password_hash FROM players",
                    transaction: transaction
                )
        )!;
        Assert.DoesNotContain("correct horse", stored);
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void ProfilesCarryNameAvatarAndStatistics(string database)
    {
        Open(database);
        LoginResult ada = Guest("ada");
        // The profile must come back as "Ada <b>": outer spaces are cut off, while the angle
        // brackets stay as typed.
        service.UpdateDisplayName(ada.SessionTicket, new("  Ada <b>  "));
        service.UpdateAvatarUrl(ada.SessionTicket, new("12"));
        service.UpdateStatistics(ada.SessionTicket, new([new("Level", 4), new("WinCount", 120)]));

        // Read with bob's ticket, so this also shows that a profile is open to another player,
        // unlike private user data.
        PlayerProfile profile = service.GetProfile(Guest("bob").SessionTicket, new(ada.PlayerId));
        Assert.Equal(("Ada <b>", "12", 120), (profile.DisplayName, profile.AvatarUrl, profile.Statistics["WinCount"]));
        Assert.Throws<BackendException>(() => service.UpdateAvatarUrl(ada.SessionTicket, new("javascript:alert(1)")));
        // 26 characters must be refused as a display name.
        Assert.Throws<BackendException>(() => service.UpdateDisplayName(ada.SessionTicket, new(new string('n', 26))));
    }

    /// <summary>
    /// Each call makes another empty database and replaces the service, so players and tickets from
    /// an earlier call are unknown to the new one. The clock stays the same.
    /// </summary>
    private BackendService Open(string database) => service = new BackendService(Databases(database, folder), clock);

    /// <summary>A new, empty database of the kind.</summary>
    internal static BackendDatabase Databases(string kind, string folder)
    {
        // Any kind other than "postgres" ends up here. The random file name keeps several
        // databases in one folder apart.
        if (kind != "postgres")
            return BackendDatabase.Sqlite(Path.Combine(folder, $"backend-{Guid.NewGuid():N}.db"));
        // Created once, outside the lambda: inside it, each connection would get a new, empty
        // database of its own.
        string connection = PostgresCluster.NewDatabase();
        return BackendDatabase.Postgres(() => new Npgsql.NpgsqlConnection(connection));
    }

    /// <summary>
    /// The installation and the secret both derive from the name, so the same name gives the same
    /// credentials again and different names give different ones.
    /// </summary>
    private LoginResult Guest(string name) =>
        service.LoginAsGuest(new GuestLogin($"installation-of-{name}", $"secret-of-{name}-0123456789", true));

    /// <summary>
    /// Fails the test if the login succeeds, as Assert.Throws then has nothing to return.
    /// </summary>
    private BackendFault Refusal(AccountLogin login) =>
        Assert.Throws<BackendException>(() => service.LoginWithAccount(login)).Fault;

    /// <summary>
    /// Keys(2) gives key0 and key1, each with the text "value"; a smaller set is always contained
    /// in a larger one.
    /// </summary>
    private static Dictionary<string, string> Keys(int count) =>
        Enumerable.Range(0, count).ToDictionary(i => $"key{i}", i => "value");

    /// <summary>A clock that moves only when told to.</summary>
    private sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// A fixed start, so results don't depend on the day the tests run.
        /// </summary>
        private DateTimeOffset now = new(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan span) => now += span;
    }
}
