/*
 * Builds the node trees of the free-standing shields. Each template's callback fills a root with
 * its layer, collider, look and emitters, then adds the component that drives them, with its
 * references set. The two bullet bubbles and the barrier are public templates, while the
 * self-contained kinds are reached through SelfContained. Parts lays down what those four share,
 * and each adds its own extras. Their working time, force and damage are not set here but come
 * with the ActivateShield call.
 */
namespace Kettlebrawl.Fighters;

/// <summary>
/// The shields that act alone through their own hooks: two bullet bubbles, the self-contained bubbles of the four
/// kinds, and a guard with a defence and a health pool.
/// </summary>
public static class StandaloneShieldTemplates
{
    private const float Radius = ShieldTemplates.BubbleRadius;

    /// <summary>A warding bubble that puts bullets away for the specials' warding time.</summary>
    public static readonly Template Ward = new("WardBubble", root =>
    {
        Glow(Bubble(root, ShieldType.basic), Color.Hex(0x7df3ff));
        ParticleEmitter hit = Burst(root, "Hit", Color.Hex(0x7df3ff));
        // Only the hit burst is handed over: BulletBubble looks up its collider and its standing
        // emitter itself in OnCreated.
        root.Add(new WitcherShield { hitPS = hit });
    });

    /// <summary>A bubble that gives way at its third hit.</summary>
    public static readonly Template Wonder = new("WonderBubble", root =>
    {
        Glow(Bubble(root, ShieldType.mirror), Color.White);
        // Counted hits run 1, 2, 3 and the third lowers the bubble. A first touch by a non-bullet
        // or an aged-out bullet is not counted, so it can take four touches.
        root.Add(new WonderShield { hitsToDisable = 3 });
    });

    /// <summary>The self-contained bubble of a kind, to be put under a fighter and started.</summary>
    public static Template SelfContained(ShieldType kind) =>
        kind switch
        {
            ShieldType.shock => Spark,
            ShieldType.thorns => Thorn,
            ShieldType.mirror => Glass,
            _ => Guard,
        };

    private static readonly Template Guard = new("GuardBubble", root =>
    {
        (Node main, ParticleEmitter hit, ParticleEmitter end) = Parts(root, ShieldType.basic, Color.Hex(0x7df3ff));
        root.Add(
            new Corvanth.Shields.BasicShield
            {
                mainEffect = main,
                hitEffect = hit,
                endEffect = end,
                glowMain = main.Get<ParticleEmitter>(),
            }
        );
    });

    private static readonly Template Spark = new("SparkBubble", root =>
    {
        (Node main, ParticleEmitter hit, ParticleEmitter end) = Parts(root, ShieldType.shock, Color.Hex(0xffe066));
        ParticleEmitter attack = Burst(root, "Attack", Color.Hex(0xffe066));
        root.Add(
            new Corvanth.Shields.LightningShield
            {
                mainShield = main,
                attackOffsetHolder = attack.Node,
                attackEffect = attack,
                hitEffect = hit,
                endEffect = end,
            }
        );
    });

    private static readonly Template Glass = new("GlassBubble", root =>
    {
        (Node main, ParticleEmitter hit, ParticleEmitter end) = Parts(root, ShieldType.mirror, Color.White);
        root.Add(
            new Corvanth.Shields.MirrorShield
            {
                mainShield = main,
                attackEffect = Burst(root, "Attack", Color.White),
                hitEffect = hit,
                endEffect = end,
            }
        );
    });

    private static readonly Template Thorn = new("ThornBubble", root =>
    {
        (Node main, ParticleEmitter hit, ParticleEmitter end) = Parts(root, ShieldType.thorns, Color.Hex(0x8be36b));
        root.Add(
            new Corvanth.Shields.SpinesShield
            {
                mainShield = main,
                hitCharEffect = Burst(root, "CharHit", Color.Hex(0x8be36b)),
                hitEffect = hit,
                endEffect = end,
            }
        );
    });

    /// <summary>A standing guard that soaks up a quarter of each hit into its defence.</summary>
    public static readonly Template Barrier = new("ShieldBarrier", root =>
    {
        // The launch matrix lets Default meet the bullets of both sides, so the barrier guards
        // against either.
        root.Layer = Layers.Default;
        root.Add(new BoxCollider { Size = new Vector2(2f, 9f) });
        root.Child("Look")
            .Add(new SpriteRenderer { Sprite = Art.Get("shields/barrier"), SortingLayer = SortingLayer.Items });
        // A hit of 40 takes 10 from the defence and 30 from the health. Health runs out first:
        // after seven such hits it stands at -10 with 30 defence left.
        root.Add(
            new Classic.HealthSystem.Shield
            {
                Defence = 100f,
                Absorb = 25f,
                Health = 200f,
            }
        );
    });

    /// <summary>The bubble's look and its trigger, on the shield layer.</summary>
    private static Node Bubble(Node root, ShieldType kind)
    {
        // This layer meets bodies and bullets of both sides, so telling friend from foe is left to
        // the shield components.
        root.Layer = Layers.Shield;
        root.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
        Node main = root.Child("Bubble");
        // The enum member's name is part of the sprite's path, as in shields/bubble-mirror, so
        // renaming a member changes which sprite is asked for.
        main.Add(
            new SpriteRenderer { Sprite = Art.Get($"shields/bubble-{kind}"), SortingLayer = SortingLayer.Effects }
        );
        // The child is returned, not the root, because the end switches it off: switching off the
        // root would stop the very sequence that plays the end.
        return main;
    }

    /// <summary>Sparks drifting round a bubble while it stands.</summary>
    private static void Glow(Node bubble, Color color) =>
        bubble
            .Child("Glow")
            .Add(
                new ParticleEmitter
                {
                    playOnActivate = false,
                    style = new()
                    {
                        Sprites = [Art.Get("effects/spark")],
                        Colors = [color, Color.White],
                        Rate = 10f,
                        Loop = true,
                        Duration = 1f,
                        Lifetime = (0.4f, 0.7f),
                        Radius = Radius,
                        Speed = (0.5f, 1.5f),
                        Size = (0.4f, 0.8f),
                    },
                }
            );

    private static (Node Main, ParticleEmitter Hit, ParticleEmitter End) Parts(Node root, ShieldType kind, Color glow)
    {
        Node main = Bubble(root, kind);
        // The end burst hangs from the root, beside the bubble, so it still shows while the bubble
        // is dark.
        ParticleEmitter end = Burst(root, "End", glow, burst: 36);
        return (main, Burst(root, "Hit", glow), end);
    }

    /// <summary>
    /// Emitters wait for an explicit Play, so waking the shield sets off no burst. Duration and
    /// longest lifetime also time the end: SelfContainedShield waits 0.2 + 0.5 = 0.7 seconds before
    /// it leaves its fighter.
    /// </summary>
    private static ParticleEmitter Burst(Node root, string name, Color color, int burst = 16) =>
        root.Child(name)
            .Add(
                new ParticleEmitter
                {
                    playOnActivate = false,
                    style = new()
                    {
                        Sprites = [Art.Get("effects/spark"), Art.Get("effects/star")],
                        Colors = [color, Color.White],
                        Burst = burst,
                        Duration = 0.2f,
                        Lifetime = (0.3f, 0.5f),
                        Radius = Radius * 0.9f,
                        Speed = (4f, 10f),
                        Size = (0.5f, 1.1f),
                        Drag = 3f,
                    },
                }
            );
}
