/*
 * Holds the upgrade design, read from upgrades.yaml on first use of Design and shared from then
 * on. A lookup goes from a kind to its entry, then to a tier, then to a field's increment; records
 * take their entry from here and do the buying themselves. SetBotSettings applies the same entries
 * to a bot's list, and Load numbers them for the menu.
 */
namespace Corvanth.Upgrades;

/// <summary>The design of all upgrades: tiers, prices, and how each field is shown.</summary>
public sealed class UpgradeSettings : IValidated
{
    public required WeaponUpgradeSetting[] weaponUpgrades;
    public required ShieldUpgradeSetting[] shieldUpgrades;
    public required BonusUpgradeSetting[] bonusUpgrades;
    public required Dictionary<WeaponUpgradeField, FieldImage> weaponFieldImages;
    public required Dictionary<ShieldUpgradeField, FieldImage> shieldFieldImages;
    public required Dictionary<BonusUpgradeField, FieldImage> bonusFieldImages;

    /// <summary>The price of a gun's next step, by the number of steps bought.</summary>
    public required UpgradePrice[] ListUpgradePrice;

    /// <summary>
    /// Lazy runs Load once, even with several threads. If Load throws, the exception is kept and
    /// thrown again at each later use.
    /// </summary>
    private static readonly Lazy<UpgradeSettings> Shared = new(Load);

    /// <summary>The currency of a step.</summary>
    public enum UpgradeType
    {
        golds,
        souls,
        others,
    }

    public static UpgradeSettings Design => Shared.Value;

    /// <summary>The kind's entry, or an empty one. Likewise for shields and boosts.</summary>
    public WeaponUpgradeSetting GetUpgradeSettings(WeaponType type) =>
        Array.Find(weaponUpgrades, entry => entry.type == type) ?? new() { type = type };

    /// <summary>
    /// The fallback is a new object at each call and is not put into the array. Its tiers are
    /// empty, so its totals are 0 and it offers no step to buy.
    /// </summary>
    public ShieldUpgradeSetting GetUpgradeSettings(ShieldType type) =>
        Array.Find(shieldUpgrades, entry => entry.type == type) ?? new() { type = type };

    public BonusUpgradeSetting GetUpgradeSettings(BonusType type) =>
        Array.Find(bonusUpgrades, entry => entry.type == type) ?? new() { type = type };

    public UpgradeTier<WeaponUpgradeField> GetTierData(WeaponType type, int currentTier) =>
        GetUpgradeSettings(type).Tier(currentTier);

    public UpgradeTier<ShieldUpgradeField> GetTierData(ShieldType type, int currentTier) =>
        GetUpgradeSettings(type).Tier(currentTier);

    public UpgradeTier<BonusUpgradeField> GetTierData(BonusType type, int currentTier) =>
        GetUpgradeSettings(type).Tier(currentTier);

    /// <summary>
    /// Gives the increment of this tier alone, not the running total. With increments of 5, 5 and
    /// 10, tier 2 gives 10 here, while TotalThrough gives 20. A tier outside 0 to 2, or a field
    /// that the tier does not list, gives 0.
    /// </summary>
    public float GetTierEndValue(WeaponType type, WeaponUpgradeField kind, int tier) =>
        GetTierData(type, tier).GetFieldValue(kind);

    public float GetTierEndValue(ShieldType type, ShieldUpgradeField kind, int tier) =>
        GetTierData(type, tier).GetFieldValue(kind);

    public float GetTierEndValue(BonusType type, BonusUpgradeField kind, int tier) =>
        GetTierData(type, tier).GetFieldValue(kind);

    /// <summary>
    /// A field without an entry gives null rather than an exception, so callers must cope with a
    /// missing picture or caption.
    /// </summary>
    public Sprite? GetTypeImage(WeaponUpgradeField kind) => weaponFieldImages.GetValueOrDefault(kind)?.image;

    public Sprite? GetTypeImage(ShieldUpgradeField kind) => shieldFieldImages.GetValueOrDefault(kind)?.image;

    public Sprite? GetTypeImage(BonusUpgradeField kind) => bonusFieldImages.GetValueOrDefault(kind)?.image;

    public string? GetTypeDesc(WeaponUpgradeField kind) => weaponFieldImages.GetValueOrDefault(kind)?.desc;

    public string? GetTypeDesc(ShieldUpgradeField kind) => shieldFieldImages.GetValueOrDefault(kind)?.desc;

    public string? GetTypeDesc(BonusUpgradeField kind) => bonusFieldImages.GetValueOrDefault(kind)?.desc;

    /// <summary>
    /// Level 0 is the first step's price. A level outside the list throws; the rule in Problem of
    /// more than MaxRealLevel entries makes 0 to 15 valid.
    /// </summary>
    public UpgradePrice GetUpgradePrice(int level) => ListUpgradePrice[level];

    /// <summary>Gives a list the values of a bot level. Bots get no bonus to bullet speed, which would spoil their aim.</summary>
    public void SetBotSettings(UpgradesList bots, int botLevel)
    {
        // An untouched field keeps what the list already holds, which is 0 only in a new list.
        // Other fields get whole tiers: with 5 levels a tier, bot level 5 gives the first tier's
        // increments and level 6 those of the first two.
        foreach (WeaponUpgradeSetting entry in weaponUpgrades)
            bots.Of(entry.type).SetBotLevel(botLevel, untouched: WeaponUpgradeField.bulletSpeed);
        foreach (BonusUpgradeSetting entry in bonusUpgrades)
            bots.Of(entry.type).SetBotLevel(botLevel, untouched: BonusUpgradeField.rate);
        foreach (ShieldUpgradeSetting entry in shieldUpgrades)
            bots.Of(entry.type).SetBotLevel(botLevel);
    }

    /// <summary>
    /// The first problem found is the one reported; null means that there is none.
    /// </summary>
    string? IValidated.Problem() =>
        Coverage.Problem(weaponUpgrades.Select(entry => entry.type), WeaponType.None)
        ?? Coverage.Problem(shieldUpgrades.Select(entry => entry.type), ShieldType.none)
        ?? Coverage.Problem(bonusUpgrades.Select(entry => entry.type), BonusType.none)
        ?? (ListUpgradePrice.Length > WeaponUpgradeData.MaxRealLevel ? null : "the price list is too short");

    private static UpgradeSettings Load()
    {
        var design = GameData.LoadCopy<UpgradeSettings>("upgrades.yaml");
        // One counter runs through all three arrays, so their order here sets the menu's: after 10
        // guns, numbered 0 to 9, the first shield gets 10.
        int place = 0;
        Array.ForEach(design.weaponUpgrades, entry => entry.index = place++);
        Array.ForEach(design.shieldUpgrades, entry => entry.index = place++);
        Array.ForEach(design.bonusUpgrades, entry => entry.index = place++);
        return design;
    }

    /// <summary>The picture and caption of a field's row in the menu.</summary>
    public sealed class FieldImage
    {
        public required Sprite image;
        public required string desc;
    }

    /// <summary>What one step of a gun costs.</summary>
    public sealed class UpgradePrice
    {
        public required UpgradeType type;

        [InRange(1, 1000000)]
        public required int price;

        public string desc = "";
    }
}
