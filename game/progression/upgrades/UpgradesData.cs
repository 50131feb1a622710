namespace Corvanth.Upgrades;

/// <summary>The upgrades of the player and of the opponents: buying steps, unlocking guns, and the upgrade file.</summary>
public sealed class UpgradesData
{
    private const string FileName = "/upgradesData.json";

    public UpgradesList localPlayer = new();

    /// <summary>The online opponent's list, or the one that bots use. Never stored.</summary>
    public UpgradesList otherPlayer = new();

    /// <summary>Read from the upgrade file on first use.</summary>
    public static UpgradesData Instance
    {
        get
        {
            if (field is null)
                (field = new UpgradesData()).Load();
            return field;
        }
    }

    private static UpgradeSettings Design => UpgradeSettings.Design;

    private static string DefaultPath => PathManager.persistentDataPath + FileName;

    /// <summary>Reads the player's list, adds the kinds that it lacks and writes it back.</summary>
    public void Load()
    {
        LoadFromJSON(DefaultPath);
        localPlayer.Complete();
        SaveToDefaultPath();
    }

    public void LoadFromJSON(string path)
    {
        if (LoadManager.Load(new UpgradesList(), null, path, nullIfNotExist: true) is not { } stored)
            return;
        localPlayer = stored;
        AppDebug.Log("Upgrades Data loaded");
    }

    public void SaveToJSON(string path) =>
        LoadManager.WriteString(path, localPlayer.ToJson(), toCloud: true, backgroundThread: true);

    public void SaveToDefaultPath() => SaveToJSON(DefaultPath);

    /// <summary>Forgets the player's list without touching the file.</summary>
    public void ClearData() => localPlayer = new UpgradesList();

    public WeaponUpgradeData? GetUpgradeData(WeaponType type, bool isLocal) => ListOf(isLocal).Find(type);

    public ShieldUpgradeData? GetUpgradeData(ShieldType type, bool isLocal) => ListOf(isLocal).Find(type);

    public BonusUpgradeData? GetUpgradeData(BonusType type, bool isLocal) => ListOf(isLocal).Find(type);

    public WeaponUpgradeSetting GetUpgradeSetting(WeaponType type) => Design.GetUpgradeSettings(type);

    public ShieldUpgradeSetting GetUpgradeSetting(ShieldType type) => Design.GetUpgradeSettings(type);

    public BonusUpgradeSetting GetUpgradeSetting(BonusType type) => Design.GetUpgradeSettings(type);

    /// <summary>Buys a step for one of the fields of the gun's tier, drawn at random. The caller has charged for it.</summary>
    public void Upgrade(WeaponType type, out WeaponUpgradeField id)
    {
        WeaponUpgradeData record = localPlayer.Of(type);
        id = Rng.Pick(OpenTier(record).fields).field;
        record.realLevel = Math.Min(record.realLevel + 1, WeaponUpgradeData.MaxRealLevel);
        record.TakeStep(id);
        SaveToDefaultPath();
    }

    public void Upgrade(ShieldType type, out ShieldUpgradeField id) => id = UpgradeAnyField(localPlayer.Of(type));

    public void Upgrade(BonusType type, out BonusUpgradeField id) => id = UpgradeAnyField(localPlayer.Of(type));

    /// <summary>Unlocks a gun for good, ending any trial of it.</summary>
    public void UnlockWeapon(WeaponType type)
    {
        WeaponUpgradeData record = localPlayer.Of(type);
        (record.unlocked, record.trialTime) = (true, DateTime.MinValue);
        SaveToDefaultPath();
        GA.UnlockGun(type.ToString(), "Guns");
    }

    public bool CheckUnlockWeapon(WeaponType type) => localPlayer.Find(type) is { isUnlocked: true };

    /// <summary>Gives the opponents the upgrades of the current bot level, whatever an online opponent left behind.</summary>
    public void SetBotUpgrades()
    {
        otherPlayer = new UpgradesList();
        otherPlayer.Complete();
        Design.SetBotSettings(otherPlayer, PlayerGlobalSettings.Instance.botLevel);
    }

    /// <summary>A copy of the player's gun as it will be at the end of tier 0, 1 or 2.</summary>
    public void UpgradePreviewWeaponData(WeaponType type, int tier, out WeaponUpgradeData data)
    {
        data = localPlayer.Of(type).Copy();
        data.SetEndTierValues(tier);
    }

    private static UpgradeTier<TField> OpenTier<TField>(UpgradeRecord<TField> record)
        where TField : struct, Enum =>
        record.Setting.Tier(record.CurrentTier) is { fields.Count: > 0 } tier
            ? tier
            : throw new InvalidOperationException("There is no step left to buy.");

    private UpgradesList ListOf(bool isLocal) => isLocal ? localPlayer : otherPlayer;

    /// <summary>Shields and boosts draw among all fields, so a step may fall on one that their tier leaves alone.</summary>
    private TField UpgradeAnyField<TField>(UpgradeRecord<TField> record)
        where TField : struct, Enum
    {
        OpenTier(record);
        TField drawn = Rng.Pick(Enum.GetValues<TField>());
        record.TakeStep(drawn);
        SaveToDefaultPath();
        return drawn;
    }
}
