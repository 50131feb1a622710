namespace Kettlebrawl.Presentation;

/// <summary>The base of the results screen: links to the game's pages, and an anchor object that outlives scenes.</summary>
public class BaseViewPresenter : Component
{
    public const string AnchorName = "Anchor";

    /// <summary>The game's own page; empty for the store page of this application.</summary>
    public string moreGamesPage = "";

    /// <summary>The maker's privacy policy; empty for none.</summary>
    public string privacyPage = "";

    private static string StorePage =>
        AppStore.PageOf(ServiceSettings.Current.ApplicationId, GlobalController.instance.IfExists()?.AMAZON ?? false);

    public virtual void PressMoreGames() => AppStore.OpenPage(moreGamesPage.Length > 0 ? moreGamesPage : StorePage);

    public virtual void RateThisGame() => AppStore.OpenPage(StorePage);

    public virtual void PressInfo()
    {
        if (privacyPage.Length > 0)
            AppStore.OpenPage(privacyPage);
    }

    /// <summary>There are no advertisements in this game.</summary>
    public virtual void PressForInterstitial() { }

    public void ShowBanner(bool show) { }

    public void SetBannerPosition(bool top) { }

    public virtual void DropAnchor()
    {
        if (!IsAnchorExists())
            new Node(AnchorName).Persist();
    }

    public virtual bool IsAnchorExists() =>
        Scenes.Persistent.Roots.Any(root => root.Name == AnchorName) || Scenes.FindNode(AnchorName) is not null;
}
