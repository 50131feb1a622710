using Classic.Effects;

namespace Kettlebrawl.Fighters;

/// <summary>The shields that lie in the arena, and the bubbles that fighters wear, one of each per kind.</summary>
public static class ShieldTemplates
{
    /// <summary>The lying shield's trigger radius and its picture's size, units.</summary>
    private const float PickupRadius = 1.4f;

    /// <summary>The bubble's radius around the chest, units: it takes in the head and the feet.</summary>
    public const float BubbleRadius = 4.6f;

    /// <summary>The thorns' capsule before their reach is added.</summary>
    private static readonly Vector2 ThornsSize = new(8.6f, 8.6f);

    /// <summary>The colour of each kind's sparks.</summary>
    private static readonly Dictionary<ShieldType, Color> Glow = new()
    {
        [ShieldType.basic] = Color.Hex(0x7df3ff),
        [ShieldType.shock] = Color.Hex(0xffe066),
        [ShieldType.thorns] = Color.Hex(0x8be36b),
        [ShieldType.mirror] = Color.Hex(0xffffff),
    };

    private static readonly Dictionary<ShieldType, Template> Pickups = [];
    private static readonly Dictionary<ShieldType, Template> Bubbles = [];

    public static IEnumerable<ShieldType> Kinds =>
        [ShieldType.basic, ShieldType.shock, ShieldType.thorns, ShieldType.mirror];

    public static Sprite Icon(ShieldType type) => Art.Get($"shields/{type}");

    /// <summary>The shield as it lies, waiting for a fighter.</summary>
    public static Template Pickup(ShieldType type)
    {
        if (Pickups.TryGetValue(type, out Template? made))
            return made;
        return Pickups[type] = new Template($"{type}Shield", root =>
        {
            root.Layer = Layers.ShieldPickup;
            root.Add(new CircleCollider { Radius = PickupRadius, IsTrigger = true });
            root.Child("Picture").Add(new SpriteRenderer { Sprite = Icon(type), SortingLayer = SortingLayer.Items });
            root.Add(new Shield { type = type });
        });
    }

    /// <summary>The bubble worn by a fighter.</summary>
    public static Template Worn(ShieldType type)
    {
        if (Bubbles.TryGetValue(type, out Template? made))
            return made;
        return Bubbles[type] = new Template($"{type}ShieldEffect", root => AssembleWorn(root, type));
    }

    private static void AssembleWorn(Node root, ShieldType type)
    {
        root.Layer = Layers.Shield;
        Node bubble = root.Child("Bubble");
        bubble.Add(
            new SpriteRenderer { Sprite = Art.Get($"shields/bubble-{type}"), SortingLayer = SortingLayer.Effects }
        );
        bubble.Add(new Pulse());
        Color glow = Glow[type];
        EffectPlayer hit = Player(root, "Hit", Sparks(glow, 14, 0.35f));
        EffectPlayer attack = Player(root, "Attack", Sparks(glow, 22, 0.3f));
        EffectPlayer end = Player(root, "End", Burst(glow));
        Corvanth.HealthSystem.Shield shield = type switch
        {
            ShieldType.basic => new BasicShield(),
            ShieldType.shock => new LightningShield { attackOffsetHolder = attack.effect!.Node },
            ShieldType.thorns => new SpinesShield { charHit = Player(root, "CharHit", Sparks(glow, 16, 0.3f)) },
            _ => new MirrorShield(),
        };
        if (type == ShieldType.thorns)
            root.Add(new CapsuleCollider { Size = ThornsSize, IsTrigger = true });
        else if (type == ShieldType.mirror)
        {
            // A solid bubble on a body of its own, off which bullets bounce; it rides on its wearer.
            root.Tag = Tags.MirrorShield;
            root.Add(new Body { Kind = BodyKind.Kinematic });
            root.Add(new CircleCollider { Radius = BubbleRadius });
        }
        else
            root.Add(new CircleCollider { Radius = BubbleRadius, IsTrigger = true });
        shield.mainEffect = bubble;
        shield.hitEffect = hit;
        shield.attackEffect = attack;
        shield.endEffect = end;
        root.Add(shield);
    }

    private static EffectPlayer Player(Node root, string name, ParticleStyle style)
    {
        ParticleEmitter emitter = root.Child(name).Add(new ParticleEmitter { style = style, playOnActivate = false });
        return root.Add(new EffectPlayer { effect = emitter });
    }

    private static ParticleStyle Sparks(Color color, int burst, float duration) =>
        new()
        {
            Sprites = [Art.Get("effects/spark")],
            Colors = [color, Color.White],
            Burst = burst,
            Duration = duration,
            Lifetime = (0.25f, 0.45f),
            Radius = BubbleRadius * 0.9f,
            Speed = (4f, 9f),
            Size = (0.5f, 1f),
            Drag = 3f,
        };

    private static ParticleStyle Burst(Color color) =>
        new()
        {
            Sprites = [Art.Get("effects/spark"), Art.Get("effects/star")],
            Colors = [color, Color.White],
            Burst = 36,
            Duration = 0.2f,
            Lifetime = (0.35f, 0.6f),
            Radius = BubbleRadius,
            Speed = (6f, 14f),
            Size = (0.6f, 1.3f),
            Drag = 4f,
        };

    /// <summary>A slow breathing of the bubble, so that it reads as something alive around the fighter.</summary>
    private sealed class Pulse : Component
    {
        private const float Rate = 3f;
        private const float Depth = 0.03f;

        protected override void OnUpdate() => Node.LocalScale = new Vector2(1f + Depth * MathF.Sin(Time.Now * Rate));
    }
}
