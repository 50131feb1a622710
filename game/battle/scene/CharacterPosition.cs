namespace Kettlebrawl.Battle;

/// <summary>
/// A map's spawn points for every line-up, the places round the gem area and the hiding bushes. The points are
/// shuffled once a battle, so that sides and slots change from battle to battle.
/// </summary>
public sealed class CharacterPosition : Component, IOneOfAKind<CharacterPosition>
{
    public static CharacterPosition? instance => OneOfAKind<CharacterPosition>.Current;

    /// <summary>The parent of the ten free-for-all points.</summary>
    public required Node BattleV9Position;

    public required Node GemPosParent;
    public required Node LeftPosition;
    public required Node RightPosition;
    public TeamPosition[] ListTeamV3Position = [];
    public TeamPosition[] ListDualV8Position = [];
    public readonly List<Node> ListV10Position = [];
    public readonly List<Node> ListAroundGemPosition = [];
    public bool isShuffle;

    /// <summary>A map object that wakes when play starts.</summary>
    public Node? JumpTrigger;

    /// <summary>The map's hiding bushes.</summary>
    public readonly List<Node> hiddenBushes = [];

    /// <summary>One side's spawn points, in slot order.</summary>
    public sealed class TeamPosition
    {
        public Node[] ListPosition = [];
    }

    /// <summary>Builds the registry of a map's points.</summary>
    public static CharacterPosition Build(Scene scene, MapData map)
    {
        Node root = new("CharacterPosition");
        Node Points(string name, IEnumerable<Vector2> points)
        {
            Node parent = root.Child(name);
            int i = 0;
            foreach (Vector2 point in points)
                parent.Child($"{name} {i++}", point);
            return parent;
        }
        MapSpawns spawns = map.Spawns;
        Node duel = Points("Duel", spawns.Duel);
        TeamPosition[] Sides(string name, Vector2[][] sides) =>
            [
                .. sides.Select(
                    (side, i) => new TeamPosition { ListPosition = [.. Points($"{name} {i}", side).Children] }
                ),
            ];

        var registry = new CharacterPosition
        {
            BattleV9Position = Points("Solo", spawns.Solo),
            GemPosParent = Points("Gem", map.GemPoints),
            LeftPosition = duel.Children.Count > 0 ? duel.Children[0] : duel,
            RightPosition = duel.Children.Count > 1 ? duel.Children[1] : duel,
            ListTeamV3Position = Sides("Team", spawns.Teams),
            ListDualV8Position = Sides("Pair", spawns.Pairs),
        };
        registry.hiddenBushes.AddRange(Points("Bushes", map.Bushes).Children);
        root.Add(registry);
        scene.Add(root);
        return registry;
    }

    protected override void OnCreated()
    {
        ListV10Position.AddRange(BattleV9Position.Children);
        ListAroundGemPosition.AddRange(GemPosParent.Children);
        ShufflingPosition();
    }

    protected override void OnStart() => Run(WakeJumpTrigger());

    private IEnumerable<Wait> WakeJumpTrigger()
    {
        while (!StaticSettings.IsGameStarted)
            yield return Wait.Seconds(1f);
        JumpTrigger.IfExists()?.Active = true;
    }

    /// <summary>Where slot <paramref name="index"/> of team <paramref name="id"/> starts in the current mode.</summary>
    public Node GetPosition(int id, int index)
    {
        ShufflingPosition();
        return PlayerGlobalSettings.Instance.playIndex switch
        {
            (int)EventModeData.PlayMode.TeamV3 => ListTeamV3Position[id].ListPosition[index],
            (int)EventModeData.PlayMode.BattleRoyal => ListV10Position[id + index],
            (int)EventModeData.PlayMode.DualShowdown => ListDualV8Position[id].ListPosition[index],
            _ => id < 1 ? LeftPosition : RightPosition,
        };
    }

    /// <summary>Puts the points in a random order, once a battle.</summary>
    public void ShufflingPosition()
    {
        if (isShuffle)
            return;
        isShuffle = true;
        Reorder(ListV10Position);
        ListDualV8Position = [.. Shuffled(ListDualV8Position)];
        ListTeamV3Position = [.. Shuffled(ListTeamV3Position)];
        if (ListTeamV3Position.Length > 0)
            ListTeamV3Position[0].ListPosition = [.. Shuffled(ListTeamV3Position[0].ListPosition)];
    }

    private static void Reorder(List<Node> points)
    {
        List<Node> shuffled = Shuffled(points);
        points.Clear();
        points.AddRange(shuffled);
    }

    /// <summary>Each element draws a key, and the keys order them; ties keep the earlier first.</summary>
    private static List<T> Shuffled<T>(IEnumerable<T> items) =>
        [.. items.Select(item => (item, key: Rng.Range(0f, 1f))).OrderBy(pair => pair.key).Select(pair => pair.item)];

    /// <summary>
    /// The gem-area point nearest to a position inside the safe zone, where a bot escapes to. Once the safe circle has
    /// shrunk past them all, the one nearest its middle, which the zone reaches last.
    /// </summary>
    public Node? GetAvailableCenter(Vector2 position) =>
        Nearest(ListAroundGemPosition, position) ?? NearestToTheZoneMiddle(ListAroundGemPosition);

    private static Node? NearestToTheZoneMiddle(List<Node> points)
    {
        if (RaidCall.GetSafeZoneAssets() is not (_, Vector2 middle))
            return null;
        return points.Where(point => point.Exists()).MinBy(point => Vector2.Distance(point.Position, middle));
    }

    /// <summary>The bush nearest to a position inside the safe zone.</summary>
    public Node? GetBush(Vector2 position) => Nearest(hiddenBushes, position);

    private static Node? Nearest(List<Node> points, Vector2 position)
    {
        List<Node> safe = points.FindAll(point => point.Exists() && RaidCall.InSafeZone(point.Position));
        if (safe.Count == 0)
            return null;
        return safe.MinBy(point => Vector2.Distance(point.Position, position));
    }
}
