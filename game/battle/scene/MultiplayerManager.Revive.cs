/*
 * Brings fallen fighters back after a delay, outside the tutorial and arcade scenes.
 * `RevivePlayer` starts a silent wait for a bot or a visible countdown for the local player; both
 * place a "Revive" node whose `RevivePlayerSC` receives the fighter's info. The local sequence is
 * kept in `localRevive` so that `GameEnded` can stop it.
 */
namespace Kettlebrawl.Battle;

// The revive countdown of a fallen fighter.
public sealed partial class MultiplayerManager
{
    /// <summary>The weight that turns the camera to where the player will come back.</summary>
    private const float ReviveCamWeight = 10f;

    private Sequence? localRevive;

    /// <summary>Counts a fallen fighter back in, after the mode's revive time in whole seconds.</summary>
    public void RevivePlayer(HealthDamageManager.PlayerInfo info)
    {
        if (isTutorial || UtilitySC.isArcadeScene)
            return;
        // The cast drops the fraction: 3.9 counts as 3, while 0.9 or missing mode data gives 0 and
        // no revival.
        int seconds = (int)(ScoreData.eventData.playEventData?.ReviveTime ?? 0f);
        if (seconds <= 0)
            return;
        if (info.isLocalPlayer)
            localRevive = Run(ReviveLocal(info, seconds));
        else
            Run(ReviveBot(info, seconds));
    }

    private IEnumerable<Wait> ReviveBot(HealthDamageManager.PlayerInfo info, int seconds)
    {
        yield return Wait.Seconds(seconds);
        if (info.health?.bot is { } bot)
            ListPlayerBot.Remove(bot);
        Node spot = Node.Scene!.Add("Revive", new Vector2(info.spawnPosition.X, info.spawnPosition.Y));
        spot.Add(new RevivePlayerSC()).InitRevivePlayer(info);
    }

    private IEnumerable<Wait> ReviveLocal(HealthDamageManager.PlayerInfo info, int seconds)
    {
        ShowControls(false);
        // Read before the countdown: the place where the hero fell, or the origin if its health
        // component is gone.
        Vector2 at = info.health.Exists() ? info.health.Node.Position : Vector2.Zero;
        Node spot = Node.Scene!.Add("Revive", at);
        if (CameraGroupSetup.instance.IfExists() is { } director)
        {
            director.AddTargetCameraPosition(spot);
            director.SetCameraViewNewTarget(Node, ReviveCamWeight);
        }
        RevivePlayerSC revive = spot.Add(new RevivePlayerSC());
        revive.InitRevivePlayer(info);
        RevivePlayerUI.IfExists()?.Active = true;
        yield return Wait.Seconds(0.1f);

        // With 3 seconds, the count shows 3, 2, 1; the revival is called as 1 appears, 2.1 s in,
        // and the panel closes at 3.1 s.
        for (int n = seconds; n >= 1; n--)
        {
            RevivePlayerUI.IfExists()?.Active = true;
            ShowControls(false);
            reviveCountText?.SetNumber(n);
            if (n == 1)
                revive.IfExists()?.RevivePlayer();
            yield return Wait.Seconds(1f);
        }
        RevivePlayerUI.IfExists()?.Active = false;
    }

    /// <summary>The match board has opened: no one comes back now.</summary>
    public void GameEnded()
    {
        // A stopped sequence never reaches its own last line, so the panel must be hidden here.
        localRevive?.Stop();
        RevivePlayerUI.IfExists()?.Active = false;
    }
}
