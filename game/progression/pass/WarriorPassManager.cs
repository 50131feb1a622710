namespace Kettlebrawl.Progression;

/// <summary>
/// The warrior-pass board: the season's tiers, climbed with pass coins, with a free reward each and a premium one for
/// those who bought the premium track; the quests, once the trophy road has opened them; and the time left.
/// </summary>
public sealed partial class WarriorPassManager : Component, IOneOfAKind<WarriorPassManager>
{
    public static WarriorPassManager? instance => OneOfAKind<WarriorPassManager>.Current;

    /// <summary>The board has been built.</summary>
    public bool init;

    public int seasonNumber;
    public int premiumPrice;

    /// <summary>Souls of the tier offered in the open tier dialog.</summary>
    public int tierPrice;

    public bool isPremium;
    public bool isQuestUnlocked;

    /// <summary>The trophy road's quest point is reached, and the quests open when the player asks for them.</summary>
    public bool canUnlockQuest;

    /// <summary>The board shows the tiers; otherwise the quests.</summary>
    public bool isRewardOn = true;

    public Widget? PassBoardUI;
    public RecyclingList? loopRect;

    public string lockQuestNote = "";
    public const string UnlockNote = "Get more pass coins to reach this tier";
    public const string HeroLockNote = "Get more Warrior Pass coins to unlock this warrior";
    public const string PremiumLockNote = "Unlock the premium pass to take this reward";
    public const string PremiumQuestNote = "Unlock the premium pass to open this quest";
    public const string ShortNote = "You don't have enough souls to unlock this";
    public const string ActivatedNote = "The premium pass is active for this season";

    private static HeroPassData Pass => HeroPassData.CurrentData;

    public void ShowHeroPassUI()
    {
        if (isRewardOn)
            OpenRewardUI();
        else
            OpenQuest();
    }

    public void OpenRewardUI()
    {
        isRewardOn = true;
        Open();
    }

    /// <summary>Opens the quests, first opening them for good once the trophy road's quest point is reached.</summary>
    public void OpenQuest()
    {
        CheckCanUnlockQuest();
        if (!isQuestUnlocked)
        {
            if (!canUnlockQuest)
            {
                if (page is not null)
                    Open();
                ShowNoteUI(lockQuestNote);
                return;
            }
            UnlockQuest();
        }
        isRewardOn = false;
        Open();
    }

    public void UnlockQuest()
    {
        if (!canUnlockQuest)
            return;
        canUnlockQuest = false;
        Record.isQuestUnlocked = isQuestUnlocked = true;
        Record.SaveToDefaultPath();
        CheckCanUnlockQuest();
    }

    /// <summary>Whether the quests are open, or may be opened now that the cups have reached the road's quest point.</summary>
    public void CheckCanUnlockQuest()
    {
        isQuestUnlocked = Record.isQuestUnlocked;
        int questPoint = GlobalController.instance.gameSettings.roadSetting.GetQuestItem()?.endPoint ?? 0;
        // The stored total follows the cups only once they have flown in on the hero screen; the heroes' own cups,
        // which the road's quest reward was claimed on, count as well.
        int cups = Math.Max(Record.totalCupPoint, ProfileFigures.TotalScore());
        canUnlockQuest = !isQuestUnlocked && cups >= questPoint;
        lockQuestNote = $"Reach {questPoint} cups on the trophy road to open quests";
        RefreshQuestButton();
    }

    public void CloseHeroPassUI()
    {
        page?.Close();
        GA.Close("warrior_pass");
    }

    /// <summary>Adds pass coins to the pass and saves it.</summary>
    public void OnUpdateCoinPass(int coins)
    {
        PassClaims.AddCoins(Pass, coins);
        UpdateCurrentFill();
    }

    /// <summary>Pays one side of a tier, or says why it cannot be taken yet.</summary>
    public void OnTakenRewardItem(RewardItem tier, bool premium)
    {
        if (premium && tier.isPremium && !tier.isUnlocked)
        {
            ShowNoteUI(PremiumLockNote);
            return;
        }
        if (PassClaims.Take(Pass, tier, premium) is not { } paid)
        {
            if (!tier.isCompleted)
                OnSelectItem(premium ? tier.premiumType : tier.freeType, premium ? tier.premiumHero : tier.freeHero);
            return;
        }
        AudioManager.instance.PlayAchiveItem();
        BoxType? box =
            (premium ? tier.premiumType : tier.freeType) == RewardType.box
                ? (premium ? tier.premiumBox : tier.freeBox).boxType
                : null;
        CollectRewardSC.instance.IfExists()?.Show(paid, box, UnlockPanelType.WarriorPass);
        Refresh();
    }

    /// <summary>A reward tapped before its tier is reached: a hero shows itself, anything else says what is missing.</summary>
    public void OnSelectItem(RewardType kind, HeroType hero)
    {
        if (kind != RewardType.hero || HeroPreview.instance.IfExists() is not { } preview)
        {
            ShowNoteUI(UnlockNote);
            return;
        }
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        preview.OnShowWarriorUI(hero, HeroLockNote);
    }

    /// <summary>The premium panel: what the premium track gives, and its price.</summary>
    public void ShowPremiumActiveUI()
    {
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        HideNoteUI();
        premiumPriceButton?.Text = Amounts.Format(premiumPrice);
        PremiumUI?.Open();
    }

    public void ClosePreimumUI()
    {
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        PremiumUI?.Close();
    }

    /// <summary>The premium-active sticker says what it means.</summary>
    public void ActivatedClick() => ShowNoteUI(ActivatedNote);

    public void UnlockPremium()
    {
        if (isPremium)
            return;
        if (Record.souls < premiumPrice)
        {
            ShowNoteUI(ShortNote);
            AudioManager.instance.NoSouls();
            return;
        }
        PremiumUI?.Close();
        if (!PassClaims.BuyPremium(Pass, seasonNumber, premiumPrice))
            return;
        AudioManager.instance.PlayAchiveItem();
        CheckPremiumUnlock();
        Refresh();
    }

    /// <summary>Asks before the current tier is bought: the coins it still lacks, and its price in souls.</summary>
    public void OnOpenTierUI(int missing, int price)
    {
        HideNoteUI();
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        GA.Open("trophy_progress_tier");
        tierUIText?.Text =
            "Buy "
            + UtilitySC.AddColor(missing.ToString(), Palette.Cyan)
            + " pass coins to advance new tier rewards with "
            + UtilitySC.AddColor(price.ToString(), Palette.Red)
            + " souls?";
        tierPrice = price;
        TierUI?.Open();
    }

    public void UnlockTier()
    {
        if (PassClaims.Current(Pass) is null)
            return;
        if (Record.souls < tierPrice || !PassClaims.BuyTier(Pass))
        {
            ShowNoteUI(ShortNote);
            AudioManager.instance.NoSouls();
            return;
        }
        TierUI?.Close();
        GA.Close("trophy_progress_tier");
        AudioManager.instance.PlayAchiveItem();
        Refresh();
    }

    public void CloseTierUI()
    {
        AudioManager.instance.IfExists()?.MenuAndSettingsButtonAudio();
        TierUI?.Close();
        GA.Close("trophy_progress_tier");
    }

    /// <summary>How many rewards wait for the player: reached tiers not yet taken, and finished quests.</summary>
    public static int RewardsWaiting(HeroPassData pass) =>
        pass.ListReward.Count(tier => PassClaims.CanTake(tier, false) || PassClaims.CanTake(tier, true))
        + GetListMission(pass).Count(quest => quest is { isCompleted: true, isTaken: false, IsLocked: false });

    /// <summary>The badge on the menu's pass button counts what waits to be taken.</summary>
    public void CheckHasRewardQuest() => newRewardSignal?.Count = RewardsWaiting(Pass);

    public void CheckPremiumUnlock()
    {
        if (!Record.ListPremiumAccess.ContainsKey(seasonNumber))
            Record.ListPremiumAccess[seasonNumber] = false;
        isPremium = PassClaims.HasPremium(seasonNumber);
        // A premium track bought before the pass record was made, or in another copy of it, still opens it here.
        if (isPremium && Pass.ListReward.Any(tier => tier.isPremium && !tier.isUnlocked))
            Pass.OnPremiumRewardUnlocked();
    }

    /// <summary>Takes a completed quest's pass coins into the pass; they fly from the quest to the tier bar.</summary>
    /// <param name="from">The screen point that the coins leave from; the middle of the screen by default.</param>
    public void OnQuestTaken(MissionItem quest, Vector2? from = null)
    {
        if (!PassClaims.TakeQuest(Pass, quest))
        {
            OnSelectQuest(quest);
            return;
        }
        AudioManager.instance.PlayAchiveItem();
        Refresh();
        if (currentfill is { } bar && bar.Node.ActiveInScene)
            IconFlight.Launch(IconFlight.SkyOf(bar), Icons.PassCoin, from ?? Screen.Size / 2f, bar, quest.pointReward);
    }

    /// <summary>
    /// A quest that cannot be taken yet: a premium one says so; any other picks the hero it needs, or its mode when that
    /// is open, and leaves the pass for the play button.
    /// </summary>
    public void OnSelectQuest(MissionItem quest)
    {
        if (quest.IsLocked)
        {
            ShowNoteUI(PremiumQuestNote);
            return;
        }
        if (quest.isHeroMission)
            CellMaker.maker.IfExists()?.SelectHeroFromQuest(quest.hero);
        else if (EventManagerSC.instance.IfExists()?.GetEvent((int)quest.eventType) is { isUnlocked: true } mode)
            mode.Select();
        CloseHeroPassUI();
    }

    /// <summary>The quests the player can work on: not those of locked heroes or locked modes; at most fifteen.</summary>
    public static List<MissionItem> GetListMission(HeroPassData pass) =>
        [
            .. pass
                .ListMission.Where(quest =>
                    quest.isHeroMission ? HeroGifts.Owns(quest.hero) : !IsModeLocked(quest.eventType)
                )
                .Take(HeroPassData.ShownQuests),
        ];

    private static bool IsModeLocked(PlayType type) =>
        ScoreData.eventData.ListEvents.FirstOrDefault(mode => mode.TypeIndex == type) is { } mode
        && !mode.isUnlocked
        && !Record.ListEventUnlocked.Contains(mode.ModeIndex);

    /// <summary>"5d 3h" or "3h 12m"; never below nothing once the season is over.</summary>
    public static string SeasonSpan(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        return left.Days > 0 ? $"{left.Days}d {left.Hours}h" : $"{left.Hours}h {left.Minutes}m";
    }

    protected override void OnCreated()
    {
        LevelSettings settings = GlobalController.instance.gameSettings;
        (seasonNumber, premiumPrice) = (settings.season.seasonNumber, settings.season.premiumPrice);
        isQuestUnlocked = Record.isQuestUnlocked;
    }

    protected override void OnStart()
    {
        if (page is null)
            return;
        CheckPremiumUnlock();
        CheckCanUnlockQuest();
        UpdateCurrentFill();
        init = true;
    }
}
