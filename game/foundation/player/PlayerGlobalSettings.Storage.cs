namespace Kettlebrawl.Foundation;

public sealed partial class PlayerGlobalSettings
{
    public const string DefaultPath = PathManager.persistentDataPath + "/settings.json";

    private const int CoinsAfterReset = 500;
    private const int PassCoinsAfterReset = 100;

    /// <summary>Made by <see cref="GlobalController.LoadGamePrefs"/> before any scene's rules run.</summary>
    public static PlayerGlobalSettings Instance { get; set; } = null!;

    public void SaveToDefaultPath(bool toCloud = true, bool backgroundThread = true) =>
        SaveToJSON(DefaultPath, toCloud, backgroundThread);

    public void SaveToJSON(string path, bool toCloud, bool backgroundThread)
    {
        AppDebug.Log("Saving game settings to " + path);
        LoadManager.WriteString(path, RecordJson.Write(this), toCloud, backgroundThread);
    }

    /// <summary>Reads the stored record or, at a first start, stores this one.</summary>
    public void Load()
    {
        if (LoadManager.KeyExists(DefaultPath))
            LoadFromJSON(DefaultPath);
        else
            SaveToDefaultPath(toCloud: false);
        LoadSelectedCharacter();
        // The record keeps the hero last shown in the store, which a game closed while browsing leaves on one the
        // player has not won; the player starts again with a hero of its own, as with a trial that has run out.
        if (currentData is { isUnlocked: false } shown && !shown.GetTrialUnlock())
        {
            selectedType = HeroTypeHelper.DefaultHero;
            LoadSelectedCharacter();
        }
    }

    public void LoadFromJSON(string path)
    {
        LoadManager.PopulateObject(LoadManager.LoadString(path), this, () => Reset(save: false), path);
        AppDebug.Log("Player Settings loaded");
    }

    public void LoadSelectedCharacter()
    {
        if (!Enum.IsDefined(selectedType))
            selectedType = HeroType.TinyKnight;
        currentData = GetCurrentObject();
    }

    /// <summary>Back from a trial battle, the player's hero is again the one chosen before it.</summary>
    public void EndTrial()
    {
        if (!afterTut)
            return;
        selectedType = lastSelectHero;
        afterTut = false;
        LoadSelectedCharacter();
    }

    public CharacterObject GetCharacterByType(HeroType hero) => HeroTypeHelper.LoadHero(hero);

    public CharacterObject GetCurrentObject() => GetCharacterByType(selectedType);

    public bool IsGirl(HeroType hero) => GetCharacterByType(hero).isGirl;

    public HeroType GetCurrentType() => Enum.IsDefined(selectedType) ? selectedType : HeroType.TinyKnight;

    /// <summary>The gun on trial, or else the equipped one.</summary>
    public WeaponType GetPlayerGun() => TryWeapon != WeaponType.None ? TryWeapon : equippedGun;

    public void ResetPlayWithFriend()
    {
        playIndex = (int)EventModeData.PlayMode.FaceToFace;
        mapIndex = -1;
        PvFDrop = false;
        roomID = null;
    }

    /// <summary>Publishes what friends see of the player.</summary>
    public void SaveFriendData()
    {
        friendData = new FriendData
        {
            playerID = playerID,
            playerName = playerName,
            level = level,
            totalCupPoint = totalCupPoint,
            listHeroPoints = listHeroPoints,
            avatarURL = avatarURL,
        };
        PlayFabPlayer.SaveFriendData();
    }

    /// <summary>
    /// Clears the progress, as before a stored text is read over it. The player's name and id, skills, weapon items,
    /// radar option and <see cref="isFinishedTut"/> are kept.
    /// </summary>
    public void Reset(bool save)
    {
        ResetCurrencies();
        ResetAccountAndOptions();
        ResetProgress();
        ResetBattles();
        ResetOffersAndVisits();
        ResetSession();
        if (save)
            SaveToDefaultPath(toCloud: false, backgroundThread: false);
    }

    private void ResetCurrencies()
    {
        points = CoinsAfterReset;
        energy = MaxEnergy;
        souls = powerPoint = 0;
        passCoin = totalPassCoin = PassCoinsAfterReset;
        timeEnergy = lastPassCoinTime = DateTime.MaxValue;
    }

    private void ResetAccountAndOptions()
    {
        dataVersion = controlsType = 1;
        shareCodeURL = avatarURL = null;
        LoggedIn = gdpr = false;
        sound = music = vibro = true;
    }

    private void ResetProgress()
    {
        tutorialsFinished = customMenu = cupPoint = totalCupPoint = 0;
        level = 1;
        exp = score = 0f;
        listHeroPoints = [];
        hasLevelUp = [];
        ListRoadItem = [];
        ListPremiumAccess = [];
        isQuestUnlocked = false;
        arcadeLevel = default;
        selectedType = HeroType.TinyKnight;
        equippedGun = WeaponType.None;
        transformData = new();
    }

    private void ResetBattles()
    {
        totalGame = winCount = loseCount = winPvP = 0;
        winCountForAds = winCountForBotPower = winCountForStarterPack = 0;
        gameMode = playMode = 0;
        ListEventTotalGame = [];
        levelsPlays = [];
        ListEventCanUnlock = [];
        ListEventUnlocked = [];
        ListEventMap = [];
        ListEventMapTime = [];
        ListMaps = [];
        openedPacks = null;
    }

    private void ResetOffersAndVisits()
    {
        StarterPackStart = MasterPackStart = firstPlay = Clock.Now;
        isStarterShowed = isMasterShowed = ShowMasterBannerFirstTimeOnGO = false;
        rateFirstTimeShowed = firstPlayDateSaved = false;
        luckyCount = EnteringInMenuCount = userBack = 0;
        notifications = [];
        leaveGameTime = DateTime.MaxValue;
    }

    private void ResetSession()
    {
        ResetPlayWithFriend();
        matchData = [];
        pvpPlayedLevels = [];
        matchPoints = botLevel = getCoin = watchAds = luckWheelHit = 0;
        lastLevel = null;
        isFromPvp = false;
        currentData = null;
        friendData = new FriendData();
    }
}
