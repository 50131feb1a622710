namespace Kettlebrawl.Battle;

/// <summary>Adds to a battle map its camera, its danger zone, its pickup spawners and the bots' spawner.</summary>
public static class ArenaSetup
{
    public static void Build(Scene scene, MapData map)
    {
        BattleCamera.Build(scene, map);
        DangerZone.Build(scene, map.Zone);
    }

    /// <summary>The templates that the battle reaches by name.</summary>
    public static void RegisterTemplates()
    {
        HeroHealthTemplate.Register();
        HitNumbers.Register();
    }
}
