/*
 * Builds a battle's scene in one pass: the arena first, then shared helpers, then one controller
 * node whose components the screen builders tie to their widgets.
 */
namespace Kettlebrawl.Battle;

/// <summary>Adds to a map what every battle shares: its camera and zone, the spawn points, the controllers and the screens.</summary>
public static class BattleRig
{
    public static void Assemble(Scene scene, MapData map)
    {
        ArenaSetup.Build(scene, map);
        MapNavigation.Build(scene, map);
        CharacterPosition.Build(scene, map);
        if (Scenes.Find<ObjectPooler>() is null)
            scene.Add(new Node("ObjectPooler")).Add(new ObjectPooler());
        if (Scenes.Find<WeaponArmSC>() is null)
            scene.Add(new Node("WeaponArmSC")).Add(WeaponArmSC.WithEveryGun());
        // The director is handed no fader here; its start sequence finds this one by type.
        FaderToLevel.AddTo(scene);

        Node controller = new("BattleController");
        // The director looks for this view on its own node; without it, round reports and sudden
        // death go unheard.
        controller.Add(new NetworkView());
        HealthDamageManager ledger = controller.Add(new HealthDamageManager());
        MultiplayerManager manager = controller.Add(new MultiplayerManager { MapMiddle = map.Bounds.Center.X });
        ResultsHandler director = controller.Add(new ResultsHandler { hdm = ledger, mm = manager });
        controller.Add(new RivalBullets());
        controller.Add(new TwoPlayerGunFix());
        Node restart = controller.Child("MultiRestart", active: false);
        director.restart = restart.Add(new MultiRestart());

        BattleScreen.Build(scene, ledger, manager, director);
        ControlHud.Build(scene);
        ResultBoards.Build(scene, ledger);
        ResultsScreen.Build(scene, director);
        // Joins the scene last, when the builders above have already filled in the director's
        // canvases, slide animator and badge.
        scene.Add(controller);
    }
}
