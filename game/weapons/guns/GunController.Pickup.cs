namespace Kettlebrawl.Weapons;

// Lying in the arena: the glow, the timeout, being touched and being taken.
public sealed partial class GunController
{
    /// <summary>A gun that falls below this height is gone.</summary>
    private const float LostBelow = -560f;

    /// <summary>Speed of the glow when it fades away.</summary>
    private const float FadingGlowSpeed = 1.5f;

    /// <summary>Every time the pool hands the gun out, it lies free and takeable again.</summary>
    private void ResetOnActivation()
    {
        DestroyViewLine();
        upgrades = null;
        stop = false;
        canBeTaken = true;
        if (col is not null)
            col.Enabled = true;
        canShoot = true;
        if (rb is not null)
        {
            rb.Kind = BodyKind.Dynamic;
            rb.GravityScale = 3f;
            rb.Wake();
        }
        SetResting(true);
        if (disableGunEffect is not null)
            disableGunEffect.onCallback = false;
        gp = null;
        if (notTakenEffect is not null)
        {
            notTakenEffect.simulationSpeed = 1f;
            notTakenEffect.Play();
        }
        StopDisableGun();
        if (disableAfterSpawn)
            disableGun = Run(DisableGun());
        Node.LocalScale = Vector2.One;
        if (Node.Parent is not null)
            Node.SetParent(null, keepWorldPlace: true);
        source?.Stop();
        time = asset.fireRate;
        // A gun made ahead of the battle learns of its referee when it comes out.
        handler = ResultsHandler.instance.IfExists() ?? handler;
        foreach (SpriteRenderer sprite in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.Enabled = true;
    }

    /// <summary>The colliders that let a loose gun lie on the ground; a held gun has no use for them.</summary>
    public void SetResting(bool resting)
    {
        foreach (Collider rest in restColliders)
            rest.Enabled = resting;
    }

    public void StopDisableGun()
    {
        stop = true;
        disableGun?.Stop();
        disableGun = null;
        if (disableGunEffect is not null)
            disableGunEffect.onCallback = false;
    }

    /// <summary>
    /// A dropped gun stays untakeable, and fades away like one that nobody took instead of lying about for good.
    /// </summary>
    public void LetGo()
    {
        StopDisableGun();
        if (Node.ActiveInScene)
            disableGun = Run(DisableGun());
    }

    /// <summary>A gun that nobody takes stops being takeable, freezes and fades away with its glow.</summary>
    private IEnumerable<Wait> DisableGun()
    {
        stop = false;
        if (disableGunEffect is not null)
            disableGunEffect.onCallback = true;
        yield return Wait.Seconds(Settings.disableGunTime);
        canBeTaken = false;
        if (rb is not null)
            rb.Kind = BodyKind.Kinematic;
        if (col is not null)
            col.Enabled = false;
        FadeGlow();
        if (notTakenEffect is not null && !notTakenEffect.IsPlaying)
            Node.Active = false;
        yield return Wait.Seconds(0.2f);
        DestroyViewLine();
        // Without a glow there is nothing to call back, so the gun goes now.
        if (notTakenEffect is null)
            Node.Active = false;
    }

    private void FadeGlow()
    {
        if (notTakenEffect is null)
            return;
        notTakenEffect.simulationSpeed = FadingGlowSpeed;
        notTakenEffect.Stop();
    }

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Own != col)
            return;
        Collider other = contact.Other;
        if (Node.Layer == Layers.Boss && other.Layer == Layers.Body)
            return;
        if (Node.Layer == Layers.Gun && other.Layer == Layers.Boss)
            return;
        LayerSetup layers = Settings.layerMask;
        if (layers.walkableLayer.Contains(other.Layer) || other.IsObstacle)
        {
            EventManager.OnSpawnGun(Node);
            return;
        }
        if (!layers.bodyLayerMask.Contains(other.Layer) || gp.Exists() || !canBeTaken)
            return;
        EventManager.OnRaisedGun(Node);
        CollisionControl(other);
    }

    /// <summary>The fighter who touched the gun takes it, if it is able to; only then is the gun bound to it.</summary>
    public void CollisionControl(Collider other)
    {
        bool fighter = other.Tag == Tags.Player || other.Node.Parent?.Tag == Tags.Player;
        if (!fighter || other.Node.Owner.Get<GunPosition>() is not { } mount || !mount.Enabled)
            return;
        if (mount.gpHealth.Exists() && !mount.gpHealth.alive)
            return;
        gp = mount;
        FadeGlow();
        StopDisableGun();
        canBeTaken = false;
        if (col is not null)
            col.Enabled = false;
        SetUpgrades(mount.type == CharacterType.Bot ? 1 : 0);
        if (rb is not null)
            mount.GetGun(rb);
        SetAim(true);
        GunTaken?.Invoke();
        if (!UtilitySC.isTutorial)
            GameEvents.OnObjectTaken.Broadcast(Node);
    }

    protected override void OnUpdate()
    {
        if (Node.Position.Y < LostBelow)
        {
            Node.Active = false;
            EventManager.OnRaisedGun(Node);
            return;
        }
        if (handler.IfExists()?.hdm.IfExists() is { isMatchEnd: true })
            Node.Active = false;
    }
}
