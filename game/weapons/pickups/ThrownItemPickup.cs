namespace Kettlebrawl.Weapons;

/// <summary>
/// A thrown item given to the fighter who took its token: a player holds it ready, to take into the hand with the
/// weapon box or Q. Bots carry no thrown items, so for them it is simply gone.
/// </summary>
public sealed class ThrownItemPickup : Component
{
    /// <summary>The trigger by which a fighter takes it, units.</summary>
    private const float TakeRadius = 1.4f;

    private static readonly Dictionary<InstantWeaponType, Template> Made = [];

    public InstantWeaponType type;

    private bool taken;

    /// <summary>The given item of a kind, by the registry's naming.</summary>
    public static Template Of(InstantWeaponType type)
    {
        if (Made.TryGetValue(type, out Template? made))
            return made;
        return Made[type] = new Template($"Thrown{type}", root =>
        {
            root.Layer = Layers.Boost;
            root.Add(new CircleCollider { Radius = TakeRadius, IsTrigger = true });
            root.Child("Picture").Add(new SpriteRenderer { Sprite = Icon(type), SortingLayer = SortingLayer.Items });
            root.Add(new ThrownItemPickup { type = type });
        });
    }

    public static Sprite? Icon(InstantWeaponType type) =>
        GlobalController.instance.gameSettings.itemDataSetting.GetInstantWeaponData(type)?.BoxIcon;

    /// <summary>Every thrown item that a token can hold.</summary>
    public static IEnumerable<InstantWeaponType> Kinds => Enum.GetValues<InstantWeaponType>().Skip(1);

    protected override void OnActivated() => taken = false;

    protected override void OnTrigger(Contact contact)
    {
        if (taken || !Layers.Bodies.Contains(contact.Other.Node.Layer))
            return;
        taken = true;
        contact
            .Other.Node.Root.Get<CustomWeaponController>()
            ?.OnHoldWeaponItem((int)ItemData.WeaponGenre.Instant, (int)type);
        Node.Active = false;
    }
}
