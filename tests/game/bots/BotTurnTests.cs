namespace Kettlebrawl.Tests;

/// <summary>How often a bot on a real arena turns about.</summary>
public sealed class BotTurnTests : GameTest
{
    public enum TurnedBy
    {
        /// <summary>Set down right of the arena's middle, as a spawner does, it faces left.</summary>
        Spawner,

        /// <summary>Its gun's hands follow the aim to a rival on its left, and the body turns with them.</summary>
        GunMount,
    }

    /// <summary>
    /// Whatever turned the bot, a turn holds for a second of walking, so that the body does not flick back and forth
    /// between where it aims and where it walks.
    /// </summary>
    [Theory]
    [InlineData(TurnedBy.Spawner)]
    [InlineData(TurnedBy.GunMount)]
    public void ABotThatWasJustTurnedWalksASecondBeforeItTurnsAgain(TurnedBy turnedBy)
    {
        MapData map = MapData.Of("Arena_spring");
        Bot bot = Game.StageABot(map, new Vector2(30f, 0f), pooled: true, alsoBuild: scene =>
            scene.Add("Registry").Add(WeaponArmSC.WithEveryGun())
        );
        Game.Seconds(0.5f);
        Assert.False(bot.flip);
        if (turnedBy == TurnedBy.Spawner)
        {
            bot.MoveToTheLeft();
        }
        else
        {
            StaticSettings.IsGameStarted = true;
            bot.gunPos!.CheckGun();
            Game.Until(() => bot.IsBotHasGun(), 5f, "the bot's gun");
            Node crate = Scenes.Active.Add("Crate", new Vector2(10f, 3f));
            bot.commander!.targetForCombat = crate.Add(new ObjectHealth { isTarget = true, health = 1e6f });
            Game.Until(() => bot.flip, 2f, "the turn to the crate");
            bot.commander.targetForCombat = null;
            crate.Active = false;
        }
        Assert.True(bot.flip);

        float facedLeft = 0f;
        for (int frame = 0; frame < 120 && bot.flip; frame++)
        {
            bot.WalkAnimationHandler(Vector2.UnitX);
            Game.Frames();
            facedLeft += Time.Delta;
        }

        Assert.False(bot.flip, "never turned to the way it walked");
        Assert.InRange(facedLeft, 0.9f, 1.2f);
    }
}
