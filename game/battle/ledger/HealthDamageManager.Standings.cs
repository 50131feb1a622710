/*
 * Ranks the fighters, decides who won and fills the result boards, one coroutine for each kind of
 * battle. The final ones share a course: sort or group the records, set rank and isWin, book the
 * cups through SetScore, then add a row, with waits so that rows appear one after another. The
 * order matters, because the cup formulas take the place or the win flag as input and the team
 * texts read the booked result. CheckRealTimeResult is the live counterpart: it re-sorts the same
 * ListPlayerInfo during play and books nothing.
 */
namespace Kettlebrawl.Battle;

// Final standings of the board modes, and the live ranking after each kill.
public sealed partial class HealthDamageManager
{
    /// <summary>Places 0 to 2 win in the free-for-all.</summary>
    private const int WinningPlaces = 3;

    /// <summary>Seconds between the rows of a team board.</summary>
    private const float TeamRowStep = 0.2f;

    /// <summary>
    /// Used before the enemy rows, before the kill board's first row and after the gem board's last
    /// one.
    /// </summary>
    private const float TeamBoardPause = 0.1f;

    /// <summary>
    /// A record without a Health ranks as if it had 0 health.
    /// </summary>
    private static float HealthOf(PlayerInfo info) => info.health?.health ?? 0f;

    /// <summary>
    /// Comparing b with a sorts high values first, and a with b low ones first: more kills, then
    /// fewer deaths, then more coins, then more health.
    /// </summary>
    private static readonly Comparison<PlayerInfo> LiveTeamOrder = Order(
        (a, b) => b.killCount.CompareTo(a.killCount),
        (a, b) => a.deathCount.CompareTo(b.deathCount),
        (a, b) => b.coin.CompareTo(a.coin),
        (a, b) => HealthOf(b).CompareTo(HealthOf(a))
    );

    private static readonly Comparison<PlayerInfo> LiveSoloOrder = Order(
        (a, b) => b.coin.CompareTo(a.coin),
        (a, b) => b.killCount.CompareTo(a.killCount),
        (a, b) => HealthOf(b).CompareTo(HealthOf(a))
    );

    /// <summary>
    /// Ranks by kills minus deaths, so 3 kills with no death (3) beat 5 kills with 3 deaths (2).
    /// </summary>
    public static readonly Comparison<PlayerInfo> KillingV1Order = Order(
        (a, b) => (b.killCount - b.deathCount).CompareTo(a.killCount - a.deathCount),
        (a, b) => HealthOf(b).CompareTo(HealthOf(a)),
        (a, b) => b.gem.CompareTo(a.gem)
    );

    /// <summary>
    /// SetDead empties a fighter's gems, so a death costs the place earned by those carried until
    /// then.
    /// </summary>
    public static readonly Comparison<PlayerInfo> DiamondV1Order = Order(
        (a, b) => b.gem.CompareTo(a.gem),
        (a, b) => b.killCount.CompareTo(a.killCount),
        (a, b) => HealthOf(b).CompareTo(HealthOf(a))
    );

    public static readonly Comparison<PlayerInfo> KillingV3Order = Order(
        (a, b) => b.killCount.CompareTo(a.killCount),
        (a, b) => a.deathCount.CompareTo(b.deathCount),
        (a, b) => b.coin.CompareTo(a.coin)
    );

    /// <summary>Among equal gems the quieter fighter and then the one who fell more comes first.</summary>
    public static readonly Comparison<PlayerInfo> DiamondV3Order = Order(
        (a, b) => b.gem.CompareTo(a.gem),
        (a, b) => a.killCount.CompareTo(b.killCount),
        (a, b) => b.deathCount.CompareTo(a.deathCount)
    );

    /// <summary>
    /// Chains the keys: the first that tells two records apart decides, and later ones are not
    /// asked. For 4 kills each and 1 against 2 deaths, LiveTeamOrder gets 0 from its first key and
    /// settles on the second. If all keys tie the result is 0, and List.Sort may then leave the two
    /// in either order.
    /// </summary>
    private static Comparison<PlayerInfo> Order(params Comparison<PlayerInfo>[] keys) =>
        (a, b) =>
        {
            foreach (Comparison<PlayerInfo> key in keys)
                if (key(a, b) is var result and not 0)
                    return result;
            return 0;
        };

    /// <summary>Survivors first, then whoever lived longer, then more kills; ties keep their order.</summary>
    public static List<PlayerInfo> SurvivorOrder(IEnumerable<PlayerInfo> fallen) =>
        [
            .. fallen
                .OrderBy(info => info.isDead)
                .ThenByDescending(info => info.timePlay)
                .ThenByDescending(info => info.killCount),
        ];

    private IEnumerable<Wait> CheckWinPlayerKill() => SoloStandings(KillingV1Order);

    private IEnumerable<Wait> CheckWinPlayerDiamond() => SoloStandings(DiamondV1Order);

    private IEnumerable<Wait> SoloStandings(Comparison<PlayerInfo> order)
    {
        ListPlayerInfo.Sort(order);
        // Places and wins are complete for everyone before the first row is made and the first
        // wait begins.
        for (int i = 0; i < ListPlayerInfo.Count; i++)
        {
            ListPlayerInfo[i].rank = i;
            ListPlayerInfo[i].isWin = i < WinningPlaces;
        }
        // The loop waits between rows, and a live re-sort in that time would break an enumeration
        // of ListPlayerInfo itself, so it runs over a copy.
        foreach (PlayerInfo info in ListPlayerInfo.ToList())
        {
            // The cup change comes from the cups at set-up and the place. SetScore adds to the
            // running score, so it must run once per fighter: 3 cups with a change of -8 end at 0,
            // while resultScore keeps -8.
            info.SetScore(ScoreData.GetScoreV9(info.playerData?.score ?? 0, info.rank));
            AddRow(soloRowTemplate, rankTran, info);
            yield return Wait.EndOfFrame;
        }
        ShowLocalSummary();
    }

    private IEnumerable<Wait> CheckWinPlayerSurvivor()
    {
        // Whoever still stands joins the fallen, so one list covers the whole field. Emptying
        // healthDict afterwards makes UpdateHealth ignore later hits, and no further death can be
        // booked while the board builds.
        foreach (Health standing in healthDict.Values.ToList())
            if (!ListDeathPlayer.Contains(standing))
                ListDeathPlayer.Add(standing);
        healthDict.Clear();
        yield return Wait.Seconds(0.1f);

        ListDeadPlayerInfo.Clear();
        // Goes from Health to record by id, so a fighter listed with more than one Health still
        // gets one place.
        foreach (Health health in ListDeathPlayer)
            if (GetPlayerInfo(health) is { } info && !ListDeadPlayerInfo.Contains(info))
                ListDeadPlayerInfo.Add(info);
        yield return Wait.Seconds(0.1f);

        // SetDead writes timePlay, so a fighter who never fell still has 0 there; sorting by
        // isDead first keeps such a survivor above the fallen.
        List<PlayerInfo> ordered = SurvivorOrder(ListDeadPlayerInfo);
        ListDeadPlayerInfo.Clear();
        ListDeadPlayerInfo.AddRange(ordered);
        for (int i = 0; i < ordered.Count; i++)
        {
            PlayerInfo info = ordered[i];
            info.rank = i;
            info.isWin = i < WinningPlaces;
            info.SetScore(ScoreData.GetScoreV9(info.playerData?.score ?? 0, i));
            AddRow(soloRowTemplate, rankTran, info);
            yield return Wait.EndOfFrame;
        }
        // The match list takes over the final order, and a record that was not reached through
        // ListDeathPlayer drops out of it.
        ListPlayerInfo.Clear();
        ListPlayerInfo.AddRange(ordered);
        ShowLocalSummary();
    }

    private void ShowLocalSummary()
    {
        // Looked up again because the standings may have just rebuilt the list.
        localPlayer = GetLocalPlayerInfo();
        if (localPlayer is not null)
            playerInfoV9.IfExists()?.InitPlayer(localPlayer);
    }

    private IEnumerable<Wait> CheckWinTeamDiamond()
    {
        ListPlayerInfo.Sort(DiamondV3Order);
        // An already filled result list is kept as it is, while the enemy list is always rebuilt
        // from the sorted records.
        if (PlayerResultTeamInfo.Count == 0)
            PlayerResultTeamInfo.AddRange(ListPlayerInfo.Where(info => info.teamID == ScoreData.PlayerTeam));
        EnemyTeamInfo.Clear();
        EnemyTeamInfo.AddRange(ListPlayerInfo.Where(info => info.teamID > ScoreData.PlayerTeam));
        for (int i = 0; i < ListPlayerInfo.Count; i++)
            ListPlayerInfo[i].rank = i;
        TeamTotals own = TeamTotals.Of(PlayerResultTeamInfo);
        TeamTotals enemy = TeamTotals.Of(EnemyTeamInfo);
        // The side with more gems in total wins; kills and deaths are shown but do not count.
        // TeamRows needs the flags set here.
        DecideTeams(own.Gems.CompareTo(enemy.Gems), EnemyTeamInfo);
        // Mixes the order of the local team's rows only; the ranks were given before and stay.
        Shuffle(PlayerResultTeamInfo);

        foreach (Wait step in TeamRows(EnemyTeamInfo, TeamBoardPause))
            yield return step;
        ShowTeamTexts(own, enemy, EnemyTeamInfo);
    }

    private IEnumerable<Wait> CheckWinTeamKills()
    {
        ListPlayerInfo.Sort(KillingV3Order);
        PlayerResultTeamInfo.Clear();
        List<PlayerInfo> enemies = [];
        for (int i = 0; i < ListPlayerInfo.Count; i++)
        {
            PlayerInfo info = ListPlayerInfo[i];
            info.rank = i;
            (info.teamID == ScoreData.PlayerTeam ? PlayerResultTeamInfo : enemies).Add(info);
        }
        TeamTotals own = TeamTotals.Of(PlayerResultTeamInfo);
        TeamTotals enemy = TeamTotals.Of(enemies);
        // Net kills of the whole side decide: 10 kills and 8 deaths against 7 and 5 is 2 to 2, a
        // draw.
        DecideTeams((own.Kills - own.Deaths).CompareTo(enemy.Kills - enemy.Deaths), enemies);
        Shuffle(PlayerResultTeamInfo);
        yield return Wait.Seconds(TeamBoardPause);

        foreach (Wait step in TeamRows(enemies, 0f))
            yield return step;
        ShowTeamTexts(own, enemy, enemies);
    }

    /// <param name="balance">Positive when the local team leads.</param>
    private void DecideTeams(int balance, List<PlayerInfo> enemies)
    {
        // Only the sign of the balance counts. At 0 nobody has isWin, everybody has isDraw, and
        // both lose tags show without a win tag.
        bool drawn = balance == 0;
        foreach (PlayerInfo info in PlayerResultTeamInfo)
            (info.isWin, info.isDraw) = (balance > 0, drawn);
        foreach (PlayerInfo info in enemies)
            (info.isWin, info.isDraw) = (balance < 0, drawn);
        LeftWinTag.IfExists()?.Active = balance > 0;
        LeftLoseTag.IfExists()?.Active = balance <= 0;
        RightWinTag.IfExists()?.Active = balance < 0;
        RightLoseTag.IfExists()?.Active = balance >= 0;
    }

    /// <summary>
    /// Needs DecideTeams to have run, since the cups depend on isWin; a draw is passed on as not
    /// won. Three rows a side take six steps of 0.2 s and the 0.1 s between the sides, about 1.3 s,
    /// before pauseAfter.
    /// </summary>
    private IEnumerable<Wait> TeamRows(List<PlayerInfo> enemies, float pauseAfter)
    {
        foreach (PlayerInfo info in PlayerResultTeamInfo)
        {
            info.SetScore(ScoreData.GetScoreV3(info.playerData?.score ?? 0, info.isWin));
            AddRow(teamRowTemplate, winTran, info);
            yield return Wait.Seconds(TeamRowStep);
        }
        yield return Wait.Seconds(TeamBoardPause);
        foreach (PlayerInfo info in enemies)
        {
            info.SetScore(ScoreData.GetScoreV3(info.playerData?.score ?? 0, info.isWin));
            AddRow(teamRowTemplate, loseTran, info);
            yield return Wait.Seconds(TeamRowStep);
        }
        if (pauseAfter > 0f)
            yield return Wait.Seconds(pauseAfter);
    }

    /// <summary>
    /// Must follow TeamRows, where SetScore writes the resultScore read here.
    /// </summary>
    private void ShowTeamTexts(TeamTotals own, TeamTotals enemy, List<PlayerInfo> enemies)
    {
        LeftKillV3Text?.SetNumber(own.Kills);
        LeftDeathV3Text?.SetNumber(own.Deaths);
        LeftV3GemText?.SetNumber(own.Gems);
        RightKillV3Text?.SetNumber(enemy.Kills);
        RightDeathV3Text?.SetNumber(enemy.Deaths);
        RightV3GemText?.SetNumber(enemy.Gems);
        if (GetLocalPlayerInfo() is { } local)
            LeftScoreText?.Text = SignedScore(local.resultScore);
        // The first enemy speaks for its side; that list is not shuffled, so it is the best placed
        // one. With no enemies the text is left alone.
        if (enemies.Count > 0)
            RightScoreText?.Text = SignedScore(enemies[0].resultScore);
        Kit.Refit(
            LeftKillV3Text,
            LeftDeathV3Text,
            LeftV3GemText,
            RightKillV3Text,
            RightDeathV3Text,
            RightV3GemText,
            LeftScoreText,
            RightScoreText
        );
    }

    /// <summary>A cup change as the boards show it: "+" before anything not below 0.</summary>
    public static string SignedScore(int score) => score >= 0 ? $"+{score}" : score.ToString();

    private static void Shuffle(List<PlayerInfo> rows)
    {
        var draw = new RandomStream(Rng.FreshSeed());
        // OrderBy draws one random key per row and then sorts by it. The result has to be a
        // finished list before Clear, because a query still pending would read the emptied rows.
        List<PlayerInfo> shuffled = [.. rows.OrderBy(_ => draw.Value)];
        rows.Clear();
        rows.AddRange(shuffled);
    }

    private IEnumerable<Wait> OnCheckDualWinTeam()
    {
        List<PlayerInfo> pair = ListPlayerInfo.FindAll(info => info.teamID == ScoreData.PlayerTeam);
        // Rival pairs still standing are the places above the local pair: two left means rank 2,
        // shown as "#3", and none left means "#1" and a win. This holds because FormPairs took the
        // local pair out and CheckOtherTeamInfo drops each fallen one.
        int othersLeft = ListOtherTeam.Count;
        bool won = othersLeft == 0;
        DualWinTag.IfExists()?.Active = won;
        DualLoseTag.IfExists()?.Active = !won;
        DualRankText?.Text = $"#{othersLeft + 1}";
        foreach (PlayerInfo info in pair)
        {
            info.isWin = won;
            info.rank = othersLeft;
            info.SetScore(ScoreData.GetScoreV6(info.playerData?.score ?? 0, othersLeft));
            AddRow(teamRowTemplate, dualTran, info);
            if (info.isLocalPlayer)
            {
                DualScoreText?.Text = SignedScore(info.resultScore);
                Kit.Refit(DualScoreText);
            }
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Callers book the score first, so a missing template or parent costs the row but not the
    /// result.
    /// </summary>
    private static void AddRow(Template? row, Node? parent, PlayerInfo info)
    {
        if (row is null || !parent.Exists())
            return;
        Node made = row.Instantiate(parent);
        made.Get<RankResultItem>()?.Init(info);
    }

    /// <summary>After a kill: re-ranks everyone and refreshes the killer's live row.</summary>
    private IEnumerable<Wait> CheckRealTimeResult(Health killer)
    {
        // Kills close together queue up here, so one ranking ends before the next begins. The flag
        // is cleared at the end of the method; leaving earlier without that would stop the live
        // ranking for good.
        while (isCheckingRank)
            yield return Wait.Frame;
        isCheckingRank = true;
        yield return Wait.EndOfFrame;

        // Other modes keep the list's present order, and the ranks below simply follow it.
        if (PlayIndex == (int)EventModeData.PlayMode.TeamV3)
            ListPlayerInfo.Sort(LiveTeamOrder);
        else if (PlayIndex == (int)EventModeData.PlayMode.BattleRoyal)
            ListPlayerInfo.Sort(LiveSoloOrder);

        // A killer without a record leaves ranks and rows as they were.
        if (GetPlayerInfo(killer) is { } info)
        {
            for (int i = 0; i < ListPlayerInfo.Count; i++)
                ListPlayerInfo[i].rank = i;
            // An existing row is refreshed, and a new one is made and remembered only when the
            // killer has none yet, which keeps one row per fighter.
            if (GetRankItem(info) is { } row)
            {
                row.SetPlayerInfo(info);
            }
            else if (liveRowTemplate is not null && realtimeTran.Exists())
            {
                realTimeRank made = liveRowTemplate.Instantiate(realtimeTran).Require<realTimeRank>();
                made.SetPlayerInfo(info);
                ListRealTime.Add(made);
            }
        }
        isCheckingRank = false;
    }

    /// <summary>
    /// Skips rows whose node is gone and matches by id, so a revived fighter finds its old row.
    /// </summary>
    public realTimeRank? GetRankItem(PlayerInfo info) => ListRealTime.Find(row => row.Exists() && row.pID == info.pID);

    /// <summary>
    /// A side's sums, taken before the rows are built; an empty side gives 0 for each.
    /// </summary>
    private readonly record struct TeamTotals(int Kills, int Deaths, int Gems)
    {
        public static TeamTotals Of(List<PlayerInfo> team) =>
            new(team.Sum(info => info.killCount), team.Sum(info => info.deathCount), team.Sum(info => info.gem));
    }
}
