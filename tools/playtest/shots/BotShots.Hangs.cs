namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>
    /// A bot knocked down folded at the foot of the winter arena's cliff beside the bridge's end, in the bush there, sent
    /// up onto the ground above: it gets up and jumps the whole cliff at once, rather than rising a little and falling
    /// back.
    /// </summary>
    [Shot]
    public static void ABotFoldedAtTheFootOfTheCliffJumpsUpIt(GameDriver game, Album album)
    {
        Vector2 feet = new(99f, 0f);
        Bot bot = StageABot(game, "Arena_winter", feet, new Vector2(101f, 9f), 15f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        game.Seconds(0.5f);
        foreach (Body body in bot.bodyRB.Where(body => body != bot.ChestRb))
            body.Node.Rotation = 150f;
        bot.Node.Position = feet + new Vector2(0f, FighterRig.ChestSize.Y / 2f);
        game.Frames();
        bot.FindPathToPoint(new Vector2(106f, 10f) + Lift, null, 1f, true);
        game.Until(() => bot.Node.Position.Y > 9f, 2f);
        album.Save("bot-folded-rising");
        game.Until(() => bot.CheckGround() && bot.Node.Position.X > 101f, 3f);
        game.Seconds(0.3f);
        album.Save("bot-folded-top");
    }

    /// <summary>
    /// A bot resting on the corner of Sunny Cove's west shore over the lagoon, its legs down the cliff's face, hunting a
    /// rival on the middle island: it sets out up onto the bridge over the shore.
    /// </summary>
    [Shot]
    public static void ABotOnAShoresCornerClimbsOnFromTheShore(GameDriver game, Album album)
    {
        Bot bot = StageABot(
            game,
            "Arena_summer",
            new Vector2(-29.9f, -2.1f),
            new Vector2(-18f, 14f),
            24f,
            pooled: false
        );
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-cove-corner");
        Vector2 rival = new Vector2(-4.3f, 24f) + Lift;
        game.WalkABotTo(bot, () => rival, 10f, exactEnd: false);
        album.Save("bot-cove-island");
    }

    /// <summary>
    /// A bot on the bridge under Frostpeak's right island, on its way left to the valley: its head meets the island's
    /// underside, and it drops through the bridge and walks on below.
    /// </summary>
    [Shot]
    public static void ABotWedgedUnderTheIslandDropsThroughTheBridge(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(95f, 12f), new Vector2(86f, 10f), 16f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Vector2 valley = new Vector2(60f, 0f) + Lift;
        game.WalkABotTo(
            bot,
            () => valley,
            5f,
            step: 0.05f,
            exactEnd: false,
            watch: _ =>
            {
                if (album.SaveOnce("bot-wedge-under-island", bot.Node.Position.X < 90.5f))
                    album.SaveOnce("bot-wedge-dropped", bot.Node.Position.Y < 10f);
            }
        );
    }

    /// <summary>
    /// A bot caught by an arm on the corner of Frostpeak's ice block, its feet in the air, on its way right: it hops
    /// free and goes on over the block.
    /// </summary>
    [Shot]
    public static void ABotCaughtOnTheIceBlockHopsFree(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(66f, 0f), new Vector2(78f, 6f), 14f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        game.Seconds(0.5f);
        game.SetDown(bot, new Vector2(74.9f, 5.6f), Vector2.Zero);
        bot.StopFindPathToPoint();
        Vector2 rival = new Vector2(90f, 0f) + Lift;
        game.WalkABotTo(
            bot,
            () => rival,
            3f,
            reach: 0f,
            step: 0.05f,
            exactEnd: false,
            watch: t =>
            {
                if (t is > 0.6f and < 0.65f)
                    album.Save("bot-ice-block-caught");
                if (t is > 1.5f and < 1.55f)
                    album.Save("bot-ice-block-over");
            }
        );
    }

    /// <summary>
    /// A bot knocked in under Star Gates' east island, pressed under the keel, on its way to the bridge beyond: it walks
    /// back out past the island's end, leaps up onto the island and runs on over it.
    /// </summary>
    [Shot]
    public static void ABotPressedUnderAKeelWalksOutAndClimbs(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Portals", new Vector2(66f, 0f), new Vector2(62f, 12f), 20f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-keel-pressed");
        Vector2 bridge = new Vector2(26f, 11f) + Lift;
        bool up = false;
        // Across the island it runs on at once; the picture catches it as it lands there.
        game.WalkABotTo(
            bot,
            () => bridge,
            6f,
            reach: 0f,
            step: 0.05f,
            askEvery: 0.7f,
            watch: _ =>
            {
                Vector2 at = bot.Node.Position;
                up =
                    album.SaveOnce("bot-keel-leap", at.X > 70f && at.Y > 10f)
                    && album.SaveOnce("bot-keel-up", at.X < 66f && at.Y > 14f && bot.CheckGround());
            },
            until: () => up
        );
    }
}
