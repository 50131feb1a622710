namespace Kettlebrawl.Bots;

using Kettlebrawl.Bots.Navigation;
using EngineNode = Kettlebrawl.Engine.Node;

/// <summary>
/// The map's navigation graph: a staggered lattice of points over the play area, each linked to the neighbours it can
/// see past the walls. Points inside walls are invalid, points outside the danger zone's circle are marked, and climb
/// points show the search the way up. It knows no gravity: the bot decides when to jump.
/// </summary>
public sealed partial class AINavMeshGenerator : Component, IOneOfAKind<AINavMeshGenerator>
{
    /// <summary>Seconds between refresh ticks; a refresh runs only after the graph was marked dirty.</summary>
    public float updateInterval = 0.1f;

    /// <summary>The lattice unit, in units: points in a row are twice this apart, rows once.</summary>
    public float pointDistributionSize = 0.5f;

    /// <summary>Colliders that remove the points they cover.</summary>
    public LayerMask destroyNodeMask;

    /// <summary>Walls: links do not cross them and points inside them are invalid.</summary>
    public LayerMask unwalkableMask = LayerMask.Of(Layers.Ground);

    /// <summary>Colliders that make the points they cover climb points.</summary>
    public LayerMask weightMask = LayerMask.Of(Layers.Weight);

    /// <summary>Switched on only while the graph is checked, so that its colliders count then alone.</summary>
    public EngineNode? tempDestroyObject;

    public float obstacleCost = 100f;
    public float weightCost = 1f;

    /// <summary>Side of the square searched first for the nearest point, in units.</summary>
    public float searchWidth = 10f;

    /// <summary>Side of the square in which a climb point is sought, in units; 0 is sixteen lattice units.</summary>
    public float weightSearchSize;

    /// <summary>The covered area: x and y are its centre.</summary>
    public Rect size;

    /// <summary>The map's climbs, for a bot that stands under a ledge and must walk out to take off.</summary>
    public List<MapNavigation.Climb> climbs = [];

    /// <summary>The map's surfaces and the ways between them, for the climb that a way upward begins with.</summary>
    public LedgeMap? ledges;

    /// <summary>The surfaces to stand on, which tell how high over its floor each point lies.</summary>
    public List<Ledge> floors = [];

    /// <summary>
    /// How high over the surface under it a point may lie for a way to rise to it, in units: a jump from that surface
    /// reaches no higher. The graph itself knows no gravity, and would lead a walker straight up into the open air.
    /// </summary>
    public float riseReach = float.PositiveInfinity;

    /// <summary>Places that no fighter fits in: the points there are left out of the graph.</summary>
    public List<Rect> leaveOut = [];

    /// <summary>Floors of level pieces that hang low over a surface, for a bot that fell through one.</summary>
    public List<MapNavigation.LowRoof> lowRoofs = [];

    public static AINavMeshGenerator? instance => OneOfAKind<AINavMeshGenerator>.Current;
    public static Pathfinder? pathfinder;

    public QuadTree<Node>? quadtree;
    public QuadTree<Node>? quadtreeWeightNodes;
    public bool isDirty = true;
    public float updateTimer;
    public int gridLength = -1;

    private List<Node>? grid;

    /// <summary>Every point by its lattice place, row after row; a removed point leaves its place empty.</summary>
    private Node?[] lattice = [];

    private readonly List<Collider> overlaps = [];

    /// <summary>The eight link slots of a point.</summary>
    public enum Directions
    {
        Right,
        DownRight,
        Down,
        DownLeft,
        Left,
        UpLeft,
        Up,
        UpRight,
    }

    /// <summary>The points in lattice order.</summary>
    public List<Node> Grid
    {
        get
        {
            if (grid is null)
                GenerateNewGrid();
            return grid!;
        }
    }

    private float Left => size.X - size.Width / 2f;
    private float Right => size.X + size.Width / 2f;
    private float Bottom => size.Y - size.Height / 2f;
    private float Top => size.Y + size.Height / 2f;

    /// <summary>Asks for the graph to be checked again at its next tick.</summary>
    public static void MarkDirty()
    {
        if (instance.Exists())
            instance.isDirty = true;
    }

    protected override void OnCreated()
    {
        searchWidth = 3f * pointDistributionSize;
        pathfinder = new Pathfinder(this);
    }

    protected override void OnStart()
    {
        GenerateNewGrid();
        updateTimer = updateInterval;
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
            return;
        // The search and any way still asked of it belong to this map alone: served later, they would walk a graph
        // that is gone and answer bots that are gone with it.
        pathfinder = null;
        ArtificialIntelligence.Path.PathRequestManager.instance?.DropWaiting();
    }

    protected override void OnLateUpdate()
    {
        if (grid is null)
            GenerateNewGrid();
        updateTimer -= Time.Delta;
        if (!IsRefreshing && updateTimer <= 0f)
        {
            updateTimer = updateInterval;
            WatchRoofs();
            if (isDirty)
                BeginRefresh();
        }
        ContinueRefresh(refreshPointsPerFrame);
    }

    public void GenerateNewGrid()
    {
        WithTemporaryObjects(() =>
        {
            FindRoofPieces();
            LayOutLattice();
            MeasureFloors();
            LeaveOut();
            VerifyNodes();
            DestroyBadNodes();
            CheckForBadNodes();
            FillWeightCosts();
        });
        CancelRefresh();
        isDirty = false;
    }

    /// <summary>
    /// The nearest valid point, or null. A way's end must be good: outside the danger zone, unless the zone has
    /// closed over every point. A way's start is where the walker stands, in the danger zone too, so that a bot
    /// there sets out from its own place rather than from the zone's edge.
    /// </summary>
    public Node? FindClosestNode(Vector2 position, bool mustBeGood = false, EngineNode? associatedObject = null)
    {
        Rect square = Rect.Around(position, new Vector2(searchWidth, searchWidth));
        List<Node> near = quadtree?.RetrieveObjectsInArea(square) ?? [];
        if (!mustBeGood)
            return Closest(near, position, inDeadZoneToo: true) ?? Closest(Grid, position, inDeadZoneToo: true);
        return Closest(near, position) ?? Closest(Grid, position) ?? Closest(Grid, position, inDeadZoneToo: true);
    }

    /// <summary>The climb points in the search square round a position.</summary>
    public List<Node> FindWeightNodes(Vector2 position)
    {
        float side = weightSearchSize > 0f ? weightSearchSize : 16f * pointDistributionSize;
        Rect square = new(position.X - side / 2f, position.Y - side / 2f, side, side);
        return quadtreeWeightNodes?.RetrieveObjectsInArea(square) ?? [];
    }

    /// <summary>The lattice neighbour of a point, or null at the edge of the lattice.</summary>
    public Node? GetNodeFromDirection(int nodeIndex, Directions direction, int length)
    {
        int index = NeighbourIndex(nodeIndex, direction, length);
        return index >= 0 && index < lattice.Length ? lattice[index] : null;
    }

    /// <summary>The place of a point's neighbour in the lattice, or -1.</summary>
    public static int NeighbourIndex(int n, Directions direction, int length)
    {
        if (length < 2)
            return -1;
        int column = n % length;
        int parity = n / length % 2;
        bool last = column == length - 1;
        bool first = column == 0;
        return direction switch
        {
            Directions.Right when !last => n + 1,
            Directions.DownRight when !(last && parity == 0) => n + length + (1 - parity),
            Directions.Down => n + 2 * length,
            Directions.DownLeft when !(first && parity == 1) => n + length - parity,
            Directions.Left when !first => n - 1,
            Directions.UpLeft when !(first && parity == 1) => n - length - parity,
            Directions.Up => n - 2 * length,
            Directions.UpRight when !(last && parity == 0) => n - length + (1 - parity),
            _ => -1,
        };
    }

    public float GetMaxHeight() => 2f * pointDistributionSize;

    public LayerMask GetAvoidanceMasks() => destroyNodeMask | unwalkableMask;

    private static Node? Closest(List<Node> candidates, Vector2 position, bool inDeadZoneToo = false)
    {
        Node? best = null;
        float bestDistance = float.MaxValue;
        foreach (Node node in candidates)
        {
            if (!node.valid || (node.isInDeadzone && !inDeadZoneToo))
                continue;
            float distance = Vector2.Distance(node.position, position);
            if (distance < bestDistance)
                (best, bestDistance) = (node, distance);
        }
        return best;
    }

    private void WithTemporaryObjects(Action check)
    {
        if (tempDestroyObject.Exists())
            tempDestroyObject.Active = true;
        try
        {
            check();
        }
        finally
        {
            if (tempDestroyObject.Exists())
                tempDestroyObject.Active = false;
        }
    }
}
