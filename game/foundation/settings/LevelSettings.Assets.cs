namespace Kettlebrawl.Foundation;

// The designs of the other areas, each kept in a file of its own.
public sealed partial class LevelSettings
{
    public LayerSetup layerMask => default;
    public UpgradeSettings upgradeSettings => UpgradeSettings.Design;
    public EventModeData eventData => ScoreData.eventData;

    public RoadSetting roadSetting => GameData.Load<RoadSetting>("road.yaml");
    public HeroPassData passSetting => HeroPassData.Design;

    // TODO: shieldEffects, skillSetting and
    // botLevels, each a line like: public X x => GameData.Load<X>("x.yaml");

    // TODO: load the item catalogue from its file.
    public ItemData itemDataSetting { get; } = new();
}
