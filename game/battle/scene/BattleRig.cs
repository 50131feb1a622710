namespace Kettlebrawl.Battle;

/// <summary>Adds to a map what every battle shares.</summary>
public static class BattleRig
{
    // TODO: the pool, registries, spawners, zone and controllers.
    public static void Assemble(Scene scene, MapData map)
    {
        ArenaSetup.Build(scene, map);
        MapNavigation.Build(scene, map);
    }
}
