using Newtonsoft.Json;

namespace Kettlebrawl.Foundation;

/// <summary>
/// The record store: one encrypted file for each logical path, which is a folder followed by a name. Nothing here
/// throws for a bad file: a failed write is logged, and a damaged record is set aside and reads as missing.
/// </summary>
public static partial class LoadManager
{
    /// <summary>Stores a text as it is, and anything else as <see cref="RecordJson"/>.</summary>
    public static T Save<T>(T data, string? name, string? path, bool toCloud = true, bool backgroundThread = true)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
            return data;
        string text = data as string ?? RecordJson.Write(data);
        string file = HashName(path + name);
        FileStore.SaveText(file, text, backgroundThread);
        if (toCloud && PlayFabPlayer.LoginType > PlayFabPlayer.LOGIN_TYPE_GUEST)
            AsyncFileManager.Instance.ScheduleUpdateUserData(file, text, path + name);
        return data;
    }

    /// <summary>Overwrites the members of <paramref name="data"/> that the stored record has.</summary>
    /// <returns><paramref name="data"/>, unless nothing is stored and <paramref name="nullIfNotExist"/> is set.</returns>
    public static T? Load<T>(
        T data,
        string? name,
        string path,
        string? alternativeName = null,
        bool deleteAfterLoading = false,
        Action? onfailure = null,
        bool nullIfNotExist = false
    )
        where T : class
    {
        string text = LoadString(name, path, alternativeName, deleteAfterLoading, onfailure);
        if (text.Length == 0)
            return nullIfNotExist ? null : data;
        if (!PopulateObject(text, data, initData: null, path + name))
            onfailure?.Invoke();
        return data;
    }

    /// <summary>
    /// Works out, on the calling thread, how records like these blanks are written and read. The first record of a type
    /// does that in the middle of its save or load: a tenth of a second for the player's, and 7 ms for a boost's in the
    /// middle of a fight. The blanks are thrown away.
    /// </summary>
    public static void LearnShapes(params object[] blanks)
    {
        foreach (object blank in blanks)
            RecordJson.Populate(RecordJson.Write(blank), blank);
    }

    /// <summary>Saves in the background, with a cloud copy.</summary>
    public static void SaveBinary<T>(T data, string name, string path)
        where T : class => Save(data, name, path);

    public static T LoadBinary<T>(T data, string name, string path, Action? onfailure = null)
        where T : class => Load(data, name, path, onfailure: onfailure) ?? data;

    public static void WriteString(string path, string text, bool toCloud = true, bool backgroundThread = true) =>
        Save(text, name: null, path, toCloud, backgroundThread);

    /// <summary>The stored text, or an empty JSON object.</summary>
    public static string LoadString(string path) => LoadString(name: null, path) is { Length: > 0 } text ? text : "{}";

    /// <summary>The stored text, or an empty one.</summary>
    /// <param name="alternativeName">An earlier name of the record, which is preferred while it exists.</param>
    /// <param name="deleteAfterLoading">Moves the record from its earlier name to its own.</param>
    /// <param name="onfailure">Runs when a file proves damaged.</param>
    public static string LoadString(
        string? name,
        string path,
        string? alternativeName = null,
        bool deleteAfterLoading = false,
        Action? onfailure = null
    )
    {
        string file = HashName(path + name);
        if (!string.IsNullOrEmpty(alternativeName) && alternativeName != name)
        {
            string alternative = HashName(path + alternativeName);
            string text = Read(alternative, onfailure);
            if (
                deleteAfterLoading
                && FileStore.Exists(alternative)
                && (text.Length == 0 || FileStore.SaveText(file, text))
            )
                FileStore.Delete(alternative);
            if (text.Length > 0)
                return text;
        }
        return FileStore.Exists(file) ? Read(file, onfailure) : MigrateLegacyFile(name, path, onfailure);
    }

    /// <summary>Whether a record is stored under the logical path, or on its way to the disk.</summary>
    public static bool KeyExists(string path) =>
        FileStore.Exists(HashName(path)) || FileStore.Exists(HashName(path, old: true));

    /// <summary>Runs <paramref name="initData"/> and then fills the target from JSON; an empty text does neither.</summary>
    /// <param name="storedAt">The logical path that the text came from: that record is set aside if it is unreadable.</param>
    /// <returns>False when the text is unreadable. The target keeps what was filled until then.</returns>
    public static bool PopulateObject(string? value, object target, Action? initData = null, string? storedAt = null)
    {
        if (string.IsNullOrEmpty(value))
            return true;
        initData?.Invoke();
        try
        {
            RecordJson.Populate(value, target);
            return true;
        }
        catch (Exception reason) when (reason is JsonException or OverflowException or InvalidCastException)
        {
            if (storedAt is null)
                Log.Exception(reason, target);
            else
                FileStore.SetAside(HashName(storedAt), reason);
            return false;
        }
    }

    public static void RemoveCache(string? name, string path) => FileStore.Delete(HashName(path + name));

    /// <summary>Stores a copy that came from the cloud. A key that is no record's file name is ignored.</summary>
    /// <returns>Whether it was stored.</returns>
    public static bool WriteCache(string? key, string value) => IsRecordFileName(key) && FileStore.SaveText(key, value);

    /// <summary>Deletes every record.</summary>
    public static void ClearCache() => RecordFiles().ForEach(FileStore.Delete);

    /// <summary>Derives a new password for the records from a text. Records saved before remain readable.</summary>
    public static void ResetPass(string text) => FileStore.ResetPassword(HashName(text, old: true));

    private static string Read(string file, Action? onfailure)
    {
        if (!FileStore.Exists(file))
            return "";
        if (FileStore.LoadBytes(file) is { } bytes)
            return System.Text.Encoding.UTF8.GetString(bytes);
        onfailure?.Invoke();
        return "";
    }

    /// <summary>The legacy file stays until the cloud has dropped its key too.</summary>
    private static string MigrateLegacyFile(string? name, string path, Action? onfailure)
    {
        string legacy = HashName(path + name, old: true);
        string text = Read(legacy, onfailure);
        if (text.Length == 0)
            return text;
        string file = HashName(path + name);
        if (FileStore.SaveText(file, text))
            AsyncFileManager.Instance.ScheduleUpdateUserData(file, text, path, keyToRemove: legacy);
        return text;
    }
}
