namespace Kettlebrawl.Battle;

/// <summary>The clock and the end of a battle.</summary>
// TODO: the timer, sudden death, rounds and the results screen.
public sealed class ResultsHandler : Component
{
    public static ResultsHandler? instance;
    public HealthDamageManager? hdm;
    public MultiplayerManager? mm;
    public ArcadeManagerSC? arcadeManager;
    public bool gameOver;
    public bool lose;
    public bool startTimer;
    public bool isUseTimer;
    public bool sudDeath;
    public float time;
    public float gametime;

    public void SetShakeCam(float rate) { }

    public void SetGameTime(float gTime) { }

    public void Next() { }

    public void ExitGame() { }

    public void FaderToMenu(bool mainCam) { }
}
