/*
 * Activation hides the held gun's sprites and particles, then schedules both the throw and a time
 * limit. The throw pushes the body toward the target with growing impulses until it is complete or
 * a contact stops it. Contact or the time limit deactivates the node, and deactivation restores
 * the gun and the hammer's starting place for the next throw.
 */
namespace Kettlebrawl.Weapons;

/// <summary>A hammer that a fighter throws: it spins off toward a point and strikes with its own damage dealer.</summary>
public sealed class HarleyHammer : Component
{
    public required Body rb;
    public required GunPosition gp;
    public required Node forcePoint;

    /// <summary>Force scale of the throw, seconds before it, and seconds over which it builds.</summary>
    public float force = 30f;

    public float hitDelay = 0.1f;
    public float timeToAddForce = 0.3f;

    public List<SpriteRenderer> gunSprite = [];
    public List<ParticleEmitter> particles = [];

    /// <summary>The world point the throw pulls toward.</summary>
    public Vector2 target;

    public Collider? col;
    public Node? hitEffect;
    public Vector2 startPos;

    private Sequence? throwing;

    protected override void OnCreated()
    {
        col = Node.Get<Collider>();
        startPos = Node.LocalPosition;
        // The dealer on this node is given the owner's current target object as its shooter, taken
        // from the bot or the player according to the holder's type.
        if (Node.Get<CollisionEffectsController>() is { } dealer)
        {
            Fighter? owner = gp.type == CharacterType.Bot ? gp.bot : gp.player;
            dealer.shootedUnit = owner?.current;
        }
    }

    protected override void OnActivated()
    {
        hitEffect = null;
        if (col is not null)
            col.Enabled = true;
        Node.Layer = gp.Node.Layer;
        if (gp.gunRB.Exists())
        {
            gunSprite = gp.gunRB.Node.GetAllInChildren<SpriteRenderer>();
            // Emitters on nodes named GlowGun are left out, so that the restore on deactivation,
            // which activates every listed node, doesn't switch the glow on.
            particles =
            [
                .. gp
                    .gunRB.Node.GetAllInChildren<ParticleEmitter>()
                    .Where(p => !p.Node.Name.StartsWith("GlowGun", StringComparison.Ordinal)),
            ];
            foreach (SpriteRenderer sprite in gunSprite)
                sprite.Enabled = false;
            foreach (ParticleEmitter system in particles)
                system.Node.Active = false;
        }
        After(hitDelay, AddForce);
        After(GlobalController.instance.gameSettings.specials.hammerLiveTime, Disable);
    }

    private void AddForce() => throwing = Run(Throw());

    private IEnumerable<Wait> Throw()
    {
        // Progress p grows by frame time and scales each impulse. With force 30 and 0.3 seconds to
        // build, frames of 0.15 seconds give impulses of about 15, then 30, and the loop ends.
        for (float p = 0f; ; )
        {
            p += Time.Delta / MathF.Max(timeToAddForce, 1e-3f);
            Vector2 to = target - forcePoint.Position;
            // A target on top of the force point has no direction to normalise, so that frame adds
            // no impulse.
            if (to.Length() > 1e-5f)
                rb.AddImpulse(Vector2.Normalize(to) * force * p, forcePoint.Position);
            if (p >= 1f)
                yield break;
            yield return Wait.Frame;
        }
    }

    protected override void OnContact(Contact contact)
    {
        if (col is not null)
            col.Enabled = false;
        // A hit effect already obtained means that this throw has struck, so later contacts are
        // ignored; activation clears it.
        if (hitEffect is not null)
            return;
        SpecialSetup specials = GlobalController.instance.gameSettings.specials;
        bool body = contact.Other.IsFighter;
        hitEffect = ObjectPooler
            .instance.IfExists()
            ?.GetPooledObject(body ? specials.harleyHit : specials.harleyGround, contact.Point);
        if (hitEffect is not null)
            hitEffect.Active = true;
        After(0.1f, Disable);
        throwing?.Stop();
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0f;
    }

    public void Disable() => Node.Active = false;

    protected override void OnDeactivated()
    {
        foreach (SpriteRenderer sprite in gunSprite)
            sprite.Enabled = true;
        foreach (ParticleEmitter system in particles)
            system.Node.Active = true;
        // Emptied so that an activation without a gun doesn't leave the previous gun's parts to be
        // restored.
        gunSprite = [];
        particles = [];
        Node.LocalRotation = Rng.Range(-15, 15);
        Node.LocalPosition = startPos;
        // Calls still pending, such as the time limit after an early hit, must not carry over and
        // cut the next throw short.
        StopSequences();
        CancelCalls();
    }
}
