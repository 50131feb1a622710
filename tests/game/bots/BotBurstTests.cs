namespace Kettlebrawl.Tests;

/// <summary>A bot's shot of several bullets, which leave a few hundredths of a second apart.</summary>
public sealed class BotBurstTests : GameTest
{
    /// <summary>
    /// A bot fires a five-pellet gun at a rival to its right. Right after the first pellet its target goes, as when the
    /// rival steps through a portal, and its body faces away: the stick is let go, the gun swings level and the hands
    /// turn round, so the muzzle now points the other way. Every pellet of the shot still leaves from the side it was
    /// aimed at, not from behind the bot.
    /// </summary>
    [Fact]
    public void EveryBulletOfAShotLeavesFromTheSideItWasAimedAt()
    {
        (Bot bot, Bot rival) = Game.StageABotAndARival(EventModeData.PlayMode.BattleRoyal, 48f);
        Game.ArmTheBot(bot, WeaponType.ShotGun);
        // Both stand still; only the bot's mount and gun work, as the command loop would drive them.
        bot.commander!.Enabled = false;
        bot.Enabled = false;
        rival.Enabled = false;
        bot.commander.targetForCombat = rival;
        GunController gun = bot.gunPos!.GetGunController()!;

        var live = new HashSet<CollisionEffectsController>();
        var sides = new List<float>();
        for (int frame = 0; frame < 120 && sides.Count < 5; frame++)
        {
            if (sides.Count == 0)
            {
                gun.shootValid = true;
                bot.sight!.CanSeeTarget = true;
            }
            Game.Frames();
            List<CollisionEffectsController> now = Scenes
                .FindAll<CollisionEffectsController>()
                .FindAll(bullet => bullet.Node.ActiveInScene);
            live.IntersectWith(now);
            foreach (CollisionEffectsController bullet in now)
            {
                if (live.Add(bullet))
                    sides.Add(bullet.Node.Position.X - bot.Node.Position.X);
            }
            if (sides.Count > 0 && bot.commander.targetForCombat is not null)
            {
                bot.commander.targetForCombat = null;
                bot.ForceMovingLeft();
            }
        }

        Assert.True(sides.Count == 5, $"the bot fired {sides.Count} pellets");
        Assert.True(bot.gunPos.flip, "the bot's hands did not turn round");
        string seen = string.Join(", ", sides.Select(side => side.ToString("0.0")));
        Assert.True(sides.TrueForAll(side => side > 0f), $"pellets first seen at {seen} units to the bot's right");
    }
}
