/*
 * Builds a level's decoration under one "Scenery" node, in three passes that Build runs in turn.
 * The map's own props go through Place first, then Scatter walks the surfaces and makes further
 * props that go through Place too, and last an emitter is added for drifting particles. The last
 * two passes depend on the theme: an empty Scatter or Drift list leaves that pass out. Nothing is
 * kept between calls.
 */
namespace Kettlebrawl.Levels;

/// <summary>
/// The map's own props, the small things scattered on its surfaces, and what drifts through its air.
/// </summary>
public static class Scenery
{
    /// <summary>Units between two scattered things, on average.</summary>
    private const float ScatterSpacing = 7f;

    /// <summary>Scattered things keep this far from a surface's ends.</summary>
    private const float ScatterMargin = 2.5f;

    /// <summary>Drifting flakes or petals a second, over the whole map.</summary>
    private const float DriftRate = 5f;

    public static void Build(Node level, MapData map, MapTheme theme)
    {
        Node scenery = level.Child("Scenery");
        foreach (Prop prop in map.Decor)
            Place(scenery, theme, prop);
        Scatter(scenery, map, theme);
        if (theme.Drift.Length > 0)
            AddDrift(scenery, map, theme);
    }

    private static void Place(Node scenery, MapTheme theme, Prop prop)
    {
        Node node = scenery.Child(prop.Name, prop.At);
        // A negative x scale flips the sprite about its node, so a mirrored prop of scale 2 gets
        // (-2, 2).
        node.LocalScale = new Vector2(prop.Mirror ? -prop.Scale : prop.Scale, prop.Scale);
        node.Add(
            new SpriteRenderer
            {
                Sprite = theme.Prop(prop.Name),
                SortingLayer = prop.Front ? SortingLayer.Ground : SortingLayer.Scenery,
                SortingOrder = prop.Front ? 900 : 0,
            }
        );
    }

    /// <summary>Tufts, flowers and pebbles along every surface, away from the bushes and the cover.</summary>
    private static void Scatter(Node scenery, MapData map, MapTheme theme)
    {
        if (theme.Scatter.Length == 0)
            return;
        // Seeded from the map's size alone, so a map is strewn the same way on each load: 100 by
        // 50 gives seed 3150. Adding, dropping or reordering a draw below shifts everything placed
        // after it.
        var random = new Random((int)(map.Bounds.Width * 31 + map.Bounds.Height));
        foreach (Ledge ledge in map.Ground.Concat(map.Islands))
        {
            // The first spot lies 2.5 to 9.5 units in from the left end; a surface 5 units wide or
            // less gets nothing.
            float x = ledge.Left + ScatterMargin + (float)random.NextDouble() * ScatterSpacing;
            while (x < ledge.Right - ScatterMargin)
            {
                // Bushes and bridges count only when within a unit of this surface's height, but a
                // block clears its columns at whatever height it stands.
                bool clear =
                    !map.Bushes.Any(bush => MathF.Abs(bush.X - x) < 6f && MathF.Abs(bush.Y - ledge.Top) < 1f)
                    && !map.Blocks.Any(block => x > block.X - 1f && x < block.XMax + 1f)
                    && !map.Bridges.Any(bridge => bridge.Spans(x) && MathF.Abs(bridge.Top - ledge.Top) < 1f);
                if (clear)
                {
                    string name = theme.Scatter[random.Next(theme.Scatter.Length)];
                    float scale = 1.5f + 0.7f * (float)random.NextDouble();
                    Place(
                        scenery,
                        theme,
                        new Prop
                        {
                            Name = name,
                            At = new Vector2(x, ledge.Top),
                            Scale = scale,
                            Mirror = random.Next(2) == 0,
                            Front = true,
                        }
                    );
                }
                // Steps run from 4.2 to 9.8 units and average 7. This happens for blocked spots
                // too, or the loop would never end.
                x += ScatterSpacing * (0.6f + 0.8f * (float)random.NextDouble());
            }
        }
    }

    private static void AddDrift(Node scenery, MapData map, MapTheme theme)
    {
        Rect air = map.CameraBounds;
        Node drift = scenery.Child("Drift", new Vector2(air.Center.X, air.YMax));
        // At 5 a second, living 18 to 26 seconds, about 90 to 130 particles are alive at once,
        // under the cap of 200. Raising the rate or lifetime much would reach it.
        drift.Add(
            new ParticleEmitter
            {
                SortingLayer = SortingLayer.Effects,
                style = new ParticleStyle
                {
                    Sprites = [theme.DriftIsRound ? Shapes.Disc : theme.Prop("petal")],
                    Colors = theme.Drift,
                    Loop = true,
                    Duration = 1f,
                    Rate = DriftRate,
                    Area = new Vector2(air.Width, 0f),
                    Lifetime = new FloatRange(18f, 26f),
                    Direction = -100f,
                    Spread = 40f,
                    Speed = new FloatRange(3f, 6f),
                    Size = new FloatRange(0.4f, 0.8f),
                    Spin = new FloatRange(-120f, 120f),
                    Rotation = new FloatRange(0f, 360f),
                    MaxParticles = 200,
                },
            }
        );
    }
}
