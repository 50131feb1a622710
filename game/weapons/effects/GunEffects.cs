namespace Kettlebrawl.Weapons;

/// <summary>The flashes, impacts, glows and casings of the guns, in each gun's own colours and sparks.</summary>
public static class GunEffects
{
    /// <summary>Seconds for which a pooled impact is shown before it returns.</summary>
    private const float ImpactSeconds = 0.7f;

    /// <summary>World units from the middle of the view beyond which a casing is not heard.</summary>
    private const float ShellRange = 140f;

    private static readonly Dictionary<WeaponType, Template> Impacts = [];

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

    /// <summary>What a gun's bullet leaves where it strikes.</summary>
    public static Template ImpactOf(WeaponType type)
    {
        if (Impacts.TryGetValue(type, out Template? known))
            return known;
        GunData data = GunObject.Table[type];
        return Impacts[type] = new Template($"{type}Impact", root =>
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
            root.Add(new OnDisablePoolerMessage { lifetime = ImpactSeconds });
        });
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

    /// <summary>A fresh casing jumps up and back out of the gun.</summary>
    private sealed class ShellKick : Component
    {
        protected override void OnActivated()
        {
            if (Node.Get<Body>() is not { } body)
                return;
            body.Velocity = new Vector2(Rng.Cosmetic.Range(-6f, -2f), Rng.Cosmetic.Range(8f, 13f));
            body.AngularVelocity = Rng.Cosmetic.Range(-720f, 720f);
        }
    }
}
