namespace Corvanth.Boosts;

/// <summary>The boosts that lie in the arena, and their visuals.</summary>
public static class BoostTemplates
{
    /// <summary>The trigger radius by which a fighter takes a boost, units.</summary>
    private const float PickupRadius = 1.4f;

    /// <summary>The bonuses that have an effect and may be dropped in the arena.</summary>
    public static IEnumerable<BonusType> Kinds => [BonusType.firstAid, BonusType.jetPack, BonusType.antiGrav];

    private static readonly Dictionary<BonusType, Template> Made = [];

    public static Sprite Icon(BonusType type) => Art.Get($"boosts/{type}");

    public static Template Of(BonusType type)
    {
        if (Made.TryGetValue(type, out Template? made))
            return made;
        return Made[type] = new Template($"{type}Boost", root => Assemble(root, type));
    }

    private static void Assemble(Node root, BonusType type)
    {
        root.Layer = Layers.Boost;
        SpriteRenderer look = root.Child("Picture")
            .Add(new SpriteRenderer { Sprite = Icon(type), SortingLayer = SortingLayer.Items });
        CircleCollider take = root.Add(new CircleCollider { Radius = PickupRadius, IsTrigger = true });
        switch (type)
        {
            case BonusType.firstAid:
                root.Add(new FirstAid());
                break;
            case BonusType.jetPack:
                root.Add(new Boost { type = BoostType.Jet, trigger = take });
                break;
            default:
                Node zone = root.Child("Zone");
                zone.Add(new SpriteRenderer { Sprite = Art.Get("boosts/zone"), SortingLayer = SortingLayer.Effects });
                zone.LocalScale = new Vector2(ZoneScale);
                CircleCollider field = root.Add(new CircleCollider { Radius = ZoneRadius, IsTrigger = true });
                root.Add(
                    new AntiGrav
                    {
                        radius = ZoneRadius,
                        col = take,
                        trigger = field,
                        sRenderer = look,
                        effect = zone,
                    }
                );
                break;
        }
    }

    /// <summary>The zone's radius, units, and the scale that fits its ring to it.</summary>
    private const float ZoneRadius = 9f;

    private const float ZoneScale = ZoneRadius / 4.8f;

    /// <summary>The jet's flame under the chest.</summary>
    public static readonly Template JetFlame = new("JetFlame", root =>
    {
        root.Child("Flame", at: new Vector2(0f, 0f))
            .Add(new SpriteRenderer { Sprite = Art.Get("boosts/jet-flame"), SortingLayer = SortingLayer.Effects });
        root.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Sprites = [Art.Get("effects/puff")],
                    Colors = [Color.Hex(0xffd23f), Color.Hex(0xff8a2a)],
                    Rate = 24f,
                    Loop = true,
                    Duration = 1f,
                    Lifetime = (0.25f, 0.4f),
                    Direction = -90f,
                    Spread = 25f,
                    Speed = (4f, 7f),
                    Size = (0.4f, 0.8f),
                },
            }
        );
    });
}
