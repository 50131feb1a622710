/*
 * Gives up an offline battle after too long an absence, judged in two ways: OnFocus times the loss
 * of focus, and WatchNetwork looks at the network at intervals. Both report to OnGameActive, which
 * either lets the battle go on or ends the watch, shows the no-internet banner and schedules Flee.
 * They set fleeAfterPause before that call, because _Flee later picks the reported reason from it.
 * BeforeFirstFrame has to look up results before it starts WatchNetwork, since NeedToCheckNetwork
 * is false without them.
 */
namespace Kettlebrawl.Presentation;

// An offline battle that loses the player's attention, or the network, for too long is given up, so that its
// rewards cannot be farmed by leaving the game paused.
public sealed partial class GameSettingsMenu
{
    /// <summary>Seconds between two looks at the network.</summary>
    public const float NetworkCheckSeconds = 13f;

    /// <summary>Seconds away, or without network, after which the battle is left.</summary>
    public const double LongestAbsence = 15;

    public const string PausedReason = "Paused game too long";
    public const string LostNetworkReason = "Lost network";

    /// <summary>The watch applies to offline team, royale and pair battles that are still going.</summary>
    public bool NeedToCheckNetwork() =>
        !Realtime.InRoom
        && UtilitySC.SceneName != UtilitySC.MenuScene
        && Record.playIndex >= (int)EventModeData.PlayMode.PVP
        && !UtilitySC.SceneName.StartsWith(UtilitySC.TutScene, StringComparison.Ordinal)
        && results.Exists()
        && !results.gameOver;

    public void OpenNoInternet() => _OpenNoInternet(true, true);

    public void CloseNoInternet()
    {
        // A close by hand must drop the pending automatic one, which would otherwise repeat the
        // sound and the animation.
        CancelCalls(CloseNoInternet);
        if (!noInternetBanner.Exists())
            return;
        Audio.BackButton();
        closeNoInternet.IfExists()?.Interactable = false;
        noInternetBanner.Node.CancelTweens();
        noInternetBanner.TweenColor(Color.Clear, scaleAnimTime).Then(() => noInternetBanner.Active = false);
        if (noInternetInner.Exists())
            noInternetInner.Node.TweenValue(1f, 0f, scaleAnimTime, t => noInternetInner.Zoom = new Vector2(t));
    }

    private void _OpenNoInternet(bool withSound, bool autoclose)
    {
        if (!noInternetBanner.Exists())
            return;
        if (withSound)
            Audio.Click();
        closeNoInternet.IfExists()?.Interactable = true;
        noInternetBanner.Node.CancelTweens();
        noInternetBanner.Color = new Color(1f, 1f, 1f, 0f);
        noInternetBanner.Active = true;
        // Ends as black at about 59% opacity (150 / 255).
        noInternetBanner.TweenColor(new Color(0f, 0f, 0f, 150f / 255f), scaleAnimTime);
        if (noInternetInner.Exists())
        {
            noInternetInner.Zoom = Vector2.Zero;
            noInternetInner.Node.TweenValue(0f, 1f, scaleAnimTime, t => noInternetInner.Zoom = new Vector2(t));
        }
        // OnGameActive passes false and leaves the banner up, because the exit follows.
        if (autoclose)
            After(NoInternetSeconds, CloseNoInternet);
    }

    protected override void OnFocus(bool focused)
    {
        if (!NeedToCheckNetwork())
            return;
        if (!focused)
        {
            _gamePaused = true;
            _lastPauseTime = Clock.Now;
            return;
        }
        // Focus gained without a recorded loss has no absence to measure.
        if (!_gamePaused)
            return;
        fleeAfterPause = true;
        OnGameActive((Clock.Now - _lastPauseTime).TotalSeconds > LongestAbsence);
        _lastPauseTime = Clock.Now;
        _gamePaused = false;
    }

    private IEnumerable<Wait> WatchNetwork()
    {
        if (!NeedToCheckNetwork())
            yield break;
        _networkCheckingBusy = true;
        while (true)
        {
            if (!Node.ActiveInScene || !_networkCheckingBusy)
            {
                _networkCheckingBusy = false;
                yield break;
            }
            if (UtilitySC.NetworkIsOK())
            {
                if (_gameLostNetwork || !ArtificialIntelligence.Bot.networkIsGood)
                {
                    fleeAfterPause = false;
                    // The absence is measured when the network is back. One failed look and then a
                    // good one make about 13 seconds, within the 15 allowed; two failed looks make
                    // about 26, and the battle is left.
                    OnGameActive(_gameLostNetwork && (Clock.Now - _lastLostNetworkTime).TotalSeconds > LongestAbsence);
                    _gameLostNetwork = false;
                    _lastLostNetworkTime = Clock.Now;
                }
            }
            else
            {
                // Only the first failed look sets the time, so further failures do not restart the
                // absence.
                if (!_gameLostNetwork)
                    _lastLostNetworkTime = Clock.Now;
                _gameLostNetwork = true;
                ArtificialIntelligence.Bot.networkIsGood = false;
            }
            yield return Wait.Seconds(NetworkCheckSeconds);
        }
    }

    private void OnGameActive(bool expired)
    {
        // A short absence is forgiven only if the network answers too: coming back after 5 seconds
        // without it still ends the battle.
        if (!expired && UtilitySC.NetworkIsOK())
        {
            ArtificialIntelligence.Bot.networkIsGood = true;
            return;
        }
        // WatchNetwork tests this flag at the top of each pass and ends when it is false.
        _networkCheckingBusy = false;
        networkWatch?.Stop();
        _OpenNoInternet(false, false);
        _lastPauseTime = Clock.Now;
        After(SecondsBeforeFlee, Flee);
    }

    private void Flee() => AdsModel.Instance.Flee(_Flee);

    private void _Flee()
    {
        Time.Scale = 1f;
        GA.ExitGame(Time.Now - _startedTime, fleeAfterPause ? PausedReason : LostNetworkReason, true);
        if (Realtime.IsConnected && Realtime.InRoom)
            Realtime.LeaveRoom();
        ResultsHandler.instance.IfExists()?.FaderToMenu(true);
    }
}
