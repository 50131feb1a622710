namespace Kettlebrawl.Battle;

// The battle's clock: its count and its digits, sudden death when it runs out, its stop at the end, and the seconds
// that a combo adds.
public sealed partial class ResultsHandler
{
    /// <summary>Restarts the clock, as the arcade does for each scene, boss and revive.</summary>
    public void SetGameTime(float gTime)
    {
        time = 0f;
        gametime = gTime;
        isUseTimer = true;
        sudDeath = false;
        SetTimer();
    }

    /// <summary>The seconds left as the clock shows them, halves to the even neighbour.</summary>
    public static int SecondsShown(float gametime, float time) =>
        (int)MathF.Round(gametime - time, MidpointRounding.ToEven);

    private void SetTimer()
    {
        if (timerText.Exists() && time <= gametime)
            timerText.SetNumber(SecondsShown(gametime, time));
    }

    private void GameTimer()
    {
        if (time < gametime || sudDeath || isMatchEnded)
            return;
        sudDeath = true;
        if (!Realtime.InRoom)
            SetSuddenDeath();
        else if (Realtime.IsMaster)
            view?.Send(SetSuddenDeathCall);
    }

    private void Timer() => startTimer = true;

    /// <summary>The time-out: a timed mode ends through the ledger; the arcade offers more time first.</summary>
    public void SetSuddenDeath()
    {
        if (UtilitySC.isTutorial)
            return;
        if (PlayIndex >= (int)EventModeData.PlayMode.FaceToFace && isUseTimer && !isEnded)
        {
            isEnded = true;
            return;
        }
        if (Record.vibro)
            AndroidVibration.Vibrate();
        if (PlayIndex != (int)EventModeData.PlayMode.Arcade || arcadeManager.IfExists() is not { } arcade)
            return;
        if (arcade.revived && arcade.reviveSC is { isCallingRevive: true })
            return;
        if (!arcade.revived && (ArcadeManagerSC.scene < 5 || arcade.isFightBoss))
        {
            arcade.PlayerRevive(0, SetSuddenDeath);
            return;
        }
        arcade.GameOver();
        if (ArcadeManagerSC.scene >= 5 && !arcade.isFightBoss)
            ShakeCam(0.4f);
    }

    /// <summary>A board mode has ended: the controls go, and the clock stops a little later.</summary>
    public void SetEndGame()
    {
        settingsScript?.ShowController(false);
        isMatchEnded = true;
        Run(StopTimer());
        Run(ChangeTimeScale());
    }

    private IEnumerable<Wait> StopTimer()
    {
        settingsScript?.ShowController(false);
        isMatchEnded = true;
        yield return Wait.Seconds(2f);
        death.IfExists()?.Active = false;
        yield return Wait.Seconds(1f);
        startTimer = false;
        gametime = 0f;
    }

    public void SetComboTimeEffect()
    {
        comboRun?.Stop();
        comboRun = Run(ComboTime());
    }

    private IEnumerable<Wait> ComboTime()
    {
        gametime += 5f;
        comboTimeEffect.IfExists()?.Active = false;
        yield return Wait.Seconds(0.1f);
        comboTimeEffect.IfExists()?.Active = true;
        yield return Wait.Seconds(1f);
        comboTimeEffect.IfExists()?.Active = false;
    }
}
