using Newtonsoft.Json;

namespace Corvanth.Upgrades;

/// <summary>One player's upgrades: the unit that is stored, and sent to an online opponent.</summary>
public sealed class UpgradesList
{
    public List<WeaponUpgradeData> weaponUpgrades = [];
    public List<ShieldUpgradeData> shieldUpgrades = [];
    public List<BonusUpgradeData> bonusUpgrades = [];

    /// <summary>Reads an opponent's list. Text that is no list gives one without upgrades.</summary>
    public static UpgradesList FromJson(string json)
    {
        UpgradesList? list = null;
        try
        {
            list = RecordJson.Read<UpgradesList>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"The opponent's upgrades cannot be read: {exception.Message}");
        }
        list ??= new UpgradesList();
        list.Complete();
        return list;
    }

    public string ToJson() => RecordJson.Write(this);

    public WeaponUpgradeData? Find(WeaponType type) => weaponUpgrades.Find(record => record.type == type);

    public ShieldUpgradeData? Find(ShieldType type) => shieldUpgrades.Find(record => record.type == type);

    public BonusUpgradeData? Find(BonusType type) => bonusUpgrades.Find(record => record.type == type);

    /// <summary>The kind's record, which is added if the list lacks it. Likewise for shields and boosts.</summary>
    public WeaponUpgradeData Of(WeaponType type) => Find(type) ?? Append(weaponUpgrades, new() { type = type });

    public ShieldUpgradeData Of(ShieldType type) => Find(type) ?? Append(shieldUpgrades, new() { type = type });

    public BonusUpgradeData Of(BonusType type) => Find(type) ?? Append(bonusUpgrades, new() { type = type });

    /// <summary>Leaves the list with a sound record of every kind.</summary>
    public void Complete()
    {
        weaponUpgrades.RemoveAll(record => record is null);
        shieldUpgrades.RemoveAll(record => record is null);
        bonusUpgrades.RemoveAll(record => record is null);
        foreach (WeaponType type in Enum.GetValues<WeaponType>())
            Of(type).Repair();
        foreach (ShieldType type in Enum.GetValues<ShieldType>())
            Of(type).Repair();
        foreach (BonusType type in Enum.GetValues<BonusType>())
            Of(type).Repair();
    }

    private static T Append<T>(List<T> records, T record)
    {
        records.Add(record);
        return record;
    }
}
