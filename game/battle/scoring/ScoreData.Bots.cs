namespace Kettlebrawl.Battle;

public sealed partial class ScoreData
{
    /// <summary>From this player or hero level on, opponents are of the highest band.</summary>
    private const int TopBandFrom = 31;

    /// <summary>A bot's hero level, for a player of level <paramref name="lv"/>.</summary>
    public static int GetBotRandomRank(int lv) => RankBand(lv).Next();

    /// <summary>A cup score that suits a bot of that hero level.</summary>
    public static int GetBotRankScore(int level)
    {
        Draw band = RankBand(level);
        return Rng.Range(GetLevelTotalScore(band.Least), GetLevelTotalScore(band.Most + 1));
    }

    /// <summary>A bot's power, for a player whose hero has that power.</summary>
    public static int GetBotRandomPower(int power) =>
        (
            power switch
            {
                >= 9 => new Draw(6, 8),
                >= 7 => new Draw(5, 7),
                >= 3 => new Draw(power - 2, power),
                _ => new Draw(1, 2),
            }
        ).Next();

    private static Draw RankBand(int level) =>
        level switch
        {
            >= TopBandFrom => new Draw(30, 34),
            >= 25 => new Draw(25, 28),
            >= 20 => new Draw(20, 23),
            >= 15 => new Draw(15, 18),
            >= 10 => new Draw(10, 13),
            >= 5 => new Draw(5, 8),
            _ => new Draw(1, 3),
        };

    /// <summary>Whole numbers to draw from, both ends included.</summary>
    private readonly record struct Draw(int Least, int Most)
    {
        public int Next() => Rng.Range(Least, Most + 1);
    }
}
