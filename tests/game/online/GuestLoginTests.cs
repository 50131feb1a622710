/*
 * Checks how the game starts with a guest, with an account made from the menu, and with a server
 * that can't be reached. Most tests first write the record and preferences that a returning player
 * would have, then launch and wait for the menu. The records are saved in the foreground and kept
 * from the cloud, so they are on disk when the launch reads them. The credential test skips the
 * game's screens and talks to a backend service directly.
 */
using Kettlebrawl.Backend;

namespace Kettlebrawl.Tests;

public sealed class GuestLoginTests : GameTest
{
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void AGuestIsLoggedInToTheBackendInsideTheGameAndKeepsItsAccount()
    {
        Record.playerName = "Ada";
        // The stored login type makes this a returning guest, and the finished onboarding on the
        // next line lets the launch go to the menu instead of the tutorial.
        Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, PlayFabPlayer.LOGIN_TYPE_GUEST);
        (Record.customMenu, Record.tutorialsFinished) = (Onboarding.MenuLearned, Onboarding.TutorialPlayed);
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);

        Game.Launch().UntilScene("Menu");
        Game.Until(() => PlayFabLogin.instance!.isLoggedIn);
        string first = Record.playerID!;

        Assert.True(BackendClient.Current.IsLoggedIn);
        Assert.Equal("Ada", Record.playerName);
        // The guest's backend keeps its database inside the game's own data folder, so no server
        // has to be started for this test.
        Assert.True(File.Exists(Path.Combine(Game.DataFolder, BackendClient.LocalDatabase)));
        DateTime? time = null;
        new global::Server.Time.TimeManager().ServerTime(answer => time = answer);
        Game.Until(() => time is not null);

        // A second launch over the same data folder must find the same player ID, which shows that
        // the guest's account outlives the session.
        Game.Launch().UntilScene("Menu");
        Game.Until(() => PlayFabLogin.instance!.isLoggedIn);
        Assert.Equal(first, Record.playerID);
    }

    [Fact]
    public void TheMenusSignInMakesAnAccountInsideTheGameAndCopiesTheRecordsToIt()
    {
        Game.LaunchSeasoned();
        Game.MakeAnAccountFromTheMenu("ada", "correct horse");
        Game.Seconds(1f);

        Assert.Equal("ada", Record.playerName);
        Assert.Equal(PlayFabPlayer.LOGIN_TYPE_GOOGLE, Preferences.Encrypted.GetInt(LoginUI.LoginTypePreference));
        UserData cloud = Game.CloudRecord();
        // The cloud may hold keys besides the records, so the check asks only that no local record
        // is missing there.
        Assert.Superset(LoadManager.RecordFiles().ToHashSet(), cloud.Data.Keys.ToHashSet());
    }

    [Fact]
    public void TheGuestsCredentialIsARandomSecretAndTheIdAloneOpensNothing()
    {
        // Two calls must give equal values, so the credential is kept rather than drawn anew each
        // time. The login below then ties the ID to that secret in a fresh database.
        GuestLogin mine = GuestCredential.Get();
        Assert.Equal(mine, GuestCredential.Get());
        var service = new BackendService(BackendDatabase.Sqlite(Path.Combine(Game.DataFolder, "other.db")));
        service.LoginAsGuest(mine);

        // Keeps the guest's ID and changes only the secret, so the refusal can come from nothing
        // else.
        var thief = mine with { Secret = new string('x', 43) };
        BackendException refusal = Assert.Throws<BackendException>(() => service.LoginAsGuest(thief));
        Assert.Equal(BackendFault.NotSignedIn, refusal.Fault);
    }

    [Fact]
    public void AStoredAccountWithTheServerDownStartsTheGameAndSaysWhy()
    {
        (Record.customMenu, Record.tutorialsFinished, Record.LoggedIn) = (
            Onboarding.MenuLearned,
            Onboarding.TutorialPlayed,
            true
        );
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, PlayFabPlayer.LOGIN_TYPE_GOOGLE);
        Preferences.Encrypted.SetString("AccountName", "ada");
        Preferences.Encrypted.SetString("AccountToken", "a-token-that-nobody-can-check-now");
        Game.Launch();
        // Put in place after Launch and before the wait that runs the game on, so that the stored
        // account's sign-in meets a server that doesn't answer.
        BackendClient.Current = BackendClient.OverHttp(new Uri("http://127.0.0.1:9"));

        Game.UntilText(SceneSelector.SignInFailedNotice.ToUpperInvariant());
        Game.UntilScene("Menu");
        Assert.False(BackendClient.Current.IsLoggedIn);
        // The failed start leaves the stored account in place: the backend has no session, yet the
        // player still counts as signed in.
        Assert.True(AccountSignIn.IsSignedIn);
    }

    [Fact]
    public void WithTheServerDownTheGameStillReachesTheMenu()
    {
        (Record.customMenu, Record.tutorialsFinished) = (Onboarding.MenuLearned, Onboarding.TutorialPlayed);
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        Game.Launch();
        BackendClient.Current = BackendClient.OverHttp(new Uri("http://127.0.0.1:9"));

        Game.UntilScene("Menu");
        // Null means no answer yet, which lets the wait below tell a pending check from one that
        // answered false.
        bool? answered = null;
        UtilitySC.CheckNetwork(reachable => answered = reachable);
        Game.Until(() => answered is not null);

        Assert.False(answered);
        Assert.False(UtilitySC.NetworkIsOK());
        Assert.False(BackendClient.Current.IsLoggedIn);
    }
}
