namespace Corvanth.WeaponItems;

/// <summary>
/// What the item managers of a fighter drive every weapon-item controller through. Genre and type are plain ints: an
/// <see cref="ItemData.WeaponGenre"/>, and by genre an <see cref="InstantWeaponType"/> or a
/// <see cref="WeaponItemType"/>. A controller ignores the calls meant for another genre.
/// </summary>
public interface ICustomWeapon : IDestroyable
{
    /// <summary>Gets ready for an item of that genre and type, without showing anything yet.</summary>
    void InitData(int genre, int type);

    /// <summary>Takes the prepared item into the hands.</summary>
    void EquipWeapon(int genre, int type);

    /// <summary>Starts the item's attack (or its throw).</summary>
    void Attack(int genre);

    /// <summary>Starts the item's skill 0 or 1.</summary>
    void UseSkill(int index, int type);

    /// <summary>Would end a skill early; skills run their own time, so no controller acts on it.</summary>
    void EndSkill(int genre);

    /// <summary>Puts away whatever item is in the hands.</summary>
    void DropWeapon();

    /// <summary>Puts the item away when it is of that genre.</summary>
    void DropWeapon(int genre);
}
