namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>An armed bot sent down to a box in the fall arena's ravine: it shoots a plank away and goes down.</summary>
    [Shot]
    public static void ABotShootsItsWayIntoTheRavine(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_fall", new Vector2(-60f, 2f), new Vector2(-30f, 2f), 20f, pooled: true);
        game.Seconds(0.5f);
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        StaticSettings.IsGameStarted = true;
        Vector2 box = new Vector2(-30f, -8f) + Lift;
        game.WalkABotTo(
            bot,
            () => box,
            12f,
            reach: 0f,
            watch: t =>
            {
                if (t is > 2.7f and < 3.5f)
                    album.Save("bot-ravine-shooting");
            }
        );
        album.Save("bot-ravine-down");
    }

    /// <summary>
    /// A bot whose one rival stands in the thin-ice lake under whole ice: it goes out over the rival, shoots down through
    /// the ice until it is cracked through, stamps through it and fights the rival in the lake.
    /// </summary>
    [Shot]
    public static void ABotBreaksThroughTheIceToItsRival(GameDriver game, Album album)
    {
        Health rival = null!;
        Bot bot = game.StageABot(MapData.Of("Duel_Ice"), new Vector2(-62f, 16f), pooled: true, alsoBuild: scene =>
        {
            scene.Add("Eye", new Vector2(0f, 4f)).Add(new Camera { size = 22f });
            rival = GameDriver.SpawnAFighter(scene, false, new Vector2(10f, -6f)).Node.Get<Health>()!;
        });
        game.Seconds(1f);
        game.ArmTheBot(bot, WeaponType.BlasterGun);
        bot.commander!.Enabled = true;
        bot.commander.EnableBotMove();
        game.TryUntil(() => bot.Node.Position.X > 6f && bot.CheckGround(), 15f);
        game.Seconds(6f);
        album.Save("bot-ice-cracking");
        float full = rival.health;
        game.TryUntil(() => rival.health < full, 40f);
        game.Seconds(0.5f);
        album.Save("bot-ice-through");
    }

    /// <summary>A bot in the machine hall that is hit, sparking, and then knocked out, in its puff of smoke and stars.</summary>
    [Shot]
    public static void ABotIsHitAndKnockedOut(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Factory", new Vector2(-38f, -6f), new Vector2(-38f, -2f), 9f, pooled: false);
        game.Seconds(1f);
        bot.TakeDamage(1f, null, 0f);
        game.Frames(3);
        album.Save("bot-hit");
        bot.TakeDamage(bot.health + 1f, null, 20f);
        game.Frames(6);
        album.Save("bot-knocked-out");
    }

    /// <summary>
    /// A bot on Thin Ice's east island whose first rival stands in the lake under whole ice: it passes that one over and
    /// crosses the ice for the next, on the west bank.
    /// </summary>
    [Shot]
    public static void ABotPassesOverARivalUnderWholeIce(GameDriver game, Album album)
    {
        Bot next = null!;
        Bot bot = game.StageABot(MapData.Of("Duel_Ice"), new Vector2(58f, 16f), pooled: true, alsoBuild: scene =>
        {
            GameDriver.SpawnAFighter(scene, false, new Vector2(-34f, -6f));
            next = (Bot)GameDriver.SpawnAFighter(scene, true, new Vector2(-78f, 4f));
            scene.Add("Eye", new Vector2(0f, 14f)).Add(new Camera { size = 48f });
        });
        next.commander!.StopSequences();
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        bot.commander!.Enabled = true;
        bot.commander.EnableBotMove();
        game.Seconds(0.3f);
        album.Save("bot-ice-pass-over-start");
        game.Seconds(3f);
        album.Save("bot-ice-pass-over-crossing");
    }
}
