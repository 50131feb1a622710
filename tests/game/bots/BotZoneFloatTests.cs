namespace Kettlebrawl.Tests;

/// <summary>A bot that takes an anti-gravity pickup on the spring arena and walks out of the zone it opens.</summary>
public sealed class BotZoneFloatTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// Every limb, the head and the ground sensor cross the zone's edge on their own. The float belongs to the bot as
    /// a whole: its chest floats for as long as the chest is inside, whichever part left first, and the bot has its
    /// weight back once it is wholly out.
    /// </summary>
    [Fact]
    public void ABotFloatsForAsLongAsItsChestIsInTheZoneAndFallsOnceItIsOut()
    {
        MapData map = MapData.Of("Arena_spring");
        Bot bot = Game.StageABot(map, new Vector2(125f, 10f), pooled: true, alsoBuild: scene =>
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun())
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(1f);
        ObjectPooler
            .instance!.GetPooledObject(WeaponArmSC.instance!.GetBooster(BonusType.antiGrav), bot.Node.Position)!
            .Active = true;
        Game.Seconds(0.5f);
        AntiGrav zone = Scenes.FindAll<AntiGrav>().Single(found => found.isWorking);
        Assert.True(bot.isGravityBoost);

        // Out to the left, down the step and on along the lower ground.
        Vector2 away = new Vector2(95f, 0f) + Lift;
        Body chest = bot.iBalance.chestRb;
        List<string> fell = [];
        bool wasOut = false;
        for (float t = 0f; t < 12f && !wasOut; t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(away, null, 1f, false);
            for (int frame = 0; frame < 42; frame++)
            {
                Game.Frames();
                float fromCentre = Vector2.Distance(chest.Position, zone.Node.Position);
                // The chest's centre is inside, so its box is too.
                if (fromCentre < zone.radius && (!bot.isGravityBoost || chest.GravityScale != BoostData.Design.gravity))
                    fell.Add($"{Time.Now:0.00} s at {chest.Position}, {fromCentre:0.0} from the centre");
                wasOut |= fromCentre > zone.radius + 6f;
            }
        }

        Assert.True(zone.isWorking, "the zone closed before the bot was out");
        Assert.True(wasOut, $"never left the zone, stood at {bot.Node.Position}");
        Assert.Empty(fell);
        Game.Frames(5);
        Assert.False(bot.isGravityBoost);
        Assert.All(bot.bodyRB, body => Assert.NotEqual(BoostData.Design.gravity, body.GravityScale));
    }
}
