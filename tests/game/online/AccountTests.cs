using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

/// <summary>Signs in to accounts on a real server, from as many data folders as a test needs.</summary>
public sealed class AccountTests : IDisposable
{
    private const string Name = "ada";
    private const string Password = "correct horse";

    private readonly string root = Directory.CreateTempSubdirectory("kettlebrawl-accounts-").FullName;
    private readonly BackendHostFixture server;
    private GameDriver? game;

    public AccountTests() => server = new BackendHostFixture("sqlite", root);

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    private GameDriver Game => game!;

    public void Dispose()
    {
        game?.Dispose();
        server.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AnotherComputerSigningInGetsTheSameCoinsHeroesAndUpgrades()
    {
        Open("first").Season();
        Game.Launch().UntilScene("Menu");
        LoginUI login = StageAccountScreen();
        login.LoginGoogle();
        SubmitAccount("NEW ACCOUNT");
        Game.Until(() => PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE);

        Record.points = 4321;
        Record.SaveToDefaultPath();
        CharacterObject panda = HeroTypeHelper.LoadHero(HeroType.RoninPanda);
        panda.isUnlocked = true;
        LoadManager.SaveCharacterData(panda);
        UpgradesData.Instance.UnlockWeapon(WeaponType.FlareGun);
        Game.Seconds(12f);
        Game.Dispose();

        Open("second").Launch().UntilScene("Tutorial");
        Assert.NotEqual(4321, Record.points);
        login = StageAccountScreen();
        login.LoginGoogle();
        SubmitAccount("SIGN IN");
        Game.Click("RESTORE DATA");
        Game.Click("YES");
        Game.Until(() => PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE);

        Assert.Equal(4321, Record.points);
        Assert.True(HeroTypeHelper.LoadHero(HeroType.RoninPanda).isUnlocked);
        Assert.True(UpgradesData.Instance.CheckUnlockWeapon(WeaponType.FlareGun));
        Assert.False(Directory.Exists(Path.Combine(root, "second", "damaged")));
    }

    private GameDriver Open(string folder)
    {
        game = new GameDriver(Directory.CreateDirectory(Path.Combine(root, folder)).FullName);
        return game;
    }

    /// <summary>A menu screen with the login panel, talking to the server.</summary>
    private LoginUI StageAccountScreen()
    {
        BackendClient.Current = BackendClient.OverHttp(server.Address);
        LoginUI? login = null;
        Game.Stage(scene => login = LoginUI.Build(scene.AddCanvas("Menu")), "MenuAccount");
        return login!;
    }

    private void SubmitAccount(string button)
    {
        AccountPanel panel = Scenes.Find<AccountPanel>()!;
        Game.Until(() => panel.dialog.Active);
        panel.nameBox.Text = Name;
        panel.passwordBox.Text = Password;
        Game.Click(button);
    }
}
