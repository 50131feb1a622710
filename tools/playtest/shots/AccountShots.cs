/*
 * Drives the sign-in and consent screens and saves a picture at each stage. Album.SaveAll finds
 * the methods by their Shot attribute and gives each a new driver with its own data folder, so
 * none relies on another having run. Click waits for its button to come to rest, but Save does not
 * wait, so the pauses before it decide what the picture shows.
 */
namespace Kettlebrawl.Playtest;

/// <summary>The sign-in from the menu's settings, its progress and choice, and the consent panel.</summary>
internal static class AccountShots
{
    [Shot]
    public static void SignIn(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("Settings");
        game.Seconds(0.6f);
        game.Click("SETTINGS");
        game.Seconds(0.8f);
        LoginUI login = Scenes.Find<LoginUI>()!;
        login.LoginGoogle();
        game.Seconds(0.6f);
        album.Save("account");
        login.account!.nameBox.Text = "ada";
        login.account.passwordBox.Text = "short";
        game.Click("SIGN IN");
        game.Seconds(0.5f);
        album.Save("account-error");
        game.Click("Close");
        login.ShowProgress(0.5f);
        game.Seconds(0.5f);
        album.Save("account-progress");
        // The result is made by hand, so the choice appears without a completed sign-in.
        login.ShowOptionBox(new Kettlebrawl.Backend.LoginResult("1", "t", "e", false), PlayFabPlayer.LOGIN_TYPE_GOOGLE);
        game.Seconds(0.8f);
        album.Save("account-choice");
        game.Click("RESTORE DATA");
        game.Seconds(0.8f);
        album.Save("account-confirm");
    }

    [Shot]
    public static void MenuSignIn(GameDriver game, Album album)
    {
        game.LaunchSeasoned();
        game.Click("Settings");
        game.Seconds(0.6f);
        game.Click("SETTINGS");
        game.Seconds(0.8f);
        game.Click("SIGN IN");
        game.Seconds(0.8f);
        game.Type("ada");
        game.Click("TextEntry");
        game.Seconds(0.2f);
        album.Save("menu-account");
        AccountPanel panel = Scenes.Find<AccountPanel>()!;
        // Both boxes are set outright, so the new account does not depend on the typing above.
        panel.nameBox.Text = "ada";
        panel.passwordBox.Text = "correct horse";
        game.Click("NEW ACCOUNT");
        // The click does not wait for the sign-in to finish; the change of LoginType shows that it
        // has.
        game.Until(() => PlayFabPlayer.LoginType == PlayFabPlayer.LOGIN_TYPE_GOOGLE, 10f);
        game.Seconds(1f);
        album.Save("menu-signed-in");
    }

    /// <summary>What a new player sees first: the consent panel over the title screen.</summary>
    [Shot]
    public static void Consent(GameDriver game, Album album)
    {
        // Comes before Launch because that already plays a frame, and each frame ends with
        // AnswerConsent.
        game.AgreesToPrivacy = false;
        game.Launch().UntilText(GDPR.Title);
        game.Seconds(0.5f);
        album.Save("consent");
        game.Click("Agree");
        game.Seconds(0.3f);
        album.Save("consent-agreed");
    }
}
