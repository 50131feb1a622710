using Kettlebrawl.Backend;

namespace Kettlebrawl.Online;

// The account's cloud copy of the records: restoring it here, or replacing it with this computer's records. Either
// way the records get a new password tied to the account and this installation. Every file is replaced whole, and
// earlier passwords stay good for reading, so the game may be stopped at any point without a record becoming
// unreadable; the player's own record is restored last, so an interrupted restore is offered again.
public sealed partial class PlayFabPlayer
{
    /// <summary>A marker that every upload removes from the cloud copy.</summary>
    public const string RecountedKey = LoadManager.RecountedKey;

    /// <summary>Restores the records from the cloud copy, or with none there uploads this computer's.</summary>
    /// <param name="completion">Called once, with whether the cloud copy and this computer's records now agree.</param>
    public void DownloadUserData(LoginResult result, Action<float> progress, Action<bool> completion) =>
        Backend.GetUserData(
            new GetUserDataRequest(),
            data =>
            {
                AppDebug.Log($"Got user data: {data.Data.Count} keys");
                if (data.Data.Keys.Any(LoadManager.IsRecordFileName))
                    Run(WriteCacheAndStart(result, progress, completion, data.Data));
                else
                {
                    AppDebug.Log("No user data available");
                    SaveNewData(result, data, progress, completion);
                }
            },
            error =>
            {
                AppDebug.Log($"Got error retrieving user data: {error.Message}");
                LoadGame(null, () => completion(false));
            }
        );

    /// <summary>Replaces the cloud copy with this computer's records, dropping the cloud's records that are not here.</summary>
    public void SaveNewData(LoginResult result, UserData cloud, Action<float> progress, Action<bool> completion)
    {
        Record.SaveToDefaultPath(toCloud: false);
        HashSet<string> local = [.. LoadManager.RecordFiles()];
        string[] stale = [.. cloud.Data.Keys.Where(key => LoadManager.IsRecordFileName(key) && !local.Contains(key))];
        RedirectPass(SavePassword(result), progress, completion, toCloud: true, stale);
    }

    /// <summary>Writes the cloud's records here under a new password, then reloads the game from them.</summary>
    public IEnumerable<Wait> WriteCacheAndStart(
        LoginResult result,
        Action<float> progress,
        Action<bool> completion,
        IReadOnlyDictionary<string, UserDataValue> data
    )
    {
        // The live record is left alone: loading the restored one resets it first.
        LoadManager.ResetPass(SavePassword(result));
        yield return Wait.Frame;

        string playerFile = LoadManager.HashName(PlayerGlobalSettings.DefaultPath);
        KeyValuePair<string, UserDataValue>[] entries = [.. data.OrderBy(entry => entry.Key == playerFile)];
        int count = 0;
        foreach ((string key, UserDataValue value) in entries)
        {
            if (LoadManager.IsRecordFileName(key) && !LoadManager.WriteCache(key, value.Value))
                Log.Warning($"The cloud's record {key} could not be written.");
            progress(++count / (float)entries.Length);
            yield return Wait.Frame;
        }

        // The records that only this computer had take the new password too.
        foreach (string file in LoadManager.RecordFiles().Where(file => !data.ContainsKey(file)))
            if (FileStore.LoadBytes(file) is { } bytes)
                FileStore.SaveBytes(file, bytes, inBackground: true);
        UpgradesData.Instance.ClearData();

        Backend.UpdateUserData(
            new UpdateUserDataRequest(KeysToRemove: [RecountedKey]),
            () => Finish(),
            _ => AsyncFileManager.Instance.Enqueue(Finish)
        );

        void Finish()
        {
            Reload();
            completion(true);
            progress(1f);
        }
    }

    public static void RedirectPass(
        string p,
        Action<float> progress,
        Action<bool> action,
        bool toCloud,
        IReadOnlyList<string>? cloudKeysToRemove = null
    ) => instance!.Run(instance.ChangePass(p, progress, action, toCloud, cloudKeysToRemove ?? []));

    /// <summary>Re-encodes every record under a new password and, when asked, uploads them all.</summary>
    public IEnumerable<Wait> ChangePass(
        string p,
        Action<float> progress,
        Action<bool> action,
        bool toCloud,
        IReadOnlyList<string> cloudKeysToRemove
    )
    {
        List<string> files = LoadManager.RecordFiles();
        int total = 2 * files.Count + 1;
        int count = 0;
        Dictionary<string, string> texts = [];
        foreach (string file in files)
        {
            if (FileStore.LoadBytes(file) is { } bytes)
            {
                texts[file] = System.Text.Encoding.UTF8.GetString(bytes);
                progress(++count / (float)total);
            }
            else
                Log.Error($"The record {file} could not be read for its new password.");
            yield return Wait.Frame;
        }

        LoadManager.ResetPass(p);
        foreach ((string file, string text) in texts)
        {
            // Replaced whole, never deleted first: a stop in between leaves the old file, which stays readable.
            if (FileStore.SaveText(file, text, inBackground: true))
                progress(++count / (float)total);
            yield return Wait.Frame;
        }

        if (!toCloud)
        {
            Reload();
            action(true);
            progress(1f);
            yield break;
        }
        AppDebug.Log("Upload data dict to cloud");
        LoadManager.PostToCloud(
            texts,
            uploaded =>
            {
                texts.Clear();
                Reload();
                action(uploaded);
                progress(1f);
            },
            [.. cloudKeysToRemove, RecountedKey]
        );
    }

    /// <summary>Reads the game's state back from the records.</summary>
    public static void Reload()
    {
        Record.Load();
        if (Record.customMenu == 0)
        {
            Record.customMenu = Onboarding.MenuLearned;
            Record.tutorialsFinished = Onboarding.TutorialPlayed;
        }
        UpgradesData.Instance.Load();
        GlobalController.instance.LoadAllData();
    }

    public void LoadGame(Action? action, Action? completion)
    {
        action?.Invoke();
        completion?.Invoke();
    }

    /// <summary>The records' new password: this login's id and token and this installation. Never stored whole.</summary>
    private static string SavePassword(LoginResult result) =>
        result.PlayerId + result.EntityToken + GuestCredential.DeviceId;
}
