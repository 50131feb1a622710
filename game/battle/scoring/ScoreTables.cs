namespace Kettlebrawl.Battle;

/// <summary>The cup tables and badges that <see cref="ScoreData"/> reads.</summary>
public sealed class ScoreTables : IValidated
{
    private const int FreeForAllPlaces = 10;
    private const int PairPlaces = 4;
    private const int Badges = 8;

    /// <summary>The free-for-all: a row for each band, with cups by place.</summary>
    public required Row[] ListScoreDataV9;

    /// <summary>Three against three: a row for winning and one for losing, with cups by band.</summary>
    public required Row[] ListScoreDataV3;

    /// <summary>Pairs: a row for each band, with cups by place.</summary>
    public required Row[] ListScoreDataV6;

    public required Sprite[] LevelRankIcon;
    public required Sprite[] RankIconSprite;
    public required Sprite[] ClassTypeImages;

    string? IValidated.Problem()
    {
        if (!HasPlaces(ListScoreDataV9, FreeForAllPlaces) || !HasPlaces(ListScoreDataV6, PairPlaces))
            return $"a free-for-all row has {FreeForAllPlaces} places and a pairs row {PairPlaces}";
        if (ListScoreDataV3 is not [var first, var second] || first.isWin == second.isWin)
            return "three against three needs one row for winning and one for losing";
        if (LevelRankIcon.Length != Badges || RankIconSprite.Length != Badges)
            return $"each row of rank badges has {Badges} pictures";
        return ClassTypeImages.Length == Enum.GetValues<ClassType>().Length ? null : "each class needs one badge";
    }

    private static bool HasPlaces(Row[] rows, int places) =>
        rows.Length > 0 && rows.All(row => row.ScoreRange.Length == places);

    /// <summary>Changes in cups.</summary>
    public sealed class Row
    {
        public bool isWin;
        public required int[] ScoreRange;
    }
}
