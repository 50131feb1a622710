namespace Kettlebrawl.Playtest;

internal static partial class BotShots
{
    /// <summary>A bot that walks over one of the machine hall's trampolines, thrown up towards the gallery.</summary>
    [Shot]
    public static void ABotWalksOntoTheTrampolineAndIsThrownUp(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Factory", new Vector2(-38f, -6f), new Vector2(-30f, 4f), 16f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        bot.FindPathToPoint(new Vector2(-22f, -6f) + Lift, null, 1f, true);
        game.Until(() => bot.ChestRb!.Velocity.Y > 100f, 3f);
        game.Frames(4);
        album.Save("bot-trampoline-thrown");
        game.Until(() => bot.ChestRb!.Velocity.Y <= 0f, 2f);
        album.Save("bot-trampoline-top");
    }

    /// <summary>
    /// A bot by the east wall of the machine hall's pit, sent up to the middle island: it walks onto the trampoline,
    /// is thrown up onto the gallery over it and climbs on from there.
    /// </summary>
    [Shot]
    public static void ABotInThePitTakesTheTrampolineUp(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Factory", new Vector2(47f, -6f), new Vector2(26f, 8f), 20f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-pit-wall");
        Vector2 island = new Vector2(10f, 22f) + Lift;
        game.WalkABotTo(
            bot,
            () => island,
            12f,
            step: 0.1f,
            askEvery: 0.7f,
            watch: _ => album.SaveOnce("bot-pit-thrown", bot.ChestRb!.Velocity.Y > 60f && bot.Node.Position.X < 36f)
        );
        game.Seconds(0.3f);
        album.Save("bot-pit-island");
    }

    /// <summary>
    /// A bot on a jet pack in Sunny Cove's lagoon, against the west shore's wall, flying up past the wall's top to a gem
    /// on the middle island.
    /// </summary>
    [Shot]
    public static void ABotOnAJetPackFliesUpFromTheLagoonToAGem(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Arena_summer", new Vector2(-29.9f, -8f), new Vector2(-20f, 8f), 22f, pooled: true);
        Vector2 gem = new(-14.5f, 25.4f);
        PickupTemplates.Gem.Instantiate(gem);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        bot.boostCounter!.CountBoost(bot.DjetPack, 15f, bot.DjetPackEnd, bot.ChestRB().Node.Child("flame"));
        game.Seconds(0.3f);
        album.Save("bot-cove-jet-wall");
        bot.FindPathToPoint(gem, null, 1f, true);
        game.Until(() => bot.Node.Position.Y > 8f, 2f);
        album.Save("bot-cove-jet-rising");
        game.WalkABotTo(bot, gem, 3f);
        album.Save("bot-cove-jet-gem");
    }

    /// <summary>
    /// A bot in Star Gates' crater sent to the middle island: it walks into the west portal, comes out on the far cliff
    /// top and is led on from there, across the bridges and up onto the island.
    /// </summary>
    [Shot]
    public static void APortalThrowsABotOutOfTheCraterAndItGoesOnFromThere(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Portals", new Vector2(-10f, -12f), new Vector2(30f, 16f), 32f, pooled: false);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-portal-crater");
        Vector2 island = new Vector2(0f, 22f) + Lift;
        game.WalkABotTo(bot, () => island, 8f, step: 0.05f, askEvery: 0.7f);
        game.Seconds(0.3f);
        album.Save("bot-portal-island");
    }
}
