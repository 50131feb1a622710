/*
 * Builds the turret template and the beam template that it shoots. On the beam, LaserLine sets the
 * points of the core line, the spark area and the collider, and BeamGlowFollows then copies the
 * core's points to the wider glow line. The turret's LaserTurret is given Beam and the muzzle
 * node, and draws a beam from the pool for each shot.
 */
namespace Corvanth.Guns.Laser;

/// <summary>The level's laser turret and its beam.</summary>
public static class LaserTemplates
{
    private static readonly Color Core = Color.Hex(0xfff2ff);
    private static readonly Color Glow = Color.Hex(0xff4fd8);

    /// <summary>
    /// Static fields are set in textual order, so Core and Glow must stay above this one.
    /// </summary>
    public static readonly Template Beam = new("LaserLine", root =>
    {
        root.Layer = Layers.TurretBullet;
        root.Add(new Body { Kind = BodyKind.Kinematic });
        // These points are replaced at the first Redraw. LaserLine must get this same instance, as
        // it compares contacts with it. A radius of 0.25 makes the edge 0.5 thick, close to the
        // core's width of 0.45.
        var edge = root.Add(new EdgeCollider { Points = [Vector2.Zero, new Vector2(1f, 0f)], Radius = 0.25f });
        // On its own child, so that Node.Get on the root finds the core line. BeamGlowFollows
        // finds this one by the name Glow.
        root.Child("Glow")
            .Add(
                new LineRenderer
                {
                    Local = true,
                    Points = [Vector2.Zero, Vector2.UnitX],
                    StartWidth = 1.4f,
                    StartColor = Glow with { A = 0.9f },
                    SortingLayer = SortingLayer.Bullets,
                }
            );
        LineRenderer line = root.Add(
            new LineRenderer
            {
                Local = true,
                StartWidth = 0.45f,
                StartColor = Core,
                SortingLayer = SortingLayer.Bullets,
                SortingOrder = 1,
            }
        );
        // Redraw stretches the area and centres it: a beam of 12 gives an area 12 wide at x = 6.
        ParticleEmitter sparks = root.Child("Sparks")
            .Add(
                new ParticleEmitter
                {
                    style = new ParticleStyle
                    {
                        Colors = [Core, Glow],
                        Loop = true,
                        Duration = 1f,
                        Rate = 40f,
                        Lifetime = (0.15f, 0.35f),
                        Speed = (1f, 4f),
                        Size = (0.15f, 0.35f),
                        Additive = true,
                    },
                    area = new Vector2(1f, 0.3f),
                }
            );
        root.Add(
            new CollisionEffectsController
            {
                effectsList = new ImpactEffectsList { damage = 120f, deathForce = 40f },
                damageCooldown = 0.5f,
            }
        );
        root.Add(
            new LaserLine
            {
                line = line,
                col = edge,
                system = sparks,
            }
        );
        root.Add(new BeamGlowFollows());
    });

    public static readonly Template Turret = new("LaserTurret", root =>
    {
        root.Add(new NetworkView());
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(1.8f);
        look.Add(new SpriteRenderer { Sprite = Art.Find("guns/fx/laser-turret"), SortingLayer = SortingLayer.Items });
        // A child of the root and not of Look, so the 1.8 scale doesn't move it.
        Node muzzle = root.Child("ShootPoint", new Vector2(0f, 2f));
        root.Add(new LaserTurret { beam = Beam, shootPoint = muzzle });
    });

    public static void Register()
    {
        Templates.Register(Beam);
        Templates.Register(Turret);
    }

    /// <summary>The soft glow round the beam follows the beam's own points.</summary>
    private sealed class BeamGlowFollows : Component
    {
        protected override void OnLateUpdate()
        {
            if (Node.Get<LineRenderer>() is not { } line || Node.FindChild("Glow")?.Get<LineRenderer>() is not { } glow)
                return;
            // The points are copied, not shared, so each line keeps its own list. Without the
            // clearing they would pile up every frame.
            glow.Points.Clear();
            glow.Points.AddRange(line.Points);
        }
    }
}
