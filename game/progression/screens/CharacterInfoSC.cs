namespace CharacterStore;

/// <summary>
/// The shown hero's name, rank, level, cups towards the next level and power; and the cups won since the last visit,
/// which fly into the player's counter.
/// </summary>
public sealed class CharacterInfoSC : Component, IOneOfAKind<CharacterInfoSC>
{
    /// <summary>Seconds after a hero is shown before the won cups fly.</summary>
    private const float CupDelay = 1f;

    /// <summary>Seconds from then until the first cup leaves, or until cups that do not fly are counted.</summary>
    private const float CupLead = 0.5f;

    /// <summary>Pixels of a flying cup.</summary>
    private const float CupSize = 64f;

    public static CharacterInfoSC? instance => OneOfAKind<CharacterInfoSC>.Current;

    public required Label characterNameText;
    public required Label levelText;
    public required Label powerText;
    public required Image rankIcon;

    /// <summary>Cups towards the next level; its caption reads the score.</summary>
    public required Bar fillRank;

    /// <summary>Where the flying cups start, and the counter they fly to.</summary>
    public Widget? cupIcon,
        playerCupIcon;

    public int scoreFromLevel,
        level,
        nextScore;

    public Character? currentData;

    private bool flying;

    /// <summary>The share of the way from a level's score to the next; full where the levels end.</summary>
    public static float FillOf(int score, int level) => level <= 0 ? 0f : RankBadge.HeroLevelFill(level, score);

    public void SetCharacterInfo(Character entry)
    {
        currentData = entry;
        CharacterObject record = entry.data;
        rankIcon.Sprite = ScoreData.GetRankIcon(record.level);
        characterNameText.Text = StoreCharacters.NameOf(record.characterType);
        level = record.level;
        levelText.Text = $"LEVEL {record.level}";
        powerText.Text = $"POWER {record.power}";
        nextScore = ScoreData.GetLevelScore(record.level + 1);
        scoreFromLevel = Math.Max(record.score - ScoreData.GetLevelScore(record.level), 0);
        fillRank.Value = FillOf(record.score, record.level);
        fillRank.Text = RankBadge.HeroLevelCaption(record.level, record.score);
        Reschedule(CupDelay, CheckCupPoint);
    }

    public void OnCharacterUpgrade(Character entry)
    {
        if (currentData?.data.characterType != entry.data.characterType)
            return;
        SetCharacterInfo(entry);
        powerText.Pop();
    }

    public void CheckCupPoint()
    {
        if (Record.cupPoint != 0 && !flying && Node.ActiveInScene)
            Run(FlyCups(Record.cupPoint));
    }

    private IEnumerable<Wait> FlyCups(int won)
    {
        flying = true;
        yield return Wait.Seconds(CupLead);
        if (won > 0 && cupIcon.Exists() && playerCupIcon.Exists())
        {
            bool landed = false;
            IconFlight.Launch(
                IconFlight.SkyOf(cupIcon),
                Icons.Cup,
                cupIcon.ScreenRect.Center,
                playerCupIcon,
                won,
                landed: _ => PlayerProfileSC.instance.IfExists()?.UpdateScore(),
                done: () => landed = true,
                size: CupSize
            );
            yield return Wait.Until(() => landed);
        }
        flying = false;
        CountWonCups(won);
    }

    /// <summary>
    /// Counts the cups won since the last count into the header's total, once they have flown in here or on the
    /// menu; cups that another flight counted first are not counted again.
    /// </summary>
    public static void CountWonCups(int won)
    {
        if (Record.cupPoint == 0)
            return;
        GA.GetCupPoints(won);
        PlayerProfileSC.instance.IfExists()?.UpdateTotalScore();
        Record.cupPoint = 0;
        Record.SaveToDefaultPath();
    }
}
