/*
 * Switches two menu nodes on and off, and fills dailyAsset and rouletteAsset, which start null,
 * through LoadOrCreate.
 */
namespace Kettlebrawl.Economy;

/// <summary>The menu's switches for the gift timers, and the records of the last gifts.</summary>
public sealed class RewardsBehaviours : Component
{
    public required Node loadingImage;
    public required Node rouletteTimer;

    public DailyGiftSave? dailyAsset;
    public RoulletteTimeAsset? rouletteAsset;

    public void SwitchRouletteTimer(bool isOn) => rouletteTimer.Active = isOn;

    public void SwitchLoadingImage(bool isOn) => loadingImage.Active = isOn;

    public void CreateAssetDaily() => dailyAsset = LoadOrCreate<DailyGiftSave>("LastDailyRewardGiftAsset", "/S/DGF/");

    public void CreateAssetRoulette() =>
        rouletteAsset = LoadOrCreate<RoulletteTimeAsset>("LastRoulleteGiftAsset", "/S/RTA/");

    /// <summary>
    /// Name and suffix together locate the stored record; changing either would miss existing saves
    /// and start the player from a fresh one.
    /// </summary>
    private static T LoadOrCreate<T>(string name, string suffix)
        where T : class, new()
    {
        string folder = PathManager.persistentDataPath + suffix;
        if (LoadManager.Load(new T(), name, folder, nullIfNotExist: true) is { } stored)
            return stored;
        var fresh = new T();
        // Saving is handed to a background thread, so the caller may hold the new record before it
        // is written.
        LoadManager.Save(fresh, name, folder, toCloud: true, backgroundThread: true);
        return fresh;
    }
}
