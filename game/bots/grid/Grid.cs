using System.Globalization;
using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>
/// A square grid of cells over a rectangle of the map, each walkable or a wall, with a cost per ground layer smoothed
/// by a box blur. Bots find their ways on the navigation graph; a scene may carry this grid to mark its match as one
/// with bots.
/// </summary>
public sealed class Grid : Kettlebrawl.Engine.Component
{
    /// <summary>Lets this grid mark a match without a mode, an arcade run or a bot duel as one with bots.</summary>
    public bool isOverrideStaticSettings;

    public LayerMask unwalkableMask = LayerMask.Of(Layers.Ground);

    /// <summary>Width and height of the covered rectangle, in units.</summary>
    public Vector2 gridWorldSize = new(40f, 20f);

    /// <summary>Half a cell's side, in units.</summary>
    public float nodeRadius = 0.5f;

    public TerrainType[] walkableRegions = [];

    /// <summary>Extra cost of a wall cell.</summary>
    public int obstacleProximityPenalty = 10;

    /// <summary>Offset of the rectangle's centre from the grid's position, in units.</summary>
    public float offsetX;
    public float offsetY;

    /// <summary>Height at the top that has no trigger cells, in units.</summary>
    public float topOffsetY;

    public readonly Dictionary<int, int> walkableRegionsDictionary = [];
    public LayerMask walkableMask;
    public Node[,] grid = new Node[0, 0];
    public Kettlebrawl.Engine.Node[] toDisableObjects = [];
    public List<NodeTrigger> nodeTriggers = [];
    public LayerMask triggerLayers;

    /// <summary>Keeps the rebuild loop going.</summary>
    public bool update = true;

    public float nodeDiameter;
    public int gridSizeX;
    public int gridSizeY;
    public int penaltyMin = int.MaxValue;
    public int penaltyMax = int.MinValue;
    private Sequence? cor;
    private readonly List<Collider> found = [];

    public int MaxSize => gridSizeX * gridSizeY;

    protected override void OnCreated()
    {
        if (isOverrideStaticSettings && PlayerGlobalSettings.Instance.playIndex <= 1)
            StaticSettings.GameHasBots = true;
        if (!StaticSettings.GameHasBots)
            return;
        nodeDiameter = nodeRadius * 2f;
        gridSizeX = (int)MathF.Round(gridWorldSize.X / nodeDiameter, MidpointRounding.ToEven);
        gridSizeY = (int)MathF.Round(gridWorldSize.Y / nodeDiameter, MidpointRounding.ToEven);
        walkableRegionsDictionary.Clear();
        foreach (TerrainType region in walkableRegions)
        {
            walkableMask |= region.terrainMask;
            walkableRegionsDictionary[(int)MathF.Log2(region.terrainMask.Bits)] = region.terrainPenalty;
        }
        CreateGrid();
    }

    protected override void OnStart() => Node.Active = StaticSettings.GameHasBots;

    /// <summary>Rebuilds the grid every tenth of a second while it is wanted.</summary>
    public void StartGrid()
    {
        if (cor is not { Running: true })
            cor = Run(RecreateGrid());
    }

    private IEnumerable<Wait> RecreateGrid()
    {
        while (update && StaticSettings.GameHasBots)
        {
            CreateGrid();
            yield return Wait.Seconds(0.1f);
        }
    }

    public void CreateGrid()
    {
        grid = new Node[gridSizeX, gridSizeY];
        Vector2 corner = Node.Position + new Vector2(offsetX, offsetY) - gridWorldSize / 2f;
        Dictionary<string, NodeTrigger> triggers = [];
        foreach (NodeTrigger trigger in nodeTriggers)
            triggers[Key(trigger.Node.Position.X, trigger.Node.Position.Y)] = trigger;
        Vector2 cell = new(nodeDiameter, nodeDiameter);
        for (int x = 0; x < gridSizeX; x++)
        {
            for (int y = 0; y < gridSizeY; y++)
            {
                Vector2 centre = corner + new Vector2(x * nodeDiameter + nodeRadius, y * nodeDiameter + nodeRadius);
                Rect box = Rect.Around(centre, cell);
                bool wall = Physics.OverlapBox(box, unwalkableMask, triggers: false) is not null;
                int penalty = 0;
                if (walkableRegions.Length > 0)
                {
                    Physics.OverlapBoxAll(box, walkableMask, found, triggers: false);
                    if (found.Count > 0)
                        walkableRegionsDictionary.TryGetValue(found[0].Layer, out penalty);
                }
                if (wall)
                    penalty += obstacleProximityPenalty;
                grid[x, y] = new Node(!wall, new Vector3(centre, 0f), x, y, penalty);
                if (triggers.TryGetValue(Key(centre.X, centre.Y), out NodeTrigger? trigger))
                {
                    trigger.node = grid[x, y];
                    trigger.SetTriggerLayers(triggerLayers);
                }
            }
        }
        BlurPenaltyMap(3);
        foreach (Kettlebrawl.Engine.Node thing in toDisableObjects)
            thing.Active = false;
    }

    /// <summary>Smooths the costs with a box of side 2 × size + 1, in two running sums with the edges repeated.</summary>
    public void BlurPenaltyMap(int blurSize)
    {
        int kernelSize = blurSize * 2 + 1;
        int[,] horizontal = new int[gridSizeX, gridSizeY];
        int[,] vertical = new int[gridSizeX, gridSizeY];
        for (int y = 0; y < gridSizeY; y++)
        {
            for (int x = -blurSize; x <= blurSize; x++)
                horizontal[0, y] += grid[Math.Max(x, 0), y].movementPenalty;
            for (int x = 1; x < gridSizeX; x++)
            {
                int removed = Math.Clamp(x - blurSize - 1, 0, gridSizeX);
                int added = Math.Clamp(x + blurSize, 0, gridSizeX - 1);
                horizontal[x, y] =
                    horizontal[x - 1, y] - grid[removed, y].movementPenalty + grid[added, y].movementPenalty;
            }
        }
        for (int x = 0; x < gridSizeX; x++)
        {
            for (int y = -blurSize; y <= blurSize; y++)
                vertical[x, 0] += horizontal[x, Math.Max(y, 0)];
            grid[x, 0].movementPenalty = Blurred(vertical[x, 0], kernelSize);
            for (int y = 1; y < gridSizeY; y++)
            {
                int removed = Math.Clamp(y - blurSize - 1, 0, gridSizeY);
                int added = Math.Clamp(y + blurSize, 0, gridSizeY - 1);
                vertical[x, y] = vertical[x, y - 1] - horizontal[x, removed] + horizontal[x, added];
                int blurred = Blurred(vertical[x, y], kernelSize);
                grid[x, y].movementPenalty = blurred;
                penaltyMax = Math.Max(penaltyMax, blurred);
                penaltyMin = Math.Min(penaltyMin, blurred);
            }
        }
    }

    private static int Blurred(int sum, int kernelSize) =>
        (int)MathF.Round(sum / (float)(kernelSize * kernelSize), MidpointRounding.ToEven);

    /// <summary>The eight cells round one, those off the grid left out.</summary>
    public List<Node> GetNeighbours(Node node)
    {
        List<Node> neighbours = [];
        for (int x = -1; x <= 1; x++)
        {
            for (int y = -1; y <= 1; y++)
            {
                if (x == 0 && y == 0)
                    continue;
                int checkX = node.gridX + x;
                int checkY = node.gridY + y;
                if (checkX >= 0 && checkX < gridSizeX && checkY >= 0 && checkY < gridSizeY)
                    neighbours.Add(grid[checkX, checkY]);
            }
        }
        return neighbours;
    }

    /// <summary>The cell under a point; points off the grid take the nearest edge cell.</summary>
    public Node NodeFromWorldPoint(Vector3 worldPosition)
    {
        float percentX = Math.Clamp((worldPosition.X + gridWorldSize.X / 2f - offsetX) / gridWorldSize.X, 0f, 1f);
        float percentY = Math.Clamp((worldPosition.Y + gridWorldSize.Y / 2f - offsetY) / gridWorldSize.Y, 0f, 1f);
        int x = (int)MathF.Round((gridSizeX - 1) * percentX, MidpointRounding.ToEven);
        int y = (int)MathF.Round((gridSizeY - 1) * percentY, MidpointRounding.ToEven);
        return grid[x, y];
    }

    public static string Key(float x, float y) =>
        x.ToString(CultureInfo.CurrentCulture) + "|" + y.ToString(CultureInfo.CurrentCulture);

    /// <summary>A ground layer and the cost of walking on it.</summary>
    public sealed class TerrainType
    {
        public LayerMask terrainMask;
        public int terrainPenalty;
    }
}
