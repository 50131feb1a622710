namespace Kettlebrawl.Progression;

// What the board's widgets show: the header with the current tier and the season, the tier strip and the quest grid.
public sealed partial class WarriorPassManager
{
    private const float TierWidth = 250f;
    private const float TierHeight = 640f;
    private const float TierGap = 16f;

    /// <summary>The share by which a reward that can be taken swells, and the seconds of one beat.</summary>
    private const float ClaimableSwell = 0.05f;

    private const float ClaimablePulse = 0.4f;

    private Page? page;
    private Tabs? tabs;
    private ScrollView? tierList;
    private ScrollView? questList;
    private Label? tierText;
    private Bar? currentfill;
    private Label? seasonText;
    private KitButton? ActiveButton;
    private KitButton? tierButton;
    private KitButton? ActivatedButon;
    private Label? tierUIText;
    private KitButton? premiumPriceButton;

    /// <summary>The premium panel, opened by the premium button; it sells the track.</summary>
    public Dialog? PremiumUI;

    /// <summary>The dialog that asks before the current tier is bought for souls.</summary>
    public Dialog? TierUI;

    /// <summary>The count of rewards waiting, on the menu's pass button.</summary>
    public Badge? newRewardSignal;
    private Toast? noteUI;
    private Pill? souls;
    private ScrollArrows? arrows;

    public void ShowNoteUI(string text) => noteUI?.Show(text.ToUpperInvariant());

    public void HideNoteUI() => noteUI?.Active = false;

    private void Open()
    {
        if (page is null)
            return;
        page.Open();
        GA.Open("warrior_pass");
        CheckCanUnlockQuest();
        tabs!.Selected = isRewardOn ? 0 : 1;
        Refresh();
    }

    /// <summary>Redraws the header and the list on show.</summary>
    public void Refresh()
    {
        if (page is null)
            return;
        UpdateCurrentFill();
        tierList!.Active = isRewardOn;
        questList!.Active = !isRewardOn;
        if (isRewardOn)
            BuildTiers();
        else
        {
            // The arrows lead back to the current tier, which the quests do not show.
            arrows?.Hide();
            BuildQuests();
        }
    }

    /// <summary>The current tier's number and coins, the buttons that buy, and the season's time left.</summary>
    public void UpdateCurrentFill()
    {
        if (page is null)
            return;
        RewardItem? current = PassClaims.Current(Pass);
        if (current is null)
        {
            tierText!.Text = "ALL TIERS REACHED";
            currentfill!.Set(1, 1);
        }
        else
        {
            tierText!.Text = $"TIER {current.index + 1}";
            currentfill!.Set(current.progress, current.targetCoin);
        }
        tierButton!.Active = current is not null;
        if (current is not null)
            tierButton.Text = Amounts.Format(current.tierPrice);
        ActiveButton!.Active = !isPremium;
        ActivatedButon!.Active = isPremium;
        OnSetSeasonTime();
        ActiveButton.Text = $"PREMIUM {premiumPrice}";
        souls!.Amount = Record.souls;
        CheckHasRewardQuest();
    }

    /// <summary>The season's time left, once the season's end is known.</summary>
    public void OnSetSeasonTime() =>
        PlayFabPlayer.GetSeasonEndTime(end =>
            seasonText!.Text = "Season Ends In " + UtilitySC.AddColor(SeasonSpan(end - Clock.UtcNow), Palette.Cyan)
        );

    /// <summary>The header's buy button: asks before selling the current tier.</summary>
    private void OpenCurrentTierUI()
    {
        if (PassClaims.Current(Pass) is { } tier)
            OnOpenTierUI(tier.targetCoin - tier.progress, tier.tierPrice);
    }

    private void RefreshQuestButton()
    {
        if (tabs is null)
            return;
        KitButton quests = tabs[1];
        quests.Icon = isQuestUnlocked || canUnlockQuest ? Icons.Quest : Icons.Lock;
        quests.Shines = canUnlockQuest;
        // The tab beckons while the quests wait to be opened.
        IdleMotion beckon = quests.Node.Get<IdleMotion>()
            ?? quests.Node.Add(
                new IdleMotion
                {
                    widget = quests,
                    swell = 0.1f,
                    period = 0.4f,
                }
            );
        beckon.Enabled = canUnlockQuest;
    }

    private void BuildTiers()
    {
        tierList!.Content.Node.DestroyChildren();
        RewardItem? current = PassClaims.Current(Pass);
        foreach (RewardItem tier in Pass.ListReward)
        {
            Widget cell = tierList.Content.Box($"Tier{tier.index}");
            if (tier.isPremium)
                AddSide(cell, tier, premium: true);
            Widget middle = cell.Box("Number").Sized(TierWidth, 90f).At(0f, 8f);
            Bar fill = middle.Bar(tier.isCompleted ? Hue.Green : Hue.Gold).Sized(TierWidth + 4f, 34f);
            fill.Value =
                tier.isCompleted ? 1f
                : tier == current ? (float)tier.progress / tier.targetCoin
                : 0f;
            middle.Image(Skin.Tile(tier == current ? Hue.Gold : Hue.Purple)).Sized(84f, 84f);
            middle.Label($"{tier.index + 1}", FontSizes.Heading).Sized(80f, 70f);
            AddSide(cell, tier, premium: false);
        }
        SnapToCurrentItem();
    }

    /// <summary>Scrolls so that the current tier is in sight with the one before it, whose rewards are at hand.</summary>
    public void SnapToCurrentItem() => arrows?.SnapToCurrentItem();

    /// <summary>The arrows' click: back to the current tier, gliding.</summary>
    public void BackToCurrentPoint() => arrows?.BackToCurrentPoint();

    private Widget AddSide(Widget cell, RewardItem tier, bool premium)
    {
        RewardType kind = premium ? tier.premiumType : tier.freeType;
        int amount = premium ? tier.premiumAmount : tier.freeAmount;
        HeroType hero = premium ? tier.premiumHero : tier.freeHero;
        BoxReward box = premium ? tier.premiumBox : tier.freeBox;
        bool taken = premium ? tier.isPremiumTaken : tier.isTaken;
        bool locked = premium && !tier.isUnlocked;

        bool canTake = PassClaims.CanTake(tier, premium);
        if (canTake)
            cell.Image(Skin.Glow, Palette.Gold)
                .Sized(400f, 430f)
                .At(premium ? Anchor.Top : Anchor.Bottom, 0f, premium ? 85f : -85f)
                .Named("Glow")
                .IgnoresPointer = true;
        // A reward waiting to be taken turns green.
        Hue hue =
            canTake ? Hue.Green
            : premium ? Hue.Gold
            : Hue.Blue;
        Card tile = cell.Card("", null, () => OnTakenRewardItem(tier, premium), hue)
            .Sized(226f, 260f)
            .At(premium ? Anchor.Top : Anchor.Bottom, 0f, 0f)
            .Named($"{(premium ? "Premium" : "Free")}{tier.index + 1}");
        RewardLook.Place(tile.Stage, kind, amount, hero, box, caption: "");
        tile.Caption.Text = RewardLook.CaptionOf(kind, amount, hero, box);
        if (kind == RewardType.hero)
            tile.Stage.Image(ScoreData.GetClassTypeImage((int)HeroTypeHelper.LoadHero(hero).type))
                .Sized(64f)
                .At(Anchor.TopLeft, -4f, 4f)
                .Named("Class");
        if (canTake)
        {
            // The premium side beats half as fast as the free one, so that the two never pulse as one.
            tile.Pulses(ClaimableSwell, premium ? 2f * ClaimablePulse : ClaimablePulse);
            tile.Shines = true;
        }
        if (taken)
            tile.Icon(Icons.Tick, 90f).At(Anchor.TopRight, 10f, 10f).Named("Taken");
        else if (locked)
            tile.Icon(Icons.Lock, 72f).At(Anchor.TopRight, 6f, 6f).Named("Lock");
        tile.Grey = taken;
        return tile;
    }

    private void BuildQuests()
    {
        questList!.Content.Node.DestroyChildren();
        foreach (MissionItem quest in GetListMission(Pass).Where(quest => !quest.isTaken))
        {
            SquashButton row = questList.Content.Pressable($"Quest{quest.index}", null, Skin.Panel);
            row.Clicked = () => SelectMission(quest, row);
            Sprite icon = quest.isHeroMission ? CollectRewardSC.Portrait(quest.hero) : ModeIcon(quest.eventType);
            row.Icon(icon, 110f).At(Anchor.Left, 26f, 0f);
            if (quest.isHeroMission)
                row.Image(ScoreData.GetClassTypeImage((int)HeroTypeHelper.LoadHero(quest.hero).type))
                    .Sized(50f)
                    .At(Anchor.Left, 12f, -40f)
                    .Named("Class");
            row.Label(QuestText.GetQuestContent(quest).ToUpperInvariant(), FontSizes.Body, Color.White, TextAlign.Left)
                .Sized(470f, 80f)
                .At(Anchor.TopLeft, 150f, -18f);
            Bar progress = row.Bar(quest.isCompleted ? Hue.Green : Hue.Gold)
                .Sized(420f, 38f)
                .At(Anchor.BottomLeft, 150f, 24f);
            progress.Set(quest.progress, quest.amount);
            if (quest.IsLocked)
                row.Button("", () => SelectMission(quest, row), Hue.Blue, Icons.Lock)
                    .Sized(200f, 96f)
                    .At(Anchor.Right, -22f, 0f);
            else if (quest.isCompleted)
                row.Button($"+{quest.pointReward}", () => SelectMission(quest, row), Hue.Green, Icons.PassCoin)
                    .Sized(200f, 96f)
                    .At(Anchor.Right, -22f, 0f)
                    .Shines = true;
            else
                row.IconLabel(Icons.PassCoin, $"+{quest.pointReward}", FontSizes.Heading)
                    .Sized(180f, 80f)
                    .At(Anchor.Right, -30f, 0f);
        }
    }

    /// <summary>A quest row's tap: a finished quest pays; any other leads to what it needs.</summary>
    private void SelectMission(MissionItem quest, Widget row)
    {
        if (quest is { isCompleted: true, isTaken: false, IsLocked: false })
            OnQuestTaken(quest, row.ScreenRect.Center);
        else
        {
            AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
            OnSelectQuest(quest);
        }
    }

    private static Sprite ModeIcon(PlayType type) =>
        ScoreData.eventData.ListEvents.FirstOrDefault(mode => mode.TypeIndex == type)?.EventIcon ?? Icons.Quest;
}
