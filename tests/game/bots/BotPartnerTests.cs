namespace Kettlebrawl.Tests;

/// <summary>Bots of the pairs mode, where every pair stands on the rivals' one body layer.</summary>
public sealed class BotPartnerTests : GameTest
{
    /// <summary>
    /// A bot that aims at its partner, as one does whose rival stands behind the partner: its bullets pass the
    /// partner and hit a rival of another pair in the same place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABotsBulletsPassItsPartnerAndHitOtherPairs(bool partners)
    {
        (Bot bot, Bot other) = Game.StageABotAndARival(EventModeData.PlayMode.DualShowdown, 42f);
        other.commander!.Enabled = false;
        other.gunPos!.Enabled = false;
        if (partners)
            (bot.partnerTarget, other.partnerTarget) = (other.Node, bot.Node);
        Game.ArmTheBot(bot, WeaponType.BlasterGun);
        bot.commander!.assetManager.SetNormalSettings();
        bot.commander.targetForCombat = other;
        float whole = other.health;
        int rounds = 0;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            int before = bot.gunPos!.bulletLoad;
            Game.Frames();
            if (bot.gunPos.bulletLoad < before)
                rounds++;
        }

        Assert.True(rounds >= 2, $"the bot fired {rounds} rounds");
        if (partners)
            Assert.Equal(whole, other.health);
        else
            Assert.True(other.health < whole, $"the rival kept its {whole:0}");
    }
}
