/*
 * Carries a rewarded video from request to payment, with virtual members where a network can plug
 * in. CorvanthAdModel leaves the callback here and calls ShowRewardAd only while isAdReady holds,
 * which this base class answers with false. A start report reaches LockAdUnit, which mutes the
 * game and remembers the placement, so that OnPause can hold its timer until UnlockAdUnit forgets
 * it. FireCallback queues the payment, and Reward restores the sound before running the callback.
 */
namespace Kettlebrawl.Economy;

/// <summary>
/// The bridge to an ad network: silence during a video, its analytics timers and the reward's way to the main thread.
/// No network is attached, so no video is ever ready.
/// </summary>
public class KettleAds : SelectorEnabler, IOneOfAKind<KettleAds>
{
    public const string AD_NETWORK = "SponsorAds";

    private const float SecondsBeforeReward = 0.1f;

    public static KettleAds? instance => OneOfAKind<KettleAds>.Current;

    public string mySurfacingId = CorvanthAdModel.RewardedVideoAdPlacement;
    public Action? rewardedAdCallback;
    public bool adsBeingShown;

    private string? currentRewardedVideoPlacement;
    private float previousAudioVolume = 1f;

    public virtual bool isAdReady => false;

    public virtual void ShowRewardAd() => GA.AdFailed(AD_NETWORK, mySurfacingId);

    public override void Initialize(bool consent) => ContinueAfterConsent(consent);

    public void InitAdSDK() => ContinueAfterConsent(true);

    public void ContinueAfterConsent(bool consent)
    {
        AppDebug.Log($"Continue after consent: {consent}");
        AfterAdIntegration();
    }

    public virtual void OpenGDPR() { }

    public void OnSponsorAdsDidStart(string surfacingId) => LockAdUnit(surfacingId);

    public void LockAdUnit(string adUnitId)
    {
        MuteAudio(true);
        currentRewardedVideoPlacement = adUnitId;
        GA.StartTimer(adUnitId);
    }

    public void UnlockAdUnit()
    {
        currentRewardedVideoPlacement = null;
        MuteAudio(false);
    }

    public void MuteAudio(bool mute)
    {
        // The volume must be read before it drops to zero. Unmuting twice merely sets the same
        // volume again, but a second mute in a row would remember the silence.
        if (mute)
            previousAudioVolume = SoundOutput.MasterVolume;
        SoundOutput.MasterVolume = mute ? 0f : previousAudioVolume;
    }

    /// <summary>Pays for a finished video. Any thread may call it.</summary>
    public void FireCallback() =>
        AsyncFileManager.Instance.Enqueue(() =>
        {
            adsBeingShown = false;
            // Without a callback Reward is not scheduled, and restoring the sound is left to
            // UnlockAdUnit.
            if (rewardedAdCallback is not null)
                After(SecondsBeforeReward, Reward);
        });

    protected virtual void AfterAdIntegration() { }

    protected override void OnCreated()
    {
        AppDebug.LogWarning("The ads bridge is loaded");
        Node.Persist();
    }

    protected override void OnPause(bool paused)
    {
        if (currentRewardedVideoPlacement is not { } placement)
            return;
        if (paused)
            GA.PauseTimer(placement);
        else
            GA.ResumeTimer(placement);
    }

    private void Reward()
    {
        MuteAudio(false);
        rewardedAdCallback?.Invoke();
    }
}
