namespace Kettlebrawl.Levels;

/// <summary>
/// A level object that a map places by name with its fields, as in <c>- lift: { route: [[0, 10], [0, 30]] }</c>.
/// Each kind builds its nodes, art and components from those fields.
/// </summary>
public abstract class Piece
{
    private static readonly Dictionary<string, Type> Kinds = new(StringComparer.Ordinal)
    {
        ["lift"] = typeof(LiftPiece),
        ["carrier"] = typeof(CarrierPiece),
        ["glider"] = typeof(GliderPiece),
        ["tipper"] = typeof(TipperPiece),
        ["spinner"] = typeof(SpinnerPiece),
        ["seesaw"] = typeof(SeesawPiece),
        ["piston"] = typeof(PistonPiece),
        ["conveyor"] = typeof(ConveyorPiece),
        ["trampoline"] = typeof(TrampolinePiece),
        ["portals"] = typeof(PortalPiece),
        ["pad"] = typeof(PadPiece),
        ["ice"] = typeof(IcePiece),
        ["steps"] = typeof(StepsPiece),
        ["slope"] = typeof(SlopePiece),
        ["planks"] = typeof(PlanksPiece),
        ["drifter"] = typeof(DrifterPiece),
        ["shuttle"] = typeof(ShuttlePiece),
        ["hopper"] = typeof(HopperPiece),
        ["turner"] = typeof(TurnerPiece),
        ["sway"] = typeof(SwayPiece),
        ["water"] = typeof(WaterPiece),
        ["ambience"] = typeof(AmbiencePiece),
        ["passThrough"] = typeof(PassThroughPiece),
        ["collapse"] = typeof(CollapsePiece),
        ["layer"] = typeof(LayerPiece),
    };

    /// <summary>The kinds a map may name.</summary>
    public static IEnumerable<string> KindNames => Kinds.Keys;

    public static Piece FromYaml(YamlValue value)
    {
        if (!value.IsMap || value.Entries.Count != 1)
            throw value.Error("a piece is one kind with its fields, as in \"- lift: { route: [...] }\"");
        var (kind, fields) = value.Entries.First();
        if (!Kinds.TryGetValue(kind, out Type? type))
            throw value.Error($"there is no piece \"{kind}\"; the pieces are {string.Join(", ", Kinds.Keys)}");
        return (Piece)fields.As(type)!;
    }

    public abstract void Build(PieceSite site);

    /// <summary>Surfaces that stand still and can be walked on, for the map's readers: bots find their way over them.</summary>
    public virtual IEnumerable<Ledge> Surfaces => [];

    /// <summary>How far the piece reaches down below its surfaces, in units: the roof that it makes over what lies under it.</summary>
    public virtual float SurfaceDepth => 1f;

    /// <summary>What the data check finds wrong with the fields; nothing for a sound piece.</summary>
    public virtual IEnumerable<string> Problems(MapData map) => [];
}

/// <summary>Where a piece is built: the level's node, its map and theme, and the piece's place in the list.</summary>
public sealed record PieceSite(Node Level, MapData Map, MapTheme Theme, int Index)
{
    public Node Add(string name, Vector2 at) => Level.Child(name, at);
}
