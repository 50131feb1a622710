using Xunit.Abstractions;

namespace Kettlebrawl.Tests;

/// <summary>A bot that fights the player on the open field, struck by the glue that the player throws at it.</summary>
public sealed class BotGlueTests(ITestOutputHelper output) : GameTest
{
    private Player player = null!;
    private Bot bot = null!;

    private CustomWeaponController Hands => player.Node.Get<CustomWeaponController>()!;

    /// <summary>
    /// The glue holds the bot for its three seconds; then the bot shoots and walks again. Glued once more and knocked
    /// out, it falls apart and clears the field, as a bot that is not glued does. The glue used to leave a bot that
    /// never attacked again, and one that could not die while it was stuck.
    /// </summary>
    [Fact]
    public void AGluedBotFightsOnWhenTheGlueLetsGoAndFallsApartWhenKilledStuck()
    {
        Game.Stage(scene =>
        {
            FighterStage.AddArmory(scene);
            player = FighterStage.Build(scene);
            bot = Bot.TemplateOf(HeroType.PowerfulCrocodile)
                .Instantiate(new Vector2(9f, FighterRig.StandingHeight))
                .Get<Bot>()!;
        });
        FighterStage.DropGunOn(bot, WeaponType.BlasterGun);
        Game.Until(() => bot.IsBotHasGun(), 3f, "the bot armed");
        player.SetHealth(1e7f);
        bot.SetHealth(1e7f);
        Game.Seconds(2f);

        ThrowGlueUntilItSticks();
        Assert.NotNull(bot.Node.GetInChildren<StickyGlueEffect>());
        Game.Seconds(1f);
        Assert.False(bot.alive);
        Assert.False(bot.commander!.commandRunning);

        Game.Until(() => bot.alive, 3f, "the glue letting go");
        Assert.True(bot.commander.commandRunning);
        float hurt = player.health;
        Assert.True(Game.TryUntil(() => player.health < hurt, 10f), "the bot never hurt the player again");

        ThrowGlueUntilItSticks();
        bot.TakeDamage(bot.health + 1f, null, 10f);
        Game.Seconds(0.3f);
        Assert.True(bot.isDead);
        Assert.True(bot.isBreakBody, "the glued bot did not fall apart");
        Game.Seconds(1f);
        Assert.False(bot.Node.ActiveInScene);
    }

    /// <summary>
    /// Gives the player glue, as its token does, takes it into the hand with Q and throws it at the bot by the mouse;
    /// again if it missed.
    /// </summary>
    private void ThrowGlueUntilItSticks()
    {
        for (int throws = 1; bot.alive; throws++)
        {
            Assert.True(throws <= 3, "three throws of glue missed the bot");
            WeaponArmSC.instance!.GetItem(
                player.current!,
                (int)DropObject.ObjectType.InstantItem,
                nameof(InstantWeaponType.MagicGlue)
            );
            Game.Until(() => Hands.readyInstant == InstantWeaponType.MagicGlue, 2f, "the glue taken");
            Game.Press(Key.Q);
            Game.Seconds(GlobalController.instance!.gameSettings.reloadedTime + 0.1f);
            // The throw leaves along the aim as it stands when the hand lets go, a moment after the press.
            for (int frame = 0; frame < 30; frame++)
            {
                Game.PointAtWorld(bot.Node.Position);
                if (frame == 0)
                    Game.Hold(MouseButton.Left);
                Game.Frames();
            }
            Game.Release(MouseButton.Left);
            bool stuck = Game.TryUntil(() => !bot.alive, 1.5f);
            output.WriteLine(
                $"throw {throws} at {bot.Node.Position} from {player.Node.Position}: {(stuck ? "stuck" : "missed")}"
            );
            Game.Until(() => !Hands.hasWeapon, 3f, "the glue gone from the hand");
            Game.Seconds(0.5f);
        }
    }
}
