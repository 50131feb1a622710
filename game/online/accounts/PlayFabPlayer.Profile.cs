using Newtonsoft.Json.Linq;

namespace Kettlebrawl.Online;

// The writes that publish the player: display name, avatar, friend record and statistics. They are fire-and-forget:
// skipped while nobody is signed in, failures only logged, nothing retried until the next call.
public sealed partial class PlayFabPlayer
{
    /// <summary>Renames the player; the same name again changes nothing.</summary>
    public static void ChangePlayerName(string name)
    {
        if (!string.IsNullOrEmpty(Record.playerName) && Record.playerName == name)
            return;
        Record.playerName = name;
        Record.SaveToDefaultPath();
        PlayerProfileSC.instance.IfExists()?.SetUserInfo(false);
        UpdatePlayerName(null);
        Record.SaveFriendData();
    }

    /// <summary>Publishes the display name. The completion runs after an answer of either kind.</summary>
    public static void UpdatePlayerName(Action? onComplete)
    {
        if (!CanSend || string.IsNullOrWhiteSpace(Record.playerName))
            return;
        Backend.UpdateDisplayName(
            Record.playerName,
            () =>
            {
                AppDebug.LogWarning("Successfully updated player name");
                onComplete?.Invoke();
            },
            error =>
            {
                AppDebug.Log($"The display name was refused: {error.Message}");
                onComplete?.Invoke();
            }
        );
    }

    /// <summary>Publishes the avatar, giving the player a built-in one first when it has none.</summary>
    public static void UpdatePlayerAvatarUrl(bool refreshProfile)
    {
        if (string.IsNullOrEmpty(Record.avatarURL))
            Record.avatarURL = Rng.Range(0, 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!CanSend)
            return;
        Backend.UpdateAvatarUrl(
            Record.avatarURL,
            () => AppDebug.LogWarning("Successfully updated player avatar"),
            error => AppDebug.Log($"The avatar was refused: {error.Message}")
        );
        if (refreshProfile)
            PlayerProfileSC.instance.IfExists()?.SetPlayerAvatar(true);
    }

    /// <summary>Publishes <see cref="PlayerGlobalSettings.friendData"/>, and then the statistics.</summary>
    public static void SaveFriendData()
    {
        if (!CanSend)
            return;
        var data = new Dictionary<string, string> { [FriendDataKey] = FriendJson(Record.friendData ?? new()) };
        Backend.UpdateUserData(
            new Kettlebrawl.Backend.UpdateUserDataRequest(data, [], Kettlebrawl.Backend.DataPermission.Public),
            () =>
            {
                AppDebug.LogWarning("Successfully updated friend data");
                instance.IfExists()?.UpdatePlayerStatistic();
            },
            error => AppDebug.Log($"The friend record was refused: {error.Message}")
        );
    }

    /// <summary>Publishes the level and the total cups.</summary>
    public void UpdatePlayerStatistic()
    {
        if (!CanSend)
            return;
        Backend.UpdateStatistics(
            [
                new StatisticUpdate(statisticLevel, Record.level),
                new StatisticUpdate(statisticTrophy, Record.totalCupPoint),
            ],
            statisticVersion,
            () => AppDebug.Log("Complete Update Player Statistic"),
            error => AppDebug.Log($"The statistics were refused: {error.Message}")
        );
    }

    /// <summary>The stored form of a friend record: exactly these six keys, in this order; the hero points stay out.</summary>
    public static string FriendJson(PlayerGlobalSettings.FriendData friend) =>
        new JObject
        {
            ["playerID"] = friend.playerID ?? "",
            ["playerName"] = friend.playerName ?? "",
            ["level"] = friend.level,
            ["totalCupPoint"] = friend.totalCupPoint,
            ["avatarURL"] = friend.avatarURL ?? "",
            ["avatarIndex"] = friend.avatarIndex,
        }.ToString(Newtonsoft.Json.Formatting.None);
}
