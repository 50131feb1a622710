namespace Corvanth.WeaponItems;

/// <summary>The catalogue of weapon items and gun pictures.</summary>
// TODO: the weapon items, the thrown items and the guns' real pictures.
public sealed class ItemData
{
    private static readonly Lazy<WeaponItemList> Items = new(() => GameData.Load<WeaponItemList>("items.yaml"));

    /// <summary>The weapon items, in the store's order.</summary>
    public List<WeaponData> ListWeaponData => Items.Value.ListWeaponData;

    public WeaponData? GetWeaponData(WeaponItemType type) => ListWeaponData.Find(item => item.type == type);

    public WeaponItemType GetWeaponItemType(string name) =>
        Enum.TryParse(name, out WeaponItemType type) ? type : WeaponItemType.None;

    /// <summary>One weapon item as the store shows it.</summary>
    public sealed class WeaponData
    {
        public required WeaponItemType type;
        public required string description;
        public required Sprite BoxIcon;
    }

    public sealed class WeaponItemList
    {
        public required List<WeaponData> ListWeaponData;
    }

    /// <summary>The gun as a menu figure holds it: pointing right, pivoted at the grip.</summary>
    public Sprite? GetWeaponSprite(WeaponType weapon) => Art.Find($"guns/{weapon}/gun");
}
