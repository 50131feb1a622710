namespace Kettlebrawl.Battle;

/// <summary>The gem, the energy orb and the sparkle in which either is collected.</summary>
public static class PickupTemplates
{
    /// <summary>The radar tells gems apart by this name.</summary>
    public const string GemPath = "GemPrefab";

    public const string EnergyPath = "PowerPrefab";
    public const string SparklePath = "PickupSparkle";

    /// <summary>Units round its middle in which a fighter takes it.</summary>
    private const float ReachRadius = 1.6f;

    /// <summary>Units of the solid ball that rests on the ground.</summary>
    private const float RestRadius = 0.9f;

    /// <summary>Heavy enough that a burst throws it a few units, not across the arena.</summary>
    private const float Mass = 4f;

    /// <summary>Seconds that dropped energy lies before it goes.</summary>
    private const float EnergyLifetime = 12f;

    public static readonly Template Sparkle = new(SparklePath, BuildSparkle);

    public static readonly Template Gem = new(GemPath, root =>
        Build(root, PickupArt.Gem, PickupArt.GemHalo, 1.1f, new GemItemSC { effect = Sparkle })
    );

    public static readonly Template Energy = new(EnergyPath, root =>
    {
        Build(root, PickupArt.Energy, PickupArt.EnergyHalo, 0.8f, new powerItemSC { effect = Sparkle });
        root.Add(new LifeTime { lifeTime = EnergyLifetime });
    });

    public static void Register()
    {
        Templates.Register(Gem);
        Templates.Register(Energy);
        Templates.Register(Sparkle);
    }

    private static void Build(Node root, Sprite picture, Sprite halo, float scale, PickupItem pickup)
    {
        root.Layer = Layers.Boost;
        root.Add(
            new Body
            {
                Mass = Mass,
                AngularDrag = 2f,
                Drag = 0.2f,
            }
        );
        root.Add(new CircleCollider { Radius = ReachRadius, IsTrigger = true });
        Node rest = root.Child("Ground contact");
        rest.Layer = Layers.Debris;
        rest.Add(
            new CircleCollider
            {
                Radius = RestRadius,
                Bounciness = 0.35f,
                Friction = 0.8f,
            }
        );

        Node look = root.Child("Look");
        look.LocalScale = new Vector2(scale);
        look.Child("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = halo,
                    SortingLayer = SortingLayer.Items,
                    Additive = true,
                }
            );
        look.Child("Picture").Add(new SpriteRenderer { Sprite = picture, SortingLayer = SortingLayer.Items });
        look.Add(new PickupBob());
        root.Add(pickup);
    }

    private static void BuildSparkle(Node root)
    {
        root.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Sprites = [PickupArt.Sparkle],
                    Colors = [Color.White, Palette.Purple, Palette.Gold],
                    Burst = 12,
                    Speed = (6f, 14f),
                    Size = (0.5f, 1.1f),
                    Lifetime = (0.3f, 0.55f),
                    Drag = 5f,
                    Spin = (-360f, 360f),
                },
            }
        );
        root.Add(new AutoDestroySC());
    }
}
