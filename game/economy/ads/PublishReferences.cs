namespace Kettlebrawl.Economy;

/// <summary>The identifiers under which an ad network would know the game. None is attached, so they are empty.</summary>
public sealed class PublishReferences
{
    private const string TestBannerID = "test-banner";

    public string sponsorAdsID_Android = "";
    public string sponsorAdsID_iOS = "";
    public string androidBannerID = "";
    public string iOSBannerID = "";
    public bool isTest;
    public Positions BannerStartPosition;

    public enum Positions
    {
        Top,
        Bottom,
    }

    public string appId => ServiceSettings.Current.ApplicationId;

    public string androidAppID => appId;

    public string GetBannerID() => isTest ? TestBannerID : androidBannerID;

    public string GetSponsorID() => sponsorAdsID_Android;
}
