namespace Kettlebrawl.Battle;

/// <summary>
/// The results panel: win or lose, the battle's coins, cups, gems, kills and deaths, the hero's power, level and cups,
/// the player's experience with its level-up, the place in the free-for-all, and the ways on.
/// </summary>
public sealed class RankBadge : Component
{
    /// <summary>Seconds between the panel's arrival and its figures.</summary>
    private const float PopupDelay = 1f;

    /// <summary>Seconds between the figures and the quests' count.</summary>
    private const float QuestDelay = 0.5f;

    public Node? WinHeader;
    public Node? LoseHeader;
    public Node? RankHolder;
    public Node? DeathHolder;
    public Node? goldHolder;
    public Node? passCoinHolder;
    public Node? backButton;
    public Node? nextButton;
    public Node? nextArcadeButton;
    public Node? tryGameBtn;
    public Label? RankText;
    public Label? coinText;
    public Label? goldText;
    public Label? scoreText;
    public Label? expFillText;
    public Label? gemText;
    public Label? killText;
    public Label? deathText;
    public Label? charLevelText;
    public Label? charScoreText;
    public Label? powerText;
    public Image? iconRank;

    /// <summary>The experience bar and the hero's level bar.</summary>
    public Bar? fillExpImage;

    public Bar? fillCharLevelImage;

    /// <summary>Plays the panel's arrival.</summary>
    public Action? ResultAnim;

    /// <summary>The quests that the battle counts towards.</summary>
    public QuestUpdateSC? questUpdate;

    public bool win;

    protected override void OnStart()
    {
        WinHeader.IfExists()?.Active = false;
        LoseHeader.IfExists()?.Active = false;
    }

    public void EnableState()
    {
        Time.Scale = 1f;
        After(PopupDelay, ShowResultPopup);
    }

    /// <summary>
    /// The hero's level bar: the share of the way from the cups that reached this level to those that reach the
    /// next, so that it fills just as the hero goes up. Empty below the first level, full at the last.
    /// </summary>
    public static float HeroLevelFill(int level, int score)
    {
        if (level <= 0)
            return 0f;
        (int from, int to) = LevelCups(level);
        return to <= from ? 1f : Mathf.Clamp01((float)(score - from) / (to - from));
    }

    /// <summary>
    /// The cups against those that reach the next level, as in "12/30"; the cups alone at the last level. A hero
    /// rises one level a battle, so a bar that is already full says which level the next battle brings.
    /// </summary>
    public static string HeroLevelCaption(int level, int score) =>
        LevelCups(level) is var (from, to) && to > from
            ? score >= to
                ? $"LEVEL {level + 1} READY"
                : $"{score}/{to}"
            : score.ToString();

    /// <summary>
    /// The cups in all that reached a level, and the next amount above them that raises it; the first levels are
    /// worth nothing, so they share their stretch with the first level that is.
    /// </summary>
    private static (int From, int To) LevelCups(int level)
    {
        int from = ScoreData.GetLevelTotalScore(level);
        int to = from;
        for (int next = level + 1; to <= from && next <= ScoreData.MaxHeroLevel; next++)
            to = ScoreData.GetLevelTotalScore(next);
        return (from, to);
    }

    public static string SignedCups(int resultScore) => resultScore >= 1 ? $"+{resultScore}" : resultScore.ToString();

    private void ShowResultPopup()
    {
        ResultsHandler? results = ResultsHandler.instance.IfExists();
        HealthDamageManager.PlayerInfo? local = HealthDamageManager.instance.IfExists()?.localPlayer;
        win = !(results?.lose ?? false);

        coinText?.SetNumber(results?.currentPoints ?? 0);
        scoreText?.Text = SignedCups(local?.resultScore ?? 0);
        gemText?.SetNumber(local?.gem ?? 0);
        killText?.SetNumber(local?.killCount ?? 0);
        deathText?.SetNumber(local?.deathCount ?? 0);
        CheckExpLevel(local?.exp ?? 0);

        CharacterObject hero = HeroTypeHelper.LoadHero(Record.selectedType);
        powerText?.SetNumber(hero.power);
        charLevelText?.Text = $"LEVEL {hero.level}";
        charScoreText?.SetNumber(hero.score);
        iconRank?.Sprite = ScoreData.GetRankIcon(hero.level);
        fillCharLevelImage?.Value = HeroLevelFill(hero.level, hero.score);
        fillCharLevelImage?.Text = HeroLevelCaption(hero.level, hero.score);

        WinHeader.IfExists()?.Active = win;
        LoseHeader.IfExists()?.Active = !win;
        if (win)
            Record.winCount++;
        else
            Record.loseCount++;
        if (Record.playIndex == (int)EventModeData.PlayMode.TeamV3)
            DeathHolder.IfExists()?.Active = false;
        results?.PlayEndSound(win);
        nextButton.IfExists()?.Active = !Record.afterTut;

        if (Record.playIndex == (int)EventModeData.PlayMode.Arcade && !UtilitySC.isTutorial)
        {
            killText?.SetNumber(ArcadeManagerSC.instance.IfExists()?.killedbot ?? 0);
            goldText?.SetNumber(results?.currentPoints ?? 0);
            goldHolder.IfExists()?.Active = true;
            passCoinHolder.IfExists()?.Active = false;
            nextButton.IfExists()?.Active = false;
            nextArcadeButton.IfExists()?.Active = true;
            // TODO: the arcade run's reward pop-up (a hero, a gun, coins, souls or a weapon item) comes in here, once
            // the arcade pays its rewards.
        }
        if (!Record.isFinishedTut)
        {
            tryGameBtn.IfExists()?.Active = !Record.isNextTut;
            nextButton.IfExists()?.Active = false;
            nextArcadeButton.IfExists()?.Active = false;
            backButton.IfExists()?.Active = true;
            GA.Event("finished_tutorial");
        }
        ShowRank(local);
        ResultAnim?.Invoke();
        After(QuestDelay, CheckQuest);
    }

    private void CheckQuest() => questUpdate.IfExists()?.ApplyQuestData();

    /// <summary>Adds the battle's experience; one level at most is gained a battle.</summary>
    public static void AddExperience(PlayerGlobalSettings record, int gained)
    {
        record.exp += gained;
        int need = ScoreData.GetPlayerLevelExp(record.level + 1);
        if (record.exp < need)
            return;
        record.exp -= need;
        record.level++;
        record.SaveToDefaultPath(true, true);
    }

    private void CheckExpLevel(int gained)
    {
        AddExperience(Record, gained);
        int need = ScoreData.GetPlayerLevelExp(Record.level + 1);
        fillExpImage?.Set((int)Record.exp, need);
        expFillText?.Text = $"{(int)Record.exp}/{need}";
    }

    private void ShowRank(HealthDamageManager.PlayerInfo? local)
    {
        if (Record.playIndex is < (int)EventModeData.PlayMode.TeamV3 or (int)EventModeData.PlayMode.FriendVS)
        {
            DeathHolder.IfExists()?.Active = false;
            RankHolder.IfExists()?.Active = false;
            return;
        }
        RankText?.Text = $"#{(local?.rank ?? 0) + 1}";
    }

    /// <summary>The onboarding's offer of a first team or free-for-all battle.</summary>
    public void TryBattleGame()
    {
        ScoreData.instance.ResetData();
        Record.isNextTut = true;
        if (Record.ListEventUnlocked.Contains(0))
            (Record.playIndex, Record.playMode) = ((int)EventModeData.PlayMode.TeamV3, 1);
        else
            (Record.playIndex, Record.playMode) = ((int)EventModeData.PlayMode.BattleRoyal, 0);
        Record.selectedType = HeroType.TinyKnight;
        Record.equippedGun = WeaponType.GrenadeLauncher;
        ResultsHandler.instance.IfExists()?.Next();
    }
}
