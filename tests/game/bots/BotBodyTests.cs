/*
 * Drives one bot through single situations: a test sets a flag or calls a method on it directly,
 * steps game time, then reads the bot's state. xUnit constructs the class anew for each test, so
 * the constructor's staged scene and its bot field are fresh each time, with the bot already
 * deciding and moving. Tests that measure the body first stop the commander's sequences and mostly
 * the path following too, since either could steer the bot during the measurement. The player is
 * reached through Player.LocalPlayerInstance.
 */
namespace Kettlebrawl.Tests;

/// <summary>A bot on the spring arena, with the player across the gorge.</summary>
public sealed class BotBodyTests : GameTest
{
    private Bot bot = null!;

    public BotBodyTests()
    {
        MapData map = MapData.Of("Arena_spring");
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            // The bot stands outside the safe circle, which holds the gem spot and the player.
            DangerZone.Build(scene, new MapZone { Center = map.Zone.Center, Radius = 50f });
            CharacterPosition.Build(scene, map);
            MapNavigation.Build(scene, map);
            // The fighters settle on the ground for half a second before the game counts as
            // started; the two seconds after that let the bot take its first decisions.
            StaticSettings.IsGameStarted = false;
            // A fighter's node lies a standing height above its feet, so a spawn on ground at
            // height 0 has to be raised by that much.
            Vector2 lift = new(0f, FighterRig.StandingHeight);
            Player.TemplateOf(HeroType.TinyKnight).Instantiate(new Vector2(-42f, 0f) + lift);
            bot = Bot.TemplateOf(HeroType.RoninPanda).Instantiate(new Vector2(42f, 0f) + lift).Get<Bot>()!;
        });
        Game.Seconds(0.5f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(2f);
    }

    /// <summary>
    /// Clears only alive and leaves isDead as it is. Nothing here times the release, so a test that
    /// wants the bot loose again must start DisableGlueEffect itself.
    /// </summary>
    private void Glue() => bot.alive = false;

    [Fact]
    public void AGluedBotFightsOnWhenTheGlueLetsGo()
    {
        Glue();
        // The glue lets go after 1 s: the check at 0.5 s still finds the commander halted, the one
        // at 1.5 s finds it running.
        bot.DisableGlueEffect(bot.Node.Child("Glue"), 1f);
        Game.Seconds(0.5f);
        Assert.False(bot.commander!.commandRunning);

        Game.Seconds(1f);

        Assert.True(bot.alive);
        Assert.True(bot.commander.commandRunning);
        // A running commander alone would not show that the body obeys it, so the bot must also
        // have moved along x.
        float before = bot.Node.Position.X;
        Game.Seconds(2f);
        Assert.NotEqual(before, bot.Node.Position.X);
    }

    [Fact]
    public void ABotsTargetingFindsTheBattlesRegistryOfPickupsWhichHoldsNoneWhileNothingListsThem()
    {
        var registry = bot.targeting!.db;

        Assert.NotNull(registry);
        Assert.Same(registry, Scenes.Find<ArtificialIntelligence.BotDatabase.Database>());
        // The negated "or" demands that all three answers be false; one listed item of any kind
        // fails it.
        Assert.False(registry.IsGunExistInDB() || registry.IsBoostExistInDB() || registry.IsShieldExistInDB());
        Assert.Null(registry.GetClosestFirstAid(bot.Node));
        Assert.False(registry.IsBetterGunExistInDB(bot.commander!.hashedGun));
    }

    [Fact]
    public void AGluedBotThatIsKilledFallsApart()
    {
        Glue();
        // One point more than the health left kills whatever the hero's health is. Since alive is
        // already false here, the death has to show in isDead and isBreakBody.
        bot.TakeDamage(bot.health + 1f, null, 10f);
        Game.Seconds(0.3f);

        Assert.True(bot.isDead);
        Assert.False(bot.alive);
        Assert.True(bot.isBreakBody);
        // The broken body is still in the scene 0.3 s after the blow, and gone by 1.3 s.
        Assert.True(bot.Node.ActiveInScene);

        // The pieces clear the field a second after the body broke.
        Game.Seconds(1f);
        Assert.False(bot.Node.ActiveInScene);
    }

    [Fact]
    public void ABotInTheDeadZoneRunsForTheSafeCircleAndLeavesOthersAlone()
    {
        // The flag is raised by hand, so the test does not depend on when the zone would notice
        // the bot; 0.8 s is time enough for the commander to change its command.
        bot.isInDeadZone = true;
        Game.Seconds(0.8f);
        Assert.Equal(Command.CenterMapSearch, bot.commander!.commandType);
        // A target forced on the bot while it flees must not be left waiting in the pending list
        // when it reaches the circle.
        bot.commander.ForceNewTarget(Player.LocalPlayerInstance!.Get<Health>());

        Game.Seconds(10f);

        Assert.True(RaidCall.InSafeZone(bot.Node.Position), $"still at {bot.Node.Position}");
        Assert.Empty(bot.commander.pendingTargetsForCombat);
    }

    [Fact]
    public void WithNoItemsAboutTheOlderDecisionChasesTheTarget()
    {
        MainCommander commander = bot.commander!;
        // Starts from a search for a weapon that cannot succeed, as the registry lists none; the
        // handler, called directly, must then fall through to the chase within that one call.
        commander.commandType = Command.WeaponSearch;

        commander.CommandHandler();

        Assert.Equal(Command.TargetSearch, commander.commandType);
        Assert.Same(Player.LocalPlayerInstance!.Get<Health>(), commander.targetForCombat);
    }

    [Fact]
    public void ABotWithAGunAndBothPacksNeedsNothing()
    {
        var registry = Scenes.Find<ArtificialIntelligence.BotDatabase.Database>();
        List<string> heard = [];
        // The command does its work in its constructor and calls one of the two callbacks before
        // returning, which is why no frame is stepped before the list is read.
        new FindCommand(bot, registry, () => heard.Add("need"), () => heard.Add("nothing"));

        (bot.isDjetBoost, bot.isGravityBoost) = (true, true);
        // Together with the two boosts this leaves nothing to look for, so the same call now takes
        // the second callback.
        bot.gunPos!.hasGun = true;
        new FindCommand(bot, registry, () => heard.Add("need"), () => heard.Add("nothing"));

        Assert.Equal(["need", "nothing"], heard);
    }

    [Fact]
    public void APathCommandAsksTheWayFromWhereTheBotStandsAndIsAnsweredLater()
    {
        List<string> heard = [];
        System.Numerics.Vector3 goal = new(-42f, FighterRig.StandingHeight, 0f);
        new PathFindCommand(bot, goal, (way, found) => heard.Add($"way {found} {way?[^1].X}"), () => heard.Add("no"));
        // Without a bot the failure callback runs at once, inside the constructor, so "no bot"
        // comes first in the list although this command was given second.
        new PathFindCommand(null, goal, (_, _) => heard.Add("way"), () => heard.Add("no bot"));
        Assert.Equal(["no bot"], heard);

        Game.Seconds(0.3f);

        // Two entries mean one answer for each command: "no bot" at index 0 and the found way at
        // index 1.
        Assert.Equal(2, heard.Count);
        Assert.StartsWith("way True", heard[1]);
    }

    [Fact]
    public void RunningAwayForgetsTheOldWayEvenWhenNoNewOneCanBeTaken()
    {
        // The bot needs a way to forget: without followingPath being true first, the last
        // assertion would prove nothing.
        bot.FindPathToPoint(new Vector2(-42f, 4f), null, 1f, false);
        Game.Seconds(0.3f);
        Assert.True(bot.followingPath);
        // While this is false no new way can be taken, so followingPath can only end up false if
        // the old way was dropped. The field is static and outlives the test, hence the finally
        // that restores it.
        Bot.networkIsGood = false;
        try
        {
            bot.TryToRunAway(Player.LocalPlayerInstance!, 6f, 1.3f, false);
            Game.Seconds(0.5f);

            Assert.False(bot.followingPath);
        }
        finally
        {
            Bot.networkIsGood = true;
        }
    }

    [Fact]
    public void APortalCarriesTheBotAcrossAndItForgetsItsTarget()
    {
        Scene scene = Scenes.Active;
        BoxCollider entrance = scene.Add("Portal", bot.Node.Position).Add(new BoxCollider { IsTrigger = true });
        Node exit = scene.Add("Exit", new Vector2(-90f, 10f));
        // The decision loop would choose the player again at once.
        bot.commander!.StopSequences();
        bot.commander.targetForCombat = Player.LocalPlayerInstance!.Get<Health>();

        // The jump is a sequence that the bot runs over several frames. The bot starts near x = 42
        // and the exit is at -90, so landing within 5 units of -90 can only come from the portal.
        bot.Run(bot.DoodleJump(entrance, exit, 0f, Vector2.Right, 2f, false));
        Game.Seconds(0.5f);

        Assert.Null(bot.commander.targetForCombat);
        Assert.InRange(bot.Node.Position.X, -95f, -85f);
    }

    [Fact]
    public void AHitBotSparksAndAKilledOneLeavesAPuffAsThePlayerDoes()
    {
        // Compares only the start of the node's name, so anything that follows the effect's name
        // does not matter.
        bool Shown(string effect) =>
            Scenes
                .FindAll<ParticleEmitter>()
                .Exists(emitter => emitter.Node.Name.StartsWith(effect, StringComparison.Ordinal));

        bot.TakeDamage(1f, null, 0f);
        Game.Frames();
        Assert.True(Shown("HitEffect"), "no spark on the hit bot");

        bot.TakeDamage(bot.health + 1f, null, 10f);
        Game.Frames();
        Assert.True(Shown("DeathEffect"), "no puff where the bot fell");
    }

    [Fact]
    public void DamageThatBypassesTheBotStillKillsIt()
    {
        // Goes to Damage directly instead of through TakeDamage, so the bot must notice by itself,
        // within 0.3 s, that its health has run out.
        bot.Damage(bot.health + 1f, fromRaidCall: true);
        Game.Seconds(0.3f);

        Assert.True(bot.isDead);
        Assert.True(bot.isBreakBody);
    }

    [Fact]
    public void TheJetPacksSpinDampingStillsASpinningChest()
    {
        bot.DjetPack();
        Body chest = bot.iBalance.chestRb;
        // A body with frozen rotation would not spin, and there would be nothing to damp.
        chest.FreezeRotation = false;
        chest.AngularVelocity = 100f;

        bot.KeepUpRight();

        // No frame is stepped after KeepUpRight, so this is the effect of a single call. The lower
        // bound catches damping that overshoots: a spin turned the other way would be negative.
        Assert.InRange(chest.AngularVelocity, 0f, 100f);
        bot.DjetPackEnd();
    }

    [Fact]
    public void ABotKilledOnAJetPackFallsApartUnderGravityAndItsFlameGoesOut()
    {
        bot.commander!.StopSequences();
        bot.StopFindPathToPoint();
        // As the jet pack's pickup does: its action every physics step for its time, then its end, and its flame.
        Node flame = bot.ChestRB().Node.Child("flame");
        // The boost would last 5 s and the bot is killed 0.3 s in, so the flame and the boost flag
        // go out because of the death and not because the time ran out.
        bot.boostCounter!.CountBoost(bot.DjetPack, 5f, bot.DjetPackEnd, flame);
        // Hovering high over the ground, where a pack with no steer holds it.
        Game.SetDown(bot, bot.Node.Position + new Vector2(0f, 10f));
        Game.Seconds(0.3f);

        bot.TakeDamage(bot.health + 1f, null, 0f);
        Game.Seconds(0.3f);

        Assert.True(bot.isBreakBody);
        Assert.False(bot.isDjetBoost);
        Assert.False(flame.Exists());
        Assert.All(bot.bodyRB, body => Assert.True(body.GravityScale > 1f, $"{body.Node.Name}: {body.GravityScale}"));
        // Read only once the body is broken, so the drop measured is that of the loose chest. One
        // still held up by the pack would hang near this height.
        float broken = bot.iBalance.chestRb.Position.Y;
        Game.Seconds(0.5f);
        Assert.True(bot.iBalance.chestRb.Position.Y < broken - 4f, $"{broken} to {bot.iBalance.chestRb.Position.Y}");
    }

    [Fact]
    public void ATrampolineBounceHoldsOffTheNextForTheCooldownAndEndsTheJump()
    {
        bot.commander!.StopSequences();
        bot.StopFindPathToPoint();
        float cooldown = GlobalController.instance!.gameSettings.trampolineCooldown;

        // As the trampoline does when it throws the bot up.
        bot.SetTrampoline();
        float bounced = Time.Now;
        Game.Frames();
        Assert.False(bot.CanTramp());
        Assert.True(bot.IsBotJumping());
        Game.Until(() => bot.CanTramp(), 3f);

        // The wait is checked frame by frame, so it may overrun the cooldown slightly; the 0.01 s
        // below allows for rounding.
        Assert.InRange(Time.Now - bounced, cooldown - 0.01f, cooldown + 0.05f);
        Assert.False(bot.IsBotJumping());

        // A jet pack counts as jumping too, until DjetPackEnd, which clears it at once without a
        // frame in between.
        bot.DjetPack();
        Game.Frames();
        Assert.True(bot.IsBotJumping());
        bot.DjetPackEnd();
        Assert.False(bot.IsBotJumping());
    }

    [Fact]
    public void ABotsLegsGiveWhileItRisesInTheAirAndTheyStiffenAgainOnItsWayDownWhileThePlayersKeepTheirs()
    {
        bot.commander!.StopSequences();
        bot.StopFindPathToPoint();
        Player player = Player.LocalPlayerInstance!.Get<Player>()!;
        SpringJoint SpringOn(Fighter fighter)
        {
            // A leg spring from the chest to a foot, as a template with springy legs carries them.
            Node shin = fighter.Node.GetAllInChildren<Body>().First(body => body.Node.Name == "leg2").Node;
            SpringJoint spring = shin.Add(new SpringJoint { Connected = fighter.ChestRB() });
            // Only springs in this list can be expected to have their frequency set by the
            // movement code. The values 5 and 1 differ so that each reading tells which state set
            // it.
            fighter.iMove.legsSJ.Add(spring);
            return spring;
        }
        SpringJoint botLeg = SpringOn(bot);
        SpringJoint playerLeg = SpringOn(player);
        (bot.iBalance.downSpringFreq, bot.iBalance.midAirSpringFreq) = (5f, 1f);
        (player.iBalance.downSpringFreq, player.iBalance.midAirSpringFreq) = (5f, 1f);
        Game.Frames();
        Assert.Equal(5f, botLeg.Frequency);

        bot.Jump(Vector2.Right, null, 3f);
        player.GoJump();
        // Sets keep each frequency once, so a set equal to [1] proves both that the state occurred
        // and that no frame in it read anything else.
        HashSet<float> risingBot = [],
            fallingBot = [],
            risingPlayer = [];
        for (int frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Game.Frames();
            // Rising takes both upward speed and no ground underfoot; a frame still touching the
            // ground at take-off counts with the falling ones.
            bool botRises = bot.ChestRB().Velocity.Y > 0f && !bot.CheckGround();
            (botRises ? risingBot : fallingBot).Add(botLeg.Frequency);
            if (player.ChestRB().Velocity.Y > 0f && !player.CheckGround())
                risingPlayer.Add(playerLeg.Frequency);
        }

        Assert.Equal([1f], risingBot);
        Assert.Equal([5f], fallingBot);
        Assert.Equal([5f], risingPlayer);
    }

    [Fact]
    public void RunningAwayIsFasterThanWalking()
    {
        bot.commander!.StopSequences();
        bot.StopFindPathToPoint();
        // Returns the speed in units a second over the last 6 of 12 steps. The position is read
        // before step 6, so it spans steps 6 to 11: at 60 frames a second that is 0.1 s, and 3
        // units covered give 30.
        float Speed(float force)
        {
            // Lets the bot come to rest from the run before; then both runs start at x = 0 and
            // cross the same ground.
            Game.Seconds(1f);
            bot.Node.Position = new Vector2(0f, bot.Node.Position.Y);
            Game.Seconds(0.5f);
            Vector2 start = bot.Node.Position;
            float from = 0f;
            for (int frame = 0; frame < 12; frame++)
            {
                // The second half of the steps, once the bot is up to speed, is measured.
                if (frame == 6)
                    from = bot.Node.Position.X;
                // The goal lies 30 units ahead, too far to be reached in 12 frames, so slowing
                // down on arrival cannot distort the measurement.
                bot.MovementSide(Vector2.Right, start + new Vector2(30f, 0f), 0f, force);
                Game.Frames();
            }
            return (bot.Node.Position.X - from) / (6f / Time.FramesPerSecond);
        }

        float walk = Speed(1f);
        float run = Speed(3f);

        Assert.True(walk > 0f, $"walked at {walk}");
        Assert.True(run > 2f * walk, $"ran at {run} a second, walked at {walk}");
    }
}
