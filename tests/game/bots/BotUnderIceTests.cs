namespace Kettlebrawl.Tests;

/// <summary>A bot in the thin-ice arena's lake, under the ice, with one brick broken, sent up to the bank.</summary>
public sealed class BotUnderIceTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// It walks to the gap and jumps up through it. Standing at the gap's very edge, its head caught the next brick's
    /// corner; standing again after that, it waited on for a rise that had ended, since the pull that holds it up
    /// against the ice kept its chest moving upwards.
    /// </summary>
    [Theory]
    [InlineData(4, 5f, true)]
    [InlineData(5, -30f, false)]
    [InlineData(2, -20f, false)]
    public void ABotUnderTheIceGetsUpThroughTheBrokenBrickToTheBank(int brick, float x, bool armed)
    {
        MapData map = MapData.Of("Duel_Ice");
        Bot bot = Game.StageABot(map, new Vector2(x, map.Ground.Single(ground => ground.Spans(x)).Top), pooled: true);
        Scenes.FindNode($"Brick {brick}")!.Active = false;
        Game.Seconds(1f);
        if (armed)
        {
            ObjectPooler.instance!.GetPooledObject(GunTemplates.Of(WeaponType.BlasterGun), bot.Node.Position)!.Active =
                true;
            Game.Seconds(0.5f);
            Assert.True(bot.IsBotHasGun());
        }
        StaticSettings.IsGameStarted = true;

        Vector2 bank = new Vector2(-44f, 4f) + Lift;
        for (float t = 0f; t < 20f && Vector2.Distance(bot.Node.Position, bank) > 3f; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(bank, null, 1f, true);
            Game.Seconds(0.7f);
        }

        Assert.True(Vector2.Distance(bot.Node.Position, bank) <= 3f, $"stood at {bot.Node.Position}");
    }
}
