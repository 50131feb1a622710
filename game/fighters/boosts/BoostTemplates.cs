namespace Corvanth.Boosts;

/// <summary>The boosts that lie in the arena, the creatures and visuals that they make, and their art.</summary>
public static partial class BoostTemplates
{
    /// <summary>The trigger radius by which a fighter takes a boost, units.</summary>
    private const float PickupRadius = 1.6f;

    /// <summary>The size of a lying boost's picture: about a fighter's head.</summary>
    private const float PictureScale = 1.25f;

    /// <summary>Every bonus, as the registry lists it for drops by name and for skills.</summary>
    public static IEnumerable<BonusType> Kinds =>
        [
            BonusType.firstAid,
            BonusType.jetPack,
            BonusType.antiGrav,
            BonusType.wingShoe,
            BonusType.powerCapsule,
            BonusType.reflector,
        ];

    /// <summary>
    /// The bonuses that do something a player can see, which the arenas drop. Taking a wing shoe or a power capsule
    /// changes nothing, so they are only ever summoned.
    /// </summary>
    public static bool IsDropped(BonusType type) => type is not (BonusType.wingShoe or BonusType.powerCapsule);

    private static readonly Dictionary<BonusType, Template> Made = [];

    public static Sprite Icon(BonusType type) => Art.Get($"boosts/{type}");

    public static Sprite AmoebaIcon => Art.Get("boosts/amoeba");

    public static Template Of(BonusType type)
    {
        if (Made.TryGetValue(type, out Template? made))
            return made;
        return Made[type] = new Template($"{type}Boost", root => Assemble(root, type));
    }

    /// <summary>The amoeba lying in the arena, which lets one loose at its taker's opponent.</summary>
    public static readonly Template AmoebaPickup = new("AmebaBoost", root =>
    {
        (CircleCollider take, _) = Lying(root, AmoebaIcon);
        root.Add(new Boost { type = BoostType.Ameba, trigger = take });
    });

    /// <summary>A view finder lying in the arena.</summary>
    public static readonly Template ViewFinderPickup = new("ViewFinderBoost", root =>
    {
        Lying(root, Art.Get("boosts/viewFinder"));
        root.Add(new ViewFinder());
    });

    /// <summary>The pickup's layer, picture and trigger, which every boost shares.</summary>
    private static (CircleCollider Take, SpriteRenderer Look) Lying(Node root, Sprite icon)
    {
        root.Layer = Layers.Boost;
        root.Child("Halo")
            .Add(
                new SpriteRenderer
                {
                    Sprite = Art.Get("boosts/halo"),
                    SortingLayer = SortingLayer.Items,
                    SortingOrder = -1,
                }
            );
        Node picture = root.Child("Picture");
        picture.LocalScale = new Vector2(PictureScale);
        SpriteRenderer look = picture.Add(new SpriteRenderer { Sprite = icon, SortingLayer = SortingLayer.Items });
        root.Add(new Hover());
        return (root.Add(new CircleCollider { Radius = PickupRadius, IsTrigger = true }), look);
    }

    private static void Assemble(Node root, BonusType type)
    {
        (CircleCollider take, SpriteRenderer look) = Lying(root, Icon(type));
        switch (type)
        {
            case BonusType.firstAid:
                root.Add(new FirstAid());
                break;
            case BonusType.jetPack:
                root.Add(new Boost { type = BoostType.Jet, trigger = take });
                break;
            case BonusType.wingShoe:
                root.Add(new WingShoe());
                break;
            case BonusType.powerCapsule:
                root.Add(new NetworkView());
                root.Add(new PowerCapsule());
                break;
            case BonusType.reflector:
                root.Add(new Reflector());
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

    /// <summary>A lying boost bobs gently, so that it reads as something to take.</summary>
    private sealed class Hover : Component
    {
        /// <summary>Units up and down, and radians a second.</summary>
        private const float Depth = 0.25f;

        private const float Rate = 3f;

        private float phase;

        protected override void OnActivated() => phase = Rng.Cosmetic.Range(0f, 6.28f);

        protected override void OnUpdate()
        {
            Vector2 bob = new(0f, Depth * MathF.Sin(Time.Now * Rate + phase));
            if (Node.FindChild("Picture") is { } picture)
                picture.LocalPosition = bob;
            if (Node.FindChild("Halo") is { } halo)
                halo.LocalScale = new Vector2(1f + 0.06f * MathF.Sin(Time.Now * Rate * 1.3f + phase));
        }
    }
}
