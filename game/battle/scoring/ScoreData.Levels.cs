namespace Kettlebrawl.Battle;

public sealed partial class ScoreData
{
    public const int MaxHeroLevel = 35;

    /// <summary>The cups that a hero level is worth, by level.</summary>
    // csharpier-ignore
    private static readonly int[] LevelScores =
    [
        0, 0, 10, 20, 30, 40, 60, 80, 100, 120, 140, 160, 180, 220, 260, 300, 340, 380, 420, 460,
        500, 550, 600, 650, 700, 750, 800, 850, 900, 950, 1000, 1050, 1100, 1150, 1200, 1250,
    ];

    /// <summary>The experience that fills a player level, for each run of five levels.</summary>
    // csharpier-ignore
    private static readonly int[] LevelExperience =
    [
        50, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1200, 1400, 1600, 1800, 2000,
        2300, 2600, 2900, 3200, 3600, 4000, 4000, 4500,
    ];

    /// <summary>The price of reaching a hero power, by power.</summary>
    private static readonly int[] PowerPoints = [0, 0, 20, 30, 50, 80, 130, 210, 340, 550, 970];
    private static readonly int[] PowerCoins = [0, 0, 30, 50, 80, 140, 290, 480, 800, 1250, 2540];

    /// <summary>The player levels at which the next badge is earned.</summary>
    private static readonly int[] BadgeLevels = [20, 40, 60, 75, 90, 105, 120];

    public static int GetLevelScore(int level) => LevelScores.ElementAtOrDefault(level);

    /// <summary>The cups that a hero needs in all to reach a level.</summary>
    public static int GetLevelTotalScore(int lv) => LevelScores.Take(lv).Sum();

    public static int GetCharacterLevel(int score) =>
        Math.Max(1, Array.FindLastIndex(LevelScores, worth => worth <= score));

    /// <summary>Adds cups to the selected hero, which rises by one level at most and never falls.</summary>
    public static void SetCharacterScore(int score)
    {
        CharacterObject hero = SelectedHero();
        hero.score = Math.Max(0, hero.score + score);
        if (hero.score >= GetLevelTotalScore(hero.level + 1))
            hero.level++;
        LoadManager.SaveCharacterData(hero);
    }

    public static void ClearCharacterScore()
    {
        CharacterObject hero = SelectedHero();
        hero.level = hero.score = 0;
        LoadManager.SaveCharacterData(hero);
    }

    public static int GetPlayerLevelExp(int curLevel) => Nearest(LevelExperience, (curLevel - 1) / 5);

    public static int GetPowerPoint(int power) => Nearest(PowerPoints, power);

    public static int GetPowerCoin(int power) => Nearest(PowerCoins, power);

    /// <summary>The badge of a hero level: a new one every five levels.</summary>
    public static Sprite GetRankIcon(int rank) => Nearest(Tables.RankIconSprite, rank / 5);

    /// <summary>The badge of a player level.</summary>
    public static Sprite GetLevelRankIcon(int level) =>
        Nearest(Tables.LevelRankIcon, BadgeLevels.Count(from => level >= from));

    public static Sprite GetClassTypeImage(int type) => Nearest(Tables.ClassTypeImages, type);

    private static CharacterObject SelectedHero() => HeroTypeHelper.LoadHero(Record.selectedType);

    /// <summary>A table's first and last entries hold for everything beyond them.</summary>
    private static T Nearest<T>(T[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)];
}
