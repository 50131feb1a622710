namespace Kettlebrawl.Economy;

/// <summary>The one entry for rewarded videos.</summary>
public sealed class AdsModel
{
    private const float DotsPerDensityPoint = 160f;

    public readonly CorvanthAdModel corvanthAd = new();
    public readonly string bannerID = GlobalController.instance.publish.GetBannerID();

    public static AdsModel Instance => field ??= new AdsModel();

    public bool isAdLoaded => corvanthAd.isRewardLoaded;

    /// <summary>Pixels that a banner would take on a screen of this height and density.</summary>
    public static int CalculateBannerHeight(int screenHeight, float dpi)
    {
        float screenPoints = screenHeight * DotsPerDensityPoint / dpi;
        int bannerPoints =
            screenPoints <= 400f ? 32
            : screenPoints <= 720f ? 50
            : 90;
        return (int)MathF.Round(dpi * bannerPoints / DotsPerDensityPoint, MidpointRounding.ToEven);
    }

    /// <summary>Runs the callback once a video has been watched to its end, and otherwise never.</summary>
    public void ShowVideoForReward(Action callback)
    {
        if (!UtilitySC.NetworkIsOK())
        {
            Scenes.Find<GameSettingsMenu>()?.OpenNoInternet();
            return;
        }
        // TODO: the wheel's modifiers count the video before the callback runs, once there is a wheel.
        ShowSponsorVideo(callback);
    }

    public void ShowSponsorVideo(Action callback) => ShowIfReady(callback, "No ads，No incentive");

    public void ShowSponsorFleeVideo(Action callback) => ShowSponsorVideo(callback);

    /// <summary>Gives a battle up: every second time, after the exit video, unless the player has no ads.</summary>
    public void Flee(Action leave)
    {
        PlayerGlobalSettings record = PlayerGlobalSettings.Instance;
        record.watchAds++;
        if (record.watchAds < 2 || record.NoAds)
        {
            leave();
            return;
        }
        record.watchAds = 0;
        ShowSponsorFleeVideo(leave);
    }

    public void ShowSponsorWinVideo(Action callback) => ShowIfReady(callback, "No ads, no incentives");

    private void ShowIfReady(Action callback, string otherwise)
    {
        if (isAdLoaded)
            corvanthAd.AdShowVideoAd(callback);
        else
            corvanthAd.AdShowToast(otherwise);
    }
}
