namespace Kettlebrawl.Services;

/// <summary>What became of a request to the application store.</summary>
public enum StoreAnswer
{
    Unavailable,
    Done,
}

/// <summary>Store pages, reviews and updates. A desktop build belongs to no store, so each is unavailable.</summary>
public static class AppStore
{
    /// <summary>The address of an application's page in the store that it came from.</summary>
    public static string PageOf(string applicationId, bool amazon) =>
        amazon ? "amzn://apps/android?p=" + applicationId
        : applicationId.EndsWith(".huawei") ? "appmarket://details?id=" + applicationId
        : "market://details?id=" + applicationId;

    public static StoreAnswer OpenPage(string address) => Unavailable($"The store page {address}");

    public static StoreAnswer RequestReview() => Unavailable("The review prompt");

    public static StoreAnswer CheckForUpdate() => Unavailable("The update check");

    private static StoreAnswer Unavailable(string what)
    {
        Log.Info($"{what} is unavailable on this platform.");
        return StoreAnswer.Unavailable;
    }
}
