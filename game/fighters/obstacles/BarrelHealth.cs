namespace Corvanth.Obstacle;

/// <summary>An explosive barrel: when it breaks it warns the bots nearby, then blows up everything in its blast.</summary>
public sealed class BarrelHealth : ObjectHealth
{
    /// <summary>Seconds from breaking to the blast, and when bots fight alone off screen.</summary>
    private const float FuseTime = 0.05f;
    private const float OffScreenFuse = 1f;

    /// <summary>The blast reaches this many times the collider's radius.</summary>
    private const float BlastReach = 3f;

    /// <summary>Push given to whatever the blast kills.</summary>
    private const float BlastForce = 450f;

    /// <summary>Seconds between the blast ending and the barrel's remains going.</summary>
    private const float RemainsLinger = 0.3f;

    /// <summary>How far a bot runs from a barrel about to go, and how hard, on screen and off.</summary>
    private const float RunAwayOffset = 15f;

    public required CircleCollider explosionCol;

    /// <summary>Seconds that the blast stays.</summary>
    public float explosionTime = 0.2f;

    /// <summary>Damage to each victim.</summary>
    public float damage = 400f;

    public HealthDamageManager? hdm;

    private readonly List<Collider> overlaps = [];

    protected override void AwakeVirtual()
    {
        hdm = HealthDamageManager.instance.IfExists();
        explosionCol.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        explosionCol.Enabled = false;
    }

    protected override void DeathCustom() => AnimToExplode();

    public void AnimToExplode()
    {
        explosionCol.Enabled = true;
        anim?.SetTrigger("hit");
        foreach (Health victim in GetAffectedList())
        {
            if (victim is Bot { health: > 0f, isTarget: true } bot && bot.Node.ActiveInScene)
                bot.TryToRunAway(Node, RunAwayOffset, bot.isInCamera ? 2f : 4f, false);
        }
        After(TargetingSystem.AutoBots() && !isTransformInCamera() ? OffScreenFuse : FuseTime, Explosion);
    }

    /// <summary>Every damageable in the blast, once each, never the barrel.</summary>
    public List<Health> GetAffectedList()
    {
        float reach = explosionCol.Radius * MathF.Abs(Node.WorldScale.X) * BlastReach;
        Physics.OverlapCircleAll(explosionCol.Node.Position, reach, Layers.Queried, overlaps);
        List<Health> victims = [];
        foreach (Collider collider in overlaps)
        {
            if (collider.Node.IsWithin(Node))
                continue;
            if (
                CollisionEffectsController.FindDamageable(collider.Node)?.DamageHealth is { } victim
                && victim != this
                && !victims.Contains(victim)
            )
                victims.Add(victim);
        }
        return victims;
    }

    public bool isTransformInCamera() => isInCamera || Camera.Sees(Node.Position);

    public void Explosion()
    {
        SpawnDeathEffect();
        bool seen = isTransformInCamera();
        if (seen && AudioManager.instance.IfExists() is { } audio)
            audio.PlayOneShotEffectsMixer(audio.audioFiles.barrelExplosion);
        GameEvents.DamageShakeCam.Broadcast();
        List<Health> victims = GetAffectedList();
        if (!seen && TargetingSystem.AutoBots())
            victims.RemoveAll(victim => victim is Bot { health: > 0f, isTarget: true, isInCamera: false });
        foreach (Health victim in victims)
            ApplyDamage(victim);
        After(explosionTime, DisableCollider);
        if (rend is not null)
            rend.Enabled = false;
    }

    private void DisableCollider()
    {
        explosionCol.Enabled = false;
        After(RemainsLinger, DisableGo);
    }

    private void DisableGo() => (Node.Parent ?? Node).Active = false;

    /// <summary>The blast's hit on one victim, by the same rules as any other hit.</summary>
    public void ApplyDamage(Health victim)
    {
        bool body = Layers.Bodies.Contains(victim.Node.Layer);
        if (!Realtime.InRoom)
        {
            if (body)
                hdm?.UpdateDamageAmount(null, victim.current, damage);
            victim.TakeDamage(damage, null, BlastForce);
            return;
        }
        if (!Realtime.IsMaster || victim.photonView is not { } view)
            return;
        float resolved = victim.ResolveDamage(damage, false);
        if (body && hdm?.photonView is { } ledger)
            ledger.Send(CollisionEffectsController.LedgerCall, -2, view.Id, resolved);
        view.Send(CollisionEffectsController.TakeDamageCall, resolved, Vector2.Zero, Vector2.Zero, 0f, -1);
    }
}
