using Newtonsoft.Json;

namespace Kettlebrawl.Foundation;

/// <summary>
/// The player's whole state. Callers change fields and then call <see cref="SaveToDefaultPath"/>. This file holds the
/// saved fields: their names are the keys of the stored text, and their values here are those of a first start.
/// </summary>
public sealed partial class PlayerGlobalSettings
{
    public int dataVersion = 1;

    // Currencies, which change only through their handlers. Coins are "points".
    public int points = 100;
    public int energy;
    public DateTime timeEnergy = DateTime.MaxValue;
    public int souls;
    public int powerPoint;

    // Account.
    public string? playerName;
    public string? playerID;
    public string? shareCodeURL;
    public string? avatarURL;
    public bool LoggedIn;
    public bool gdpr;

    // Options.
    public int controlsType = 1;
    public bool sound = true;
    public bool music = true;
    public bool vibro = true;
    public bool isRadarOn = true;

    // Onboarding: the stage of the battle tutorial, and that of the menu's.
    public int tutorialsFinished;
    public int customMenu;
    public bool isFinishedTut;

    // Progress.
    public int level = 1;
    public float exp;
    public float score;
    public int cupPoint;
    public int totalCupPoint;
    public Dictionary<string, int> listHeroPoints = [];
    public Dictionary<string, int> hasLevelUp = [];
    public HashSet<int> ListRoadItem = [];
    public ArcadeLevel arcadeLevel;

    // Hero and equipment.
    public HeroType selectedType = HeroType.TinyKnight;
    public WeaponType equippedGun = WeaponType.None;
    public WeaponItemType equippedWeaponItem = WeaponItemType.None;
    public SkillType mainSkill = SkillType.TripleBurst;
    public SkillType subSkill = SkillType.None;
    public HashSet<string> listWeaponItems = [];
    public TransformData transformData = new();

    // Battles played.
    public int totalGame;
    public int winCount;
    public int loseCount;
    public int winPvP;
    public int winCountForAds;
    public int winCountForBotPower;
    public int winCountForStarterPack;
    public Dictionary<string, int> ListEventTotalGame = [];
    public HashSet<string> levelsPlays = [];

    // The play-mode board and the maps. Keys and members are mode indexes.
    public int gameMode;
    public int playMode;
    public HashSet<int> ListEventCanUnlock = [];
    public HashSet<int> ListEventUnlocked = [];
    public Dictionary<int, int> ListEventMap = [];
    public Dictionary<int, DateTime> ListEventMapTime = [];
    public List<string> ListMaps = [];
    public List<int>? openedPacks;

    // The warrior pass. Premium access is by season.
    public int passCoin = 100;
    public int totalPassCoin = 100;
    public DateTime lastPassCoinTime = DateTime.MaxValue;
    public Dictionary<int, bool> ListPremiumAccess = [];
    public bool isQuestUnlocked;

    // Offers and prompts.
    public DateTime StarterPackStart;
    public bool isStarterShowed;
    public DateTime MasterPackStart;
    public bool isMasterShowed;
    public bool ShowMasterBannerFirstTimeOnGO;
    public bool rateFirstTimeShowed;
    public int luckyCount;
    public List<NotificationSettings> notifications = [];

    // Visits.
    public DateTime firstPlay;
    public bool firstPlayDateSaved;
    public int EnteringInMenuCount;
    public int userBack;
    public DateTime leaveGameTime = DateTime.MaxValue;

    /// <summary>The stored text carries the game mode under this key as well.</summary>
    [JsonProperty]
    public int GameMode
    {
        get => gameMode;
        set => gameMode = value;
    }

    /// <summary>A place in the arcade: the level and the scene within it.</summary>
    public record struct ArcadeLevel(int Key, int Value)
    {
        private const int ScenesPerLevel = 10;

        public readonly int GetTotalCount() => Key * ScenesPerLevel + Value;
    }

    /// <summary>What friends see of a player.</summary>
    public sealed class FriendData
    {
        public string? playerID;
        public string? playerName;
        public int level;
        public int totalCupPoint;
        public Dictionary<string, int> listHeroPoints = [];
        public string? avatarURL;
        public int avatarIndex;
    }
}

/// <summary>A reminder kept in the player's record.</summary>
public record struct NotificationSettings(DateTime time, string message);
