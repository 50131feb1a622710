namespace Kettlebrawl.Online;

/// <summary>
/// Where gameplay reports what it counts. The game has no achievements, so the hooks neither keep nor send anything;
/// the two statistics of the leaderboards come from <see cref="PlayFabPlayer"/>.
/// </summary>
public sealed class PlayFabStats : Component, IOneOfAKind<PlayFabStats>
{
    public static PlayFabStats? instance => OneOfAKind<PlayFabStats>.Current;

    public static bool FirstStays => true;

    public static List<StatisticUpdate> ToStatistic(IEnumerable<KeyValuePair<string, int>> values) =>
        [.. values.Select(entry => new StatisticUpdate(entry.Key, entry.Value))];

    public static void OnExecuteCloudFinished() => AppDebug.Log("execute cloud success");

    public static void OnUpdateStatisticFinished() => AppDebug.Log("execute upload player statistic success");

    public static void OnErrorShared(BackendError error) => AppDebug.Log(error.Message);

    public void IncrementLocalStat(StatName statistic, int increment, bool updateNow) { }

    public void UpdateLocalStat(StatName statistic, int value, bool updateNow) { }

    public void UploadStat(StatName statistic) { }

    public void UploadAllStats() { }

    public void SetTutorialAchievement(int tier, bool updateNow) { }

    public void SetUserAchievementData() { }

    public void LoginAchievement() { }

    public void StatusCustomAchievements() { }

    public void ShowNewAchievements() { }

    public void AddRank(int rank) { }
}
