/*
 * Checks that records written through LoadManager survive restarts, moves, damage, failed writes
 * and password changes. Most tests write a record, start the game anew on the same data and read
 * it back, since within one run a read can be answered without the file. FileOf leads to the file
 * behind a logical path, so tests can spoil it or block its writing. The last tests pin the file
 * names themselves, on which finding existing files depends.
 */
using Newtonsoft.Json.Linq;

namespace Kettlebrawl.Tests;

public sealed class RecordStoreTests : GameTest
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the new run's record and not a stale
    /// object.
    /// </summary>
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private static string RecordFile => FileOf(PlayerGlobalSettings.DefaultPath);

    [Fact]
    public void ThePlayerSurvivesARestartAndAMoveOfTheFolder()
    {
        Assert.Equal((100, 0), (Record.points, Record.Energy));
        var due = new DateTime(2027, 5, 6, 7, 8, 9, DateTimeKind.Local);
        Record.points = 1234;
        Record.playerName = "Zoë";
        Record.ListEventMapTime[3] = due;
        Record.arcadeLevel = new(2, 4);
        Record.roomID = "not saved";
        // Quitting has to put the changes on disk, because the folder is moved right after and the
        // next run sees nothing else.
        Runtime.Quit();
        string moved = Path.Combine(Game.DataFolder, "elsewhere");
        Directory.CreateDirectory(moved);
        Directory.Move(Path.Combine(Game.DataFolder, "player"), Path.Combine(moved, "player"));

        using var other = new GameDriver(moved);

        Assert.Equal(
            (1234, "Zoë", 24, null),
            (Record.points, Record.playerName, Record.arcadeLevel.GetTotalCount(), Record.roomID)
        );
        // The untouched time must come back as exactly MaxValue, where a time zone shift would run
        // out of range.
        Assert.Equal((due, DateTime.MaxValue), (Record.ListEventMapTime[3], Record.lastPassCoinTime));
        JObject stored = JObject.Parse(LoadManager.LoadString(PlayerGlobalSettings.DefaultPath));
        // Adding or dropping a stored field changes this count, so it must be updated together
        // with the record.
        Assert.Equal(72, stored.Count);
        Assert.Equal(stored["gameMode"], stored["GameMode"]);
    }

    [Fact]
    public void AnOlderOrOddRecordIsCompleted()
    {
        LoadManager.WriteString(
            PlayerGlobalSettings.DefaultPath,
            """{"energy":9,"selectedType":99,"ListMaps":null,"gone":1}"""
        );

        Record.Load();

        // Missing points become 500, the energy of 9 comes down to 5, and type 99 falls back to
        // TinyKnight. The null list turns into an empty one, and the unknown key does no harm.
        Assert.Equal((500, 5, HeroType.TinyKnight), (Record.points, Record.Energy, Record.selectedType));
        Assert.Empty(Record.ListMaps);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("another record")]
    [InlineData("bad JSON")]
    public void ADamagedRecordIsSetAsideAndCostsNoOther(string damage)
    {
        LoadManager.WriteString("/other", "{}", backgroundThread: false);
        // The JSON breaks off on purpose. In the "bad JSON" case the file itself is intact and
        // just its text cannot be parsed. Writing on this thread puts the file on disk before it
        // is read below.
        LoadManager.WriteString(PlayerGlobalSettings.DefaultPath, """{"points":"many""", backgroundThread: false);
        byte[] sound = File.ReadAllBytes(RecordFile);
        // "another record" is a perfectly good file under the wrong name, so it can be told apart
        // only by checking which record it belongs to.
        byte[] damaged = damage switch
        {
            "truncated" => sound[..^5],
            "empty" => [],
            "foreign" => [.. "a shopping list that is long enough to hold a header"u8],
            "another record" => File.ReadAllBytes(FileOf("/other")),
            _ => sound,
        };
        File.WriteAllBytes(RecordFile, damaged);
        Runtime.Stop();
        Game.ExpectErrors = true;

        Game.Launch().UntilScene("Tutorial");

        Assert.Contains("set aside", Assert.Single(Game.TakeErrors()).Message);
        // The spoilt bytes must be kept unchanged in the damaged folder, not deleted.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(DataFolder.Damaged))));
        Assert.Equal("{}", LoadManager.LoadString(null, "/other"));
    }

    [Fact]
    public void AWriteThatDiesLeavesTheOldRecordAndIsLogged()
    {
        LoadManager.WriteString("/note", "old", backgroundThread: false);
        // A folder occupying the temporary name makes the write fail before the real file is
        // touched.
        Directory.CreateDirectory(FileOf("/note") + ".tmp");
        Game.ExpectErrors = true;

        LoadManager.WriteString("/note", "new", backgroundThread: false);

        Assert.Single(Game.TakeErrors());
        // This run still sees the new text although it did not reach the disk; the relaunch below
        // falls back to the old file.
        Assert.Equal("new", LoadManager.LoadString("/note"));
        Game.Launch();
        Assert.Equal("old", LoadManager.LoadString("/note"));
    }

    [Fact]
    public void ChangesTakeEffectInTheOrderOfTheirCalls()
    {
        for (int i = 0; i < 200; i++)
        {
            LoadManager.WriteString("/count", $"{i}");
            LoadManager.WriteString("/doomed", $"{i}");
            Assert.Equal($"{i}", LoadManager.LoadString("/count"));
        }
        // Removal comes after 200 queued writes. If a late write overtook it, the record would be
        // back after the launch.
        LoadManager.RemoveCache(null, "/doomed");

        Game.Launch();

        Assert.Equal("199", LoadManager.LoadString("/count"));
        Assert.False(LoadManager.KeyExists("/doomed"));
    }

    [Fact]
    public void RecordsUnderEveryEarlierPasswordStayReadable()
    {
        string[] accounts = ["first", "second", "third"];
        // Each record is written before the password changes, so "first" lies under the starting
        // password, "second" under the one set by "first", and "third" under the one set by
        // "second". The final password fits none of them.
        foreach (string account in accounts)
        {
            LoadManager.WriteString("/" + account, account);
            LoadManager.ResetPass(account);
        }

        Game.Launch();

        Assert.Equal(accounts, accounts.Select(account => LoadManager.LoadString("/" + account)));
    }

    [Fact]
    public void ARecordMovesFromItsEarlierName()
    {
        LoadManager.Save("text", "Before", "/f/");

        Assert.Equal("text", LoadManager.LoadString("After", "/f/", "Before", deleteAfterLoading: true));

        Assert.Equal((false, true), (LoadManager.KeyExists("/f/Before"), LoadManager.KeyExists("/f/After")));
    }

    [Fact]
    public void FileNamesAreThePublishedHashes()
    {
        // This is the MD5 of "abc". A change to either scheme would leave existing files
        // unfindable.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72.kb", LoadManager.HashName("abc"));
        Assert.Equal("852579327.kb", LoadManager.HashName("abc", old: true));
        // Characters outside ASCII are hashed as "?", so paths that differ only in such characters
        // share one file.
        Assert.Equal(LoadManager.HashName("caf?"), LoadManager.HashName("café"));
    }

    /// <summary>
    /// The refused keys would leave the folder, are absolute, or lack a hash. The one with a
    /// trailing newline would slip past a pattern that ends in "$".
    /// </summary>
    [Theory]
    [InlineData("900150983cd24fb0d6963f7d28e17f72.kb", true)]
    [InlineData("852579327.kb", true)]
    [InlineData("../852579327.kb", false)]
    [InlineData("/tmp/852579327.kb", false)]
    [InlineData("852579327.kb\n", false)]
    [InlineData("notes.kb", false)]
    public void OnlyRealNamesComeInFromTheCloud(string key, bool accepted) =>
        Assert.Equal(accepted, LoadManager.WriteCache(key, "{}"));

    private static string FileOf(string logicalPath) =>
        Path.Combine(DataFolder.Player, LoadManager.HashName(logicalPath));
}
