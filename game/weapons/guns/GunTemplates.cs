namespace Kettlebrawl.Weapons;

/// <summary>Each gun as a template named after its kind, assembled from data/guns.yaml and its art.</summary>
public static class GunTemplates
{
    /// <summary>The trigger by which a fighter takes a lying gun, and the box that rests it on the ground.</summary>
    private static readonly Vector2 PickupSize = new(3.4f, 1.6f);

    private static readonly Vector2 RestSize = new(2.6f, 0.7f);

    /// <summary>Where a casing leaves the gun, from the grip.</summary>
    private static readonly Vector2 EjectionPort = new(0.9f, 0.45f);

    /// <summary>Guns are drawn at 40 pixels a unit and shown a little larger, to read at a glance beside the big heads.</summary>
    public const float ArtScale = 1.25f;

    private static readonly Dictionary<WeaponType, Template> Made = [];

    public static IEnumerable<WeaponType> Kinds => GunObject.Table.Keys.Order();

    public static Template Of(WeaponType type)
    {
        if (Made.TryGetValue(type, out Template? known))
            return known;
        GunData data = GunObject.Table[type];
        return Made[type] = new Template(type.ToString(), root => Assemble(root, type, data));
    }

    /// <summary>Makes every gun, its bullet and the aim guide reachable by name.</summary>
    public static void Register()
    {
        Templates.Register(AimController.Template);
        PickupTokens.Register();
        LaserTemplates.Register();
        TurretTemplates.Register();
        foreach (WeaponType type in Kinds)
        {
            Templates.Register(Of(type));
            Templates.Register(BulletTemplates.Of(type));
        }
    }

    private static void Assemble(Node root, WeaponType type, GunData data)
    {
        root.Layer = Layers.Gun;
        if (data.twoHands)
            root.Tag = Tags.TwoHandGun;
        var body = root.Add(
            new Body
            {
                Mass = 0.3f,
                GravityScale = 3f,
                AngularDrag = 2f,
            }
        );
        var pickup = root.Add(
            new BoxCollider
            {
                Size = PickupSize,
                Offset = new Vector2(data.muzzle.X * ArtScale * 0.45f, 0.1f),
                IsTrigger = true,
            }
        );
        Node rest = root.Child("Rest");
        rest.Layer = Layers.Debris;
        var restBox = rest.Add(
            new BoxCollider
            {
                Size = RestSize,
                Offset = new Vector2(data.muzzle.X * ArtScale * 0.45f, -0.1f),
                Friction = 0.9f,
            }
        );
        Node art = root.Child("Sprite");
        art.LocalScale = new Vector2(ArtScale);
        art.Add(
            new SpriteRenderer
            {
                Sprite = Art.Find($"guns/{type}/gun"),
                SortingLayer = SortingLayer.Items,
                SortingOrder = HeroOrder.Gun,
            }
        );
        Node muzzle = root.Child("ShootPoint", data.muzzle * ArtScale);
        for (int i = 0; i < data.startPoints.Length; i++)
            muzzle.Child($"Point{i}", data.startPoints[i]);
        // Beside the muzzle, not under it: whatever lies under the muzzle is a bullet's starting point.
        Node flashPoint = root.Child("FlashPoint", data.muzzle * ArtScale);
        ParticleEmitter flash = GunEffects.AddFlash(flashPoint, type, data.colors);
        Node shellPort = root.Child("ShellPosition", EjectionPort);
        ParticleEmitter glow = GunEffects.AddGlow(root, data.colors);
        if (data.twoHands)
            root.Add(new DistanceJoint { Enabled = false, Anchor = new Vector2(data.muzzle.X * 0.6f, 0f) });
        root.Add(
            new GunController
            {
                asset = GunObject.Of(type),
                shootPoint = muzzle,
                shellPosition = shellPort,
                notTakenEffect = glow,
                isBulletSpread = data.isBulletSpread,
                flash = flash,
                rotateFlash = false,
                bulletCtrl = data.pattern,
                col = pickup,
                rb = body,
                restColliders = [restBox],
                botSkillTime = data.botSkillTime,
            }
        );
    }
}
