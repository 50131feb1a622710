namespace Kettlebrawl.Presentation;

/// <summary>
/// The score panel at the top of the battle: the numbers that decide the current win rule. Each rule has a panel of
/// its own; the one of the battle shows once play starts, and the ledger asks for a refresh when a number changes.
/// </summary>
public sealed class StatTypeSC : Component, IOneOfAKind<StatTypeSC>
{
    /// <summary>Pixels of the pill round a clock that stands alone.</summary>
    private const float ClockOnlyWidth = 220f;

    public static StatTypeSC? instance => OneOfAKind<StatTypeSC>.Current;

    public TypeUIItem[] ListUI = [];
    public HealthDamageManager? hdm;

    /// <summary>The player alive, the partner alive, and dead.</summary>
    public Sprite[] skullIcons = [];

    public Label? leftTeamGemText;
    public Label? rightTeamGemText;
    public Label? playerGemText;
    public Label? leftTeamKillText;
    public Label? leftTeamDeathText;
    public Label? rightTeamKillText;
    public Label? rightTeamDeathText;
    public Label? playerKillText;
    public Label? playerKillSurviveText;
    public Label? enemyLeftText;
    public Label? enemyTeamLeftText;
    public Image? playerIcon;
    public Image? partnerIcon;

    public PlayType typeIndex;
    public bool isStart;

    public void SetStatUI()
    {
        if (Array.Find(ListUI, item => item.type == typeIndex) is { UIItem: { } panel })
            panel.Active = true;
        UpdateStatUI();
    }

    public void UpdateStatUI()
    {
        if (!isStart || ScoreData.eventData.playEventData is null)
            return;
        HealthDamageManager? ledger = (hdm ??= HealthDamageManager.instance).IfExists();
        HealthDamageManager.PlayerInfo? local = ledger?.GetLocalPlayerInfo();
        switch (typeIndex)
        {
            case PlayType.DiamondV3:
                Write(leftTeamGemText, Sum(ledger?.PlayerTeamInfo, info => info.gem));
                Write(rightTeamGemText, Sum(ledger?.EnemyTeamInfo, info => info.gem));
                break;
            case PlayType.DiamondV1 when local is not null:
                Write(playerGemText, local.gem);
                break;
            case PlayType.KillingV3:
                Write(leftTeamKillText, Sum(ledger?.PlayerTeamInfo, info => info.killCount));
                Write(leftTeamDeathText, Sum(ledger?.PlayerTeamInfo, info => info.deathCount));
                Write(rightTeamKillText, Sum(ledger?.EnemyTeamInfo, info => info.killCount));
                Write(rightTeamDeathText, Sum(ledger?.EnemyTeamInfo, info => info.deathCount));
                break;
            case PlayType.KillingV1 when local is not null:
                Write(playerKillText, local.killCount);
                break;
            case PlayType.Survivor when local is not null:
                Write(playerKillSurviveText, local.killCount);
                Write(enemyLeftText, ledger?.GetNumberPlayerAlive() ?? 0);
                break;
            case PlayType.DualStand when local is not null:
                SetSkull(playerIcon, local, alive: 0);
                if (ledger?.GetLocalPartnerPlayerInfo() is { } partner)
                    SetSkull(partnerIcon, partner, alive: 1);
                Write(enemyTeamLeftText, ledger?.GetNumberTeamAlive() ?? 0);
                break;
            case PlayType.DiamondV1 or PlayType.KillingV1 or PlayType.Survivor or PlayType.DualStand:
                break;
            default:
                ClockAlone();
                break;
        }
    }

    /// <summary>The ledger asks this panel for its refreshes.</summary>
    protected override void OnStart()
    {
        if ((hdm ??= HealthDamageManager.instance).IfExists() is { } ledger)
            ledger.statType ??= this;
        Run(SetUp());
    }

    private IEnumerable<Wait> SetUp()
    {
        if (UtilitySC.isMenu)
            yield break;
        if (ScoreData.eventData.playEventData is not { } mode)
        {
            // A duel keeps no score here: its clock stands alone.
            yield return Wait.Until(() => StaticSettings.IsGameStarted);
            ClockAlone();
            yield break;
        }
        typeIndex = mode.TypeIndex;
        yield return Wait.Until(() => StaticSettings.IsGameStarted);
        isStart = true;
        SetStatUI();
    }

    /// <summary>Puts the panels away, and the pill closes round the clock that is left.</summary>
    private void ClockAlone()
    {
        Node.Active = false;
        if (Node.Parent?.Get<Widget>() is { } pill)
            pill.Size = new Vector2(ClockOnlyWidth, pill.Size.Y);
    }

    private void SetSkull(Image? icon, HealthDamageManager.PlayerInfo info, int alive)
    {
        int index = info.health is { health: > 0f } ? alive : 2;
        if (icon is not null && index < skullIcons.Length)
            icon.Sprite = skullIcons[index];
    }

    private static int Sum(List<HealthDamageManager.PlayerInfo>? side, Func<HealthDamageManager.PlayerInfo, int> of) =>
        side?.Sum(of) ?? 0;

    private static void Write(Label? text, int value) => text?.SetNumber(value);

    /// <summary>The panel of one win rule.</summary>
    public sealed record TypeUIItem(PlayType type, Widget UIItem);
}
