namespace Corvanth.WeaponItems;

/// <summary>
/// A weapon item lying at a fighter's feet, where the registry put it when the fighter took its token. The first
/// fighter that touches it takes it: a player holds it ready for the weapon box, and a bot takes a swung item for its
/// own use; bots throw nothing, so a thrown item is simply gone for them. Inside a room it is one object of the
/// master's that both peers see.
/// </summary>
public abstract class WeaponItemPickup : Component
{
    /// <summary>Who took it, by the fighter's view, on the word of the master.</summary>
    private static readonly RemoteCall<int> TakeCall = new("TakeWeaponItem", SentBy.Master);

    /// <summary>The trigger by which a fighter takes it, units.</summary>
    public const float TakeRadius = 1.4f;

    public ItemData? data;
    public ItemData.WeaponGenre genre;

    /// <summary>Taken since it was last activated, so that a second limb in the same touch gets nothing.</summary>
    public bool taken;

    public NetworkView? view;

    /// <summary>The item it stands for, as the number of its kind's member.</summary>
    public abstract int ItemType { get; }

    protected override void OnCreated()
    {
        view = Node.Get<NetworkView>();
        view?.On(TakeCall, TakenBy);
        data ??= GlobalController.instance.gameSettings.itemDataSetting;
    }

    protected override void OnActivated() => taken = false;

    protected override void OnTrigger(Contact contact)
    {
        Collider other = contact.Other;
        if (!GlobalController.instance.gameSettings.layerMask.bodyLayerMask.Contains(other.Layer))
            return;
        if (other.Node.Owner.Get<Health>() is not { current: { } taker } || taken)
            return;
        if (!Realtime.InRoom || view is null)
        {
            Take(taker);
            return;
        }
        // Online the master's physics decides who takes it, and both peers hear it; the other peer's copy only shows.
        if (!Realtime.IsMaster || (taker.player?.photonView ?? taker.health?.photonView) is not { } takerView)
            return;
        taken = true;
        view.Send(TakeCall, takerView.Id);
    }

    public void TakenBy(int viewID)
    {
        if (NetworkView.Find(viewID)?.Node.Get<Target>() is { } taker)
            Take(taker);
    }

    private void Take(Target taker)
    {
        taken = true;
        GameEvents.OnObjectTaken.Broadcast(Node);
        Give(taker);
        Node.Active = false;
    }

    private void Give(Target taker)
    {
        if (taker.Node.Get<CustomWeaponController>() is { } hands)
            hands.OnHoldWeaponItem((int)genre, ItemType);
        else if (genre == ItemData.WeaponGenre.Custom && taker.Node.Get<BotCustomWeapon>() is { } bot)
            bot.OnHoldWeaponItem((int)genre, ItemType);
    }
}
