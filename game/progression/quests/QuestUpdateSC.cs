namespace Kettlebrawl.Progression;

/// <summary>
/// The results screen's quests: those that the battle just played concerns, the hero's own and the mode's. Once quests
/// are open, the battle's counts are added to them and the rows that gained count up, one after the other.
/// </summary>
public sealed class QuestUpdateSC : Component
{
    /// <summary>Seconds between the pop-up's arrival and the first row's count.</summary>
    public const float FirstRowDelay = 0.5f;

    /// <summary>Seconds between two rows' counts.</summary>
    public const float RowGap = 0.1f;

    /// <summary>Pixels of the pop-up above and below its rows, and of each row with its gap.</summary>
    private const float Header = 84f,
        Footer = 24f,
        RowPitch = 88f;

    /// <summary>Pixels across the pop-up: its rows and a margin either side.</summary>
    private const float Width = QuestItemSC.RowWidth + 60f;

    /// <summary>The quests of the battle.</summary>
    public readonly List<MissionItem> ListMission = [];

    /// <summary>Their rows, in the same order.</summary>
    public readonly List<QuestItemSC> ListItem = [];

    /// <summary>The local player's record of the battle.</summary>
    public HealthDamageManager.PlayerInfo? localPlayer;

    /// <summary>The pop-up, which comes in once the quests count.</summary>
    public required Widget popup;

    /// <summary>Where the rows go.</summary>
    public required Widget rows;

    private bool booked;

    /// <summary>How much a battle adds to a quest of this kind; kinds the battle does not count add nothing.</summary>
    public static int AmountOf(MissionType type, HealthDamageManager.PlayerInfo info) =>
        type switch
        {
            MissionType.Kill => Math.Max(0, info.killCount),
            MissionType.Play => 1,
            MissionType.Win => info.isWin ? 1 : 0,
            MissionType.Heal => Math.Max(0, (int)info.healNumber),
            MissionType.Damage => Math.Max(0, (int)info.damageNumber),
            MissionType.Collect => Math.Max(0, info.gem),
            _ => 0,
        };

    /// <summary>The pop-up, hidden, with its heading and an empty list.</summary>
    public static QuestUpdateSC Build(Widget parent)
    {
        Image popup = parent.Panel("Quests").Sized(Width, Header + Footer).PopsIn();
        Captioned heading = popup.Banner("QUESTS", Hue.Blue).Sized(460f, 96f).At(Anchor.Top, 0f, 40f);
        heading.Icon(Icons.Quest, 70f).At(Anchor.Left, 40f, 6f);
        StackLayout list = popup.Column(8f, Anchor.Top).Inset(30f, Header, 30f, Footer).Named("QuestRows");
        // The pop-up hides until it counts, so the component lives beside it and lists the quests meanwhile.
        QuestUpdateSC quests = parent.Node.Add(new QuestUpdateSC { popup = popup, rows = list });
        popup.Node.Active = false;
        return quests;
    }

    /// <summary>Lists the battle's quests once a mode was played and the tutorial is behind the player.</summary>
    protected override void OnCreated()
    {
        localPlayer = HealthDamageManager.instance.IfExists()?.GetLocalPlayerInfo();
        if (ScoreData.eventData.playEventData is not { } mode || !Record.isFinishedTut)
            return;
        ListMission.AddRange(HeroPassData.CurrentData.GetListMission(Record.GetCurrentType(), mode.TypeIndex));
        foreach (MissionItem quest in ListMission)
        {
            QuestItemSC item = QuestItemSC.Build(rows, $"Quest{quest.index}");
            item.InitItem(quest);
            ListItem.Add(item);
        }
    }

    /// <summary>A player who leaves before the count still has the battle counted.</summary>
    protected override void OnDestroyed()
    {
        if (Record.isQuestUnlocked)
            Book();
    }

    /// <summary>
    /// Adds the battle's counts to its quests, once quests are open. The pop-up comes in only when a quest gains, and
    /// shows the rows that gained.
    /// </summary>
    public void ApplyQuestData()
    {
        if (!Record.isQuestUnlocked)
            return;
        List<(QuestItemSC item, int amount)> gains = Book();
        if (gains.Count == 0)
            return;
        popup.Sized(popup.Size.X, Header + Footer + gains.Count * RowPitch - 8f);
        popup.Node.Active = true;
        Run(CountUp(gains));
    }

    /// <summary>Whether the pop-up will come in: quests are open and the battle adds to one of its rows.</summary>
    public bool WillCount => Record.isQuestUnlocked && !booked && Gains().Count > 0;

    /// <summary>Adds the battle to the quests' records, once; what each row gained.</summary>
    private List<(QuestItemSC item, int amount)> Book()
    {
        if (booked)
            return [];
        booked = true;
        List<(QuestItemSC item, int amount)> gains = Gains();
        HeroPassData pass = HeroPassData.CurrentData;
        foreach ((QuestItemSC item, int amount) in gains)
            pass.OnSetMission(item.itemData!.index, amount);
        return gains;
    }

    /// <summary>What the battle adds to each open row, leaving out the rows that it adds nothing to.</summary>
    private List<(QuestItemSC item, int amount)> Gains()
    {
        List<(QuestItemSC item, int amount)> gains = [];
        if (localPlayer is null)
            return gains;
        foreach (QuestItemSC item in ListItem)
            if (
                item.itemData is { isCompleted: false, isTaken: false } quest
                && AmountOf(quest.type, localPlayer) is var amount and > 0
            )
                gains.Add((item, amount));
        return gains;
    }

    private IEnumerable<Wait> CountUp(List<(QuestItemSC item, int amount)> gains)
    {
        yield return Wait.RealSeconds(FirstRowDelay);
        foreach ((QuestItemSC item, int amount) in gains)
        {
            item.Node.Active = true;
            item.UpdateQuest(amount);
            yield return Wait.RealSeconds(RowGap);
        }
    }
}
