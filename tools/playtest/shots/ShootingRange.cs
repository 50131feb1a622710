namespace Kettlebrawl.Playtest;

/// <summary>
/// A flat strip of ground with a shooter, a dummy to shoot at and the pool, for playing guns without a whole battle.
/// The shooter and the dummy are plain bodies with a health and a combat identity each.
/// </summary>
public sealed class ShootingRange
{
    /// <summary>Units between the shooter and the dummy.</summary>
    public const float Gap = 13f;

    /// <summary>The shooter's attack: at 15 units, what one whole shot deals.</summary>
    public const float Attack = 200f;

    public required GunPosition Mount { get; init; }
    public required Health Dummy { get; init; }
    public required Node Shooter { get; init; }

    public GunController? Gun => Mount.GetGunController();

    /// <summary>Builds the range at the origin, with the camera on it.</summary>
    public static ShootingRange Build(Scene scene, float gap = Gap, float ground = 0f, float dummyWidth = 2f)
    {
        Node floor = scene.Add("Ground", new Vector2(0f, ground - 1f));
        floor.Layer = Layers.Ground;
        floor.Add(new BoxCollider { Size = new Vector2(400f, 2f) });
        StageArt.Field(scene, new Ledge(-200f, 200f, ground));
        FighterStage.AddArmory(scene);
        scene.Add("Camera", new Vector2(gap / 2f, ground + 5f)).Add(new Camera { size = 14f });

        Node shooter = Fighter(scene, "Shooter", new Vector2(0f, ground + 2f), Layers.Body, TargetType.Player);
        GunPosition mount = shooter.Add(new GunPosition { type = CharacterType.Player, enableMelee = false });
        shooter.Get<Target>()!.gunPos = mount;
        Node dummy = Fighter(
            scene,
            "Dummy",
            new Vector2(gap, ground + 2f),
            Layers.EnemyBody,
            TargetType.Bot,
            dummyWidth
        );
        dummy.Get<Health>()!.SetHealth(100000f);
        mount.otherTarget = dummy;
        return new ShootingRange
        {
            Mount = mount,
            Dummy = dummy.Get<Health>()!,
            Shooter = shooter,
        };
    }

    /// <summary>A standing box with a health and a combat identity, which bullets can hurt.</summary>
    private static Node Fighter(Scene scene, string name, Vector2 at, int layer, TargetType side, float width = 2f)
    {
        Node root = scene.Add(name, at);
        root.Layer = layer;
        root.Tag = Tags.Player;
        root.Add(new Body { Kind = BodyKind.Kinematic });
        root.Add(new BoxCollider { Size = new Vector2(width, 4f) });
        Health health = root.Add(new Health());
        Target target = root.Add(
            new Target
            {
                type = side,
                attack = Attack,
                startAttack = Attack,
                health = health,
            }
        );
        health.current = target;
        return root;
    }

    /// <summary>Drops a gun onto the shooter, who takes it by touch.</summary>
    public GunController Arm(GameDriver game, WeaponType type)
    {
        Node gun = ObjectPooler.instance.GetPooledObject(GunTemplates.Of(type), Shooter.Position)!;
        gun.Active = true;
        game.Frames(3);
        return Gun ?? throw new PlaytestException($"the shooter did not take the {type}");
    }

    /// <summary>Aims and pulls the trigger as the gun stick's release does.</summary>
    public void Shoot(Vector2 aim)
    {
        Mount.joystick = Mount.rawJoystick = aim;
        Gun?.OnFire();
    }
}
