/*
 * Tests the login panel, the consent screen and the profile code behind them with a backend that
 * records requests instead of a real server. Stage builds the panel and installs that backend, and
 * a test then presses buttons or calls the static PlayFabPlayer methods and lets frames pass so
 * that queued requests go out. The results are read from the record, the panel's texts and the
 * ordered list of requests. A request named in the backend's Refused list fails, which is how the
 * error paths are reached.
 */
using Kettlebrawl.Backend;
using Newtonsoft.Json.Linq;

namespace Kettlebrawl.Tests;

public sealed class LoginFlowTests : GameTest
{
    /// <summary>
    /// Fresh for each test. It keeps the names of the requests in order, so a test can prove that
    /// something was not sent as well as that it was.
    /// </summary>
    private readonly RecordingBackend backend = new();

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    [Fact]
    public void TheGuestChoiceShowsItsStepsAndStoresTheGuestType()
    {
        // Starts from the other login type, so the 0 read at the end can only have been written by
        // the guest choice.
        Preferences.Encrypted.SetInt(LoginUI.LoginTypePreference, PlayFabPlayer.LOGIN_TYPE_GOOGLE);
        LoginUI login = Stage();
        int completed = 0;
        login.onSelectScene = () => completed++;

        login.PlayAsGuest();
        // The waits add up to 0.35, 0.65 and 0.95 seconds, each chosen to land inside one step:
        // 30%, then 70%, then the completed callback.
        Game.Seconds(0.35f);
        Assert.Equal("30%", login.progressText!.Text);
        Game.Seconds(0.3f);
        Assert.Equal(("70%", LoginUI.Connecting), (login.progressText.Text, login.messageText!.Text));
        Game.Seconds(0.3f);

        Assert.Equal(1, completed);
        Assert.Equal(0, Preferences.Encrypted.GetInt(LoginUI.LoginTypePreference));
        login.ShowProgress(1f);
        Assert.Equal(("100%", LoginUI.Connected), (login.progressText.Text, login.messageText.Text));
    }

    [Fact]
    public void WithoutNetworkASignInSaysSoAndChangesNothing()
    {
        backend.IsReachable = false;
        LoginUI login = Stage();
        int failed = 0;
        login.onSignInFailed = () => failed++;

        login.LoginGoogle();
        Game.Seconds(0.5f);

        // An unreachable network is noticed before the account dialog opens: the failure callback
        // runs once, the login type stays at -1 and the backend receives no request.
        Assert.True(login.NointernetUI!.Active);
        Assert.Equal((1, -1, false), (failed, PlayFabPlayer.LoginType, login.account!.dialog.Active));
        Assert.Empty(backend.Requests);
    }

    [Fact]
    public void AFailedReadOfTheAccountIsReportedAndSendsNothingToItsCloudCopy()
    {
        LoginUI login = Stage();
        // The account login itself succeeds and only the read that follows it fails, which leaves
        // a session open without known cloud data.
        backend.Refused.Add("GetUserData");
        int failed = 0;
        login.onSignInFailed = () => failed++;

        login.LoginGoogle();
        Game.Until(() => login.account!.dialog.Active);
        (login.account!.nameBox.Text, login.account.passwordBox.Text) = ("ada", "correct horse");
        Game.Click("SIGN IN");
        Game.Seconds(1f);
        Assert.True(Game.Shows(LoginUI.FailedNotice.ToUpperInvariant()));
        // Saves and then waits long enough for an upload to start. The request list below would
        // show it, and such an upload could overwrite cloud data the game had failed to read.
        Record.SaveToDefaultPath();
        Game.Seconds(10f);

        Assert.Equal(1, failed);
        Assert.True(PlayFabPlayer.LoginType <= PlayFabPlayer.LOGIN_TYPE_GUEST);
        // The account's session is gone, and the player goes on as the guest.
        Assert.Equal(["LoginWithAccount", "GetUserData", "LoginAsGuest"], backend.Requests);
    }

    [Fact]
    public void TheFriendRecordHasExactlySixKeysAndItsFailureSendsNoStatistics()
    {
        Stage();
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GUEST;
        Record.listHeroPoints["TinyKnight"] = 5;
        Record.playerID = "ABC";
        // Statistics follow only once the friend record is stored. With the update refused the
        // list stops at one request, and after the refusal is cleared a second save sends both.
        backend.Refused.Add("UpdateUserData");

        Record.SaveFriendData();
        Game.Frames(3);

        JObject stored = JObject.Parse(PlayFabPlayer.FriendJson(Record.friendData!));
        // Compares the names in order, so adding, dropping or moving a key in the friend record
        // fails here.
        Assert.Equal(
            ["playerID", "playerName", "level", "totalCupPoint", "avatarURL", "avatarIndex"],
            stored.Properties().Select(p => p.Name)
        );
        Assert.Equal(0, (int)stored["avatarIndex"]!);
        Assert.Equal(["UpdateUserData"], backend.Requests);

        backend.Refused.Clear();
        Record.SaveFriendData();
        Game.Frames(3);
        Assert.Equal(["UpdateUserData", "UpdateUserData", "UpdateStatistics"], backend.Requests);
    }

    [Fact]
    public void AGuestKeepsItsNameAndTheSameNameAgainSendsNothing()
    {
        Stage();
        PlayFabPlayer.LoginType = PlayFabPlayer.LOGIN_TYPE_GUEST;
        Record.playerName = "Ada";
        // Any value will do, since saving the profile must reset it to null while the name stays.
        Record.shareCodeURL = "https://example.org/nothing";
        PlayFabPlayer.SavePlayerProfile(null, new LoginResult("ID1", "t", "e", false));
        Assert.Equal(("Ada", true, (string?)null), (Record.playerName, Record.LoggedIn, Record.shareCodeURL));

        // With no name and no login result, the profile code must still come up with a name.
        Record.playerName = null;
        PlayFabPlayer.SavePlayerProfile(null, null);
        Assert.False(string.IsNullOrEmpty(Record.playerName));

        // Lets requests from the calls above go out before the list is cleared, or they would be
        // blamed on the rename.
        Game.Frames(3);
        backend.Requests.Clear();
        PlayFabPlayer.ChangePlayerName(Record.playerName!);
        Game.Frames(3);
        Assert.Empty(backend.Requests);
    }

    /// <summary>
    /// With no session and no avatar, a single digit from 0 to 9 is stored as the avatar and
    /// nothing is sent.
    /// </summary>
    [Fact]
    public void AnAvatarIsGivenEvenWhenNobodyIsSignedIn()
    {
        Stage();
        backend.IsLoggedIn = false;
        Record.avatarURL = "";
        PlayFabPlayer.UpdatePlayerAvatarUrl(false);
        Assert.Matches("^[0-9]$", Record.avatarURL);
        Assert.Empty(backend.Requests);
    }

    [Fact]
    public void TheSeasonEndsOnItsDateOrNinetyDaysOn()
    {
        LevelSettings settings = GlobalController.instance.gameSettings;
        // Collects the answers of three calls: an empty end date, a fixed date, and the same date
        // with server time switched on.
        List<DateTime> answers = [];
        (settings.seasonEndTime, settings.isUseSeasonServerTime) = ("", false);
        PlayFabPlayer.GetSeasonEndTime(answers.Add);
        (settings.seasonEndTime, settings.isUseSeasonServerTime) = ("2021-06-01 00:00", false);
        PlayFabPlayer.GetSeasonEndTime(answers.Add);
        settings.isUseSeasonServerTime = true;
        PlayFabPlayer.GetSeasonEndTime(answers.Add);

        // Only the first two calls have answered by now. The empty date gives ninety days from the
        // game's clock, and the fixed one is read as local time and converted to UTC.
        Assert.Equal(2, answers.Count);
        Assert.Equal(90, (answers[0] - Clock.UtcNow).TotalDays, 0.01);
        Assert.Equal(new DateTime(2021, 6, 1).ToUniversalTime(), answers[1]);
    }

    /// <summary>
    /// The first two answers differ in one figure, the 0 or 1 before 841.2, and only the 0 is
    /// accepted. The date is read as year, month, day, so 20-07-15 becomes 15 July 2020 in UTC. A
    /// rejected or empty answer gives null.
    /// </summary>
    [Theory]
    [InlineData("59045 20-07-15 10:20:30 50 0 0 841.2 UTC(NIST) *", true)]
    [InlineData("59045 20-07-15 10:20:30 50 0 1 841.2 UTC(NIST) *", false)]
    [InlineData("", false)]
    public void DaytimeAnswersCountOnlyWhenHealthy(string answer, bool healthy) =>
        Assert.Equal(
            healthy ? new DateTime(2020, 7, 15, 10, 20, 30, DateTimeKind.Utc) : null,
            PlayFabPlayer.ReadDaytime(answer)
        );

    [Fact]
    public void ConsentIsStoredEitherWayAndAcceptNeedsTheSwitch()
    {
        GDPR? consent = null;
        Game.Stage(scene => consent = GDPR.Build(scene.AddCanvas("Consent")), "Consent");
        Game.Frames(2);
        Assert.False(consent!.acceptBtn.Interactable);
        Game.Click("Agree");
        Assert.True(consent.acceptBtn.Interactable);
        Game.Click("ACCEPT");
        Game.Seconds(0.3f);
        Assert.True(Record.gdpr);

        // Builds the screen again after an accepted consent, so the stored value has to change
        // from true to false.
        Game.Stage(scene => consent = GDPR.Build(scene.AddCanvas("Consent")), "Consent");
        Game.Frames(2);
        Game.Click("DECLINE");
        Game.Seconds(0.3f);
        Assert.False(Record.gdpr);
    }

    [Fact]
    public void ANewPasswordReachesEveryRecordStepByStep()
    {
        Stage();
        foreach (string path in new[] { "/a", "/b", "/c" })
            LoadManager.WriteString(path, "{}", toCloud: false, backgroundThread: false);
        // Cleared beforehand so that the last check shows the password change marking the
        // onboarding as finished.
        Record.customMenu = 0;
        Record.SaveToDefaultPath(toCloud: false, backgroundThread: false);
        List<float> steps = [];
        bool? done = null;

        PlayFabPlayer.RedirectPass("a new password", steps.Add, ok => done = ok, toCloud: false);
        Game.Until(() => done is not null);

        int files = LoadManager.RecordFiles().Count;
        // Each file reports two steps, and the divisor is one larger than their number, so 1 is
        // kept for the very end. Four files would give 1/9 up to 8/9 and then 1.
        Assert.Equal([.. Enumerable.Range(1, 2 * files).Select(i => i / (2f * files + 1)), 1f], steps);
        Assert.All(LoadManager.RecordFiles(), file => Assert.NotNull(FileStore.LoadBytes(file)));
        Assert.Equal(
            (Onboarding.MenuLearned, Onboarding.TutorialPlayed),
            (Record.customMenu, Record.tutorialsFinished)
        );
    }

    [Fact]
    public void OnlyRecordNamesFromTheCloudBecomeFiles()
    {
        Stage();
        // Only this hashed name has the form of a record. The other two keys, a path that climbs
        // out of the folder and the friend record, must leave no file behind.
        string record = LoadManager.HashName("/kettlebrawl/S/C/TinyKnight");
        var cloud = new Dictionary<string, UserDataValue>
        {
            [record] = new("{\"level\":9}", DataPermission.Private, Clock.UtcNow),
            ["../../outside.kb"] = new("{}", DataPermission.Private, Clock.UtcNow),
            ["FriendData"] = new("{}", DataPermission.Public, Clock.UtcNow),
        };
        List<string> before = LoadManager.RecordFiles();
        bool? restored = null;

        PlayFabPlayer.instance!.Run(
            PlayFabPlayer.instance.WriteCacheAndStart(
                new LoginResult("ID", "t", "e", false),
                _ => { },
                ok => restored = ok,
                cloud
            )
        );
        Game.Until(() => restored is not null);

        // Distinct covers a record that was there before the restore. The comparison is ordered,
        // so it also relies on RecordFiles returning sorted names.
        Assert.Equal([.. before.Append(record).Distinct().Order()], LoadManager.RecordFiles());
        Assert.False(File.Exists(Path.Combine(Game.DataFolder, "outside.kb")));
    }

    [Fact]
    public void TheLoginScreenAsksForConsentAndMovesTheOnboardingOn()
    {
        Record.gdpr = false;
        LoginHandler? handler = null;
        Game.Stage(
            scene =>
            {
                Widget canvas = scene.AddCanvas("Login");
                handler = new LoginHandler { loginUI = LoginUI.Build(canvas), gdpr = GDPR.Build(canvas) };
                canvas.Node.Add(handler);
            },
            "Login"
        );
        Game.Frames(2);
        Assert.True(handler!.gdpr.Node.Active);

        // Calls the panel's completion directly, which stands for a finished login, so this part
        // tests only the onboarding values and the change of scene.
        handler.loginUI.onSelectScene!();
        Game.UntilScene("Menu");
        Assert.True(Record.customMenu >= 3);
        Assert.Equal(Onboarding.TutorialPlayed, Record.tutorialsFinished);
    }

    /// <summary>
    /// The backend is installed after the scene is staged and before the test acts, so the requests
    /// that the test causes end up in its list.
    /// </summary>
    private LoginUI Stage()
    {
        LoginUI? login = null;
        Game.Stage(scene => login = LoginUI.Build(scene.AddCanvas("Menu")), "MenuLogin");
        BackendClient.Current = backend;
        return login!;
    }
}
