namespace Kettlebrawl.Playtest;

/// <summary>
/// Bots breaking energy boxes with guns that lob grenades, which the box holds until they burst inside it, and the hero
/// breaking a box at its feet by clicks and by a grenade.
/// </summary>
internal static class BoxShots
{
    [Shot]
    public static void ABotWithAGrenadeLauncherBreaksTheBoxItStandsIn(GameDriver game, Album album) =>
        BreakABox(game, album, WeaponType.GrenadeLauncher, "box-grenade");

    [Shot]
    public static void ABotWithACanonBreaksTheBoxItStandsIn(GameDriver game, Album album) =>
        BreakABox(game, album, WeaponType.CanonGun, "box-canon");

    [Shot]
    public static void ABotWithABallGunBreaksTheBoxItStandsIn(GameDriver game, Album album) =>
        BreakABox(game, album, WeaponType.BallGun, "box-balls");

    /// <summary>
    /// A bot on Thin Ice's west island, standing in the island's box with a gun in hand and the box as its target: a
    /// picture of its first grenade held in the box, one of the blast, and one once the box has broken.
    /// </summary>
    private static void BreakABox(GameDriver game, Album album, WeaponType gun, string name)
    {
        Vector2 feet = new(-50f, 16.06f);
        ObjectHealth box = null!;
        Bot bot = game.StageABot(MapData.Of("Duel_Ice"), feet + new Vector2(0.9f, 0f), pooled: true, alsoBuild: scene =>
        {
            scene.Add("Eye", feet + new Vector2(0f, 3f)).Add(new Camera { size = 9f });
            box = ObstacleTemplates
                .EnergyBox.Instantiate(feet + new Vector2(0f, ObstacleTemplates.CrateSide / 2f))
                .Get<ObjectHealth>()!;
        });
        game.ArmTheBot(bot, gun);
        bot.commander!.targetForCombat = box;
        bool held = false,
            burst = false;
        for (int frame = 0; frame < 60 * 20 && box.Node.ActiveInScene; frame++)
        {
            game.Frames();
            List<ExplosionCon> grenades = Scenes.FindAll<ExplosionCon>().FindAll(g => g.Node.ActiveInScene);
            if (!held && grenades.Exists(g => !g.exploded && g.Node.Get<Body>() is { FreezeX: true }))
            {
                game.Frames(20);
                album.Save($"{name}-held");
                held = true;
            }
            else if (held && !burst && grenades.Exists(g => g.exploded))
            {
                game.Frames(3);
                album.Save($"{name}-blast");
                burst = true;
            }
        }
        game.Seconds(0.6f);
        album.Save($"{name}-broken");
    }

    /// <summary>The west island's box on Thin Ice, where the island's floor is, and its middle.</summary>
    private static readonly Vector2 IslandFloor = new(-50f, 16.06f);

    /// <summary>
    /// The hero on Thin Ice's west island with the battle's controls and a gun in hand, its feet a way along from the
    /// island's box, which has stood long enough to be a quick shot's target.
    /// </summary>
    private static (Player Hero, ObjectHealth Box) StageAHeroBy(GameDriver game, float along, WeaponType gun)
    {
        PlayerGlobalSettings.Instance.isFinishedTut = true;
        ObjectHealth box = null!;
        Player hero = null!;
        game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, MapData.Of("Duel_Ice"));
            FighterStage.AddArmory(scene);
            scene.Add("Eye", IslandFloor + new Vector2(0f, 7f)).Add(new Camera { size = 13f });
            box = ObstacleTemplates
                .EnergyBox.Instantiate(IslandFloor + new Vector2(0f, ObstacleTemplates.CrateSide / 2f))
                .Get<ObjectHealth>()!;
            StaticSettings.IsGameStarted = true;
            hero = (Player)GameDriver.SpawnAFighter(scene, bot: false, IslandFloor + new Vector2(along, 0f));
        });
        game.Seconds(0.5f);
        FighterStage.DropGunOn(hero, gun);
        game.Until(() => hero.gunPos is { hasGun: true }, 2f, "a gun in the hero's hands");
        game.Seconds(0.5f);
        return (hero, box);
    }

    /// <summary>
    /// The hero stands in the box, hops and clicks while the box is still under its feet: a picture of the quick shot
    /// going down into the box, and one of the box broken open by the clicks that follow.
    /// </summary>
    [Shot]
    public static void AHeroHopsInABoxAndClicksItOpen(GameDriver game, Album album)
    {
        (Player hero, ObjectHealth box) = StageAHeroBy(game, 0f, WeaponType.BlasterGun);
        game.Press(Key.Space);
        game.Press(MouseButton.Left, 0.05f);
        game.Frames(1);
        album.Save("box-hop-click");
        for (int click = 0; click < 20 && box.Node.ActiveInScene; click++)
        {
            game.Seconds(0.6f);
            hero.gunPos!.bulletLoad = Math.Max(hero.gunPos.bulletLoad, 1);
            game.Press(MouseButton.Left, 0.05f);
        }
        game.Seconds(0.6f);
        album.Save("box-hop-broken");
    }

    /// <summary>
    /// The hero beside the box aims the grenade launcher at it with the cursor and lets go: the barrel reaches into the
    /// box, so the grenade starts in it and is held there. Pictures of it held, of its blast and of the box broken.
    /// </summary>
    [Shot]
    public static void AHeroFiresAGrenadeIntoABoxAtItsFeet(GameDriver game, Album album)
    {
        (_, ObjectHealth box) = StageAHeroBy(game, 3f, WeaponType.GrenadeLauncher);
        game.PointAtWorld(box.Node.Position);
        game.Hold(MouseButton.Left);
        game.Seconds(0.4f);
        album.Save("box-feet-aim");
        game.Release(MouseButton.Left);
        game.Frames(20);
        album.Save("box-feet-held");
        game.Until(
            () => Scenes.FindAll<ExplosionCon>().Exists(g => g.Node.ActiveInScene && g.exploded),
            3f,
            "the blast"
        );
        game.Frames(3);
        album.Save("box-feet-blast");
        for (int shot = 0; shot < 6 && box.Node.ActiveInScene; shot++)
        {
            game.Hold(MouseButton.Left);
            game.Seconds(0.4f);
            game.Release(MouseButton.Left);
            game.Seconds(1.8f);
        }
        game.Seconds(0.6f);
        album.Save("box-feet-broken");
    }
}
