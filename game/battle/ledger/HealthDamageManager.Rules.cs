namespace Kettlebrawl.Battle;

// The referee: what a death means in each mode, and who is left to decide the battle.
public sealed partial class HealthDamageManager
{
    /// <summary>Seconds between the deciding death of the after-tutorial battle and its verdict.</summary>
    private const float TutorialVerdictDelay = 2f;

    private static bool Online => Realtime.InRoom;

    /// <summary>A duel against one bot: the bot duel, and the stand-in for an online duel when no one was found.</summary>
    private static bool IsBotDuel =>
        !Online
        && PlayIndex is (int)EventModeData.PlayMode.FaceToFace or (int)EventModeData.PlayMode.PVP
        && !PlayerGlobalSettings.Instance.afterTut;

    /// <summary>Hears of every hit; acts on the deaths among them.</summary>
    public void UpdateHealth(Target targ)
    {
        if (finished || !targ.Exists() || !healthDict.TryGetValue(targ, out Health? entry))
            return;
        if (entry.health > 0f)
        {
            CheckBots(targ);
            return;
        }

        damageAmountKeys.Remove(targ);
        targ.DisableSpotLight();
        healthDict.Remove(targ);
        CheckRevivePlayer(entry);
        if (tutorial)
            GameEvents.KillTarget.Broadcast(targ.Node);

        if (PlayerGlobalSettings.Instance.afterTut && !finished)
        {
            finished = true;
            Run(EndTutGame(targ));
            return;
        }

        if (Online)
            MPCheckWin(targ);
        else if (targ.type == TargetType.Bot)
        {
            if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
                finished = true;
            else if (
                PlayIndex is not (int)EventModeData.PlayMode.TeamV3 and not (int)EventModeData.PlayMode.BattleRoyal
            )
                bots.Remove(targ);
            else
                CheckLastStanding(targ);
        }
        else if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
        {
            GameEvents.ArcadeGameOver.Broadcast();
            finished = true;
        }
        else
            CheckLastStanding(targ);

        CheckBots(targ);
    }

    /// <summary>The free-for-all ends when one stands; a two-fighter battle when either falls.</summary>
    private void CheckLastStanding(Target dead)
    {
        if (finished)
            return;
        if (
            PlayIndex == (int)EventModeData.PlayMode.BattleRoyal
            && healthDict.Values.Count(health => health.health > 0f) <= 1
        )
        {
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(dead.Node);
            Run(ShowMatchBoard());
            return;
        }
        if (ListPlayerInfo.Count == 2)
        {
            finished = true;
            GameEvents.UpdateDeathCamTarget.Broadcast(dead.Node);
            GameEvents.LosePanel.Broadcast(false);
        }
    }

    /// <summary>Online each peer decides from the deaths it sees: the owner of the dead lost.</summary>
    public void MPCheckWin(Target targ)
    {
        bool mine = targ.Node.Get<NetworkView>() is { IsMine: true };
        (mine ? GameEvents.LosePanel : GameEvents.WinPanel).Broadcast(false);
        finished = true;
    }

    /// <summary>A bot duel is won once no bot is left.</summary>
    public void CheckBots(Target targ)
    {
        if (!IsBotDuel || finished || tutorial || bots.Count > 0)
            return;
        GameEvents.UpdateDeathCamTarget.Broadcast(targ.Node);
        GameEvents.WinPanel.Broadcast(false);
        finished = true;
    }

    private static IEnumerable<Wait> EndTutGame(Target targ)
    {
        GameEvents.UpdateDeathCamTarget.Broadcast(targ.Node);
        yield return Wait.Seconds(TutorialVerdictDelay);
        (targ.bot is not null ? GameEvents.WinPanel : GameEvents.LosePanel).Broadcast(true);
    }

    /// <summary>Pairs: a pair is out when its last member falls.</summary>
    public void CheckDualTeamInfo(PlayerInfo info)
    {
        if (PlayIndex == (int)EventModeData.PlayMode.DualShowdown)
            CheckOtherTeamInfo(info);
        statType.IfExists()?.UpdateStatUI();
    }

    public void CheckOtherTeamInfo(PlayerInfo info)
    {
        if (ListOtherTeam.TryGetValue(info.teamID, out List<PlayerInfo>? pair))
        {
            bool standing = pair.Exists(other => other != info && !other.isDead && other.health is { health: >= 0f });
            if (!standing)
            {
                ListOtherTeam.Remove(info.teamID);
                Run(CheckDestroyPlayerRevive(info.teamID));
                statType.IfExists()?.UpdateStatUI();
            }
        }

        if (info.teamID == ScoreData.PlayerTeam)
        {
            if (PlayerTeamInfo.Exists(other => other != info && !other.isDead && other.health is { health: > 0f }))
                return;
        }
        else if (ListOtherTeam.Count > 0)
            return;

        if (finished)
            return;
        finished = true;
        if (info.health.Exists())
            GameEvents.UpdateDeathCamTarget.Broadcast(info.health.Node);
        Run(ShowMatchBoard());
    }
}
