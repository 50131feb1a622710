namespace Kettlebrawl.Battle;

/// <summary>The battle's ledger and referee.</summary>
// TODO: registering fighters, booking hits, and the win rules.
public sealed class HealthDamageManager : Component
{
    public static HealthDamageManager? instance;
    public bool isMatchEnd;
    public bool isCheckingEnd;
    public bool finished;
    public bool tutorial;
    public NetworkView? photonView;
    public Target? currentPlayerTarg;
    public readonly List<Target> targets = [];
    public readonly Dictionary<Target, Health> healthDict = [];
    public readonly List<PlayerInfo> PlayerTeamInfo = [];
    public readonly List<PlayerInfo> EnemyTeamInfo = [];

    public void UpdateDamageAmount(Target? damageDealer, Target? damageTaker, float damage) { }

    public void UpdateDamageAmountNetwork(int dealerID, int takerID, float damage) { }

    public void FillDamageDict(Target target) { }

    public PlayerInfo? GetPlayerInfo(Health h) => default;

    public PlayerInfo? GetPlayerInfo(Target t) => default;

    public PlayerInfo? GetLocalPlayerInfo() => default;

    public PlayerInfo? GetLocalPartnerPlayerInfo() => default;

    public int GetNumberPlayerAlive() => default;

    public int GetNumberTeamAlive() => default;

    public Node? GetClosestTarget() => default;

    public Node? FindOtherTarget() => default;

    public Node? FindOtherBotTarget(TargetType kind) => default;

    public Target[] FindAllTarget(Target target) => [];

    public List<Node> FindAllBotTransform() => [];

    public void UpdateGemCollect(Target targ) { }

    public void UpdatePower(Target targ) { }

    public void UpdatePlayerDamageAttackData(Target targ, float value) { }

    public void UpdatePlayerDataHealth(float value) { }

    public void DisableShoot() { }

    /// <summary>One fighter's record of the match.</summary>
    public sealed class PlayerInfo
    {
        public string playerName = "";
        public string pID = "";
        public string weapon = "";
        public Health? health;
        public ScoreData.InfoData? playerData;
        public bool isLocalPlayer;
        public bool isWin;
        public int teamID;
        public int killCount;
        public int deathCount;
        public int gem;
        public int coin;
        public int rank;
        public float healNumber;
        public float damageNumber;
    }
}
