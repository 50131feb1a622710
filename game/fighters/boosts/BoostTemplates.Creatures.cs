/*
 * Builds the node trees of the hunting amoeba, the sparkle of a take and the reflector's flash as
 * templates, each a build step that fills a root node with its parts. What drives a creature is
 * added last and is handed the parts made before it, while its hunting or flashing runs in that
 * component. The two state machines are shared by the instances and reach a part by its child
 * name, so "Look" and "Mirror" must read the same in the clip and in the tree. BoostSounds.Taken
 * makes a sparkle per take and destroys it after a second, longer than its particles' 0.6 seconds.
 */
namespace Corvanth.Boosts;

// What the boosts let loose: the amoeba and the reflector's flash.
public static partial class BoostTemplates
{
    /// <summary>The reach of the amoeba's touch, units. It has no solid shape: it slips through what it cannot skirt.</summary>
    private const float AmoebaTouch = 2f;

    /// <summary>The size of its picture: a little bigger than a fighter's head.</summary>
    private const float AmoebaLook = 1.5f;

    /// <summary>The reach of its burst, units.</summary>
    private const float AmoebaBlast = 6f;

    /// <summary>The amoeba's mass and drag: they set how fast its steady pull carries it, about 24 units a second.</summary>
    private const float AmoebaMass = 0.1f;

    /// <summary>
    /// Without drag a constant pull would speed the body up without end; a higher value lowers the
    /// speed at which pull and drag balance.
    /// </summary>
    private const float AmoebaDrag = 2f;

    /// <summary>
    /// Trail and splat share these two greens, so the burst looks made of the same stuff as the
    /// swimmer.
    /// </summary>
    private static readonly Color Goo = Color.Hex(0x7be84a);
    private static readonly Color GooShade = Color.Hex(0x3fae3a);

    /// <summary>The amoeba's blob squashes as it swims.</summary>
    private static readonly StateMachine Wobbling = new(
        new AnimationClip("swim", 0.5f) { Loop = true }.Squash(
            "Look",
            (0f, 1f, 1f),
            (0.25f, 1.15f, 0.85f),
            (0.5f, 1f, 1f)
        )
    );

    /// <summary>
    /// The mirror springs from 0.2 past full size to 1.25, settles at 1 by 0.22 seconds, holds
    /// until 0.4 and shrinks to 0.6. The keys are fixed seconds up to 0.5, so a change of
    /// ReflectorEffect.Life does not stretch them.
    /// </summary>
    private static readonly StateMachine Flashing = new(
        new AnimationClip("flash", ReflectorEffect.Life)
            .Scale("Mirror", (0f, 0.2f), (0.12f, 1.25f), (0.22f, 1f), (0.4f, 1f), (0.5f, 0.6f))
            .Turn("Mirror", (0f, -20f), (0.22f, 6f), (0.5f, 0f))
    );

    /// <summary>The amoeba that hunts; pooled, and put on its taker's side when it is let loose.</summary>
    public static readonly Template Amoeba = new("Amoeba", root =>
    {
        // With no gravity it sinks nowhere between pulls, and with rotation frozen contacts cannot
        // spin it.
        Body body = root.Add(
            new Body
            {
                Mass = AmoebaMass,
                GravityScale = 0f,
                Drag = AmoebaDrag,
                FreezeRotation = true,
                Continuous = true,
            }
        );
        CircleCollider touch = root.Add(new CircleCollider { Radius = AmoebaTouch, IsTrigger = true });
        // The burst's circle starts disabled, or everything within 6 units would count as touched
        // while only the 2-unit touch is meant to.
        Node blast = root.Child("Blast");
        CircleCollider burst = blast.Add(
            new CircleCollider
            {
                Radius = AmoebaBlast,
                IsTrigger = true,
                Enabled = false,
            }
        );
        // The picture has a node of its own, so squashing and mirroring it leave the colliders and
        // emitters unscaled.
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(AmoebaLook);
        look.Add(new SpriteRenderer { Sprite = Art.Get("boosts/amoeba-body"), SortingLayer = SortingLayer.Effects });
        root.Add(new Animator { Machine = Wobbling });
        look.Add(new Upright());
        // At 26 puffs a second living 0.35 to 0.6 seconds, about 9 to 16 are in the air at once.
        ParticleEmitter trail = root.Child("Trail")
            .Add(
                new ParticleEmitter
                {
                    style = new()
                    {
                        Sprites = [Art.Get("effects/puff")],
                        Colors = [Goo, GooShade],
                        Rate = 26f,
                        Loop = true,
                        Duration = 1f,
                        Lifetime = (0.35f, 0.6f),
                        Radius = 0.8f,
                        Speed = (0.5f, 1.5f),
                        Size = (0.7f, 1.3f),
                        SizeOverLife = new Curve((0f, 1f), (1f, 0.2f)),
                    },
                }
            );
        // Kept from playing on activation, or each amoeba let loose would start with its own
        // splat.
        ParticleEmitter splat = root.Child("Splat")
            .Add(
                new ParticleEmitter
                {
                    playOnActivate = false,
                    style = new()
                    {
                        Sprites = [Art.Get("effects/puff"), Art.Get("effects/spark"), Art.Get("effects/ring")],
                        Colors = [Goo, GooShade, Color.Hex(0xeaff9a)],
                        Burst = 60,
                        Duration = 0.2f,
                        Lifetime = (0.4f, 0.8f),
                        Radius = 1.2f,
                        Speed = (10f, 24f),
                        Size = (1f, 2.6f),
                        Drag = 4f,
                    },
                }
            );
        // No tuning is set here: Boost.AmoebaActivation finds this component on the pooled node,
        // gives it the data and starts the hunt with speed, time and hit points.
        root.Add(
            new SuperAmeba
            {
                rb = body,
                trigger = touch,
                explosionCol = burst,
                main = trail,
                exp = splat,
                isTarget = false,
            }
        );
    });

    /// <summary>The sparkle where a boost was taken.</summary>
    public static readonly Template Sparkle = new("BoostSparkle", root => root.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Sprites = [Art.Get("effects/star"), Art.Get("effects/spark"), Art.Get("effects/ring")],
                    Colors = [Color.Hex(0xfff1a8), Color.White, Color.Hex(0xffd23f)],
                    Burst = 18,
                    Duration = 0.2f,
                    Lifetime = (0.3f, 0.6f),
                    Radius = 0.8f,
                    Speed = (5f, 11f),
                    Size = (0.5f, 1.1f),
                    Drag = 3f,
                },
            }
        ));

    /// <summary>The reflector's mirror, flashing over its fighter's head.</summary>
    public static readonly Template ReflectorFlash = new("ReflectorFlash", root =>
    {
        // Above the fighter's name and bar.
        Node mirror = root.Child("Mirror", new Vector2(0f, 12f));
        mirror.LocalScale = new Vector2(1.8f);
        mirror.Add(
            new SpriteRenderer { Sprite = Art.Get("boosts/reflector-flash"), SortingLayer = SortingLayer.Effects }
        );
        // As a child of the mirror, the glint bursts at the mirror's place, 12 units above the
        // root.
        mirror
            .Child("Glint")
            .Add(
                new ParticleEmitter
                {
                    style = new()
                    {
                        Sprites = [Art.Get("effects/star"), Art.Get("effects/spark")],
                        Colors = [Color.White, Color.Hex(0x9fe8ff)],
                        Burst = 16,
                        Duration = 0.2f,
                        Lifetime = (0.25f, 0.45f),
                        Radius = 1.5f,
                        Speed = (5f, 10f),
                        Size = (0.5f, 1f),
                        Drag = 3f,
                    },
                }
            );
        // Starts disabled, so the flash does not run until the animator is enabled; the effect
        // component holds the reference for that.
        Animator anim = root.Add(new Animator { Machine = Flashing, Enabled = false });
        root.Add(new ReflectorEffect { anim = anim });
    });

    /// <summary>Keeps the amoeba's face the right way up whichever way it swims.</summary>
    private sealed class Upright : Component
    {
        protected override void OnLateUpdate()
        {
            // The sign of the cosine tells left from right: 30 degrees gives 0.87, 180 gives -1.
            // The node needs a parent, whose turn this reads.
            float facing = MathF.Cos(Node.Parent!.Rotation * MathF.PI / 180f);
            // Turned by 180 degrees the picture would hang upside down, and a negative height
            // rights it. The absolute value drops the sign left from the frame before: -1.5
            // becomes 1.5 and then -1.5 again, where a bare factor would flip the face every
            // frame.
            Node.LocalScale = new Vector2(Node.LocalScale.X, MathF.Abs(Node.LocalScale.Y) * (facing < 0f ? -1f : 1f));
        }
    }
}
