namespace Kettlebrawl.Battle;

// Verdicts, round wins, the slow-motion finish, the closing shot and the shakes.
public sealed partial class ResultsHandler
{
    /// <summary>The weight that turns the camera to the closing shot's subject.</summary>
    private const float DeathCamWeight = 10f;

    /// <summary>Shakes: units of sway, held for a number of steps of the given seconds each.</summary>
    private const int HeavyShakeSteps = 5,
        SkillShakeSteps = 3,
        HitShakeSteps = 3;

    /// <summary>
    /// Seconds that the closing shot waits for the other game's report of the round. A game that has gone falls silent
    /// and leaves the room long before; this only keeps a game that stays but never reports from holding the match.
    /// </summary>
    private const float RoundReportPatience = 20f;

    private const float SkillShakeStep = 0.1f,
        HitShake = 0.1f,
        HitShakeStep = 0.01f;

    /// <summary>The local player won: at once when final, else after the slow motion, with a round win.</summary>
    public void YouWin(bool left)
    {
        if (Record.afterTut || PlayIndex == (int)EventModeData.PlayMode.Arcade)
        {
            gameOver = true;
            Run(ChangeTimeScale());
            return;
        }
        if (left)
            otherLeft = true;
        PlayFabStats.instance?.IncrementLocalStat(StatName.kill, 1, false);
        gameOver = true;
        startTimer = false;
        if (left)
        {
            ShowGameOver();
            return;
        }
        Run(ChangeTimeScale());
        ReportRound(true);
    }

    public void YouLose(bool left)
    {
        if (Record.afterTut || PlayIndex == (int)EventModeData.PlayMode.Arcade)
        {
            gameOver = true;
            lose = true;
            Run(ChangeTimeScale());
            return;
        }
        if (left)
            otherLeft = true;
        if (gameOver)
            return;
        gameOver = true;
        startTimer = false;
        if (left)
        {
            lose = true;
            ShowGameOver();
            return;
        }
        Run(ChangeTimeScale());
        ReportRound(false);
    }

    public void YouLoseReal(bool left) => lose = true;

    private void ReportRound(bool win)
    {
        if (!Realtime.InRoom)
        {
            if (win)
                AddWinCount(PlayerSide, true);
            else
                AddWinCount(BotSide, false);
            return;
        }
        view?.Send(AddWinCountCall, Realtime.LocalActor, win);
    }

    /// <summary>
    /// Online, the round is filed under the actor the server says sent it, not the one the call names, and each peer
    /// reports a round once.
    /// </summary>
    private void OnRoundReport(int claimedActor, bool win)
    {
        if (!Realtime.InRoom)
            AddWinCount(claimedActor, win);
        else if (!updatedList.Contains(Realtime.Sender.Actor))
            AddWinCount(Realtime.Sender.Actor, win);
    }

    /// <summary>One side's report of a round.</summary>
    public void AddWinCount(int actorWin, bool win)
    {
        bool online = Realtime.InRoom;
        Dictionary<int, int> rounds = Record.matchData;
        rounds.TryAdd(actorWin, 0);
        if (!online || win)
            rounds[actorWin]++;
        updatedList.Add(actorWin);
        if (!online || updatedList.Count >= 2)
            CheckWinCount();
    }

    /// <summary>Rounds of the match won so far, by this player's side or by the other.</summary>
    public static int RoundsWon(bool mine)
    {
        int local = Realtime.InRoom ? Realtime.LocalActor : PlayerSide;
        return mine
            ? Record.matchData.GetValueOrDefault(local)
            : Record.matchData.Where(side => side.Key != local).Sum(side => side.Value);
    }

    private void CheckWinCount()
    {
        bool online = Realtime.InRoom;
        int local = online ? Realtime.LocalActor : PlayerSide;
        foreach ((int side, int wins) in Record.matchData)
        {
            if (wins < RoundsToWin)
                continue;
            if (side != local)
                lose = true;
            isLastRound = true;
        }
    }

    /// <summary>Slows time to the finish, brings it back, then opens the end slide where a death ends the battle.</summary>
    private IEnumerable<Wait> ChangeTimeScale()
    {
        gameSettings.IfExists()?.Active = false;
        settingsScript?.ClosePanels();
        timeScaleChanging = true;
        for (float p = 0f; p < 1f; )
        {
            p += Time.Delta / timeScaleTime;
            Time.Scale = 1f + (endTimeScale - 1f) * Mathf.Clamp01(p);
            Time.FixedStep = Time.Scale * NormalStep;
            yield return Wait.Frame;
        }
        Time.Scale = endTimeScale;
        Time.FixedStep = endTimeScale * NormalStep;
        yield return Wait.RealSeconds(1f);
        Time.Scale = 1f;
        Time.FixedStep = NormalStep;
        yield return Wait.RealSeconds(1f);

        gameSettings.IfExists()?.Active = true;
        if (PlayIndex != (int)EventModeData.PlayMode.Arcade && !EventModeData.IsDuel(PlayIndex))
            yield break;
        if (!RoundReportsIn)
        {
            yield return Wait.For(AwaitRoundReports());
            // The other game left meanwhile, and its leaving has brought the results on.
            if (otherLeft)
                yield break;
        }
        if (!UtilitySC.isArcadeMenu)
            ShowGameOver();
        else if (PlayIndex == (int)EventModeData.PlayMode.Arcade && lose)
            hdm.IfExists()?.OnArcadeEnd();
    }

    /// <summary>
    /// Online, whether both games' reports of the round are in, or no other game is left to send one. The curtain
    /// decides what follows, the next round or the results, and a report that came after it would find the next round's
    /// scene and be lost.
    /// </summary>
    private bool RoundReportsIn => !Realtime.InRoom || otherLeft || Realtime.PlayerCount < 2 || updatedList.Count >= 2;

    /// <summary>Holds the closing shot until the other game's report of the round is in, which a bad line delays.</summary>
    private IEnumerable<Wait> AwaitRoundReports()
    {
        for (float waited = 0f; !RoundReportsIn && waited < RoundReportPatience; waited += Time.RealDelta)
            yield return Wait.Frame;
        if (!RoundReportsIn)
            Log.Warning("The other game never reported the round; the match goes on by this game's count.");
    }

    /// <summary>The closing shot turns to the fighter the ledger names, and time slows.</summary>
    private void UpdateDeathCamTarget(Node? target)
    {
        if (gameOver || CameraGroupSetup.instance.IfExists() is not { } director)
            return;
        Node? subject = target.Exists() ? target : Person.Player.LocalPlayerInstance.IfExists();
        if (subject is not null)
        {
            director.AddTargetCameraPosition(subject);
            director.SetCameraViewNewTarget(subject, DeathCamWeight);
            director.CheckTargetSameWeight(subject);
        }
        Run(ChangeTimeScale());
        float health = hdm.IfExists()?.GetCurrentPlayerHealth() ?? 0f;
        Record.ListHealthResult.Add(MathF.Max(health, 0f));
    }

    /// <summary>The end slide: the results screen or the next round follows from its middle.</summary>
    public void ShowGameOver()
    {
        if (restarting)
        {
            // The opponent went while the next round was coming: the match is over, and the results show it.
            fader.IfExists()?.Cancel();
            OnSlideMiddle();
            return;
        }
        // An opponent who leaves once the results are up ends nothing more: the battle is booked once.
        if (gameOverCanvas.IfExists() is { Active: true })
            return;
        if ((slidePanel ?? endAnim?.Node) is not { } panel || panel.Active)
            return;
        panel.Active = true;
        endAnim?.Play(SlidePanelMiddle.Clip);
        if (PlayIndex == (int)EventModeData.PlayMode.Arcade)
            hdm.IfExists()?.SetArcadeExp(!lose);
    }

    private void OnSlideStart()
    {
        StopSequences();
        // A shake cut short would sway the view for good.
        cameraShake.IfExists()?.m_Range = 0f;
        Time.Scale = 1f;
        Time.FixedStep = NormalStep;
    }

    /// <summary>A skill's shake: its strength, for three tenths of a second.</summary>
    public void SetShakeCam(float rate) => ShakeSkillCam(rate);

    private void ShakeSkillCam(float rate) => Run(Shake(rate, SkillShakeSteps, SkillShakeStep));

    /// <summary>A heavy shake that holds its strength for five steps as long as its strength in seconds.</summary>
    private void ShakeCam(float rate) => Run(Shake(rate, HeavyShakeSteps, rate));

    private void HitShakeCam() => Run(Shake(HitShake, HitShakeSteps, HitShakeStep));

    /// <summary>
    /// Holds the sway for its steps, then steadies the view. Shakes that overlap each set their own sway, and the
    /// first to finish steadies it.
    /// </summary>
    private IEnumerable<Wait> Shake(float range, int steps, float step)
    {
        if (cameraShake.IfExists() is not { } shake)
            yield break;
        for (int i = 0; i < steps; i++)
        {
            shake.m_Range = range;
            yield return Wait.Seconds(step);
        }
        shake.m_Range = 0f;
    }
}
