namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>
    /// A bot on the thin ice's bank sent to a gem in the lake: it walks out over the ice to the one broken brick, drops
    /// through it and walks on under the ice to the gem.
    /// </summary>
    [Shot]
    public static void ABotDropsThroughTheIceToAGemUnderIt(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Ice", new Vector2(-50f, 4f), new Vector2(-16f, 2f), 22f, pooled: true);
        Scenes.FindNode("Brick 2")!.Active = false;
        Node gem = PickupTemplates.Gem.Instantiate(new Vector2(10f, -5.1f))!;
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-ice-gem-bank");
        game.WalkABotTo(
            bot,
            () => gem.Position,
            12f,
            reach: 2f,
            step: 0.1f,
            watch: _ =>
            {
                album.SaveOnce("bot-ice-gem-gap", bot.Node.Position.X > -24f);
                album.SaveOnce("bot-ice-gem-under", bot.Node.Position.Y < 0f && bot.Node.Position.X > -8f);
            },
            until: () => !gem.ActiveInScene
        );
        album.Save("bot-ice-gem-there");
    }

    /// <summary>A bot dropped from high onto the winter arena's top bridge, landing on its planks and standing up.</summary>
    [Shot]
    public static void ABotFallsOntoABridgeAndStandsOnItsPlanks(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(-5f, 75f), new Vector2(-5f, 50f), 14f, pooled: false);
        StaticSettings.IsGameStarted = true;
        game.Until(() => bot.Node.Position.Y < 45f + Lift.Y - 1f, 3f);
        album.Save("bot-bridge-sunk");
        game.Seconds(1.5f);
        album.Save("bot-bridge-standing");
    }

    /// <summary>
    /// A bot on the winter arena's long bridge, right over the middle island where its way ends: it drops through the
    /// planks and comes to stand on the island.
    /// </summary>
    [Shot]
    public static void ABotDropsThroughTheBridgeOverTheEndOfItsWay(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_winter", new Vector2(0f, 45f), new Vector2(0f, 38f), 18f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-drop-on-bridge");
        Vector2 island = new Vector2(0f, 22f) + Lift;
        bot.FindPathToPoint(island, null, 1f, true);
        game.Until(() => bot.Node.Position.Y < 40f, 3f);
        album.Save("bot-drop-through");
        game.Seconds(2f);
        album.Save("bot-drop-on-island");
    }
}
