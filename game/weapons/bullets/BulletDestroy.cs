namespace Kettlebrawl.Weapons;

/// <summary>Decides when a bullet's flight ends, and ends it by putting the bullet away for the pool.</summary>
public sealed class BulletDestroy : Component
{
    public disableType type = disableType.objectDisable;

    /// <summary>Seconds that a hidden bullet waits before it goes, or that a touching one lives on.</summary>
    public float delay;

    /// <summary>Seconds of flight. The gun sets it for each shot.</summary>
    public float lifeTime = 1f;

    public Collider? col;
    public List<TrailRenderer> tr = [];
    public SpriteRenderer? spr;
    public Body? rb;
    public CollisionEffectsController? colCon;

    /// <summary>Extra seconds of flight from the damage dealer's upgrades.</summary>
    public float lifeMod;

    private bool ending;

    public enum disableType
    {
        objectDisable,
        withDelay,
        lifeTime,
        lifeTimeAndCollision,
        objectCollisionWithDelay,
    }

    private bool TimesOut => type is disableType.lifeTime or disableType.lifeTimeAndCollision;

    protected override void OnCreated()
    {
        col = Node.Get<Collider>();
        tr = Node.GetAllInChildren<TrailRenderer>(includeInactive: true);
        spr = Node.Get<SpriteRenderer>();
        rb = Node.Get<Body>();
        colCon = Node.Get<CollisionEffectsController>();
        lifeMod = colCon?.lifeTimeMod ?? 0f;
    }

    protected override void OnActivated()
    {
        StopSequences();
        CancelCalls();
        ending = false;
        if (spr is not null)
            spr.Enabled = true;
        if (col is not null)
            col.Enabled = true;
        foreach (TrailRenderer trail in tr)
            trail.Clear();
        rb?.Unfreeze();
        if (TimesOut)
            After(lifeTime + lifeMod, DisableObject);
    }

    /// <summary>
    /// Starts the flight's clock again from now, with this shot's lifetime and the upgrade that the gun has just
    /// added; a shooter that sets neither keeps the clock that activation started.
    /// </summary>
    public void Restart(float seconds)
    {
        lifeTime = seconds;
        if (!TimesOut)
            return;
        Reschedule(lifeTime + (colCon?.lifeTimeMod ?? lifeMod), DisableObject);
    }

    /// <summary>Hands the bullet's end to something else, such as its own blast: no clock ends it.</summary>
    public void StopClock()
    {
        CancelCalls(DisableObject);
        Enabled = false;
    }

    /// <summary>Applies the disable rule now.</summary>
    public void ObjectControl()
    {
        switch (type)
        {
            case disableType.objectDisable:
            case disableType.lifeTimeAndCollision:
                DisableObject();
                break;
            case disableType.withDelay:
                Hide();
                break;
        }
    }

    /// <summary>Applies the disable rule at the end of this frame.</summary>
    public void ObjectControlDelay()
    {
        if (IsRunning)
            Run(AtFrameEnd());
    }

    private IEnumerable<Wait> AtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        ObjectControl();
    }

    private void Hide()
    {
        if (ending)
            return;
        ending = true;
        if (spr is not null)
            spr.Enabled = false;
        if (col is not null)
            col.Enabled = false;
        if (rb is not null)
        {
            rb.Velocity = Vector2.Zero;
            rb.FreezeX = rb.FreezeY = rb.FreezeRotation = true;
        }
        After(delay, DisableObject);
    }

    public void DisableObject() => Node.Active = false;

    protected override void OnUpdate()
    {
        // A bullet that every camera has lost sight of follows its rule, as on striking something.
        if (
            spr is not null
            && Camera.Main is not null
            && !spr.IsVisible
            && !TimesOut
            && type != disableType.objectCollisionWithDelay
        )
            ObjectControl();
    }

    protected override void OnContact(Contact contact)
    {
        if (type == disableType.objectCollisionWithDelay)
        {
            if (!IsScheduled(DisableObject))
                After(delay, DisableObject);
            return;
        }
        if (contact.Other.Layer != GlobalController.instance.gameSettings.layerMask.shieldLayer)
            ObjectControl();
    }

    protected override void OnTrigger(Contact contact)
    {
        LayerSetup layers = GlobalController.instance.gameSettings.layerMask;
        int layer = contact.Other.Layer;
        if (layers.walkableLayer.Contains(layer) || layers.bodyLayerMask.Contains(layer) || contact.Other.IsObstacle)
            ObjectControl();
    }
}
