namespace Kettlebrawl.Levels;

/// <summary>What several pieces build alike: a slab to stand on, floor switches, waypoints, a prop.</summary>
public static class PieceKit
{
    /// <summary>How thick a moving slab is, in units.</summary>
    public const float SlabDepth = 1.6f;

    /// <summary>How deep a moving slab's art hangs.</summary>
    public const float SlabArtDepth = 3.5f;

    /// <summary>A slab with its top at the node, drawn as a small island of the theme.</summary>
    public static Node Slab(PieceSite site, string name, Vector2 at, float width)
    {
        Node slab = site.Add(name, at);
        slab.Layer = Layers.Platform;
        slab.Add(new BoxCollider { Size = new Vector2(width, SlabDepth), Offset = new Vector2(0f, -SlabDepth / 2f) });
        slab.Add(new GroundPlatform());
        Art(
            slab,
            TerrainArt.Island(site.Theme, site.Map.Theme, new Ledge(0f, width, 0f), SlabArtDepth),
            new Vector2(-width / 2f, 0f),
            SortingLayer.Ground,
            500
        );
        return slab;
    }

    /// <summary>Floor switches standing at the points, each pressed by a fighter's feet.</summary>
    public static OnOffButton[] Switches(PieceSite site, Vector2[] points)
    {
        var buttons = new OnOffButton[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Node node = site.Add("Switch", points[i]);
            node.Layer = Layers.IgnoreRaycast;
            node.Add(
                new BoxCollider
                {
                    Size = new Vector2(4f, 2f),
                    Offset = new Vector2(0f, 1f),
                    IsTrigger = true,
                }
            );
            var sprite = Art(node, PieceArt.Switch(false), Vector2.Zero, SortingLayer.Ground, 800);
            buttons[i] = node.Add(
                new OnOffButton
                {
                    onSprite = PieceArt.Switch(true),
                    offSprite = PieceArt.Switch(false),
                    rend = sprite,
                }
            );
        }
        return buttons;
    }

    public static List<Node> Waypoints(PieceSite site, Vector2[] route)
    {
        Node parent = site.Add("Waypoints", Vector2.Zero);
        return [.. route.Select((point, i) => parent.Child($"Waypoint {i}", point))];
    }

    public static SpriteRenderer Art(Node node, Sprite sprite, Vector2 offset, SortingLayer layer, int order)
    {
        Node art = node.Child("Art", offset);
        return art.Add(
            new SpriteRenderer
            {
                Sprite = sprite,
                SortingLayer = layer,
                SortingOrder = order,
            }
        );
    }

    /// <summary>A prop of the theme's sheet, drawn among the scenery or in front of the terrain.</summary>
    public static Node Prop(PieceSite site, Node parent, string prop, Vector2 at, float scale = 1f, bool front = false)
    {
        Node node = parent.Child(prop, at);
        node.LocalScale = new Vector2(scale);
        node.Add(
            new SpriteRenderer
            {
                Sprite = site.Theme.Prop(prop),
                SortingLayer = front ? SortingLayer.Ground : SortingLayer.Scenery,
                SortingOrder = front ? 850 : 5,
            }
        );
        return node;
    }

    public static string? NeedsProp(MapData map, string prop)
    {
        MapTheme theme = MapTheme.Named(map.Theme);
        return Engine.Art.Has($"{theme.Sheet}/{prop}")
            ? null
            : $"the prop \"{prop}\" is not in data/art/{theme.Sheet}.svg";
    }
}
