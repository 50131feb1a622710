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

    /// <summary>
    /// A bot with no combat target holds its gun level on the side it faces, to the left. A fire command found a rival
    /// to its right, which is the combat target no more by the time the aim's delay is over, as when the commander
    /// turned to another or a box that it shot at broke. The aim sequence still aims at that rival and the trigger
    /// pulls in the very next physics step, before the frame's own aim turns the gun: every bullet leaves on the
    /// rival's side all the same, not from the muzzle behind the bot.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.ShotGun)]
    [InlineData(WeaponType.BlasterGun)]
    public void AShotAimedAtARivalOnTheOtherSideLeavesTowardsIt(WeaponType kind)
    {
        (Bot bot, Bot rival) = Game.StageABotAndARival(EventModeData.PlayMode.BattleRoyal, 48f);
        Game.ArmTheBot(bot, kind);
        rival.commander!.Enabled = false;
        rival.Enabled = false;
        bot.ForceMovingLeft();
        for (int frame = 0; frame < 30; frame++)
            NoCombatTarget(bot);
        Assert.True(bot.gunPos!.flip, $"the bot's hands do not face left, aiming at {bot.CombatTarget?.Node.Name}");

        bot.sight!.CanSeeTarget = true;
        bot.FireCallback(rival, bot.gunPos);
        var live = new HashSet<CollisionEffectsController>();
        var sides = new List<float>();
        for (int frame = 0; frame < 60 * 4 && sides.Count < (kind == WeaponType.ShotGun ? 5 : 1); frame++)
        {
            NoCombatTarget(bot);
            List<CollisionEffectsController> now = Scenes
                .FindAll<CollisionEffectsController>()
                .FindAll(bullet => bullet.Node.ActiveInScene && bullet.shootedUnit == bot.current);
            live.IntersectWith(now);
            foreach (CollisionEffectsController bullet in now)
            {
                if (live.Add(bullet))
                    sides.Add(bullet.Node.Position.X - bot.Node.Position.X);
            }
        }

        Assert.NotEmpty(sides);
        string seen = string.Join(", ", sides.Select(side => side.ToString("0.0")));
        Assert.True(sides.TrueForAll(side => side > 0f), $"bullets first seen at {seen} units to the bot's right");
    }

    /// <summary>
    /// Plays a frame in which the bot stands where it is and its commander holds no combat target, whatever its senses
    /// found.
    /// </summary>
    private void NoCombatTarget(Bot bot)
    {
        bot.commander!.targetForCombat = null;
        bot.StopWalking();
        Game.Frames();
    }
}
