namespace Kettlebrawl.Weapons;

/// <summary>
/// A pickup token: it shows its item's picture and, when a fighter touches it, turns into the real item at the
/// fighter through the registry. Online the master confirms who took it. It vanishes after ten seconds.
/// </summary>
public sealed class DropObject : Component
{
    /// <summary>Seconds that a token lies about before it goes.</summary>
    public const float LifeSpan = 10f;

    public ObjectType type;
    public SpriteRenderer? render;
    public string? itemName;
    public Body? rbd2d;

    /// <summary>View id of the spawner that dropped it, 0 offline.</summary>
    public int viewID;

    public float lifeTime;
    public bool startLifeTime;

    /// <summary>The layer that the token takes when it is taken.</summary>
    public int layerIndex;

    public enum ObjectType
    {
        Gun,
        Shield,
        Boost,
        InstantItem,
        CustomWeapon,
        Other,
    }

    protected override void OnCreated()
    {
        render ??= Node.GetInChildren<SpriteRenderer>(includeInactive: true);
        rbd2d = Node.Get<Body>();
        layerIndex = type switch
        {
            ObjectType.Gun => Layers.Gun,
            ObjectType.Shield => Layers.ShieldPickup,
            ObjectType.Boost or ObjectType.InstantItem or ObjectType.CustomWeapon => Layers.Boost,
            _ => 0,
        };
    }

    protected override void OnActivated()
    {
        lifeTime = 0f;
        startLifeTime = true;
    }

    protected override void OnDeactivated()
    {
        startLifeTime = false;
        lifeTime = 0f;
    }

    protected override void OnUpdate()
    {
        if (!startLifeTime)
            return;
        lifeTime += Time.Delta;
        if (lifeTime >= LifeSpan)
            DisableItem();
    }

    public float GetLifeTime() => lifeTime;

    public void DisableItem() => Node.Active = false;

    /// <summary>Shows an item of the token's kind, by name.</summary>
    public void SetObject(string name, int id)
    {
        itemName = name;
        viewID = id;
        if (render is not null)
            render.Sprite = WeaponArmSC.instance.IfExists()?.GetDropItemSprite((int)type, name) ?? render.Sprite;
    }

    protected override void OnTrigger(Contact contact)
    {
        LayerSetup layers = GlobalController.instance.gameSettings.layerMask;
        Collider other = contact.Other;
        if (other.Node.Get<DropObject>() is { } rival)
        {
            if (lifeTime >= rival.lifeTime)
                DisableItem();
            return;
        }
        if (layers.bodyLayerMask.Contains(other.Layer))
        {
            Take(other);
            return;
        }
        if (layers.NotBodyLayer.Contains(other.Layer) || other.IsObstacle)
            Settle();
    }

    /// <summary>Lands where it touched: it stops sliding and turning.</summary>
    private void Settle()
    {
        if (rbd2d is not null)
        {
            rbd2d.FreezeX = true;
            rbd2d.FreezeRotation = true;
        }
        if (type == ObjectType.Gun)
            EventManager.OnSpawnGun(Node);
    }

    /// <summary>The fighter that the touching limb belongs to takes it.</summary>
    private void Take(Collider other)
    {
        if (other.Node.Owner.Get<Target>() is not { } taker)
            return;
        if (Realtime.InRoom)
        {
            int takerView = taker.player?.photonView?.Id ?? taker.health?.photonView?.Id ?? 0;
            NetworkView.Find<SpawnItem>(viewID)?.TakeItemNetwork(takerView, (int)type, itemName ?? "");
        }
        else
            OnTakeItem(taker);
        Node.SetLayerOfTree(layerIndex);
        GameEvents.OnObjectTaken.Broadcast(Node);
        DisableItem();
        if (type == ObjectType.Gun)
            EventManager.OnRaisedGun(Node);
    }

    /// <summary>Gives the item to the taker at once.</summary>
    public void OnTakeItem(Target taker) => WeaponArmSC.instance.IfExists()?.GetItem(taker, (int)type, itemName);

    public void OnTakeItemNetwork(int id)
    {
        if (NetworkView.Find(id)?.Node.Get<Target>() is { } taker)
            OnTakeItem(taker);
    }
}
