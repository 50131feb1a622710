namespace Kettlebrawl.Tests;

/// <summary>A bot's sense of what comes near it: what it notices, and that nothing in the level feels it.</summary>
public sealed class BotSenseTests : GameTest
{
    /// <summary>
    /// Clock Tower's carrier runs up and down the shaft beside the east ground, on which the bot stands idle a few
    /// units off, well within its reach. A moving platform carries what touches it: the bot's sense is no body, and the
    /// carrier passes it by.
    /// </summary>
    [Fact]
    public void ACarrierPassesByABotThatStandsBesideIt()
    {
        Bot bot = Game.StageABot(MapData.Of("Duel_Clockwork"), new Vector2(44f, 0f));
        Sense(bot);
        Game.Seconds(0.5f);
        Vector2 stood = bot.Node.Position;

        Game.Seconds(6f);

        Assert.Null(bot.Node.Parent);
        Assert.True(Vector2.Distance(stood, bot.Node.Position) < 1f, $"moved from {stood} to {bot.Node.Position}");
    }

    /// <summary>
    /// Starts play with the bot's sense on and its commander's own plans off, so that whatever the bot notices waits in
    /// the commander's queue.
    /// </summary>
    private static MainCommander Sense(Bot bot)
    {
        MainCommander commander = bot.commander!;
        commander.StopSequences();
        StaticSettings.IsGameStarted = true;
        commander.SetRaycastDetect();
        return commander;
    }

    /// <summary>
    /// A rival who walks up to the bot is noticed once within reach, and not before: he waits in the bot's commander's
    /// queue of targets.
    /// </summary>
    [Fact]
    public void ABotNoticesARivalWhoComesWithinReach()
    {
        Player rival = null!;
        Bot bot = Game.StageABot(MapData.Of("Arena_spring"), new Vector2(75f, 0f), alsoBuild: scene =>
            rival = (Player)GameDriver.SpawnAFighter(scene, bot: false, new Vector2(105f, 0f))
        );
        MainCommander commander = Sense(bot);
        Health target = Health.Of(rival.Node)!;
        bool Noticed() => commander.pendingTargetsForCombat.Contains(target);

        Game.Seconds(1f);
        Assert.False(Noticed(), "noticed from 30 units off");

        rival.Node.Position -= new Vector2(30f - RaycastBotDetectSC.Reach + 4f, 0f);
        Game.Seconds(0.5f);

        Assert.True(
            Noticed(),
            $"not noticed from {Vector2.Distance(rival.Node.Position, bot.Node.Position):0.0} units"
        );
    }

    /// <summary>
    /// The area of a map to which bots run from the danger zone is told by its marker's layer, alike by a bot's sense
    /// and by energy, while the marker is in play; without one in play the mask is empty.
    /// </summary>
    [Fact]
    public void TheSenseTellsTheLayerOfTheRaidRunAreaWhileItsMarkerIsInPlay()
    {
        RaycastBotDetectSC sense = null!;
        Node area = null!;
        Game.Stage(scene =>
        {
            sense = RaycastBotDetectSC.Build(scene.Add("Bot"));
            area = scene.Add("Raid run area");
            area.Layer = Layers.Teleport;
        });
        Assert.Equal(default, sense.GetRaidCallArea());

        area.Add(new BotRaidRunSC());
        Assert.Equal(LayerMask.Of(Layers.Teleport), sense.GetRaidCallArea());
        Assert.Equal(sense.GetRaidCallArea(), new powerItemSC().GetRaidCallArea());

        area.Active = false;
        Assert.Equal(default, sense.GetRaidCallArea());
    }
}
