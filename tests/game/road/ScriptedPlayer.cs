namespace Kettlebrawl.Tests;

/// <summary>
/// A player at the keyboard and mouse: walks, aims and fights in the tutorial and in battles, and taps through the
/// menu's pop-ups. Battles are fought by input first and then settled by lethal hits booked the way every weapon books
/// them, so that each ends with the outcome that the script asks for.
/// </summary>
internal sealed class ScriptedPlayer(GameDriver game)
{
    private static Node Hero => Player.LocalPlayerInstance!;

    private static HealthDamageManager Ledger => HealthDamageManager.instance!;

    private static Target Local => Hero.Get<Target>()!;

    private static List<Target> Rivals => [.. Ledger.healthDict.Keys.Where(target => target.teamID != Local.teamID)];

    /// <summary>Walks towards a place until within reach of it, by the movement keys, jumping over what stops it.</summary>
    public bool WalkTo(float x, float within, float seconds)
    {
        // A walk that ends the scene, into the course's last zone say, ends with the hero gone.
        for (float t = 0f; t < seconds && Player.LocalPlayerInstance is not null; t += 0.1f)
        {
            float gap = x - Hero.Position.X;
            if (MathF.Abs(gap) < within)
            {
                game.Release(Key.A);
                game.Release(Key.D);
                return true;
            }
            game.Release(gap > 0f ? Key.A : Key.D);
            game.Hold(gap > 0f ? Key.D : Key.A);
            if (Hero.Get<Body>() is { } body && MathF.Abs(body.Velocity.X) < 1f && t > 0.5f)
                game.Press(Key.Space, 0.3f);
            game.Seconds(0.1f);
        }
        game.Release(Key.A);
        game.Release(Key.D);
        return false;
    }

    /// <summary>Fights something with the aim held on it until it dies, or time runs out.</summary>
    /// <param name="taps">Shoots by quick clicks in place of a held button.</param>
    /// <param name="reach">How near the enemy the player walks before shooting, in units.</param>
    public void Beat(Health enemy, float seconds, Func<bool>? taps = null, float reach = 3f)
    {
        for (float t = 0f; t < seconds && enemy.Exists() && enemy.alive; t += 1.5f)
        {
            WalkTo(enemy.Node.Position.X, reach, 2f);
            game.PointAtWorld(enemy.Node.Position);
            if (taps?.Invoke() == true)
            {
                for (int i = 0; i < 5; i++)
                {
                    game.Press(MouseButton.Left, 0.05f);
                    game.Seconds(0.25f);
                }
                continue;
            }
            game.Hold(MouseButton.Left);
            game.Seconds(1.2f);
            game.Release(MouseButton.Left);
            game.Seconds(0.3f);
        }
    }

    /// <summary>Plays the tutorial's course from its first tip to the first battle, following its hints.</summary>
    public void PlayCourse()
    {
        TutorialMG director = TutorialMG.instance!;
        Beat(director.LightingBot!, 40f);
        Assert.Single(director.ListKill);
        game.Seconds(2.5f);

        Health box = director.powerBoxHolder!.GetInChildren<Health>()!;
        Assert.True(WalkTo(box.Node.Position.X - 6f, 2f, 15f));
        // The tip asks for taps: quick clicks, each a shot at the nearest enemy. They are made from a few steps short
        // of the box, as a player shoots it: one who walks on into it would stand over it.
        Beat(box, 20f, taps: () => director.tap, reach: 5f);
        Assert.False(box.alive);

        Beat(director.LordBot!, 60f, taps: () => director.tap);
        Assert.Equal(2, director.ListKill.Count);
        game.Seconds(2.5f);
        WalkTo(director.TriggerKillBoss!.Position.X + 2f, 1f, 15f);
    }

    /// <summary>Waits for a battle scene and its start, whatever the mode.</summary>
    public void UntilBattle()
    {
        game.Until(() => MapLoader.BattleScenes.Contains(Scenes.Active.Name), 40f);
        game.Until(
            () => HealthDamageManager.instance.IfExists() is { allTargets: true } && StaticSettings.IsGameStarted,
            60f
        );
        game.Seconds(0.3f);
    }

    /// <summary>
    /// Plays a started battle to its results: fights the nearest rival by input for a while, then settles it. A duel's
    /// rounds are each settled the same way. A player who fell meanwhile has lost, whatever was asked.
    /// </summary>
    /// <returns>Whether the battle was won.</returns>
    public bool PlayBattle(bool win, float fightSeconds = 4f)
    {
        FightNearest(fightSeconds);
        win &= Player.LocalPlayerInstance.IfExists()?.Get<Target>() is { health.health: > 0f };
        bool duel = Record.playIndex is (int)EventModeData.PlayMode.FaceToFace or (int)EventModeData.PlayMode.PVP;
        for (int round = 1; ; round++)
        {
            Settle(win);
            if (!duel || round == 2)
                break;
            game.UntilScene(UtilitySC.LoadScene, 20f);
            UntilBattle();
        }
        if (!duel)
        {
            // A mode that ends on its clock rather than on its last fighter is run out. A player who fell first in
            // the last-survivor mode goes straight to the results, with no standings to go on from.
            if (!game.TryUntil(() => game.Shows("CONTINUE") || game.Shows("HOME"), 3f))
                ResultsHandler.instance!.time = ResultsHandler.instance.gametime;
            game.Until(() => game.Shows("CONTINUE") || game.Shows("HOME"), 40f);
            if (game.Shows("CONTINUE"))
                game.Click("Continue");
        }
        game.UntilText("HOME", 40f);
        game.Seconds(1.5f);
        // A shot already on its way may still fell the player while the battle is being settled.
        bool won = game.Shows("VICTORY!");
        Assert.True(won || game.Shows("DEFEAT"), game.Describe());
        return won;
    }

    /// <summary>Leaves the results for the menu.</summary>
    public void GoHome()
    {
        game.Click("Home");
        game.UntilScene(UtilitySC.MenuScene, 20f);
        game.Seconds(1f);
    }

    /// <summary>Closes every reward pop-up by tapping the screen, as a player taps through their boxes.</summary>
    public void TapThroughRewards(float seconds = 20f)
    {
        for (float t = 0f; t < seconds && CollectRewardSC.instance.IfExists() is { IsShowing: true }; t += 0.5f)
        {
            // A new hero's reveal is closed by its cross once its card is up.
            if (game.FindButton("UnlockClose") is { } close)
                game.Click(close.Point);
            else
                game.Click(new Vector2(960f, 540f));
            game.Seconds(0.5f);
        }
    }

    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>Fights the nearest rival by input, and stops while the local fighter still has half its health.</summary>
    private void FightNearest(float seconds)
    {
        float start = Local.health.health;
        for (float t = 0f; t < seconds && Local.health.health > start / 2f; t += 1.5f)
        {
            Target? rival = Rivals
                .Where(target => target.Exists() && target.health.health > 0f)
                .MinBy(target => target.Node.Position.DistanceTo(Hero.Position));
            if (rival is null || !Local.Exists())
                return;
            WalkTo(rival.Node.Position.X, 4f, 1f);
            game.PointAtWorld(rival.Node.Position);
            game.Hold(MouseButton.Left);
            game.Seconds(0.5f);
            game.Release(MouseButton.Left);
        }
        game.Release(MouseButton.Left);
    }

    /// <summary>Ends the round: every rival falls to the local fighter, or the local fighter falls to a rival.</summary>
    private void Settle(bool win)
    {
        List<Target> rivals = Rivals;
        if (!win)
        {
            Fell(rivals[0], Local);
            foreach (Target rival in rivals.Skip(1))
                Fell(rivals[0], rival);
            return;
        }
        foreach (Target rival in rivals)
            Fell(Local, rival);
    }

    private void Fell(Target? killer, Target victim)
    {
        if (Blows.Fell(killer, victim))
            game.Frames(2);
    }
}
