namespace Kettlebrawl.Progression;

/// <summary>
/// The trophy road: a strip of rewards along the cups of all the player's heroes. A reward whose end the cups have
/// reached glows and pays when tapped; one ahead shows its hint.
/// </summary>
public sealed partial class RoadManagerSC : Component, IOneOfAKind<RoadManagerSC>
{
    private const float CellWidth = 250f;
    private const float CellHeight = 760f;

    /// <summary>Pixels from a cell's top to its cups, its reward's tile and its stretch of road.</summary>
    private const float HeadTop = 78f;
    private const float TileTop = 160f;
    private const float RoadTop = 572f;
    private const float ButtonTop = 640f;

    private const float TileHeight = 380f;

    /// <summary>A reward's picture, and how far above the tile's middle it sits to leave room for the caption.</summary>
    private const float PictureSide = 210f;
    private const float PictureRise = 34f;

    /// <summary>Pixels per world unit of a hero reward's figure: it stands as tall as the other rewards' pictures.</summary>
    private const float FigureScale = 23f;

    /// <summary>The marker of the player's cups that rides on the road.</summary>
    private const float MarkWidth = 150f;

    /// <summary>Seconds that a reward's hint stays up.</summary>
    private const float NoteSeconds = 4f;

    /// <summary>Sum of every hero's cups, taken when the board is built.</summary>
    public static int CupPointScore;

    public static RoadManagerSC? instance => OneOfAKind<RoadManagerSC>.Current;

    public Widget? BoardUI;
    public RecyclingList? scrollRect;
    public required Page page;
    public required ScrollView road;
    public required Pill cups;
    public required Toast note;
    public RoadSetting roadSetting = null!;

    /// <summary>
    /// Where along the next cell the cups' marker goes, as a fill of that cell, while the board is being built: a
    /// marker that would reach past its own cell's end is placed in the next one, which is drawn later and would
    /// otherwise cover its number.
    /// </summary>
    private float? markInNext;

    /// <summary>The arrows toward the current reward, which comes into sight with two before it.</summary>
    public ScrollArrows? arrows;

    public static RoadSetting.RoadReward? GetCurrentItem(RoadSetting setting, int score) =>
        score == 0 ? setting.ListRoardReward.FirstOrDefault() : setting.GetItem(score);

    public void ShowBoardUI(bool open)
    {
        if (open)
        {
            InitRoadItem();
            page.Open();
            GA.Open("trophy_progress");
        }
        else
        {
            arrows?.Hide();
            page.Close();
            GA.Close("trophy_progress");
        }
        PlayerProfileSC.instance.IfExists()?.CheckItemCanUnlock();
    }

    /// <summary>Builds one cell per reward and scrolls to the one the cups are in.</summary>
    public void InitRoadItem()
    {
        CupPointScore = ProfileFigures.TotalScore();
        cups.Amount = CupPointScore;
        road.Content.Node.DestroyChildren();
        markInNext = null;
        foreach (RoadSetting.RoadReward reward in roadSetting.ListRoardReward)
            AddCell(reward);
        arrows?.SnapToCurrentItem();
    }

    /// <summary>The first reward still to claim, or else the one the cups are in.</summary>
    private int CurrentIndex() =>
        roadSetting.ListRoardReward.FirstOrDefault(reward => RoadClaims.CanClaim(reward, CupPointScore))?.index
        ?? GetCurrentItem(roadSetting, CupPointScore)?.index
        ?? roadSetting.ListRoardReward.Length;

    /// <summary>The arrows' click: back to the current reward, gliding.</summary>
    public void BackToCurrentPoint() => arrows?.BackToCurrentPoint();

    /// <summary>Claims a reward whose cups are reached, and shows what it paid.</summary>
    public void OnUnlockItem(RoadSetting.RoadReward reward)
    {
        if (RoadClaims.Claim(reward, CupPointScore) is not { } paid)
            return;
        AudioManager.instance.PlayAchiveItem();
        switch (reward.rewardType)
        {
            case RewardType.quest:
                OpenQuests();
                break;
            case RewardType.newEvent:
                OpenModes();
                break;
            default:
                CollectRewardSC
                    .instance.IfExists()
                    ?.Show(paid, reward.rewardType == RewardType.box ? reward.boxReward.boxType : null);
                break;
        }
        if (reward.rewardType is RewardType.passCoinRate or RewardType.bigPassCoinRate)
            Menu.Instance.IfExists()?.playBox?.OnTakeCoinRate(reward.passItem.passRate, reward.passItem.amount);
        PlayerProfileSC.instance.IfExists()?.CheckPlayerLevelUp();
        InitRoadItem();
    }

    /// <summary>The quest reward leads to the warrior pass, whose quest tab now opens the quests.</summary>
    private static void OpenQuests()
    {
        if (WarriorPassManager.instance.IfExists() is not { } pass)
            return;
        pass.CheckCanUnlockQuest();
        pass.ShowHeroPassUI();
    }

    /// <summary>A new mode's reward leads to the mode board, over the road, where the mode waits to be unlocked.</summary>
    private void OpenModes()
    {
        if (EventManagerSC.instance.IfExists() is not { } modes)
            return;
        modes.CheckEventCanUnlock();
        Node board = modes.eventBoard.Node;
        if (board.Parent == page.Node.Parent && board.SiblingIndex < page.Node.SiblingIndex)
            board.SiblingIndex = page.Node.SiblingIndex;
        modes.ShowEventUI(true);
    }

    /// <summary>A hero reward shows the hero itself, dancing, in place of its portrait.</summary>
    private static void ShowFigure(Widget tile, HeroType hero)
    {
        if (tile.Node.Find("Picture")?.Widget is not { } picture)
            return;
        foreach (Node portrait in picture.Node.Children)
            portrait.Active = false;
        Widget feet = picture.Box("WarriorPos").Sized(0f).At(Anchor.Bottom, 0f, -4f);
        HeroFigure.Place(hero, feet.Node, FigureScale).PlayRandomDanceAnimation();
    }

    /// <summary>A reward that the cups have not reached: a hero shows itself, anything else says how it is won.</summary>
    private void SelectLocked(RoadSetting.RoadReward reward)
    {
        if (reward.rewardType == RewardType.hero)
            ShowHeroPreview(reward);
        else
            note.Show(roadSetting.GetNote(reward.rewardType)?.ToUpperInvariant() ?? "", NoteSeconds);
    }

    private static void ShowHeroPreview(RoadSetting.RoadReward reward)
    {
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        HeroPreview
            .instance.IfExists()
            ?.OnShowWarriorUI(
                reward.rewardHero,
                $"Reach {UtilitySC.AddColor(reward.endPoint.ToString(), Palette.Cyan)} cup points to unlock this warrior"
            );
    }

    /// <summary>
    /// The reward that the player is working towards: the first one, or the one the cups are in, or the one after a
    /// reward just claimed while the cups are still in its stretch.
    /// </summary>
    private bool IsNextGoal(RoadSetting.RoadReward reward, bool claimed, bool claimable)
    {
        if (claimed || claimable)
            return false;
        static bool Holds(RoadSetting.RoadReward range, int score) =>
            range.startPoint <= score && score <= range.endPoint;
        return reward.index == 0
            || Holds(reward, CupPointScore)
            || (
                reward.index > 0
                && roadSetting.ListRoardReward[reward.index - 1] is { } before
                && Holds(before, CupPointScore)
                && RoadClaims.IsClaimed(before)
            );
    }

    /// <summary>The name of the mode that opens at these cups.</summary>
    public static string GetEventName(int points) =>
        (
            ScoreData.eventData.ListEvents.FirstOrDefault(mode => mode.CupPoint == points)?.EventName ?? "A NEW MODE"
        ).ToUpperInvariant();

    protected override void OnCreated()
    {
        roadSetting = GlobalController.instance.gameSettings.roadSetting;
    }
}
