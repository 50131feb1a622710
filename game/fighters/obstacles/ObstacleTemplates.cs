namespace Corvanth.Obstacle;

/// <summary>The breakable things that maps place: crates of wood, glass and ice, the energy box, the barrel, the rock.</summary>
public static class ObstacleTemplates
{
    /// <summary>Side of a crate, units; it is drawn at 40 pixels a unit like everything else.</summary>
    public const float CrateSide = 4f;

    /// <summary>Mass of a crate: heavy enough to stand on, light enough to be knocked about.</summary>
    private const float CrateMass = 3f;

    private static readonly Vector2 BarrelSize = new(3.2f, 4.3f);
    private static readonly Vector2 RockSize = new(4.8f, 3.6f);

    /// <summary>How far a barrel's blast reaches before its spread, units.</summary>
    private const float BlastRadius = 3f;

    public static readonly Template Crate = new("Crate", root =>
        AddCrate(root, "crate", ObjectHealth.ObjectType.other, 300f, FighterEffects.WoodDebris)
    );
    public static readonly Template GlassCrate = new("GlassCrate", root =>
        AddCrate(root, "glass-crate", ObjectHealth.ObjectType.glass, 150f, FighterEffects.GlassDebris)
    );
    public static readonly Template IceCrate = new("IceCrate", root =>
        AddCrate(root, "ice-crate", ObjectHealth.ObjectType.ice, 220f, FighterEffects.IceDebris)
    );

    /// <summary>
    /// A bots' target that leaves energy when broken. Bots and its own bonus health know it by "energy" in its name,
    /// and the bots' senses tell it from loose energy by "energybox". It stands where the map puts it: fighters walk
    /// through it, as the bots' probes expect of anything named for energy, only shots and blasts reach it, and no
    /// shot slides it along its floor, so that none ends up off its ledge or across an icy one. It may still drop
    /// straight down, onto what is left when the floor under it breaks.
    /// </summary>
    public static readonly Template EnergyBox = new("energybox", root =>
    {
        AddCrate(root, "energy-box", ObjectHealth.ObjectType.other, 400f, FighterEffects.WoodDebris, target: true);
        root.Layer = Layers.Breakable;
        Body body = root.Get<Body>()!;
        body.FreezeX = body.FreezeRotation = true;
    });

    public static readonly Template Barrel = new("Barrel", AddBarrel);
    public static readonly Template Rock = new("Rock", AddRock);

    public static void Register()
    {
        foreach (
            (string name, Template obstacle) in new[]
            {
                ("Crate", Crate),
                ("GlassCrate", GlassCrate),
                ("IceCrate", IceCrate),
                ("EnergyBox", EnergyBox),
                ("Barrel", Barrel),
                ("Rock", Rock),
            }
        )
            Templates.Register(obstacle, $"Obstacles/{name}");
    }

    private static Sprite Art(string name) => Kettlebrawl.Engine.Art.Get($"obstacles/{name}");

    private static SpriteRenderer Look(Node root, string sprite) =>
        root.Child("Look").Add(new SpriteRenderer { Sprite = Art(sprite), SortingLayer = SortingLayer.Items });

    private static void Solid(Node root, Collider collider, float mass, bool fixedInPlace)
    {
        root.Tag = Tags.Obstacle;
        root.Layer = Layers.Platform;
        root.Add(new Body { Mass = mass, Kind = fixedInPlace ? BodyKind.Kinematic : BodyKind.Dynamic });
        root.Add(collider);
    }

    private static void AddCrate(
        Node root,
        string sprite,
        ObjectHealth.ObjectType type,
        float health,
        Template debris,
        bool target = false
    )
    {
        Solid(root, new BoxCollider { Size = new Vector2(CrateSide) }, CrateMass, fixedInPlace: false);
        SpriteRenderer look = Look(root, sprite);
        root.Add(
            new ObjectHealth
            {
                health = health,
                type = type,
                isTarget = target,
                normalSprite = look.Sprite,
                crackSprite = Art($"{sprite}-crack"),
                percentToCrack = 50f,
                rend = look,
                deathEffect = debris,
                defaultHitEffect = FighterEffects.Hit,
            }
        );
    }

    private static void AddBarrel(Node root)
    {
        Solid(root, new CapsuleCollider { Size = BarrelSize }, CrateMass, fixedInPlace: false);
        SpriteRenderer look = Look(root, "barrel");
        Node blast = root.Child("Blast");
        blast.Layer = Layers.Default;
        CircleCollider reach = blast.Add(new CircleCollider { Radius = BlastRadius, IsTrigger = true });
        root.Add(
            new BarrelHealth
            {
                health = 120f,
                explosionCol = reach,
                normalSprite = look.Sprite,
                crackSprite = Art("barrel-crack"),
                percentToCrack = 60f,
                rend = look,
                deathEffect = FighterEffects.BarrelBlast,
                defaultHitEffect = FighterEffects.Hit,
            }
        );
    }

    private static void AddRock(Node root)
    {
        Solid(root, new CapsuleCollider { Size = RockSize }, 10f, fixedInPlace: true);
        SpriteRenderer look = Look(root, "rock");
        root.Add(
            new RockHealth
            {
                health = 900f,
                normalSprite = look.Sprite,
                crackSprite1 = Art("rock-crack1"),
                crackSprite2 = Art("rock-crack2"),
                healthToCrack1 = 600f,
                healthToCrack2 = 300f,
                rend = look,
                deathEffect = FighterEffects.StoneDebris,
            }
        );
    }
}
