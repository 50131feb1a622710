namespace Corvanth.Boosts;

/// <summary>
/// An anti-gravity pickup: taken, it opens a round zone where every body floats, heavy and kicked upward, until the
/// zone closes and each body gets its own gravity and mass back.
/// </summary>
public sealed class AntiGrav : Component
{
    public float radius = 9f;
    public BoostData data = BoostData.Design;

    /// <summary>The mass that every body takes inside the zone, and the kick upward on entering.</summary>
    public float mass = 50f;

    public float impulseForce = 50f;

    public CircleCollider? trigger;

    /// <summary>The small trigger by which a fighter takes the pickup.</summary>
    public CircleCollider? col;

    public SpriteRenderer? sRenderer;
    public Node? effect;
    public bool isWorking;
    public Dictionary<Body, Pair<float, float>> gravityHash = [];

    /// <summary>
    /// How many bodies of each fighter are inside. A fighter floats while any part of it is in the zone: every limb is
    /// a body of its own, and the first foot out must not end the float for a chest that is still inside.
    /// </summary>
    private readonly Dictionary<Fighter, int> partsInside = [];

    /// <summary>How many colliders of each body are inside: a chest carries its head and its ground sensor too.</summary>
    private readonly Dictionary<Body, int> collidersInside = [];

    protected override void OnActivated() => Reset();

    protected override void OnDeactivated() => Reset();

    private void Reset()
    {
        if (sRenderer is not null)
            sRenderer.Enabled = true;
        if (trigger is not null)
            trigger.Enabled = false;
        if (col is not null)
            col.Enabled = true;
        if (effect is not null)
            effect.Active = false;
    }

    public static Pair<float, float> Pair(float gravityScale, float bodyMass) => new(gravityScale, bodyMass);

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Own == col)
            Take(contact.Other);
        else if (contact.Own == trigger)
            Enter(contact.Other);
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (contact.Own == trigger)
            Leave(contact.Other);
    }

    private void Take(Collider c)
    {
        if (!c.IsFighter || col is not { Enabled: true })
            return;
        col.Enabled = false;
        if (trigger is not null)
        {
            trigger.Radius = radius;
            trigger.Enabled = true;
        }
        if (sRenderer is not null)
            sRenderer.Enabled = false;
        if (effect is not null)
            effect.Active = true;
        GameEvents.OnObjectTaken.Broadcast(Node);
        BoostSounds.Taken(Node, BonusType.antiGrav);
        Run(Zone(c));
    }

    private IEnumerable<Wait> Zone(Collider c)
    {
        if (c.Node.Owner.Get<Target>() is not { } taker)
            yield break;
        // Online the other peer's player brings its own upgrades.
        BonusUpgradeData? upgrade = UpgradesData.Instance.GetUpgradeData(
            BonusType.antiGrav,
            taker.health is { } health ? Shield.IsLocalSide(health) : taker.type == TargetType.Player
        );
        isWorking = true;
        if (upgrade is not null)
        {
            for (float t = data.antigravityWorkTime + upgrade.time; t > 0f; t -= Time.FixedStep)
                yield return Wait.FixedStep;
        }
        yield return Wait.Frame;
        Close();
    }

    private void Close()
    {
        if (trigger is not null)
            trigger.Enabled = false;
        foreach ((Body body, Pair<float, float> kept) in gravityHash.ToList())
            Restore(body, kept);
        gravityHash.Clear();
        partsInside.Clear();
        collidersInside.Clear();
        if (effect is not null)
            effect.Active = false;
        isWorking = false;
        Node.Active = false;
    }

    private void Enter(Collider c)
    {
        if (!isWorking || c.Body is not { } body)
            return;
        int colliders = collidersInside.GetValueOrDefault(body) + 1;
        collidersInside[body] = colliders;
        if (colliders > 1 || gravityHash.ContainsKey(body))
            return;
        // Counted by the body, as its leaving is: the collider that enters first may be a fist or a sensor.
        if (Layers.Bodies.Contains(body.Node.Layer) && FighterOf(body.Node) is { } fighter)
        {
            int inside = partsInside.GetValueOrDefault(fighter) + 1;
            partsInside[fighter] = inside;
            if (inside == 1)
                fighter.GravityPack();
        }
        gravityHash[body] = Pair(body.GravityScale, body.Mass);
        body.GravityScale = data.gravity;
        body.Mass = mass;
        body.AddImpulse(Vector2.UnitY * impulseForce);
    }

    private void Leave(Collider c)
    {
        if (c.Body is not { } body || !collidersInside.TryGetValue(body, out int colliders))
            return;
        if (colliders > 1)
        {
            collidersInside[body] = colliders - 1;
            return;
        }
        collidersInside.Remove(body);
        if (gravityHash.Remove(body, out Pair<float, float>? kept))
            Restore(body, kept);
    }

    private void Restore(Body body, Pair<float, float> kept)
    {
        if (!body.Exists())
            return;
        body.GravityScale = kept.Gravity;
        body.Mass = kept.Mass;
        if (!Layers.Bodies.Contains(body.Node.Layer) || FighterOf(body.Node) is not { } fighter)
            return;
        int inside = partsInside.GetValueOrDefault(fighter) - 1;
        if (inside > 0)
        {
            partsInside[fighter] = inside;
            return;
        }
        partsInside.Remove(fighter);
        fighter.GravityPackEnd();
    }

    private static Fighter? FighterOf(Node part) => part.Owner.Get<Target>()?.Node.Get<Fighter>();
}

/// <summary>A body's gravity scale and mass from before it entered a zone.</summary>
public sealed record Pair<T1, T2>(T1 Gravity, T2 Mass);
