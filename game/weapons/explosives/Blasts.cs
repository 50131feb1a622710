namespace Kettlebrawl.Weapons;

/// <summary>The flash, smoke and sound of a gun's blast, sized to its radius.</summary>
public static class Blasts
{
    private const float ShowSeconds = 1.1f;

    private static readonly Dictionary<WeaponType, Template> Made = [];

    /// <summary>The bright ring that opens every blast, a little wider than what it reaches.</summary>
    public static ParticleStyle Flash(float radius) =>
        new()
        {
            Sprites = [Art.Find("guns/fx/blast") ?? Shapes.Glow],
            Burst = 1,
            Lifetime = 0.28f,
            Size = radius * 2.2f,
            SizeOverLife = new Curve((0f, 0.3f), (0.25f, 1.05f), (1f, 1.15f)),
            AlphaOverLife = new Curve((0f, 1f), (0.55f, 1f), (1f, 0f)),
            Rotation = (0f, 360f),
        };

    public static Template Of(WeaponType type, float radius)
    {
        if (Made.TryGetValue(type, out Template? known))
            return known;
        string sound =
            radius >= 5f ? "explosions/large"
            : radius >= 3.5f ? "explosions/medium"
            : "explosions/small";
        return Made[type] = Make($"{type}Blast", radius, GunObject.Table[type].colors, Sounds.Find(sound));
    }

    /// <summary>A blast of a radius: the flash, fire in its colours, smoke, its sound and a shake while in sight.</summary>
    public static Template Make(string name, float radius, Color[] fire, SoundClip? clip) => new(name, root =>
        {
            root.Add(new ParticleEmitter { style = Flash(radius) });
            root.Child("Fire")
                .Add(
                    new ParticleEmitter
                    {
                        style = new ParticleStyle
                        {
                            Colors = fire,
                            Burst = 18,
                            Lifetime = (0.25f, 0.55f),
                            Speed = (radius * 2f, radius * 5f),
                            Size = (radius * 0.25f, radius * 0.5f),
                            Drag = 4f,
                            SizeOverLife = new Curve((0f, 1f), (1f, 0.2f)),
                        },
                    }
                );
            root.Child("Smoke")
                .Add(
                    new ParticleEmitter
                    {
                        style = new ParticleStyle
                        {
                            Sprites = [Shapes.Disc],
                            Colors = [new Color(0.85f, 0.84f, 0.9f, 0.8f), new Color(0.7f, 0.68f, 0.78f, 0.7f)],
                            Burst = 8,
                            Delay = 0.08f,
                            Lifetime = (0.5f, 0.9f),
                            Speed = (1f, radius * 1.2f),
                            Size = (radius * 0.5f, radius * 0.9f),
                            Gravity = -3f,
                            Drag = 2f,
                        },
                    }
                );
            root.Add(new Shown());
            root.Add(new BlastShow { clip = clip, strength = MathF.Min(1f, radius * 0.12f) });
            root.Add(new OnDisablePoolerMessage { lifetime = ShowSeconds });
        });

    /// <summary>What an explosive reaches when it goes off: a trigger circle, off until then.</summary>
    public static CircleCollider Area(Node root, float radius) =>
        root.Child("Blast")
            .Add(
                new CircleCollider
                {
                    Radius = radius,
                    IsTrigger = true,
                    Enabled = false,
                }
            );

    /// <summary>Marks a blast that is being shown.</summary>
    public sealed class Shown : Component;

    /// <summary>A blast in sight is heard and shakes the view.</summary>
    private sealed class BlastShow : Component
    {
        public SoundClip? clip;
        public float strength;

        protected override void OnActivated()
        {
            if (!Camera.Sees(Node.Position))
                return;
            GunSounds.Effect(clip);
            CameraRig.Shake(strength, 0.25f);
        }
    }
}
