namespace Kettlebrawl.Playtest;

/// <summary>A flat field in an arena's art with a fighter on it and the battle's controls, for trying the rig.</summary>
public static class FighterStage
{
    /// <summary>The field's top, in world units.</summary>
    public const float GroundTop = 0f;

    public const float FieldWidth = 400f;

    /// <summary>A bridge to stand on and drop through, to the right of the start.</summary>
    public static readonly Vector2 BridgeCentre = new(40f, 9f);

    public const float BridgeWidth = 24f;

    /// <summary>A one-way rope bridge with the sensor on top that tells fighters they stand on a bridge.</summary>
    public static Node AddBridge(Scene scene, Vector2 centre, float width)
    {
        Node bridge = scene.Add("bridge", centre);
        bridge.Layer = Layers.Platform;
        bridge.Add(
            new BoxCollider
            {
                Size = new Vector2(width, 1f),
                Offset = new Vector2(0f, -0.5f),
                OneWay = true,
            }
        );
        StageArt.Bridge(bridge, new Ledge(centre.X - width / 2f, centre.X + width / 2f, centre.Y));
        Node top = bridge.Child("bridge top", new Vector2(0f, 0.5f));
        top.Tag = Tags.Bridge;
        top.Layer = Layers.IgnoreRaycast;
        top.Add(new BoxCollider { Size = new Vector2(width, 1f), IsTrigger = true });
        return bridge;
    }

    /// <summary>The scene's pool and the registry of every gun, which guns, their bullets and the pickups draw on.</summary>
    public static void AddArmory(Scene scene)
    {
        scene.Add("Pool").Add(new ObjectPooler());
        scene.Add("Registry").Add(WeaponArmSC.WithEveryGun());
    }

    /// <summary>Builds the field, a camera on the fighter and the controls; the battle is under way.</summary>
    public static Player Build(Scene scene, HeroType hero = HeroType.TinyKnight, Vector2? at = null)
    {
        StaticSettings.IsGameStarted = true;
        Node ground = scene.Add("Ground", new Vector2(0f, GroundTop - 5f));
        ground.Layer = Layers.Ground;
        ground.Add(new BoxCollider { Size = new Vector2(FieldWidth, 10f) });
        StageArt.Field(scene, new Ledge(-FieldWidth / 2f, FieldWidth / 2f, GroundTop));

        AddBridge(scene, BridgeCentre, BridgeWidth);

        Node fighter = Player
            .TemplateOf(hero)
            .Instantiate(at ?? new Vector2(0f, GroundTop + FighterRig.StandingHeight));
        Player player = fighter.Get<Player>()!;
        ControlHud.Build(scene, player);
        Node camera = scene.Add("Camera", new Vector2(0f, 16f));
        camera.Add(new Camera { size = 26f });
        camera.Add(new Follow { target = fighter, camera = camera.Get<Camera>()! });
        return player;
    }

    /// <summary>
    /// A still box of the other side standing on the field, with a health and a combat identity, for hits to land on.
    /// </summary>
    public static Health AddDummy(Scene scene, float x, float height)
    {
        Node box = scene.Add("Dummy", new Vector2(x, FighterRig.StandingHeight));
        box.Layer = Layers.EnemyBody;
        box.Tag = Tags.Player;
        box.Add(new Body { Kind = BodyKind.Kinematic });
        box.Add(new BoxCollider { Size = new Vector2(1.6f, height) });
        Health dummy = box.Add(new Health());
        dummy.current = box.Add(new Target { type = TargetType.Bot, health = dummy });
        box.Add(new GunPosition { type = CharacterType.Bot, enableMelee = false });
        return dummy;
    }

    /// <summary>Drops a gun of a kind from the scene's pool on the fighter, who takes it within its next steps.</summary>
    public static void DropGunOn(Fighter fighter, WeaponType type)
    {
        // A battle tags its fighters' parts as they stand at the start; this field has no start.
        foreach (Body part in fighter.bodyRB)
            part.Node.Tag = Tags.Player;
        ObjectPooler.instance.GetPooledObject(GunTemplates.Of(type), fighter.Node.Position)!.Active = true;
    }

    /// <summary>Keeps the camera over the fighter.</summary>
    private sealed class Follow : Component
    {
        public required Node target;
        public required Camera camera;

        // The ground sits a fifth of the way up the view.
        protected override void OnLateUpdate()
        {
            if (target.ActiveInScene)
                Node.Position = new Vector2(target.Position.X, GroundTop + camera.size * 0.6f);
        }
    }
}
