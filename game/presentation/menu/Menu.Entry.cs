using System.Globalization;

namespace Corvanth.Menu;

// What the menu does each time the player arrives: tidy up after the battle, then the start-up checks.
public sealed partial class Menu
{
    /// <summary>Days that an installed version must have aged before an offered update is started.</summary>
    public static int DAYS_FOR_FLEXIBLE_UPDATE = 1;

    /// <summary>Games after which the leaderboard and the shop offer appear.</summary>
    private const int GamesForLeaderboard = 4;

    private const float SecondsBeforeChecks = 1f;
    private const float SecondsBeforeNamePrompt = 1f;
    private const double HoursBetweenUpdateChecks = 6;

    /// <summary>Menu entries after a rating between two shop offers.</summary>
    private const int EntriesPerOffer = 3;

    private const string UpdateCheckKey = "GameStartedTimeForUpdate";
    private const string NamePromptKey = "ChangedNameEX";
    private const string RatedKey = "DidRateGameEx";

    private static PreferenceFile Stored => Preferences.Encrypted;

    /// <summary>Unlocks the starter gun for a player who has none.</summary>
    public void SetUnlock()
    {
        if (Record.equippedGun is not (WeaponType.GrenadeLauncher or WeaponType.None))
            return;
        Record.equippedGun = WeaponType.GrenadeLauncher;
        UpgradesData.Instance.UnlockWeapon(WeaponType.GrenadeLauncher);
        UpgradesData.Instance.SaveToDefaultPath();
    }

    public void CheckRateToShowOffers()
    {
        if (Stored.GetInt(RatedKey, -1) < 0)
            return;
        if (++Record.showBannerCount < EntriesPerOffer)
            return;
        Record.showBannerCount = 0;
        BigShopSC.instance.IfExists()?.OpenShopToSoul();
    }

    public void FirstPlayCallback(DateTime date)
    {
        Record.firstPlayDateSaved = true;
        Record.firstPlay = date;
    }

    public void ShowChangeName()
    {
        if (Stored.GetInt(NamePromptKey) == 0)
            settingsMenu.IfExists()?.OpenSetNamePanel();
    }

    /// <summary>The application's build number, as the store knows it.</summary>
    public static int GetVersionCode() =>
        typeof(Menu).Assembly.GetName().Version is { Build: > 0 } version ? version.Build : 77;

    private IEnumerable<Wait> EnterMenu()
    {
        NotificationWrapper.CreateInstance();
        UnloadAndResetNetwork();
        foreach (Wait wait in SaveFirstPlayDate())
            yield return wait;
        yield return Wait.Seconds(SecondsBeforeChecks);
        FlyWonCups();
        SetUnlock();
        if (Record.totalGame >= GamesForLeaderboard)
        {
            CheckRateToShowOffers();
            leaderBoardBtn.IfExists()?.Active = true;
        }
        Run(DecideUpdateOrReview());
    }

    /// <summary>
    /// The cups of the last battle leave the hero and fly into the header's bar, which then counts them; the
    /// hero store would fly them only once the player opened it, and the header would read short until then.
    /// </summary>
    private void FlyWonCups()
    {
        int won = Record.cupPoint;
        if (won == 0 || PlayerProfileSC.instance.IfExists() is not { Node.ActiveInScene: true } header)
            return;
        if (won < 0)
        {
            CharacterInfoSC.CountWonCups(won);
            return;
        }
        Bar bar = header.playerLevelFill;
        IconFlight.Launch(
            IconFlight.SkyOf(bar),
            Icons.Cup,
            Screen.Size / 2f,
            bar,
            won,
            landed: _ => header.UpdateScore(),
            done: () => CharacterInfoSC.CountWonCups(won),
            size: 64f
        );
    }

    /// <summary>
    /// Takes the date from the backend's clock when it can. A player who is not signed in goes on at once, and
    /// the date is tried again at the next visit.
    /// </summary>
    private IEnumerable<Wait> SaveFirstPlayDate()
    {
        if (Record.firstPlayDateSaved)
        {
            yield return Wait.Frame;
            yield break;
        }
        if (UtilitySC.NetworkIsOK())
        {
            var backendClock = new Server.Time.TimeManager();
            if (backendClock.IsLoginIn())
                backendClock.ServerTime(FirstPlayCallback);
            yield return Wait.Frame;
            yield break;
        }
        FirstPlayCallback(Clock.UtcNow);
        yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>Forgets what the last battle left behind and leaves the realtime service.</summary>
    public void UnloadAndResetNetwork()
    {
        if (!Record.isFinishedTut)
        {
            Record.tutorialsFinished = 2;
            Record.customMenu = 8;
            Record.isFinishedTut = true;
            Record.SaveToDefaultPath(toCloud: false);
            After(SecondsBeforeNamePrompt, ShowChangeName);
        }
        Record.EnteringInMenuCount++;
        GlobalController.instance.isFromMenu = true;
        Record.ResetPlayWithFriend();
        Record.EndTrial();
        Run(SetLastHero());
        Record.playIndex = -1;
        Record.TryWeapon = WeaponType.None;
        Record.TryMap = "";
        Record.isUseTimer = false;
        Record.ListHealthResult.Clear();
        ScoreData.instance.ResetData();
        Record.SaveToDefaultPath();
        if (Realtime.InRoom)
            Realtime.LeaveRoom();
        if (Realtime.InLobby)
            Realtime.LeaveLobby();
        if (Realtime.IsConnected)
            Realtime.Disconnect();
    }

    private IEnumerable<Wait> SetLastHero()
    {
        yield return Wait.Until(() => CellMaker.maker.IfExists() is { inited: true } || !CellMaker.maker.Exists());
        Record.lastSelectHero = Record.selectedType;
    }

    private IEnumerable<Wait> DecideUpdateOrReview()
    {
        yield return Wait.Frame;
        try
        {
            if (DueCheck(UpdateCheckKey, since => since.TotalHours >= HoursBetweenUpdateChecks, stampOnly: false))
                Run(CheckUpdate());
        }
        catch (ArgumentException problem)
        {
            AppDebug.LogWarning(problem.Message);
        }
    }

    /// <summary>
    /// Whether a check stored under <paramref name="key"/> is due, stamping the time when it is. A first visit
    /// only stamps when <paramref name="stampOnly"/>. Moments are kept as the local clock's ticks in a float, as
    /// earlier versions stored them.
    /// </summary>
    private static bool DueCheck(string key, Func<TimeSpan, bool> due, bool stampOnly)
    {
        if (
            !float.TryParse(Stored.GetString(key, "-1"), CultureInfo.InvariantCulture, out float stored)
            || stored <= 0f
        )
        {
            Stamp(key);
            return !stampOnly;
        }
        long ticks = float.IsInfinity(stored) ? long.MinValue : (long)stored;
        if (!due(Clock.Now - new DateTime(ticks)))
            return false;
        Stamp(key);
        return true;
    }

    private static void Stamp(string key) =>
        Stored.SetString(key, ((float)Clock.Now.Ticks).ToString("R", CultureInfo.InvariantCulture));

    private IEnumerable<Wait> CheckUpdate()
    {
        GA.Event("update_check", GetVersionCode());
        yield return Wait.EndOfFrame;
        if (AppStore.CheckForUpdate() != StoreAnswer.Done)
            yield break;
        GA.Event("update_available", "downloaded", GetVersionCode());
        updateButton.IfExists()?.Active = true;
    }

    /// <summary>The update button: a store would install the downloaded version here.</summary>
    public void UpdateGame() => AppStore.CheckForUpdate();
}
