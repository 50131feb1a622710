namespace Kettlebrawl.Battle;

/// <summary>
/// The line-up of an offline battle, which it carries from the loading scene to the arena, and the game's scoring rules.
/// </summary>
public sealed partial class ScoreData : Component
{
    public const int PlayerTeam = 0;
    public const int EnemyTeam = 1;

    private const int TeamSize = 3;
    private const int PairSize = 2;
    private const int EnemyPairs = 3;
    private const int FreeForAllBots = 9;

    /// <summary>Seconds between the steps of a line-up, so that the loading screen keeps moving.</summary>
    private const float Breather = 0.1f;

    /// <summary>A line-up is complete. Only <see cref="ResetData"/> clears it.</summary>
    public static bool isSetBot;

    /// <summary>The bots of each team.</summary>
    public readonly Dictionary<int, List<InfoData>> ListInfoData = [];

    public InfoData? LocalPlayerData;

    /// <summary>The bots' names by team and place, drawn once a match so that a duel's opponent keeps its name.</summary>
    private readonly Dictionary<(int Team, int Index), string> names = [];

    /// <summary>Made on first use and kept across scenes.</summary>
    public static ScoreData instance => field.Exists() ? field : field = Create();

    public static EventModeData eventData => field ??= EventModeData.Load();

    public static InfoData GetBotData(int id, int index) => instance.ListInfoData[id][index];

    public static void SetLocalPlayer() => instance.LocalPlayerData = new InfoData().InitLocalPlayerData();

    public void ResetData()
    {
        StopSequences();
        isSetBot = false;
        LocalPlayerData = null;
        ListInfoData.Clear();
        names.Clear();
        eventData.playEventData = null;
        BotSkinManager.Clear();
    }

    /// <summary>A new match draws new names for its bots; the rounds of one match keep theirs.</summary>
    public void BeginMatch() => names.Clear();

    private string NameOf(int team, int index)
    {
        if (!names.TryGetValue((team, index), out string? name))
            names[(team, index)] = name = AINamesGenerator.GetRandomName();
        return name;
    }

    /// <summary>Lines up the one opponent of a duel.</summary>
    public Sequence SetSingleBot() => LineUp(EnemiesOnly(1));

    public Sequence SetV3BotPlayers() => LineUp(ThreeAgainstThree());

    public Sequence SetV8BotPlayers() => LineUp(Pairs());

    public Sequence SetV9BotPlayers() => LineUp(FreeForAll());

    private static ScoreData Create()
    {
        var node = new Node(nameof(ScoreData));
        ScoreData created = node.Add(new ScoreData());
        node.Persist();
        return created;
    }

    private Sequence LineUp(IEnumerable<Wait> steps)
    {
        return Run(ThenReport());

        IEnumerable<Wait> ThenReport()
        {
            foreach (Wait step in steps)
                yield return step;
            isSetBot = true;
        }
    }

    private IEnumerable<Wait> EnemiesOnly(int count)
    {
        yield return Wait.Seconds(Breather);
        BotSkinManager.SetRandomBotObject(EnemyTeam, count);
        yield return Wait.Seconds(Breather);
        ListInfoData.Clear();
        BuildTeam(EnemyTeam, count);
    }

    private IEnumerable<Wait> FreeForAll() => EnemiesOnly(FreeForAllBots).Append(Wait.Seconds(Breather));

    private IEnumerable<Wait> ThreeAgainstThree()
    {
        BotSkinManager.SetRandomBotObject(PlayerTeam, TeamSize - 1);
        BotSkinManager.SetRandomBotObject(EnemyTeam, TeamSize);
        yield return Wait.Seconds(2 * Breather);
        ListInfoData.Clear();
        BuildTeam(PlayerTeam, TeamSize - 1);
        yield return Wait.EndOfFrame;
        BuildTeam(EnemyTeam, TeamSize);
    }

    private IEnumerable<Wait> Pairs()
    {
        ListInfoData.Clear();
        for (int team = PlayerTeam; team <= EnemyPairs; team++)
        {
            BotSkinManager.SetRandomBotObject(team, PairSize);
            BuildTeam(team, PairSize);
            yield return Wait.Seconds(Breather);
        }
    }

    private void BuildTeam(int team, int count) =>
        ListInfoData[team] = [
            .. Enumerable.Range(0, count).Select(index => new InfoData().InitData(team == PlayerTeam, index, team)),
        ];
}
