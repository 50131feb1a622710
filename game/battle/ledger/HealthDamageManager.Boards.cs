namespace Kettlebrawl.Battle;

// What the battle screen shows of the ledger; the battle rig fills these in.
public sealed partial class HealthDamageManager
{
    /// <summary>The child of the end banner shown in the arcade; the one before it serves every other mode.</summary>
    private const int ArcadeBanner = 2;

    /// <summary>Team board slots: the local team on the left, the enemy on the right.</summary>
    public PlayerV3UI[] LeftTeamUI = [];

    public PlayerV3UI[] RightTeamUI = [];

    /// <summary>The end banner.</summary>
    public Node? GameEndUI;

    /// <summary>Shown while the dead local player watches the others.</summary>
    public Node? DeathGameUI;

    /// <summary>The arcade's red warning.</summary>
    public Node? redWarn;

    public Sprite[] RankItemBGs = [];

    /// <summary>Rows of the free-for-all board, and of the team and pairs boards.</summary>
    public Template? soloRowTemplate;

    public Template? teamRowTemplate;

    public Template? liveRowTemplate;
    public Template? killRowTemplate;

    public Node? ResultBoardUI;
    public Node? Board3v3;
    public Node? BoardBattle;
    public Node? BoardDual;

    public Node? LeftWinTag;
    public Node? LeftLoseTag;
    public Node? RightWinTag;
    public Node? RightLoseTag;
    public Node? DualWinTag;
    public Node? DualLoseTag;

    public Label? LeftKillV3Text;
    public Label? LeftDeathV3Text;
    public Label? RightKillV3Text;
    public Label? RightDeathV3Text;
    public Label? DualScoreText;
    public Label? DualRankText;
    public Label? LeftScoreText;
    public Label? RightScoreText;
    public Label? LeftV3GemText;
    public Label? RightV3GemText;

    /// <summary>The live ranking.</summary>
    public Node? RealTimeResultUI;

    /// <summary>Parents of the rows: the two teams, the free-for-all, the live ranking, the kill feed and the pair.</summary>
    public Node? winTran;

    public Node? loseTran;
    public Node? rankTran;
    public Node? realtimeTran;
    public Node? realtimeKillTran;
    public Node? CharPosV9;
    public Node? dualTran;

    public playerRankInfoV9? playerInfoV9;

    /// <summary>The stat panel of the mode, if the battle screen has one.</summary>
    public StatTypeSC? statType;

    public readonly List<realTimeRank> ListRealTime = [];

    /// <summary>One slot of a three-against-three board.</summary>
    public sealed class PlayerV3UI
    {
        public required Image classBox;
        public required Image avatar;
        public required Label nameText;

        public void SetPlayerInfo(PlayerInfo info)
        {
            nameText.Text = UtilitySC.ShortenPlayerName(info.playerName, 15);
            if (info.health?.current is { } target)
                classBox.Sprite = ScoreData.GetClassTypeImage(target.characterType);
            avatar.Sprite = info.health?.UIImage ?? Art.Find($"heroes/{info.heroType}/portrait");
        }
    }
}
