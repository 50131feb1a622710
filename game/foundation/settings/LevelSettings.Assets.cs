namespace Kettlebrawl.Foundation;

// The designs of the other areas, each kept in a file of its own.
public sealed partial class LevelSettings
{
    // TODO: layerMask, upgradeSettings, eventData, shieldEffects, skillSetting, itemDataSetting, passSetting, roadSetting and
    // botLevels, each a line like: public X x => GameData.Load<X>("x.yaml");
}
