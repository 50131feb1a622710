namespace Kettlebrawl.Playtest;

/// <summary>Bots breaking energy boxes with guns that lob grenades, which the box holds until they burst inside it.</summary>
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
}
