using Newtonsoft.Json;

namespace Kettlebrawl.Foundation;

// What lives only while the game runs.
public sealed partial class PlayerGlobalSettings
{
    /// <summary>An <see cref="EventModeData.PlayMode"/> as a number; -1 for none.</summary>
    [JsonIgnore]
    public int playIndex = 1;

    /// <summary>Counted from 1 in the map list; 0 is a random map and -1 none.</summary>
    [JsonIgnore]
    public int mapIndex = -1;

    /// <summary>The scene of the last battle.</summary>
    [JsonIgnore]
    public string? lastLevel;

    [JsonIgnore]
    public string? TryMap;

    /// <summary>A gun on trial for the next battle.</summary>
    [JsonIgnore]
    public WeaponType TryWeapon = WeaponType.None;

    [JsonIgnore]
    public int tryCupPoint;

    [JsonIgnore]
    public int botLevel;

    [JsonIgnore]
    public bool isUseTimer;

    /// <summary>Fighters' names by their index.</summary>
    [JsonIgnore]
    public Dictionary<int, string> ListNamePVP = [];

    /// <summary>The bots' heroes by team.</summary>
    [JsonIgnore]
    public Dictionary<int, List<HeroType>> LoadedBots = [];

    [JsonIgnore]
    public ArcadeLevel playArcadeLevel;

    [JsonIgnore]
    public bool playedArcade;

    /// <summary>This is the first battle after the tutorial.</summary>
    [JsonIgnore]
    public bool afterTut;

    [JsonIgnore]
    public bool isNextTut;

    /// <summary>Rounds won in the current series, by fighter.</summary>
    [JsonIgnore]
    public Dictionary<int, int> matchData = [];

    [JsonIgnore]
    public int matchPoints;

    /// <summary>Health left at the end of each round of the series.</summary>
    [JsonIgnore]
    public List<float> ListHealthResult = [];

    /// <summary>The maps already played in this online series.</summary>
    [JsonIgnore]
    public HashSet<int> pvpPlayedLevels = [];

    /// <summary>Coins gained in the current battle.</summary>
    [JsonIgnore]
    public int getCoin;

    [JsonIgnore]
    public bool isFromPvp;

    [JsonIgnore]
    public bool isFromPlayWithFriend;

    /// <summary>A friend room's name.</summary>
    [JsonIgnore]
    public string? roomID;

    /// <summary>A friend match was dropped.</summary>
    [JsonIgnore]
    public bool PvFDrop;

    /// <summary>The record of <see cref="selectedType"/>.</summary>
    [JsonIgnore]
    public CharacterObject? currentData;

    [JsonIgnore]
    public HeroType lastSelectHero = HeroType.TinyKnight;

    [JsonIgnore]
    public HeroType PrevVoiceHero = HeroType.SpyVulpes;

    /// <summary>A copy of <see cref="PlayFabPlayer.LoginType"/>, taken on the way to the menu.</summary>
    [JsonIgnore]
    public int LoginType = -1;

    /// <summary>The friend code as a picture.</summary>
    [JsonIgnore]
    public Sprite? codeTexture2D;

    [JsonIgnore]
    public FriendData? friendData;

    [JsonIgnore]
    public int watchAds;

    [JsonIgnore]
    public int luckWheelHit;

    /// <summary>Menu entries since the last offer banner.</summary>
    [JsonIgnore]
    public int showBannerCount;
}
