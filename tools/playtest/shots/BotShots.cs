namespace Kettlebrawl.Playtest;

internal static class BotShots
{
    /// <summary>From a fighter's feet up to its chest, where a way for a bot ends.</summary>
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>A free-for-all against nine bots, from the loading scene: they spread out, climb and fight.</summary>
    [Shot]
    public static void BotsInAFreeForAll(GameDriver game, Album album) => FreeForAll(game, album, null, "bots");

    /// <summary>The same on the fall arena, whose ravine lies under planks, and on the winter one, with its slick.</summary>
    [Shot]
    public static void BotsInAFreeForAllOnFall(GameDriver game, Album album) =>
        FreeForAll(game, album, "Arena_fall", "bots-fall");

    [Shot]
    public static void BotsInAFreeForAllOnWinter(GameDriver game, Album album) =>
        FreeForAll(game, album, "Arena_winter", "bots-winter");

    /// <summary>The fall arena late in a battle: the planks are gone and the bots run for the middle as the zone closes.</summary>
    [Shot]
    public static void BotsFleeTheZoneOnFall(GameDriver game, Album album)
    {
        FreeForAll(game, album, "Arena_fall", "bots-fall-zone");
        game.Seconds(50f);
        album.Save("bots-fall-zone-middle");
        game.Seconds(40f);
        album.Save("bots-fall-zone-closing");
    }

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

    /// <summary>An armed bot right under a tipper's end walks out to where its climb takes off, and gets up on it.</summary>
    [Shot]
    public static void AnArmedBotWalksOutFromUnderATipperAndClimbsOnIt(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-13f, -10f), new Vector2(-11f, -3f), 14f, pooled: true);
        game.Seconds(0.5f);
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        StaticSettings.IsGameStarted = true;
        album.Save("bot-tipper-under");
        Vector2 end = new Vector2(-14f, 2f) + Lift;
        game.WalkABotTo(
            bot,
            () => end,
            12f,
            step: 0.1f,
            watch: _ => album.SaveOnce("bot-tipper-takeoff", bot.Node.Position.X > -9f)
        );
        game.Seconds(0.3f);
        album.Save("bot-tipper-up");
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

    /// <summary>
    /// A bot on Clock Tower's seesaw, tipped, under the slab over its hinge, sent for the energy box at the foot of the
    /// right tower: it stands as tall as fits under the slab, walks out from under and drops on its way.
    /// </summary>
    [Shot]
    public static void ABotUnderTheSlabOverTheSeesawWalksOut(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-44f, 0f), new Vector2(2f, 48f), 16f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        game.Seconds(0.5f);
        Node plank = Scenes.FindAll<HingeJoint>().Single(hinge => hinge.Node.Name == "Seesaw").Node;
        plank.Rotation = -16f;
        plank.Get<Body>()!.AngularVelocity = 0f;
        game.SetDown(bot, new Vector2(-3f, 49.6f), Vector2.Zero);
        bot.StopFindPathToPoint();
        Vector2 box = new(74f, 2.1f);
        bool outFromUnder = false;
        game.WalkABotTo(
            bot,
            () => box,
            6f,
            reach: 0f,
            step: 0.05f,
            exactEnd: false,
            watch: t =>
            {
                album.SaveOnce("bot-seesaw-under-slab", t > 1f);
                outFromUnder = album.SaveOnce("bot-seesaw-out", bot.Node.Position.X > 9.5f);
            },
            until: () => outFromUnder
        );
    }

    /// <summary>
    /// A bot on Clock Tower's west island sent up onto the seesaw at the top, as after a rival that stands there: it
    /// climbs the bridges to the top one, jumps from its end up onto the plank's low end and stands on it beside the
    /// slab over the hinge.
    /// </summary>
    [Shot]
    public static void ABotClimbsUpOntoTheSeesaw(GameDriver game, Album album)
    {
        Bot bot = StageABot(game, "Duel_Clockwork", new Vector2(-58f, 12f), new Vector2(-8f, 44f), 20f, pooled: true);
        game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
            true;
        game.Seconds(0.5f);
        Vector2 plank = new(-7.5f, 47.7f + FighterRig.StandingHeight);
        bool onPlank = false;
        game.WalkABotTo(
            bot,
            () => plank,
            30f,
            reach: 0f,
            step: 0.05f,
            askEvery: 0.7f,
            watch: _ =>
            {
                Vector2 at = bot.Node.Position;
                if (album.SaveOnce("bot-seesaw-climb", at.Y > 46f && at.X > -14f))
                    // The plank rests tipped, its low end under the level that the goal is set at.
                    onPlank = album.SaveOnce(
                        "bot-seesaw-on-plank",
                        MathF.Abs(at.X - plank.X) < 2f && at.Y > 47f && bot.CheckGround()
                    );
            },
            until: () => onPlank
        );
    }

    /// <summary>
    /// One bot, standing at <paramref name="feet"/>, on a map built with its zone and its ways, and a camera on
    /// <paramref name="eye"/>. The bot's own commands are off, so that the picture's script decides where it goes.
    /// </summary>
    private static Bot StageABot(
        GameDriver game,
        string mapName,
        Vector2 feet,
        Vector2 eye,
        float eyeSize,
        bool pooled
    ) =>
        game.StageABot(MapData.Of(mapName), feet, pooled: pooled, alsoBuild: scene =>
            scene.Add("Eye", eye).Add(new Camera { size = eyeSize })
        );

    private static void FreeForAll(GameDriver game, Album album, string? map, string name)
    {
        game.LaunchSeasoned();
        string[] maps = GlobalController.instance!.gameSettings.pvpLevels.SceneNames;
        game.LoadBattle(EventModeData.PlayMode.BattleRoyal, 0, map is null ? -1 : 1 + Array.IndexOf(maps, map));
        game.UntilScene("Arena", 30f);
        game.Until(() => StaticSettings.IsGameStarted, 40f);
        Player.LocalPlayerInstance!.Get<Health>()!.SetHealth(1e7f);
        game.Seconds(4f);
        album.Save($"{name}-spread-out");
        game.Seconds(8f);
        album.Save($"{name}-fight");
    }
}
