/*
 * Builds the templates for a weapon item's hand sprite, released objects, sparks and blast, and
 * keeps them in Made under their names. Assemble turns one ReleaseData into a node: body, collider
 * and look come first, then the impact effects and the components its kind calls for, then the hit
 * sound and the lifetime. The Add helpers receive the same ImpactEffectsList that Assemble filled,
 * and some change it before giving it to a component. Register hands over StickyGlue and whatever
 * Made holds at that moment.
 */
namespace Corvanth.WeaponItems;

/// <summary>
/// The objects of the weapon items, built from the catalogue: what is held in the hand, what each action releases,
/// and the effects they leave. Art is <c>items/&lt;item&gt;/hand</c>, <c>icon</c>, <c>bullet</c> and <c>slash</c>.
/// </summary>
public static partial class ItemTemplates
{
    /// <summary>Items are drawn small at 40 pixels a unit and shown larger in the hand, to read at a battle's distance.</summary>
    private const float HandScale = 1.6f;

    /// <summary>
    /// Keyed by the full template name, such as Items/KnightSword/Release1. Make and BlastOf both
    /// look here before building, so the first build under a name is the one that later calls
    /// receive.
    /// </summary>
    private static readonly Dictionary<string, Template> Made = [];

    /// <summary>Seconds that a released object's trail lasts.</summary>
    private const float TrailSeconds = 0.18f;

    /// <summary>The hot gold that every item's blast burns with besides the item's own colour.</summary>
    private static readonly Color BlastGold = new(1f, 0.85f, 0.3f);

    /// <summary>The item in the hand, pointing along the arm, its grip at the hold point.</summary>
    public static Template Hand(string item) => Make($"Items/{item}/Hand", root =>
        {
            root.LocalScale = new Vector2(HandScale);
            root.Add(
                new SpriteRenderer
                {
                    Sprite = Art.Find($"items/{item}/hand"),
                    SortingLayer = SortingLayer.Items,
                    SortingOrder = HeroOrder.Gun,
                }
            );
        });

    /// <summary>What one action of an item releases.</summary>
    public static Template Release(string item, int slot, ItemData.ReleaseData data) =>
        Make($"Items/{item}/Release{slot}", root => Assemble(root, item, data));

    /// <summary>The glue that holds a fighter: blobs on both knees and on the body.</summary>
    public static readonly Template StickyGlue = new("Items/StickyGlue", root =>
    {
        // Builds one blob as a child of the root and returns its node, so that the effect below
        // can hold it. NearArm + 5 sorts the blob five steps above the near arm's order.
        Node Blob(string name, float size)
        {
            Node blob = root.Child(name);
            blob.LocalScale = new Vector2(size);
            blob.Add(
                new SpriteRenderer
                {
                    Sprite = Art.Find("items/MagicGlue/blob"),
                    SortingLayer = SortingLayer.Items,
                    SortingOrder = HeroOrder.NearArm + 5,
                }
            );
            return blob;
        }
        Node leg1 = Blob("leg1", 0.8f);
        Node leg2 = Blob("leg2", 0.8f);
        Node body1 = Blob("body1", 1.1f);
        Node body2 = Blob("body2", 0.9f);
        // The effect holds the same four nodes twice, one by one and as a list, so a blob added
        // above has to be named in stickyParts as well as in a field of its own.
        root.Add(
            new StickyGlueEffect
            {
                stikcyLeg1 = leg1,
                stickyLeg2 = leg2,
                stickyBody1 = body1,
                stickyBody2 = body2,
                stickyParts = [leg1, leg2, body1, body2],
            }
        );
    });

    public static void Register()
    {
        // StickyGlue is constructed directly and not through Make, so it is absent from Made and
        // the loop below would miss it.
        Templates.Register(StickyGlue);
        foreach (Template template in Made.Values)
            Templates.Register(template);
    }

    /// <summary>
    /// Returns the template already held under the name, or builds and stores a new one. On a
    /// repeated name the new assemble action is dropped unused, so different data passed with that
    /// name changes nothing. Releases of one item stay apart because the slot is part of their
    /// name.
    /// </summary>
    private static Template Make(string name, Action<Node> assemble)
    {
        if (!Made.TryGetValue(name, out Template? template))
            Made[name] = template = new Template(name, assemble);
        return template;
    }

    /// <summary>
    /// Puts together one released object from its data. The order matters in one place: effects
    /// must be filled before the switch, because the branches overwrite parts of it and hand it on
    /// to their components.
    /// </summary>
    private static void Assemble(Node root, string item, ItemData.ReleaseData data)
    {
        root.Layer = Layers.PlayerBullet;
        // Solid kinds bump into things and may roll: their collider is no trigger and their
        // rotation is free. The other kinds are triggers with frozen rotation, so physics doesn't
        // turn them off the heading they were released on.
        bool solid =
            data.kind is ItemData.ReleaseKind.Grenade or ItemData.ReleaseKind.TimeBomb or ItemData.ReleaseKind.Spikes;
        root.Add(
            new Body
            {
                Mass = 0.1f,
                GravityScale = data.gravity,
                Continuous = true,
                FreezeRotation = !solid,
                AngularDrag = 0.5f,
            }
        );
        root.Add(
            new CircleCollider
            {
                Radius = data.radius,
                IsTrigger = !solid,
                Bounciness = data.bounce,
                Friction = data.kind == ItemData.ReleaseKind.Grenade ? 0.5f : 1f,
            }
        );
        // The picture sits on a child, so data.size and the spin change just what is seen. The
        // collider on the root keeps data.radius, and the root keeps its flight direction while
        // the picture turns.
        Node look = root.Child("Look");
        look.LocalScale = new Vector2(data.size);
        look.Add(
            new SpriteRenderer { Sprite = Art.Find($"items/{item}/{data.look}"), SortingLayer = SortingLayer.Bullets }
        );
        if (data.spin != 0f)
            look.Add(new LookSpin { degreesPerSecond = data.spin });
        // The fade takes data.life, the same number that BulletDestroy gets below, so the picture
        // and the object run out together.
        if (data.kind == ItemData.ReleaseKind.Slash)
            look.Add(new SlashFade { seconds = data.life });
        // Without a trail colour no trail is added. Its size follows the collider: a radius of 0.5
        // gives 0.7.
        if (data.trail is { } trail)
            BulletTemplates.AddTrail(root, TrailSeconds, data.radius * 1.4f, trail, trail, 0.8f);

        // One list for this release alone. A slash has no wall impact, so its swing leaves no
        // sparks on walls, while its strike on a body still does.
        var effects = new ImpactEffectsList
        {
            damage = data.damage,
            deathForce = data.deathForce,
            bodyImpact = Spark(item, data.hitColor),
            wallImpact = data.kind == ItemData.ReleaseKind.Slash ? null : Spark(item, data.hitColor),
            damagebleType = null,
        };
        // Copied after the list is built, so a slash has null here too. AddBlast later replaces
        // all three impacts.
        effects.obstacleImpact = effects.wallImpact;
        // Chooses what deals the effects. Glue is the one branch that doesn't pass the list on,
        // and kinds without a case of their own get a plain CollisionEffectsController.
        switch (data.kind)
        {
            case ItemData.ReleaseKind.Grenade or ItemData.ReleaseKind.Blast:
                AddBlast(root, item, data, effects);
                break;
            case ItemData.ReleaseKind.TimeBomb:
                AddTimeBomb(root, item, data, effects);
                break;
            case ItemData.ReleaseKind.Glue:
                AddGlue(root, data);
                break;
            case ItemData.ReleaseKind.Spikes:
                AddSpikes(root, data, effects);
                break;
            case ItemData.ReleaseKind.Dash:
                // The damage cooldown is as long as the dash itself: a life of 0.4 seconds gives a
                // cooldown of 0.4 seconds.
                root.Add(new CollisionEffectsController { effectsList = effects, damageCooldown = data.life });
                AddGhost(root, data);
                break;
            default:
                root.Add(new CollisionEffectsController { effectsList = effects });
                break;
        }
        // Grenade, Blast and TimeBomb are left out because BlastOf already gives their blast
        // template the same hit clip, which would otherwise be attached twice.
        if (
            data.kind
            is not (ItemData.ReleaseKind.Grenade or ItemData.ReleaseKind.Blast or ItemData.ReleaseKind.TimeBomb)
        )
            root.Add(new ItemHitSound { clip = Sounds.Find($"items/{item}/hit") });
        // Slash and Dash go on through the bodies they meet, so time alone ends them.
        bool throughBodies = data.kind is ItemData.ReleaseKind.Slash or ItemData.ReleaseKind.Dash;
        // Grenade and TimeBomb get no BulletDestroy and run on data.fuse in ExplosionCon or Bomb.
        // Of the solid kinds just Spikes reaches this block, so it stays for its whole life after
        // landing, whereas a Blast or Glue object also ends on collision.
        if (data.kind is not (ItemData.ReleaseKind.Grenade or ItemData.ReleaseKind.TimeBomb))
        {
            root.Add(
                new BulletDestroy
                {
                    type =
                        throughBodies || solid
                            ? BulletDestroy.disableType.lifeTime
                            : BulletDestroy.disableType.lifeTimeAndCollision,
                    lifeTime = data.life,
                }
            );
        }
    }

    /// <summary>
    /// Makes the object explode. Every impact in the list, sparks included, is replaced by the
    /// item's blast, and the damage type left null by Assemble is set to Traps and Nade before
    /// ExplosionCon receives the list. The circle from Blasts.Area becomes the explosion's
    /// collider.
    /// </summary>
    private static void AddBlast(Node root, string item, ItemData.ReleaseData data, ImpactEffectsList effects)
    {
        Template blast = BlastOf(item, data.blastRadius, data.hitColor);
        effects.wallImpact = effects.bodyImpact = effects.obstacleImpact = blast;
        effects.damagebleType = DamagebleType.Traps;
        effects.trapsType = TrapsType.Nade;
        CircleCollider circle = Blasts.Area(root, data.blastRadius);
        root.Add(
            new ExplosionCon
            {
                effectsList = effects,
                grenadeBodyTime = true,
                timeToExplosion = data.fuse,
                explosionCol = circle,
                explosionTime = 0.25f,
            }
        );
    }

    /// <summary>
    /// Unlike AddBlast, this swaps just the body impact for the blast. The wall and obstacle
    /// impacts stay sparks and the damage type stays null.
    /// </summary>
    private static void AddTimeBomb(Node root, string item, ItemData.ReleaseData data, ImpactEffectsList effects)
    {
        effects.bodyImpact = BlastOf(item, data.blastRadius, data.hitColor);
        CircleCollider circle = Blasts.Area(root, data.blastRadius);
        root.Add(
            new Bomb
            {
                effectsList = effects,
                explosionCol = circle,
                timeBeforeTheExplosion = data.fuse,
                explosionTime = 0.25f,
            }
        );
        // The light hangs on the root and not on Look, so data.size doesn't scale it. It sits 0.6
        // of the collider's radius above the centre: a radius of 0.5 puts it 0.3 up.
        Node light = root.Child("Light", new Vector2(0f, data.radius * 0.6f));
        light.Add(
            new SpriteRenderer
            {
                Sprite = Art.Find($"items/{item}/light"),
                SortingLayer = SortingLayer.Bullets,
                SortingOrder = 1,
            }
        );
        // Blinks over the same fuse that Bomb counts, so a change to one has to reach the other.
        root.Add(new FuseBlink { light = light, fuse = data.fuse });
    }

    /// <summary>
    /// Adds a second trigger, a little wider than the flying collider: a radius of 0.5 gives 0.6.
    /// For this kind data.fuse is the time the glue holds, not a delay before an explosion.
    /// </summary>
    private static void AddGlue(Node root, ItemData.ReleaseData data)
    {
        Node sticky = root.Child("Glue");
        sticky.Add(new CircleCollider { Radius = data.radius * 1.2f, IsTrigger = true });
        sticky.Add(new GlueBulletSC { stickyGlue = StickyGlue, glueTime = data.fuse });
    }

    /// <summary>
    /// The root's solid collider lets the spikes rest on the ground, while this child trigger does
    /// the harm. Here data.blastRadius is the reach of the spikes and data.fuse the pause between
    /// damages.
    /// </summary>
    private static void AddSpikes(Node root, ItemData.ReleaseData data, ImpactEffectsList effects)
    {
        Node spikes = root.Child("Spikes");
        spikes.Add(new CircleCollider { Radius = data.blastRadius, IsTrigger = true });
        spikes.Add(new CollisionEffectsController { effectsList = effects, damageCooldown = data.fuse });
    }

    /// <summary>A see-through copy of the wielder's body that rides the dash; the wielder's sprites are put on it.</summary>
    private static void AddGhost(Node root, ItemData.ReleaseData data)
    {
        Node body = root.Child("body");
        // The names are a contract with SetBodyParts.SetBody, which looks up the wielder's bone by
        // the name of the part's parent, torso or head, and then its child Costume. A renamed node
        // would keep an empty sprite. The sprites stay unset until SetBody runs.
        foreach (string part in new[] { "torso", "head" })
        {
            body.Child(part, part == "head" ? new Vector2(0.1f, 2.8f) : Vector2.Zero)
                .Child("Costume")
                .Add(
                    new SpriteRenderer { Color = new Color(1f, 1f, 1f, 0.45f), SortingLayer = SortingLayer.BulletTrail }
                );
        }
        root.Add(new SetBodyParts { body = body });
    }

    /// <summary>The sparks of a strike, in the item's colour.</summary>
    private static Template Spark(string item, Color color) => Make($"Items/{item}/Spark", root =>
        {
            root.Add(
                new ParticleEmitter
                {
                    style = new ParticleStyle
                    {
                        Sprites = [Art.Get("effects/spark"), Art.Get("effects/star")],
                        Colors = [Color.White, color],
                        Burst = 8,
                        Duration = 0.05f,
                        Lifetime = (0.2f, 0.4f),
                        Speed = (8f, 20f),
                        Drag = 6f,
                        Size = (0.5f, 1f),
                        Spin = (-360f, 360f),
                    },
                }
            );
            // Outlasts the sparks: a burst of 0.05 seconds and a longest particle life of 0.4 end
            // by 0.45, before the 0.6 given here.
            root.Add(new OnDisablePoolerMessage { lifetime = 0.6f });
        });

    /// <summary>An item's blast, in its colour and with its hit sound.</summary>
    private static Template BlastOf(string item, float radius, Color color)
    {
        string name = $"Items/{item}/Blast";
        // Uses Made directly because Blasts.Make returns a finished template, not an assemble
        // action that Make could take. The name holds the item alone, so its releases share one
        // blast, with the radius and colour first asked for.
        if (!Made.TryGetValue(name, out Template? template))
            Made[name] = template = Blasts.Make(name, radius, [color, BlastGold], Sounds.Find($"items/{item}/hit"));
        return template;
    }
}
