namespace Kettlebrawl.Foundation;

// The designs of the other areas, each kept in a file of its own.
public sealed partial class LevelSettings
{
    public LayerSetup layerMask => default;
    public UpgradeSettings upgradeSettings => UpgradeSettings.Design;
    public EventModeData eventData => ScoreData.eventData;

    public RoadSetting roadSetting => GameData.Load<RoadSetting>(RoadSetting.File);
    public HeroPassData passSetting => HeroPassData.Design;

    /// <summary>The weapon items; the catalogue reads its own file on first use.</summary>
    public ItemData itemDataSetting { get; } = new();
}
