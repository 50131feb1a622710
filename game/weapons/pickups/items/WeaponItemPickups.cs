/*
 * Builds one template per weapon item on first request and keeps it in a static dictionary, one
 * for thrown items and one for swung items. Each template holds a callback that looks up the icon
 * in the item catalogue, picks the pickup component and passes both to Assemble, which fits out
 * the root node.
 */
namespace Kettlebrawl.Weapons;

/// <summary>The weapon items that lie in the arena, each a template named after its item, showing the item's icon.</summary>
public static class WeaponItemPickups
{
    private static readonly Dictionary<InstantWeaponType, Template> Thrown = [];
    private static readonly Dictionary<WeaponItemType, Template> Swung = [];

    /// <summary>Every thrown item, and every swung item, that a token can hold.</summary>
    public static IEnumerable<InstantWeaponType> ThrownKinds => Enum.GetValues<InstantWeaponType>().Skip(1);

    /// <summary>
    /// Enum.GetValues sorts by unsigned value, so Skip(1) drops the lowest member, wherever it is
    /// declared.
    /// </summary>
    public static IEnumerable<WeaponItemType> SwungKinds => Enum.GetValues<WeaponItemType>().Skip(1);

    private static ItemData Catalogue => GlobalController.instance.gameSettings.itemDataSetting;

    public static Template Of(InstantWeaponType type)
    {
        if (Thrown.TryGetValue(type, out Template? made))
            return made;
        // Kinds without a pickup class of their own share InstantWPItem, which carries the type.
        return Thrown[type] = new Template($"{type}Pickup", root => Assemble(
                root,
                Icon(type),
                type switch
                {
                    InstantWeaponType.NadeBomb => new NadeBomb { genre = ItemData.WeaponGenre.Instant },
                    InstantWeaponType.MagicGlue => new MagicGlue { genre = ItemData.WeaponGenre.Instant },
                    _ => new InstantWPItem { type = type, genre = ItemData.WeaponGenre.Instant },
                }
            ));
    }

    public static Template Of(WeaponItemType type)
    {
        if (Swung.TryGetValue(type, out Template? made))
            return made;
        // The Custom genre matters on touch: a bot is handed an item only when its genre is
        // Custom.
        return Swung[type] = new Template($"{type}Pickup", root =>
            Assemble(root, Icon(type), new CustomWPItem { type = type, genre = ItemData.WeaponGenre.Custom })
        );
    }

    public static Sprite? Icon(InstantWeaponType type) => Catalogue.GetInstantWeaponData(type)?.BoxIcon;

    public static Sprite? Icon(WeaponItemType type) => Catalogue.GetWeaponData(type)?.BoxIcon;

    private static void Assemble(Node root, Sprite? icon, WeaponItemPickup pickup)
    {
        root.Layer = Layers.Boost;
        root.Add(new NetworkView());
        root.Add(new CircleCollider { Radius = WeaponItemPickup.TakeRadius, IsTrigger = true });
        root.Child("Picture").Add(new SpriteRenderer { Sprite = icon, SortingLayer = SortingLayer.Items });
        // The pickup's OnCreated looks up the NetworkView on this node, so the view goes on first;
        // with a null view, a touch would be settled locally even in a room.
        root.Add(pickup);
    }
}
