using PlayMode = Kettlebrawl.Battle.EventModeData.PlayMode;

namespace Kettlebrawl.Battle;

public sealed partial class ScoreData
{
    /// <summary>Below this player level a lost team battle never pays less than a duel.</summary>
    private const int BeginnerLevels = 6;

    private const int DuelExp = 3;

    private static ScoreTables Tables => GameData.Load<ScoreTables>("scoring.yaml");

    private static PlayMode Mode => (PlayMode)Record.playIndex;

    /// <summary>The band of the cup tables in which a cup score falls.</summary>
    public static int GetRange(int score) => score < 50 ? 0 : score / 100 + 1;

    /// <summary>Cups for a place in the free-for-all, 0 being first.</summary>
    public static int GetScoreV9(int score, int rank) =>
        Nearest(Nearest(Tables.ListScoreDataV9, GetRange(score)).ScoreRange, rank);

    /// <summary>Cups for a three-against-three.</summary>
    public static int GetScoreV3(int score, bool isWin) =>
        Nearest(Tables.ListScoreDataV3.First(row => row.isWin == isWin).ScoreRange, GetRange(score));

    /// <summary>Cups in the pairs mode, where <paramref name="rank"/> counts the opposing pairs still standing.</summary>
    public static int GetScoreV6(int score, int rank) =>
        Nearest(Nearest(Tables.ListScoreDataV6, GetRange(score)).ScoreRange, rank);

    public static int GetGameExp(bool isWin, int rank) =>
        Mode switch
        {
            PlayMode.BattleRoyal => 12 - rank,
            PlayMode.TeamV3 when isWin => rank <= 2 ? 8 - rank : DuelExp,
            PlayMode.TeamV3 => Record.level < BeginnerLevels && rank > 2 ? DuelExp : 6 - rank,
            PlayMode.DualShowdown => (isWin ? 15 : 10) - rank,
            PlayMode.Arcade => GetArcadeExp(isWin),
            _ => DuelExp,
        };

    /// <summary>Finishing an arcade level pays more than one of its scenes, and a boss level most.</summary>
    public static int GetArcadeExp(bool isWin)
    {
        if (Record.playArcadeLevel.Key >= ArcadeManagerSC.level)
            return isWin ? 2 : 1;
        if (ArcadeManagerSC.instance.IfExists() is { isBoss: true })
            return isWin ? 8 : 6;
        return isWin ? 4 : 2;
    }

    public static int GetPassCoin(bool isWin, int rank) =>
        (Mode, isWin, rank) switch
        {
            (PlayMode.BattleRoyal, _, _) => Math.Abs(10 - rank),
            (PlayMode.TeamV3, true, 0) => new Draw(9, 10).Next(),
            (PlayMode.TeamV3, true, 1) or (PlayMode.DualShowdown, true, 0) => new Draw(8, 9).Next(),
            (PlayMode.TeamV3, true, _) or (PlayMode.DualShowdown, true, 1) => new Draw(6, 8).Next(),
            (PlayMode.DualShowdown, true, _) => new Draw(5, 6).Next(),
            (PlayMode.TeamV3, false, >= 5) or (PlayMode.DualShowdown, false, >= 4) => new Draw(1, 3).Next(),
            (PlayMode.TeamV3 or PlayMode.DualShowdown, false, _) => new Draw(3, 5).Next(),
            _ => 0,
        };
}
