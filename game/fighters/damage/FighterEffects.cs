/*
 * Builds the particle templates for fights and broken obstacles, each from one or two
 * ParticleStyle layers. Burst turns the layers into a template, and Rubble supplies the shared
 * look of the four plain debris kinds. The templates are static fields, so their sprites are
 * fetched when the class is first initialised and Engine.Art must be able to serve them by then.
 * Register then hands the finished templates to Templates.
 */
namespace Kettlebrawl.Fighters;

/// <summary>The bursts of a fight: a hit, a head shot, a heal, an arrival, a fighter's end, and each obstacle's debris.</summary>
public static class FighterEffects
{
    /// <summary>
    /// Qualified as Engine.Art because inside this class the bare name Art means this method.
    /// </summary>
    private static Sprite Art(string name) => Engine.Art.Get($"effects/{name}");

    /// <summary>
    /// Obstacle pieces come from a separate folder: "plank" becomes "obstacles/plank".
    /// </summary>
    private static Sprite Debris(string name) => Engine.Art.Get($"obstacles/{name}");

    /// <summary>
    /// A single layer, so the whole effect sits on the root node with no children.
    /// </summary>
    public static readonly Template Hit = Burst(
        "HitEffect",
        new ParticleStyle
        {
            Sprites = [Art("spark"), Art("star")],
            Burst = 7,
            Duration = 0.05f,
            Lifetime = (0.25f, 0.45f),
            Speed = (8f, 18f),
            Drag = 6f,
            Size = (0.6f, 1.1f),
            Spin = (-360f, 360f),
        }
    );

    /// <summary>
    /// One large badge over a ring of ten stars. The badge's size curve pops it: from 2.6 × 0.3 =
    /// 0.78 it swells to 2.6 × 1.2 = 3.12 a fifth of the way through its 0.6 second life, then
    /// settles at 2.6.
    /// </summary>
    public static readonly Template HeadShot = Burst(
        "HeadShot",
        new ParticleStyle
        {
            Sprites = [Art("headshot")],
            Burst = 1,
            Duration = 0.05f,
            Lifetime = 0.6f,
            Size = 2.6f,
            SizeOverLife = new Curve((0f, 0.3f), (0.2f, 1.2f), (1f, 1f)),
            Spin = (-90f, 90f),
        },
        new ParticleStyle
        {
            Sprites = [Art("star")],
            Burst = 10,
            Duration = 0.05f,
            Lifetime = (0.4f, 0.7f),
            Speed = (12f, 24f),
            Drag = 5f,
            Size = (0.7f, 1.2f),
            Spin = (-400f, 400f),
        }
    );

    /// <summary>
    /// The pluses are spread over a 3 by 2 area and head within a narrow spread around 90 degrees,
    /// instead of flying out from one point. The duration is 0.3 where every other layer here has
    /// 0.05.
    /// </summary>
    public static readonly Template Heal = Burst(
        "HealEffect",
        new ParticleStyle
        {
            Sprites = [Art("plus")],
            Burst = 6,
            Duration = 0.3f,
            Lifetime = (0.6f, 0.9f),
            Area = new Vector2(3f, 2f),
            Direction = 90f,
            Spread = 30f,
            Speed = (4f, 8f),
            Size = (0.7f, 1.1f),
        }
    );

    /// <summary>
    /// The ring has no speed and moves only by its size curve, from 6 × 0.2 = 1.2 to 6 × 1.4 = 8.4,
    /// while the puffs fly outward from a radius of 2.
    /// </summary>
    public static readonly Template Appear = Burst(
        "AppearEffect",
        new ParticleStyle
        {
            Sprites = [Art("ring")],
            Burst = 1,
            Duration = 0.05f,
            Lifetime = 0.5f,
            Size = 6f,
            SizeOverLife = new Curve((0f, 0.2f), (1f, 1.4f)),
        },
        new ParticleStyle
        {
            Sprites = [Art("puff")],
            Burst = 10,
            Duration = 0.05f,
            Lifetime = (0.4f, 0.7f),
            Radius = 2f,
            Speed = (6f, 12f),
            Drag = 5f,
            Size = (1.2f, 2f),
        }
    );

    /// <summary>A fighter's end: a puff of smoke and stars where it fell.</summary>
    public static readonly Template Death = Burst(
        "DeathEffect",
        new ParticleStyle
        {
            Sprites = [Art("puff")],
            Burst = 14,
            Duration = 0.05f,
            Lifetime = (0.5f, 0.9f),
            Radius = 2.5f,
            Speed = (5f, 14f),
            Drag = 4f,
            Size = (1.6f, 2.8f),
            Spin = (-90f, 90f),
        },
        new ParticleStyle
        {
            Sprites = [Art("star")],
            Burst = 8,
            Duration = 0.05f,
            Lifetime = (0.6f, 1f),
            Speed = (14f, 26f),
            Gravity = 20f,
            Size = (0.8f, 1.3f),
            Spin = (-360f, 360f),
        }
    );

    /// <summary>
    /// The four materials differ only in name and sprite; a change to their motion belongs in
    /// Rubble and reaches them all.
    /// </summary>
    public static readonly Template WoodDebris = Rubble("WoodDebris", Debris("plank"));
    public static readonly Template GlassDebris = Rubble("GlassDebris", Debris("shard"));
    public static readonly Template IceDebris = Rubble("IceDebris", Debris("chip"));
    public static readonly Template StoneDebris = Rubble("StoneDebris", Debris("pebble"));
    /// <summary>
    /// Built apart from Rubble because its puffs are tinted, larger and much faster (14 to 30
    /// against 3 to 7), and its scrap has no set direction.
    /// </summary>
    public static readonly Template BarrelBlast = Burst(
        "BarrelBlast",
        new ParticleStyle
        {
            Sprites = [Art("puff")],
            Colors = [new Color(1f, 0.8f, 0.3f), new Color(1f, 0.55f, 0.2f), Color.White],
            Burst = 18,
            Duration = 0.05f,
            Lifetime = (0.5f, 0.9f),
            Radius = 3f,
            Speed = (14f, 30f),
            Drag = 4f,
            Size = (2.5f, 4f),
        },
        new ParticleStyle
        {
            Sprites = [Debris("scrap")],
            Burst = 8,
            Duration = 0.05f,
            Lifetime = (0.8f, 1.2f),
            Speed = (18f, 34f),
            Gravity = 40f,
            Size = (0.9f, 1.4f),
            Spin = (-500f, 500f),
        }
    );

    /// <summary>Names every effect, so that the pool and the settings file can ask for them.</summary>
    public static void Register()
    {
        // The list is kept by hand: a template added as a field above is not registered until it
        // is named here too. What gets registered carries the string given to Burst, which can
        // differ from the field, as Hit is "HitEffect".
        foreach (
            Template effect in new[]
            {
                Hit,
                HeadShot,
                Heal,
                Appear,
                Death,
                WoodDebris,
                GlassDebris,
                IceDebris,
                StoneDebris,
                BarrelBlast,
            }
        )
            Templates.Register(effect);
    }

    /// <summary>
    /// Two layers: nine spinning pieces of the given sprite, thrown within a wide spread around 90
    /// degrees and pulled down by gravity, and six slow puffs of dust. The dust lives at most 0.6
    /// seconds and the pieces at least 0.9, so the pieces outlast it.
    /// </summary>
    private static Template Rubble(string name, Sprite piece) =>
        Burst(
            name,
            new ParticleStyle
            {
                Sprites = [piece],
                Burst = 9,
                Duration = 0.05f,
                Lifetime = (0.9f, 1.4f),
                Area = new Vector2(3f, 3f),
                Direction = 90f,
                Spread = 140f,
                Speed = (10f, 22f),
                Gravity = 45f,
                Size = (0.9f, 1.5f),
                Spin = (-500f, 500f),
            },
            new ParticleStyle
            {
                Sprites = [Engine.Art.Get("effects/puff")],
                Burst = 6,
                Duration = 0.05f,
                Lifetime = (0.4f, 0.6f),
                Radius = 2f,
                Speed = (3f, 7f),
                Size = (1.4f, 2.2f),
            }
        );

    /// <summary>A burst that plays once when it appears and puts itself away when it ends.</summary>
    private static Template Burst(string name, params ParticleStyle[] layers) => new(name, root =>
        {
            // The first layer sits on the root, whose emitter then speaks for all of them.
            root.Add(new ParticleEmitter { style = layers[0] });
            // Starts at 1 because layer 0 is already on the root. Two styles give the root and one
            // child, "Layer1"; a single style gives no child. At least one style is required,
            // since layers[0] throws on an empty array.
            for (int i = 1; i < layers.Length; i++)
                root.Child($"Layer{i}").Add(new ParticleEmitter { style = layers[i] });
            // Added once, to the root and not to the child layers, so each effect has a single one
            // however many layers it has.
            root.Add(new EffectParent());
        });
}
