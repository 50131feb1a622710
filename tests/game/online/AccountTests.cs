/*
 * Runs the account sign-in end to end against a real server and checks that progress moves between
 * computers intact. Each "computer" is a data folder under one temporary root, opened by Open as
 * its own game. The usual path is PlayOnTheFirstComputer, which fills the cloud copy, then a
 * second folder that signs in through SignIn and is compared by AssertProgressArrived. The tests
 * share the current game, the server and the game's static record, so one game must be disposed
 * before the next folder is opened.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

/// <summary>Signs in to accounts on a real server, from as many data folders as a test needs.</summary>
public sealed class AccountTests : IDisposable
{
    private const string Name = "ada";
    private const string Password = "correct horse";

    /// <summary>
    /// The test framework makes a new instance for each test, so each test has its own root. It
    /// holds the server's data as well as the games' folders.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("kettlebrawl-accounts-").FullName;
    private readonly BackendHostFixture server;
    private GameDriver? game;

    public AccountTests() => server = new BackendHostFixture("sqlite", root);

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private GameDriver Game => game!;

    public void Dispose()
    {
        // The order matters: the game and the server stop first, and then the pooled SQLite
        // connections are dropped. A pooled connection keeps its database file open, which on some
        // systems makes the delete below fail.
        game?.Dispose();
        server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AnotherComputerSigningInGetsTheSameCoinsHeroesAndUpgrades()
    {
        PlayOnTheFirstComputer();

        Open("second").Launch().UntilScene("Tutorial");
        // Guards the test against passing by chance: the second folder must not already hold the
        // coin count that the restore is expected to bring.
        Assert.NotEqual(Coins, Record.points);
        SignIn("SIGN IN", restore: true);

        AssertProgressArrived();
        Assert.False(Directory.Exists(Path.Combine(root, "second", "damaged")));
    }

    /// <summary>
    /// Takes the other road out of the conflict between local and cloud data. The steps are written
    /// out here because SignIn can only choose to restore.
    /// </summary>
    [Fact]
    public void SavingNewDataReplacesTheWholeCloudCopy()
    {
        PlayOnTheFirstComputer(extra: "/only-on-the-first");

        Open("second").Launch().UntilScene("Tutorial");
        LoginUI login = StageAccountScreen(server.Address);
        login.LoginGoogle();
        Game.Until(() => login.account!.dialog.Active);
        (login.account!.nameBox.Text, login.account.passwordBox.Text) = (Name, Password);
        Game.Click("SIGN IN");
        Game.Click("SAVE NEW DATA");
        Game.Click("YES");
        Game.Until(() => SignedIn);
        Game.Seconds(1f);

        UserData cloud = Game.CloudRecord();
        // The first computer's extra record exists nowhere in the second folder, so finding its
        // hashed name in the cloud would mean the copy was merged rather than replaced. The next
        // check then demands that the record names on both sides match exactly.
        Assert.DoesNotContain(LoadManager.HashName("/only-on-the-first"), cloud.Data.Keys);
        Assert.Equal(LoadManager.RecordFiles().Order(), cloud.Data.Keys.Where(LoadManager.IsRecordFileName).Order());
        Assert.NotEqual(Coins, Record.points);
    }

    [Fact]
    public void ARestoreStoppedAtAnyFrameLeavesEveryRecordReadableAndCanBeDoneAgain()
    {
        PlayOnTheFirstComputer();
        // Each stop gets a folder of its own, so a half-finished restore can't help the next
        // round. Zero frames stops right after the YES click, and the later counts cut in deeper.
        foreach (int frames in new[] { 0, 1, 2, 3, 5, 8, 13, 21 })
        {
            Open($"stopped-after-{frames}").Launch().UntilScene("Tutorial");
            SignIn("SIGN IN", restore: true, stopAfterFrames: frames);
            // Launches again over the same folder, as a player would after the game was closed in
            // mid-restore, before the records are read back.
            Game.Launch().Seconds(3f);

            Assert.False(Directory.Exists(Path.Combine(Game.DataFolder, "damaged")), $"after {frames} frames");
            Assert.All(LoadManager.RecordFiles(), file => Assert.NotNull(FileStore.LoadBytes(file)));
            SignIn("SIGN IN", restore: true);
            AssertProgressArrived();
            Game.Dispose();
            game = null;
        }
    }

    [Fact]
    public void AServerKilledDuringSavesKeepsWhatItConfirmedAndTakesTheRestLater()
    {
        string database = Path.Combine(root, "killed.db");
        // Uses a database apart from the fixture's, so that it can be opened directly once the
        // process is dead. The using ends the process before Dispose deletes the root.
        using var killed = new ServerProcess(database);
        Open("saver").Season();
        Game.Launch().UntilScene("Menu");
        SignIn("NEW ACCOUNT", restore: false, at: killed.Address);

        Game.ExpectErrors = true;
        foreach (float seconds in new[] { 0.2f, 2.9f, 3.05f, 3.3f, 5.5f, 8.1f })
        {
            // Gives each round its own value, so the saves differ: 0.2 seconds gives 1020 points.
            // The waits move the kill to different moments after the save.
            Record.points = 1000 + (int)(seconds * 100);
            Record.SaveToDefaultPath();
            Game.Seconds(seconds);
            killed.Kill();
            Game.Seconds(2f);
            killed.Start();
        }
        Record.points = 9999;
        Record.SaveToDefaultPath();
        // Leaves the restarted server time to receive the last save, since the kill below is
        // final.
        Game.Seconds(12f);
        Game.TakeErrors();
        killed.Kill();

        // Reads the database through a service inside the test, with no server running, so only
        // what reached the disk counts.
        var service = new BackendService(BackendDatabase.Sqlite(database));
        LoginResult login = service.LoginWithAccount(new AccountLogin(Name, Password, false));
        UserData cloud = service.GetUserData(login.SessionTicket, new GetUserDataRequest());
        Assert.Contains("\"points\":9999", cloud.Data[LoadManager.HashName(PlayerGlobalSettings.DefaultPath)].Value);
        // Parse throws on broken JSON, so a value cut short by a kill fails the test here.
        Assert.All(cloud.Data.Where(entry => LoadManager.IsRecordFileName(entry.Key)), entry =>
            Newtonsoft.Json.Linq.JToken.Parse(entry.Value.Value)
        );
    }

    private const int Coins = 4321;

    /// <summary>Makes the account on the first computer, with progress of every kind, and lets it reach the cloud.</summary>
    private void PlayOnTheFirstComputer(string? extra = null)
    {
        Open("first").Season();
        Game.Launch().UntilScene("Menu");
        SignIn("NEW ACCOUNT", restore: false);
        if (extra is not null)
            LoadManager.WriteString(extra, "{}");
        Record.points = Coins;
        Record.SaveToDefaultPath();
        CharacterObject panda = HeroTypeHelper.LoadHero(HeroType.RoninPanda);
        panda.isUnlocked = true;
        LoadManager.SaveCharacterData(panda);
        UpgradesData.Instance.UnlockWeapon(WeaponType.FlareGun);
        // The upload runs while the game's time passes, so disposing of the game straight after
        // the saves could leave the cloud without them.
        Game.Seconds(12f);
        Game.Dispose();
        game = null;
    }

    /// <summary>
    /// Checks one value from each kind of record that PlayOnTheFirstComputer changes: the global
    /// settings, a hero and the upgrades.
    /// </summary>
    private void AssertProgressArrived()
    {
        Assert.Equal(Coins, Record.points);
        Assert.True(HeroTypeHelper.LoadHero(HeroType.RoninPanda).isUnlocked);
        Assert.True(UpgradesData.Instance.CheckUnlockWeapon(WeaponType.FlareGun));
    }

    /// <summary>Signs in from a menu screen, typing the account only when it is asked for.</summary>
    private void SignIn(string button, bool restore, int? stopAfterFrames = null, Uri? at = null)
    {
        LoginUI login = StageAccountScreen(at ?? server.Address);
        login.LoginGoogle();
        AccountPanel panel = login.account!;
        // Waits for whichever comes first: the account dialog, the choice between local and cloud
        // data, or a sign-in that needs neither. The steps below act only on what is showing.
        Game.Until(() => panel.dialog.Active || login.OptionBoxUI!.Active || SignedIn);
        if (panel.dialog.Active)
        {
            panel.nameBox.Text = Name;
            panel.passwordBox.Text = Password;
            Game.Click(button);
            Game.Until(() => login.OptionBoxUI!.Active || SignedIn);
        }
        if (restore && login.OptionBoxUI!.Active)
        {
            Game.Click("RESTORE DATA");
            Game.Click("YES");
        }
        // With a frame count the method returns without waiting for the sign-in, which may then be
        // unfinished. The pattern tests for null only, so 0 counts as a stop too.
        if (stopAfterFrames is { } frames)
            Game.Frames(frames);
        else
            Game.Until(() => SignedIn);
    }

    private static bool SignedIn => PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE;

    /// <summary>
    /// Overwrites the current game without disposing of it, so callers dispose of the earlier one
    /// first. A folder that already exists is reused with its contents.
    /// </summary>
    private GameDriver Open(string folder)
    {
        game = new GameDriver(Directory.CreateDirectory(Path.Combine(root, folder)).FullName);
        return game;
    }

    /// <summary>A menu screen with the login panel, talking to the server.</summary>
    private LoginUI StageAccountScreen(Uri address)
    {
        BackendClient.Current = BackendClient.OverHttp(address);
        LoginUI? login = null;
        Game.Stage(scene => login = LoginUI.Build(scene.AddCanvas("Menu")), "MenuAccount");
        return login!;
    }
}
