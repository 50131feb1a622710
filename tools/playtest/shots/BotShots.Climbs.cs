namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>A bot that fell through the thin ice walks under it to the broken brick and jumps up through there.</summary>
    [Shot]
    public static void ABotClimbsOutFromUnderTheIce(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Ice", new Vector2(-30f, -6f), new Vector2(-22f, 2f), 18f, pooled: false);
        Scenes.FindNode("Brick 4")!.Active = false;
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Vector2 bank = new Vector2(-44f, 4f) + Lift;
        game.WalkABotTo(
            bot,
            () => bank,
            20f,
            step: 0.35f,
            watch: _ =>
            {
                album.SaveOnce("bot-ice-under", bot.Node.Position.X > -14f);
                album.SaveOnce("bot-ice-up", bot.Node.Position.Y - Lift.Y > 5f);
            }
        );
        album.Save("bot-ice-bank");
    }

    /// <summary>
    /// A bot in the winter arena's east valley sent up to the box on the island there: it climbs onto the side bridge
    /// at its open end, clear of the island, rather than under the island at the bridge's inner end, and goes on up.
    /// </summary>
    [Shot]
    public static void ABotClimbsOntoTheSideBridgeAtItsOpenEnd(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(50f, 0f), new Vector2(76f, 14f), 20f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-sidebridge-valley");
        Vector2 box = new Vector2(70f, 24f) + Lift;
        game.WalkABotTo(
            bot,
            () => box,
            10f,
            step: 0.1f,
            askEvery: 0.7f,
            watch: _ => album.SaveOnce("bot-sidebridge-bridge", bot.isOnBrdige && bot.CheckGround())
        );
        game.Seconds(0.3f);
        album.Save("bot-sidebridge-island");
    }

    /// <summary>A bot under the end of the winter arena's bridge jumps up the cliff beside it onto the ground above.</summary>
    [Shot]
    public static void ABotJumpsFromUnderABridgeUpTheCliffBesideIt(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(97f, 0f), new Vector2(100f, 8f), 16f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-cliff-under");
        bot.FindPathToPoint(new Vector2(106f, 10f) + Lift, null, 1f, true);
        game.Until(() => !bot.CheckGround(), 3f);
        game.Frames(8);
        album.Save("bot-cliff-rising");
        game.Until(() => bot.CheckGround() && bot.Node.Position.X > 101f, 3f);
        game.Seconds(0.3f);
        album.Save("bot-cliff-top");
    }

    /// <summary>
    /// An armed bot at Star Gates' west duel spawn, sent up to the middle island: it jumps up through the west bridge's
    /// end and lands on its planks, rather than dropping back through them on the way up, and climbs on from there.
    /// </summary>
    [Shot]
    public static void ABotJumpsUpThroughABridgeOntoItsPlanks(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Portals", new Vector2(-58f, 12f), new Vector2(-44f, 24f), 18f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        Vector2 island = new Vector2(0f, 22f) + Lift;
        game.WalkABotTo(
            bot,
            () => island,
            10f,
            step: 0.1f,
            watch: _ => album.SaveOnce("bot-gates-bridge", bot.isOnBrdige && bot.CheckGround())
        );
        Scenes.FindNode("Eye")!.Position = new Vector2(-14f, 30f);
        game.Frames();
        album.Save("bot-gates-island");
    }

    /// <summary>
    /// A bot in the corner of the fall arena's ravine once every plank is gone and the span has shut the ravine: it
    /// jumps up through the span and walks out onto the bank.
    /// </summary>
    [Shot]
    public static void ABotJumpsOutOfTheRavineThroughTheSpan(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_fall", new Vector2(-38.2f, -8f), new Vector2(-46f, 0f), 16f, pooled: false);
        game.Seconds(1f);
        foreach (Node plank in Scenes.FindNode("Plank bridge")!.Children.ToList())
            plank.Active = false;
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-span-under");
        Vector2 bank = new Vector2(-60f, 2f) + Lift;
        game.WalkABotTo(
            bot,
            () => bank,
            10f,
            step: 0.1f,
            watch: _ => album.SaveOnce("bot-span-through", bot.Node.Position.Y > 2f)
        );
        album.Save("bot-span-bank");
    }

    /// <summary>A bot under the end of a Star Gates island's rim walks out to the climb's take-off and leaps up onto it.</summary>
    [Shot]
    public static void ABotWalksOutFromUnderARimAndClimbsOnTheIsland(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Portals", new Vector2(-47.5f, 0f), new Vector2(-48f, 8f), 16f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-rim-under");
        Vector2 island = new Vector2(-56f, 12f) + Lift;
        // The take-off lies in the bush beside the island, which hides the bot: the picture shows it leaping out.
        game.WalkABotTo(
            bot,
            () => island,
            8f,
            step: 0.1f,
            watch: _ => album.SaveOnce("bot-rim-leap", bot.Node.Position.X < -43f && bot.Node.Position.Y > 12f)
        );
        game.Seconds(0.3f);
        album.Save("bot-rim-up");
    }

    /// <summary>
    /// A bot on Thin Ice's ice beside the east crystal step, bound for the middle island: it walks round under the step
    /// to its far end, jumps from there towards the island, flies on over the step and lands on the island.
    /// </summary>
    [Shot]
    public static void ABotTakesTheCrystalStepFromItsFarEnd(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Ice", new Vector2(26f, 4f), new Vector2(24f, 16f), 18f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Vector2 island = new Vector2(10f, 24f) + Lift;
        bool up = false;
        game.WalkABotTo(
            bot,
            () => island,
            4f,
            reach: 0f,
            step: 0.05f,
            askEvery: 0.7f,
            watch: _ =>
            {
                Vector2 at = bot.Node.Position;
                up =
                    album.SaveOnce("bot-step-far-end", at.X > 35f)
                    && album.SaveOnce("bot-step-over", at.X < 29f && at.Y > 20f)
                    && album.SaveOnce("bot-step-island", at.X < 15f && at.Y > 25f && bot.CheckGround());
            },
            until: () => up
        );
    }

    /// <summary>
    /// A bot on Blossom Cliffs' east bridge sent to the box on the island twelve units beyond the bridge's end: it runs
    /// out to the end, jumps there across the gap and lands on the island.
    /// </summary>
    [Shot]
    public static void ABotJumpsAcrossTheGapFromTheBridgesEnd(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_spring", new Vector2(50f, 12f), new Vector2(66f, 22f), 20f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-gap-bridge");
        Vector2 box = new Vector2(78f, 22f) + Lift;
        game.WalkABotTo(
            bot,
            () => box,
            6f,
            step: 0.05f,
            askEvery: 0.7f,
            watch: _ => album.SaveOnce("bot-gap-leap", bot.Node.Position.X > 64f)
        );
        game.Seconds(0.3f);
        album.Save("bot-gap-island");
    }
}
