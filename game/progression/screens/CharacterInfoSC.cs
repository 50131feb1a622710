namespace CharacterStore;

/// <summary>
/// The shown hero's name, rank, level, cups towards the next level and power; and the cups won since the last visit,
/// which fly into the player's counter.
/// </summary>
public sealed class CharacterInfoSC : Component
{
    /// <summary>Seconds after a hero is shown before the won cups fly.</summary>
    private const float CupDelay = 1f;

    /// <summary>Seconds between two cups leaving.</summary>
    private const float CupGap = 0.1f;

    /// <summary>Seconds that a cup takes to arrive.</summary>
    private const float CupFlight = 1f;

    /// <summary>More cups than this fly as this many.</summary>
    private const int MostCupsShown = 12;

    public static CharacterInfoSC? instance;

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

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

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
        CancelCalls(CheckCupPoint);
        After(CupDelay, CheckCupPoint);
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

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    private IEnumerable<Wait> FlyCups(int won)
    {
        flying = true;
        if (won > 0 && cupIcon.Exists() && playerCupIcon.Exists())
        {
            yield return Wait.Seconds(0.5f);
            AudioManager.instance.PlayFlyOutPowerPointAudio();
            int shown = Math.Min(won, MostCupsShown);
            for (int i = 0; i < shown; i++)
                After(i * CupGap, LaunchCup);
            yield return Wait.Seconds(shown * CupGap);
        }
        // By then the last cup has landed.
        yield return Wait.Seconds(CupFlight);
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

    private void LaunchCup()
    {
        if (!cupIcon.Exists() || !playerCupIcon.Exists())
            return;
        Widget sky = Node.Widget!;
        Image cup = sky.Image(Icons.Cup).Sized(64f).Named("FlyingCup");
        cup.IgnoresPointer = true;
        Vector2 centre = sky.ScreenRect.Center;
        Vector2 from = cupIcon.ScreenRect.Center - centre;
        Vector2 to = playerCupIcon.ScreenRect.Center - centre;
        cup.At(0f, 0f);
        cup.Shift = from;
        Run(Fly(cup, from, to, from + Jitter()));
    }

    /// <summary>Along a curve through a point drawn near the start, slowing as it arrives.</summary>
    private IEnumerable<Wait> Fly(Image cup, Vector2 from, Vector2 to, Vector2 bend)
    {
        for (float flown = 0f; flown < CupFlight; flown += Time.RealDelta)
        {
            float t = 1f - MathF.Pow(1f - flown / CupFlight, 3f);
            Vector2 a = Vector2.Lerp(from, bend, t);
            Vector2 b = Vector2.Lerp(bend, to, t);
            cup.Shift = Vector2.Lerp(a, b, t);
            yield return Wait.Frame;
        }
        Land(cup);
    }

    private static Vector2 Jitter() => new(Rng.Cosmetic.Range(-160f, 160f), Rng.Cosmetic.Range(60f, 220f));

    private void Land(Image cup)
    {
        playerCupIcon.IfExists()?.Pop(0.4f);
        PlayerProfileSC.instance.IfExists()?.UpdateScore();
        cup.Node.Destroy();
    }
}
