namespace Kettlebrawl.Progression;

/// <summary>One quest as a row: what it asks, how far it has come, and what it pays.</summary>
public sealed class QuestItemSC : Component
{
    /// <summary>Seconds over which a battle's addition counts up.</summary>
    public const float CountUpTime = 0.5f;

    /// <summary>How much a finished quest swells in its pulse, and the seconds of each half of it.</summary>
    private const float CompletedSwell = 0.1f,
        CompletedPulse = 0.2f;

    /// <summary>Pixels across a row: room for the longest quest beside its pay.</summary>
    public const float RowWidth = 760f;

    public MissionItem? itemData;
    public int index;
    public MissionType type;
    public PlayType eventType;
    public HeroType hero;

    /// <summary>Pass coins the quest pays.</summary>
    public int reward;

    public int targetPoint;
    public int progress;
    public bool isHeroMission;
    public bool isPremium;
    public bool isUnlocked;
    public bool isCompleted;
    public bool isTaken;
    public int OtherID;

    /// <summary>Finished and not yet taken.</summary>
    public bool canTaken;

    public required Widget row;
    public required Label questText;
    public required Image questIcon;
    public required Bar fill;
    public required Label rewardText;
    public required Image tick;

    /// <summary>A row under the parent, hidden until a quest is given to it.</summary>
    public static QuestItemSC Build(Widget parent, string name)
    {
        Image row = parent.Tile(Hue.Purple).Named(name).Sized(RowWidth, 80f);
        Image icon = row.Icon(null, 68f).At(Anchor.Left, 10f, 0f);
        Label text = row.Label("", FontSizes.Small, align: TextAlign.Left)
            .Sized(500f, 36f)
            .At(Anchor.TopLeft, 92f, -6f);
        Bar bar = row.Bar(Hue.Gold).Sized(480f, 30f).At(Anchor.BottomLeft, 92f, 8f);
        IconLabel pay = row.IconLabel(Icons.PassCoin, "", FontSizes.Body).Sized(120f, 60f).At(Anchor.Right, -10f, 0f);
        Image done = row.Icon(Icons.Tick, 56f).At(Anchor.Right, -120f, 0f).Named("Tick");
        QuestItemSC item = row.Node.Add(
            new QuestItemSC
            {
                row = row,
                questText = text,
                questIcon = icon,
                fill = bar,
                rewardText = pay.Caption,
                tick = done,
            }
        );
        row.Node.Active = false;
        return item;
    }

    /// <summary>Copies the quest and shows it; a taken quest's row stays hidden.</summary>
    public void InitItem(MissionItem quest)
    {
        itemData = quest;
        (index, type, eventType, hero) = (quest.index, quest.type, quest.eventType, quest.hero);
        (reward, targetPoint, progress) = (quest.pointReward, quest.amount, quest.progress);
        (isHeroMission, isPremium, isUnlocked) = (quest.isHeroMission, quest.isPremium, quest.isUnlocked);
        (isCompleted, isTaken, OtherID) = (quest.isCompleted, quest.isTaken, quest.OtherMissionID);
        canTaken = isCompleted && !isTaken;

        questText.Text = QuestText.GetQuestContent(quest).ToUpperInvariant();
        questIcon.Sprite = IconOf(quest);
        rewardText.Text = $"+{reward}";
        ShowProgress(progress);
        tick.Node.Active = isCompleted;
        if (isCompleted)
            row.Pulses(CompletedSwell, 2f * CompletedPulse);
    }

    /// <summary>Counts a battle's addition up from the quest's old progress; the record has it already.</summary>
    public void UpdateQuest(int amount)
    {
        int from = progress;
        int to = Math.Min(from + amount, targetPoint);
        new Tween(Node, CountUpTime, t => ShowProgress(from + (int)((to - from) * t))).Then(() =>
        {
            progress = to;
            ShowProgress(progress);
            isCompleted = itemData?.isCompleted ?? progress >= targetPoint;
            canTaken = isCompleted && !isTaken;
            tick.Node.Active = isCompleted;
            if (isCompleted)
                fill.Hue = Hue.Green;
            fill.Pop();
        });
    }

    private void ShowProgress(int shown)
    {
        fill.Set(shown, targetPoint);
        fill.Text = $"{shown}/{targetPoint}";
    }

    private static Sprite IconOf(MissionItem quest) =>
        quest.isHeroMission ? HeroLook.Portrait(quest.hero)
        : quest.type == MissionType.Other ? Icons.Quest
        : ScoreData.eventData.GetEventData(quest.eventType)?.EventIcon ?? Icons.Quest;
}
