namespace Kettlebrawl.Weapons;

/// <summary>The flashes, impacts, glows and casings of the guns, in each gun's own colours and sparks.</summary>
public static class GunEffects
{
    /// <summary>Seconds for which a pooled impact is shown before it returns.</summary>
    private const float ImpactSeconds = 0.7f;

    /// <summary>World units from the middle of the view beyond which a casing is not heard.</summary>
    private const float ShellRange = 140f;

    private static readonly Dictionary<WeaponType, Template> Impacts = [];
    private static readonly Dictionary<WeaponType, Template> WallImpacts = [];

    /// <summary>A spent casing that bounces on the scenery.</summary>
    public static readonly Template Shell = new("GunShell", root =>
    {
        root.Layer = Layers.Debris;
        root.Add(new SpriteRenderer { Sprite = Art.Find("guns/fx/shell"), SortingLayer = SortingLayer.Effects });
        root.Add(
            new Body
            {
                Mass = 0.05f,
                GravityScale = 2f,
                AngularDrag = 0.5f,
            }
        );
        root.Add(new BoxCollider { Size = new Vector2(0.35f, 0.18f), Bounciness = 0.4f });
        root.Add(new ShellKick());
        root.Add(new SoundSource { Range = ShellRange });
        root.Add(new ShellCollisionAudio { soundToPlay = 2 });
        root.Add(new OnDisablePoolerMessage { lifetime = 1.5f });
    });

    public static Sprite? Spark(WeaponType type) => Art.Find($"guns/{type}/flash");

    /// <summary>The muzzle flash under a gun's muzzle: a star of the gun's own and a spray of its colours.</summary>
    public static ParticleEmitter AddFlash(Node muzzle, WeaponType type, Color[] colors)
    {
        Node node = muzzle.Child("Flash");
        var flash = node.Add(
            new ParticleEmitter
            {
                playOnActivate = false,
                style = new ParticleStyle
                {
                    Sprites = Spark(type) is { } star ? [star] : [Shapes.Glow],
                    Burst = 1,
                    Lifetime = 0.1f,
                    Size = (2.3f, 2.9f),
                    SizeOverLife = new Curve((0f, 0.6f), (0.3f, 1.15f), (1f, 0.8f)),
                    AlphaOverLife = new Curve((0f, 1f), (0.7f, 1f), (1f, 0f)),
                    Rotation = (-12f, 12f),
                    Local = true,
                },
            }
        );
        node.Child("Sparks")
            .Add(
                new ParticleEmitter
                {
                    playOnActivate = false,
                    style = new ParticleStyle
                    {
                        Colors = colors,
                        Burst = 7,
                        Lifetime = (0.1f, 0.22f),
                        Speed = (8f, 18f),
                        Spread = 50f,
                        Size = (0.2f, 0.45f),
                        Stretch = 0.03f,
                        Drag = 6f,
                        Additive = true,
                    },
                }
            );
        return flash;
    }

    /// <summary>The glow round a gun that lies untaken: a soft halo and rising sparks; its end puts the gun away.</summary>
    public static ParticleEmitter AddGlow(Node gun, Color[] colors)
    {
        Node glow = gun.Child("GlowGun", new Vector2(1.4f, 0f));
        var sparks = glow.Add(
            new ParticleEmitter
            {
                style = new ParticleStyle
                {
                    Sprites = [Shapes.Disc],
                    Colors = [Color.Hex(0xffd23d), Color.Hex(0xffffff), colors[1]],
                    Loop = true,
                    Duration = 1f,
                    Rate = 10f,
                    Lifetime = (0.6f, 1f),
                    Area = new Vector2(3.2f, 0.8f),
                    Direction = 90f,
                    Spread = 20f,
                    Speed = (1.5f, 3f),
                    Size = (0.6f, 1f),
                    SizeOverLife = new Curve((0f, 1f), (1f, 0.2f)),
                },
            }
        );
        Node halo = glow.Child("Halo");
        halo.LocalScale = new Vector2(1.5f, 1f);
        halo.Add(
            new SpriteRenderer
            {
                Sprite = Art.Find("guns/fx/halo"),
                SortingLayer = SortingLayer.Items,
                SortingOrder = -1,
            }
        );
        halo.Add(new HaloPulse { glow = sparks });
        return sparks;
    }

    /// <summary>What a gun's bullet leaves where it strikes a fighter or a box.</summary>
    public static Template ImpactOf(WeaponType type)
    {
        if (Impacts.TryGetValue(type, out Template? known))
            return known;
        GunData data = GunObject.Table[type];
        return Impacts[type] = new Template($"{type}Impact", root =>
        {
            AddBurst(root, type, data);
            root.Add(new OnDisablePoolerMessage { lifetime = ImpactSeconds });
        });
    }

    /// <summary>What a gun's bullet leaves where it strikes the ground or a wall: the burst, and a chip that fades.</summary>
    public static Template WallImpactOf(WeaponType type)
    {
        if (WallImpacts.TryGetValue(type, out Template? known))
            return known;
        GunData data = GunObject.Table[type];
        return WallImpacts[type] = new Template($"{type}WallImpact", root =>
        {
            AddBurst(root, type, data);
            AddMark(root);
            root.Add(new OnDisablePoolerMessage { lifetime = MarkDelay + MarkFade + 0.1f });
        });
    }

    /// <summary>Seconds that a bullet's mark stays whole, then seconds over which it fades away.</summary>
    private const float MarkDelay = 1.5f,
        MarkFade = 1f;

    /// <summary>
    /// Units by which a mark sits inside what was hit: the impact is turned along the surface's normal, so a mark
    /// pushed back along it lies on the drawn ground rather than in the air before it.
    /// </summary>
    private const float MarkDepth = 0.9f;

    /// <summary>A mark's size against its drawing: some two units across, a chip the eye finds in a wide view.</summary>
    private const float MarkScale = 1.6f;

    /// <summary>Over the ground and the bridges, under the moving pieces, which would leave a mark hanging.</summary>
    private const int MarkOrder = 450;

    private static void AddMark(Node root)
    {
        Node mark = root.Child("Mark", new Vector2(-MarkDepth, 0f));
        mark.LocalScale = new Vector2(MarkScale);
        mark.Add(new SpriteRenderer { SortingLayer = SortingLayer.Ground, SortingOrder = MarkOrder });
        mark.Add(
            new BulletHole
            {
                spr = [Art.Get("effects/mark1"), Art.Get("effects/mark2"), Art.Get("effects/mark3")],
                delay = MarkDelay,
                fadeTime = MarkFade,
            }
        );
    }

    /// <summary>A star of the gun's own at the point of impact and a spray of the gun's colours.</summary>
    private static void AddBurst(Node root, WeaponType type, GunData data)
    {
        root.Add(
            new ParticleEmitter
            {
                style = new ParticleStyle
                {
                    Sprites = Spark(type) is { } star ? [star] : [Shapes.Glow],
                    Burst = 1,
                    Lifetime = 0.14f,
                    Size = (1.6f, 2.2f),
                    SizeOverLife = new Curve((0f, 0.5f), (0.4f, 1.1f), (1f, 0.7f)),
                    AlphaOverLife = new Curve((0f, 1f), (0.6f, 1f), (1f, 0f)),
                    Rotation = (0f, 360f),
                },
            }
        );
        root.Child("Bits")
            .Add(
                new ParticleEmitter
                {
                    style = new ParticleStyle
                    {
                        Colors = data.colors,
                        Burst = 10,
                        Lifetime = (0.2f, 0.45f),
                        Speed = (6f, 16f),
                        Size = (0.25f, 0.6f),
                        Drag = 5f,
                        Gravity = 12f,
                        SizeOverLife = new Curve((0f, 1f), (1f, 0.3f)),
                    },
                }
            );
    }

    /// <summary>The halo breathes while the glow plays, and fades with it.</summary>
    private sealed class HaloPulse : Component
    {
        public required ParticleEmitter glow;

        private float alpha;

        protected override void OnUpdate()
        {
            float wanted = glow.IsEmitting ? 0.75f + 0.25f * MathF.Sin(Time.Now * 4f) : 0f;
            alpha = Mathf.MoveTowards(alpha, wanted, Time.Delta * 3f);
            if (Node.Get<SpriteRenderer>() is { } halo)
                halo.Alpha = alpha;
        }
    }

    /// <summary>
    /// A fresh casing jumps up and back out of the gun. A casing is a body, which may land on a seesaw or a belt, so
    /// its kick is a motion of the world's.
    /// </summary>
    private sealed class ShellKick : Component
    {
        protected override void OnActivated()
        {
            if (Node.Get<Body>() is not { } body)
                return;
            body.Velocity = new Vector2(Rng.Motion.Range(-6f, -2f), Rng.Motion.Range(8f, 13f));
            body.AngularVelocity = Rng.Motion.Range(-720f, 720f);
        }
    }
}
