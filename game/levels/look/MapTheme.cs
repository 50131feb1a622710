namespace Kettlebrawl.Levels;

/// <summary>
/// How a family of maps looks: its palette, and the sheet in data/art/maps whose props stand about it. Terrain art is
/// drawn from the map's geometry in these colours.
/// </summary>
public sealed class MapTheme
{
    public const string Folder = "themes";

    /// <summary>From the horizon to the top of the screen.</summary>
    public required Color[] Sky { get; init; }

    /// <summary>Where the sun or moon sits on the screen, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 SunAt { get; init; } = new(0.74f, 0.76f);

    public Color Sun { get; init; } = Color.Hex(0xfffbe0);

    /// <summary>The surface: base, the hard shade beneath it, and its highlight.</summary>
    public required Shaded Top { get; init; }

    public required Soil Earth { get; init; }

    /// <summary>How the surface's edge is drawn: a scalloped lip of grass, sand or snow, or a painted metal plate.</summary>
    public EdgeStyle Edge { get; init; } = EdgeStyle.scallops;

    /// <summary>Bridges, posts and planks.</summary>
    public required Shaded Wood { get; init; }

    /// <summary>Cover blocks.</summary>
    public required Shaded Stone { get; init; }

    /// <summary>The far range, and the snow or light on its peaks.</summary>
    public required Shaded Mountains { get; init; }

    /// <summary>The rolling bands in front of the range, far to near.</summary>
    public required Color[] Hills { get; init; }

    public Color Cloud { get; init; } = Color.White;
    public Color CloudShade { get; init; } = Color.Hex(0xd6ecff);

    /// <summary>The sheet of props, as in "maps/spring".</summary>
    public required string Sheet { get; init; }

    /// <summary>Props of the sheet that stand on the hills, far away.</summary>
    public string[] FarProps { get; init; } = [];

    /// <summary>Small props of the sheet scattered over the surfaces.</summary>
    public string[] Scatter { get; init; } = [];

    /// <summary>What drifts through the air: petals, leaves, flakes; none when empty.</summary>
    public Color[] Drift { get; init; } = [];

    /// <summary>Round drops, not flat petals.</summary>
    public bool DriftIsRound { get; init; }

    public static MapTheme Named(string name) => GameData.Load<MapTheme>($"{Folder}/{name}.yaml");

    public Sprite Prop(string name) => Art.Get($"{Sheet}/{name}");

    public enum EdgeStyle
    {
        scallops,
        plate,
    }

    /// <summary>A colour, the hard shade under it and the light on it.</summary>
    public sealed class Shaded
    {
        public required Color Base { get; init; }
        public required Color Shade { get; init; }
        public required Color Light { get; init; }
    }

    /// <summary>Earth below the surface: a light top, a dark bottom, the rim under both and two pebble colours.</summary>
    public sealed class Soil
    {
        public required Color Top { get; init; }
        public required Color Bottom { get; init; }
        public required Color Rim { get; init; }
        public required Color Pebble { get; init; }
        public required Color Stone { get; init; }

        /// <summary>Ice rather than soil: streaks of sheen, cracks and frozen bubbles in place of pebbles.</summary>
        public bool Frozen { get; init; }

        /// <summary>Rock rather than soil: wavy bands of strata with a few glinting crystals, in place of pebbles.</summary>
        public bool Strata { get; init; }
    }
}
