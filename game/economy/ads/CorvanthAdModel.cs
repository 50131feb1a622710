namespace Kettlebrawl.Economy;

/// <summary>Decides whether a video may be offered, and hands requests to the bridge.</summary>
public sealed class CorvanthAdModel
{
    public const string RewardedVideoAdPlacement = "rewardedVideo";

    /// <summary>Nothing is offered up to this stage of the menu's onboarding.</summary>
    private const int LastStageWithoutOffers = 5;

    public Action? rewardedAdCallback;

    public bool isRewardLoaded => KettleAds.instance.IfExists() is { isAdReady: true };

    /// <summary>Whether a screen may show a button that pays for a video.</summary>
    public bool CanClickAds() =>
        UtilitySC.NetworkIsOK()
        && GlobalController.instance.useAds
        && PlayerGlobalSettings.Instance.customMenu > LastStageWithoutOffers
        && isRewardLoaded;

    public void AdShowVideoAd(Action callback)
    {
        GA.AdUser();
        rewardedAdCallback = callback;
        KettleAds.instance.IfExists()?.rewardedAdCallback = callback;
        ShowRewardedAd();
    }

    public void ShowRewardedAd()
    {
        if (isRewardLoaded)
            KettleAds.instance?.ShowRewardAd();
    }

    /// <summary>The player is not told that no video is ready; only the log is.</summary>
    public void AdShowToast(string msg) => AppDebug.Log(msg);
}
