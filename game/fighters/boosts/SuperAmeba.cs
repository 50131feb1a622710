namespace Corvanth.Boosts;

/// <summary>
/// A small creature that the amoeba pickup lets loose: it homes in on an opponent of its taker, feels its way with
/// three short whiskers, and bursts on touching a fighter, when its time is up, or when it is shot down.
/// </summary>
public sealed partial class SuperAmeba : Health
{
    /// <summary>The angle of a direction, in degrees per radian.</summary>
    private const float Degrees = 57.29578f;

    /// <summary>Below this distance from the world's origin the whiskers rest.</summary>
    private const float SensorRest = 0.1f;

    /// <summary>Units a second at which it leaves its pickup.</summary>
    private const float LaunchSpeed = 14f;

    /// <summary>How much harder a touching whisker pushes than the pull towards the prey.</summary>
    private const float WhiskerPush = 1.5f;

    /// <summary>Seconds that the hunt may outlast its work time while a burst plays out.</summary>
    private const float HuntGrace = 1f;

    public Target[] targets = [];
    public Body? rb;
    public Collider? trigger;

    /// <summary>What the whiskers feel: the ground and cover.</summary>
    public LayerMask mask = Layers.Walkable;

    public ParticleEmitter? main;
    public ParticleEmitter? exp;

    /// <summary>The fighter that let it loose.</summary>
    public Target? pickupedTarget;

    /// <summary>The opponent it hunts.</summary>
    public Target? currentAim;

    public bool isExplouded;

    /// <summary>Seconds from the burst until it is put away.</summary>
    public float explosionTime = 0.6f;

    public CircleCollider? explosionCol;

    /// <summary>The layers that the burst hurts: only the prey's side.</summary>
    public LayerMask layerToExplode;

    public HealthDamageManager? hdm;
    public Node? effect;
    public NetworkView? pView;
    public BoostData data = BoostData.Design;

    /// <summary>Length of each whisker, units.</summary>
    public float sensorLength = 2.5f;

    public bool useDebug = true;
    public bool isHit;
    public float lastMagnitude;

    private Sequence? hunt;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (trigger is not null)
            trigger.IsTrigger = true;
    }

    public void StartHunting(Target? pickedTarget, float speed, float workTime, float hp)
    {
        if (!pickedTarget.Exists())
        {
            Node.Active = false;
            return;
        }
        health = startHealth = hp;
        alive = true;
        targets = [.. Scenes.FindAll<Target>()];
        pickupedTarget = currentAim = null;
        hdm = HealthDamageManager.instance.IfExists();
        pView = hdm?.photonView;
        if (explosionCol is not null)
            explosionCol.Enabled = false;
        effect = null;
        isExplouded = false;

        pickupedTarget = pickedTarget;
        // Only a fighter of another side is prey: a team mate shares the taker's layer and could never be touched.
        currentAim = Array.Find(targets, IsPrey);
        if (currentAim is null)
        {
            Node.Active = false;
            return;
        }
        layerToExplode = LayerMask.Of(currentAim.Node.Layer);
        Node.SetLayerOfTree(pickedTarget.Node.Layer);
        Node.SetParent(null, keepWorldPlace: true);
        Node.Active = true;
        if (main is not null)
            main.Node.Active = true;
        // It darts off at its prey rather than creeping up to speed.
        if (rb is not null)
            rb.Velocity = Heading(currentAim) * LaunchSpeed;
        hunt?.Stop();
        hunt = Run(Hunt(currentAim, speed, workTime));
    }

    /// <summary>A living fighter of another side than the taker's.</summary>
    private bool IsPrey(Target candidate) =>
        candidate != pickupedTarget
        && candidate.Exists()
        && candidate.Node.ActiveInScene
        && candidate.health is { health: > 0f }
        && Layers.Bodies.Contains(candidate.Node.Layer)
        && candidate.Node.Layer != pickupedTarget!.Node.Layer;

    private IEnumerable<Wait> Hunt(Target prey, float speed, float workTime)
    {
        for (float a = 0f; a <= workTime + HuntGrace; a += Time.FixedStep)
        {
            if (rb is null || !prey.Exists())
                break;
            Vector2 d = Heading(prey);
            lastMagnitude = rb.Position.Length();
            if (lastMagnitude > SensorRest)
                Sense(d, speed * Time.FixedStep);
            if (!isExplouded)
            {
                rb.AddForce(d * speed * Time.FixedStep);
                float angle = MathF.Atan2(d.Y, d.X) * Degrees;
                Node.Rotation = angle < 0f ? angle + 360f : angle;
            }
            yield return Wait.FixedStep;
            if (a + Time.FixedStep >= workTime && !isExplouded)
            {
                Exp();
                yield break;
            }
        }
    }

    private Vector2 Heading(Target prey)
    {
        Vector2 to = prey.Node.Position - Node.Position;
        return to.LengthSquared() > 1e-8f ? Vector2.Normalize(to) : Vector2.Zero;
    }

    /// <summary>
    /// Three whiskers, up-forward, forward and down-forward: each that touches something pushes the amoeba off it, so
    /// that it slides round the ground and cover on its way rather than burrowing through them.
    /// </summary>
    private void Sense(Vector2 d, float strength)
    {
        Vector2 right = Node.Right;
        Vector2 up = Node.Up;
        foreach (Vector2 whisker in (ReadOnlySpan<Vector2>)[(right + up) / 2f, right, (right - up) / 2f])
        {
            if (Physics.Ray(Node.Position, whisker, sensorLength, mask, triggers: false) is { } hit)
            {
                isHit = true;
                rb!.AddForce((hit.Normal == Vector2.Zero ? -d : hit.Normal) * strength * WhiskerPush);
            }
            else
                isHit = false;
        }
    }

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Own == trigger && alive && contact.Other.IsFighter)
            Exp();
    }

    public override void TakeDamage(float damageTaken, Contact? col, float deathForce)
    {
        if (!alive)
            return;
        base.TakeDamage(damageTaken, null, deathForce);
        if (health <= 0f)
            Exp();
    }

    public override void TakeDamageNetwork(
        float damageTaken,
        Vector2 hitPoint,
        Vector2 normal,
        float deathForce,
        int bodyRBid
    ) => TakeDamage(damageTaken, null, deathForce);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        pickupedTarget = currentAim = null;
        hunt = null;
    }
}
