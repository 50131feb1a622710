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
        Game.Click("SKIP");
        Game.UntilScene(UtilitySC.LoadScene, 10f);
        Assert.Single(AnalyticsFile.ReadAll(), line => line.Id.Contains("tutorial_complete"));
        Assert.Equal(WeaponType.GrenadeLauncher, Record.equippedGun);
        Assert.Contains(0, Record.ListEventUnlocked);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 30f);
        Game.Until(() => Player.LocalPlayerInstance.Exists(), 20f);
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
    private static TutorialMG Director => TutorialMG.instance!;

    private static Node Hero => Player.LocalPlayerInstance!;

    /// <summary>Walks towards a place until within reach of it, by the movement keys.</summary>
    private bool WalkTo(float x, float within, float seconds)
    {
        for (float t = 0f; t < seconds; t += 0.1f)
        {
            float gap = x - Hero.Position.X;
            if (MathF.Abs(gap) < within)
            {
                Game.Release(Key.A);
                Game.Release(Key.D);
                return true;
            }
            Game.Release(gap > 0f ? Key.A : Key.D);
            Game.Hold(gap > 0f ? Key.D : Key.A);
            if (Hero.Get<Fighter>() is { } fighter && MathF.Abs(fighter.Node.Get<Body>()!.Velocity.X) < 1f && t > 0.5f)
                Game.Press(Key.Space, 0.3f);
            Game.Seconds(0.1f);
        }
        Game.Release(Key.A);
        Game.Release(Key.D);
        return false;
    }

    /// <summary>Fights something with the aim held on it until it dies, or time runs out.</summary>
    private void Beat(Health enemy, float seconds)
    {
        for (float t = 0f; t < seconds && enemy.Exists() && enemy.alive; t += 1.5f)
        {
            WalkTo(enemy.Node.Position.X, 3f, 2f);
            Game.PointAtWorld(enemy.Node.Position);
            if (Director.tap)
            {
                // The tip asks for taps: quick clicks, each a shot at the nearest enemy.
                for (int i = 0; i < 5; i++)
                {
                    Game.Press(MouseButton.Left, 0.05f);
                    Game.Seconds(0.25f);
                }
                continue;
            }
            Game.Hold(MouseButton.Left);
            Game.Seconds(1.2f);
            Game.Release(MouseButton.Left);
            Game.Seconds(0.3f);
        }
    }

    [Fact]
    public void APlayerWhoFollowsTheHintsReachesTheFirstBattle()
    {
        Game.Launch();
        Game.UntilScene(UtilitySC.TutScene, 30f);
        Game.UntilText("WELCOME TO KETTLEBRAWL! LET THE BATTLE BEGIN!", 10f);
        Game.Seconds(1f);

        Beat(Director.LightingBot!, 40f);
        Assert.Single(Director.ListKill);
        Game.Seconds(2.5f);

        Health box = Director.powerBoxHolder!.GetInChildren<Health>()!;
        Assert.True(WalkTo(box.Node.Position.X - 6f, 2f, 15f));
        Beat(box, 20f);
        Assert.False(box.alive);

        Beat(Director.LordBot!, 60f);
        Assert.Equal(2, Director.ListKill.Count);
        Game.Seconds(2.5f);
        WalkTo(Director.TriggerKillBoss!.Position.X + 2f, 1f, 15f);
        Game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 40f);
    }
}
