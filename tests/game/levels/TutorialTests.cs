namespace Kettlebrawl.Tests;

/// <summary>A new player's tutorial, played from the launch: its steps, its kills and the two roads out of it.</summary>
public sealed class TutorialTests : GameTest
{
    private static TutorialMG Director => TutorialMG.instance!;

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>Launches a new player into the tutorial and waits for its opening step.</summary>
    private void Open()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
        Game.Until(() => Game.FindButton("SKIP") is not null, 5f);
    }

    [Fact]
    public void SkippingLeadsStraightIntoTheFirstBattleWithTheGrenadeLauncher()
    {
        Open();
        // Emotes wait for the first real battle.
        Assert.True(Game.FindButton("EmoteButton") is { IsInteractable: false });
        Game.Click("SKIP");
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Assert.Single(AnalyticsFile.ReadAll(), line => line.Id.Contains("tutorial_complete"));
        Assert.Equal(WeaponType.GrenadeLauncher, Record.equippedGun);
        Assert.Contains(0, Record.ListEventUnlocked);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => Player.LocalPlayerInstance.Exists(), 20f);
        Game.Until(() => Game.FindButton("EmoteButton") is { IsInteractable: true }, 20f);
    }

    [Fact]
    public void AZoneThatWasPassedOverNeverRunsAndEachDeathCountsOnce()
    {
        Open();
        GameEvents.EnterTrigger.Broadcast(TutorialMG.DragShoot);
        Game.Frames(2);
        Assert.True(Game.Shows("DESTROY THE POWER BOX AND PICK UP THE ENERGY"));
        Assert.True(Director.tap);
        GameEvents.EnterTrigger.Broadcast(TutorialMG.Jump);
        Game.Frames(2);
        Assert.False(Director.jumpHolder!.Active);

        Node first = Director.LightingBot!.Node;
        GameEvents.KillTarget.Broadcast(first);
        GameEvents.KillTarget.Broadcast(first);
        Game.Seconds(2.5f);
        Assert.Single(Director.ListKill);
        Assert.False(Director.firstWall!.Active);
        Assert.False(Director.TriggerKillBoss!.Active);

        GameEvents.KillTarget.Broadcast(Director.LordBot!.Node);
        Game.Seconds(2.5f);
        Assert.True(Director.TriggerKillBoss.Active);
        Assert.False(Director.EndWall!.Active);

        GameEvents.EnterTrigger.Broadcast(TutorialMG.End);
        Game.UntilScene(UtilitySC.LoadScene, 10f);
    }

    [Fact]
    public void ThePlayersBodyRunsAZoneAndABotsDoesNot()
    {
        Open();
        Node zone = Scenes.FindNode("TutorTrigger 0")!;
        Director.LightingBot!.Node.Place(zone.Position + new Vector2(0f, FighterRig.StandingHeight), 0f);
        Game.Seconds(0.5f);
        Assert.Equal(-1, Director.currentStepIndex);

        Player.LocalPlayerInstance!.Place(zone.Position + new Vector2(0f, FighterRig.StandingHeight), 0f);
        Game.Seconds(0.5f);
        Assert.Equal(TutorialMG.StartShooting, Director.currentStepIndex);
        Assert.True(Game.Shows("USE YOUR RIGHT HAND TO PERFORM AN ATTACK"));
        Game.Seconds(1f);
        Assert.False(zone.Active);
    }
}

/// <summary>The whole course played by keys and mouse alone.</summary>
public sealed class TutorialPlaythroughTests : GameTest
{
    /// <summary>Launches a new player and waits for the course's welcome.</summary>
    private void OpenCourse()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
    }

    /// <summary>
    /// Beats the course's first bot and walks to a few steps short of the power box, which gives the box and where it
    /// stood before the player came near.
    /// </summary>
    private (ScriptedPlayer Player, Health Box, Vector2 BoxAt) BeatTheFirstBotAndWalkToTheBox()
    {
        TutorialMG director = TutorialMG.instance!;
        var player = new ScriptedPlayer(Game);
        player.Beat(director.LightingBot!, 40f);
        Game.Seconds(2.5f);
        Health box = director.powerBoxHolder!.GetInChildren<Health>()!;
        Vector2 boxAt = box.Node.Position;
        Assert.True(player.WalkTo(boxAt.X - 6f, 2f, 15f));
        return (player, box, boxAt);
    }

    [Fact]
    public void APlayerWhoFollowsTheHintsReachesTheFirstBattle()
    {
        OpenCourse();
        Game.Seconds(1f);
        new ScriptedPlayer(Game).PlayCourse();
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 40f);
    }

    [Fact]
    public void APlayerWhoWalksIntoTheBankAndJumpsOnceGetsUpOntoIt()
    {
        OpenCourse();
        Game.Seconds(1f);
        TutorialMG director = TutorialMG.instance!;
        director.LightingBot!.TakeDamage(1e6f, null, 0f);
        Game.Seconds(2.5f);
        Node hero = Player.LocalPlayerInstance!;
        // As a new player does: the way key held into the foot of the bank, and then one press of the jump.
        Game.Hold(Key.D);
        Game.Until(() => hero.Get<Body>()!.Velocity.X < 0.5f && hero.Position.X > 30f, 10f);
        Game.Seconds(1f);
        Game.Press(Key.Space, 0.3f);
        Game.Seconds(1.5f);
        Game.Release(Key.D);
        Assert.True(hero.Position.Y > 10f, $"the hero stands at {hero.Position}, below the bank's top");
    }

    [Fact]
    public void APlayerWhoFellsTheLastEnemyFromAfarIsNotToldToAttackItAgain()
    {
        OpenCourse();
        Game.Seconds(1f);
        TutorialMG director = TutorialMG.instance!;
        (ScriptedPlayer player, Health box, _) = BeatTheFirstBotAndWalkToTheBox();
        player.Beat(box, 20f, taps: () => director.tap);
        // The quick shots that follow reach the last enemy before the player reaches its zone.
        director.LordBot!.TakeDamage(1e6f, null, 0f);
        Game.Seconds(2.5f);
        Assert.Equal(2, director.ListKill.Count);

        bool toldToAttack = false;
        Game.Hold(Key.D);
        for (float t = 0f; t < 20f && !MapLoader.BattleScenes.Contains(Scenes.Active.Name); t += 0.1f)
        {
            toldToAttack |= Game.Shows("CONTINUE TO ATTACK ENEMIES");
            Game.Seconds(0.1f);
        }
        Game.Release(Key.D);
        Assert.False(toldToAttack);
        Assert.Contains(Scenes.Active.Name, MapLoader.BattleScenes);
    }

    [Fact]
    public void ASlowPlayerStillFindsTheGunAndABoxThatStaysUnderItsArrowAndSpillsEnergy()
    {
        OpenCourse();
        // A new player looks around before anything else.
        Game.Seconds(40f);
        TutorialMG director = TutorialMG.instance!;
        (ScriptedPlayer player, Health box, Vector2 boxAt) = BeatTheFirstBotAndWalkToTheBox();
        Assert.True(Player.LocalPlayerInstance!.Get<GunPosition>()!.hasGun);
        Game.Hold(Key.D);
        Game.Seconds(1f);
        Game.Release(Key.D);
        Assert.Equal(boxAt, box.Node.Position);
        Assert.True(director.ArrowBox!.Active);
        Assert.InRange(director.ArrowBox.Position.X, boxAt.X - 0.1f, boxAt.X + 0.1f);

        player.WalkTo(boxAt.X - 8f, 1f, 5f);
        // Shot from a few steps off, so that the energy spills ahead of the player rather than onto it.
        player.Beat(box, 20f, taps: () => director.tap, reach: 9f);
        Assert.False(box.alive);
        Game.Frames(2);
        // The box's arrow moves on to the energy that still lies there, and goes once the last orb is taken.
        List<powerItemSC> orbs = Scenes.FindAll<powerItemSC>();
        Assert.NotEmpty(orbs);
        Assert.True(director.ArrowBox.Active);
        Assert.Contains(orbs, orb => MathF.Abs(orb.Node.Position.X - director.ArrowBox.Position.X) < 0.1f);
        player.WalkTo(orbs.Max(orb => orb.Node.Position.X) + 2f, 1f, 10f);
        Assert.Equal(2, Player.LocalPlayerInstance.Get<Target>()!.energy);
        Game.Frames(2);
        Assert.False(director.ArrowBox.Active);
    }
}
