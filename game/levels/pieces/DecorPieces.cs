namespace Kettlebrawl.Levels;

/// <summary>A prop that drifts across the map from one point to another: one way and fading, or back and forth.</summary>
public sealed class DrifterPiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2 From { get; init; }
    public required Vector2 To { get; init; }
    public float Speed { get; init; } = 4f;
    public bool OneWay { get; init; } = true;

    /// <summary>Fades out over the last part of the way, from this point on.</summary>
    public Vector2? FadeFrom { get; init; }

    public float Rest { get; init; } = 4f;
    public float Scale { get; init; } = 1f;

    public override void Build(PieceSite site)
    {
        Node root = site.Add("Drifter", Vector2.Zero);
        Node start = root.Child("Start", From);
        Node end = root.Child("End", To);
        Node fade = root.Child("Fade", FadeFrom ?? To);
        Node thing = PieceKit.Prop(site, root, Prop, From, Scale);
        thing.Get<SpriteRenderer>()!.SortingLayer = SortingLayer.Backdrop;
        thing.Get<SpriteRenderer>()!.SortingOrder = 30;
        root.Add(
            new MoveOneWay
            {
                animObj = thing,
                startPoint = start,
                endPoint = end,
                fadePoint = fade,
                isMove = true,
                isOneWay = OneWay,
                isFaded = FadeFrom is not null,
                isDelay = true,
                speed = Speed,
                isFlip = !OneWay,
                delayAtPoint = Rest,
            }
        );
    }

    public override IEnumerable<string> Problems(MapData map) => PieceKit.NeedsProp(map, Prop) is { } p ? [p] : [];
}

/// <summary>A prop that shuttles back and forth between two points, turning round at each end.</summary>
public sealed class ShuttlePiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2 From { get; init; }
    public required Vector2 To { get; init; }
    public float Speed { get; init; } = 3f;
    public float Rest { get; init; } = 2f;
    public float Scale { get; init; } = 1f;
    public bool Front { get; init; }

    public override void Build(PieceSite site)
    {
        Node root = site.Add("Shuttle", Vector2.Zero);
        Node thing = PieceKit.Prop(site, root, Prop, From, Scale, Front);
        root.Add(
            new MoveObjectSC
            {
                animObj = thing,
                startPoint = root.Child("Start", From),
                endPoint = root.Child("End", To),
                isMove = true,
                isDelay = true,
                speed = Speed,
                isFlip = true,
                delayAtPoint = Rest,
            }
        );
    }

    public override IEnumerable<string> Problems(MapData map) => PieceKit.NeedsProp(map, Prop) is { } p ? [p] : [];
}

/// <summary>A prop that hops up and down a row of points, resting at each.</summary>
public sealed class HopperPiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2[] Points { get; init; }
    public float Speed { get; init; } = 4f;
    public float Rest { get; init; } = 1f;
    public float Scale { get; init; } = 1f;

    public override void Build(PieceSite site)
    {
        Node root = site.Add("Hopper", Vector2.Zero);
        Node thing = PieceKit.Prop(site, root, Prop, Points[0], Scale, front: true);
        thing.Child("Feet").Add(new isGrounded());
        root.Add(
            new JumpToPoints
            {
                AnimObj = thing,
                Points = [.. Points.Select((point, i) => root.Child($"Point {i}", point))],
                isJump = true,
                jumpSpeed = Speed,
                isDelay = true,
                delayTime = Rest,
            }
        );
    }

    public override IEnumerable<string> Problems(MapData map)
    {
        if (Points.Length < 2)
            yield return "a hopper needs at least two points";
        if (PieceKit.NeedsProp(map, Prop) is { } problem)
            yield return problem;
    }
}

/// <summary>A prop that keeps turning: sails, gears, hands of a clock.</summary>
public sealed class TurnerPiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2 At { get; init; }

    /// <summary>Degrees a second, anticlockwise when positive.</summary>
    public float Speed { get; init; } = 30f;

    /// <summary>Turns by a fixed step on a fast repeating call instead of with the physics.</summary>
    public bool Ticking { get; init; }

    /// <summary>What a raid call multiplies its speed by; 1 for no change.</summary>
    public float RaidRate { get; init; } = 1f;

    public float Scale { get; init; } = 1f;
    public bool Front { get; init; }

    public override void Build(PieceSite site)
    {
        Node thing = PieceKit.Prop(site, site.Add("Turner", Vector2.Zero), Prop, At, Scale, Front);
        if (Ticking)
            thing.Add(new RotatorSC { z = Speed * RotatorSC.Period });
        else
            thing.Add(
                new Rotator
                {
                    rotSpeed = Speed,
                    isUseRaidCall = RaidRate != 1f,
                    raidCallRate = RaidRate,
                }
            );
    }

    public override IEnumerable<string> Problems(MapData map) => PieceKit.NeedsProp(map, Prop) is { } p ? [p] : [];
}

/// <summary>A prop that sways from side to side round its spot: a buoy, a lantern, a bird.</summary>
public sealed class SwayPiece : Piece
{
    public required string Prop { get; init; }
    public required Vector2 At { get; init; }
    public float Range { get; init; } = 1f;

    /// <summary>Radians a second.</summary>
    public float Speed { get; init; } = 1f;

    public float Scale { get; init; } = 1f;
    public bool Front { get; init; }

    public override void Build(PieceSite site)
    {
        Node thing = PieceKit.Prop(site, site.Add("Sway", Vector2.Zero), Prop, At, Scale, Front);
        thing.Add(new LittleMovingNKeepPosition { normalRange = Range, normalSpeed = Speed });
    }

    public override IEnumerable<string> Problems(MapData map) => PieceKit.NeedsProp(map, Prop) is { } p ? [p] : [];
}

/// <summary>Water that laps in a gap: a scrolling crest over blue that deepens, and a splash for whoever falls in.</summary>
public sealed class WaterPiece : Piece
{
    public required Ledge Surface { get; init; }
    public Color Top { get; init; } = Color.Hex(0x4fd2ff);
    public Color Deep { get; init; } = Color.Hex(0x2a55c9);

    public override void Build(PieceSite site)
    {
        Node water = site.Add("Water", new Vector2(Surface.Left, Surface.Top));
        var sprite = water.Add(
            new SpriteRenderer
            {
                Sprite = PieceArt.Water(Top, Deep),
                Mode = SpriteMode.Tiled,
                Size = new Vector2(Surface.Width, 30f),
                Color = Color.White.WithAlpha(0.85f),
                SortingLayer = SortingLayer.Foreground,
                SortingOrder = -10,
            }
        );
        water.Add(new TextureOffset { rend = sprite, speed = 0.25f });
    }
}

/// <summary>A map's own steady sound: wind, waves, machinery.</summary>
public sealed class AmbiencePiece : Piece
{
    public required SoundClip Sound { get; init; }

    public override void Build(PieceSite site) =>
        site.Add("Ambience", Vector2.Zero)
            .Add(
                new PlayAudioTriggerSC
                {
                    clip = Sound,
                    isPlayAwake = true,
                    isLoop = true,
                }
            );
}

/// <summary>Pairs of physics layers that pass through each other on this map only.</summary>
public sealed class PassThroughPiece : Piece
{
    public required int[][] Pairs { get; init; }

    public override void Build(PieceSite site) =>
        site.Add("Pass through", Vector2.Zero)
            .Add(
                new IgnoreCollisionLayers
                {
                    ListIgnoreLayers =
                    [
                        .. Pairs.Select(pair => new IgnoreCollisionLayers.ignoreLayer
                        {
                            layer1 = pair[0],
                            layer2 = pair[1],
                        }),
                    ],
                }
            );

    public override IEnumerable<string> Problems(MapData map) =>
        Pairs.Any(pair => pair.Length != 2 || pair.Any(layer => layer is < 0 or >= LayerMask.LayerCount))
            ? ["each pair of layers that pass through each other is two layer numbers"]
            : [];
}
