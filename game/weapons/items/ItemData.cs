namespace Corvanth.WeaponItems;

/// <summary>The catalogue of weapon items and gun pictures.</summary>
// TODO: the weapon items, the thrown items and the guns' real pictures.
public sealed class ItemData
{
    /// <summary>The gun as a menu figure holds it: pointing right, pivoted at the grip.</summary>
    public Sprite? GetWeaponSprite(WeaponType weapon) => Art.Find($"guns/{weapon}/gun");
}
