using System.Collections.Concurrent;
using System.Text;

namespace Kettlebrawl.Services;

/// <summary>
/// Encrypted files by name in the player's folder. Changes reach the disk in the order of their calls, reads always
/// see the latest save, and failures are logged instead of thrown. Main thread only.
/// </summary>
public static class FileStore
{
    public const string PasswordPreference = "UpdMcjjg";

    /// <summary>Earlier passwords stay good for reading, so that a change can be interrupted at any point.</summary>
    private const string RetiredPasswordsPreference = "RetiredPasswords";

    /// <summary>The write-behind cache: the contents, by file name, that are not on disk yet.</summary>
    private static readonly ConcurrentDictionary<string, byte[]> busyDict = [];

    private static string Password =>
        Preferences.Encrypted.GetString(PasswordPreference, ServiceSettings.Current.BuiltInPassword);

    private static string[] RetiredPasswords =>
        Preferences.Encrypted.GetString(RetiredPasswordsPreference).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every later save uses this password; files saved before remain readable.</summary>
    public static void ResetPassword(string password)
    {
        if (Preferences.Encrypted.HasKey(PasswordPreference))
            Preferences.Encrypted.SetString(
                RetiredPasswordsPreference,
                string.Join('\n', RetiredPasswords.Union([Password]))
            );
        Preferences.Encrypted.SetString(PasswordPreference, password);
        Preferences.Save();
    }

    public static bool Exists(string name) => busyDict.ContainsKey(name) || File.Exists(PathOf(name));

    /// <summary>The names that end in an extension, in order.</summary>
    public static List<string> List(string extension)
    {
        IEnumerable<string> onDisk = Directory.Exists(DataFolder.Player)
            ? new DirectoryInfo(DataFolder.Player).EnumerateFiles().Select(file => file.Name)
            : [];
        return [.. busyDict.Keys.Union(onDisk).Where(name => name.EndsWith(extension)).Order()];
    }

    /// <summary>Empty when the file is missing or damaged.</summary>
    public static string LoadText(string name) => Encoding.UTF8.GetString(LoadBytes(name) ?? []);

    /// <summary>Null when the file is missing, or damaged and therefore set aside.</summary>
    public static byte[]? LoadBytes(string name) =>
        busyDict.GetValueOrDefault(name)
        ?? Disk.Read(PathOf(name), file =>
            SealedFile.Open(name, file, [Password, .. RetiredPasswords, ServiceSettings.Current.BuiltInPassword])
        );

    /// <returns>False when a foreground write failed.</returns>
    public static bool SaveText(string name, string text, bool inBackground = false) =>
        SaveBytes(name, Encoding.UTF8.GetBytes(text), inBackground);

    /// <returns>False when a foreground write failed.</returns>
    public static bool SaveBytes(string name, byte[] content, bool inBackground = false)
    {
        string path = PathOf(name);
        string password = Password;
        busyDict[name] = content;
        Disk.Queue(path, () => WriteIfLatest(name, path, content, password));
        if (inBackground)
            return true;
        Disk.Flush();
        return !busyDict.ContainsKey(name);
    }

    public static void Delete(string name)
    {
        string path = PathOf(name);
        Forget(name);
        if (File.Exists(path))
            Disk.Try(path, () => File.Delete(path));
    }

    /// <summary>For a file that decrypts but makes no sense to its reader.</summary>
    public static void SetAside(string name, Exception reason)
    {
        Forget(name);
        DataFolder.SetAside(PathOf(name), reason);
    }

    /// <summary>Deletes every file and preference of the player, which also brings back the built-in password.</summary>
    public static void Wipe()
    {
        Preferences.DeleteAll();
        DataFolder.Wipe();
        busyDict.Clear();
    }

    /// <summary>A failed write keeps its cache entry, so that this run goes on with the newest content.</summary>
    private static void WriteIfLatest(string name, string path, byte[] content, string password)
    {
        if (busyDict.GetValueOrDefault(name) != content)
            return;
        Disk.WriteAtomically(path, SealedFile.Seal(name, content, password));
        busyDict.TryRemove(KeyValuePair.Create(name, content));
    }

    private static void Forget(string name)
    {
        Disk.Flush();
        busyDict.TryRemove(name, out _);
    }

    private static string PathOf(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_')
            ? Path.Combine(DataFolder.Player, name)
            : throw new ArgumentException($"\"{name}\" is not a plain file name.");
}
