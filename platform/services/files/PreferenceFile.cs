/*
 * Holds a string dictionary in memory, loaded once by the constructor, and rewrites the whole file
 * after a change. Numbers and flags are stored as invariant text, so the typed getters and setters
 * end in GetString and SetString. With a password, the JSON is sealed on its way to disk and
 * opened again by Decode.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Kettlebrawl.Services;

/// <summary>One file of preferences: texts and numbers by key.</summary>
public sealed class PreferenceFile
{
    private readonly string name;
    private readonly string path;
    private readonly string? password;
    private readonly Dictionary<string, string> values;

    internal PreferenceFile(string name, string? password)
    {
        this.name = name;
        this.password = password;
        path = Path.Combine(DataFolder.Player, name);
        values = Disk.Read(path, Decode) ?? [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key reads as empty text, which does not parse, so absent and malformed numbers
    /// both give the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetString(string key, string value)
    {
        // Setting the value already held costs no disk write.
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        QueueWrite();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            QueueWrite();
    }

    internal void DeleteAll()
    {
        values.Clear();
        QueueWrite();
    }

    private void QueueWrite()
    {
        // Serialized before queueing, so the delayed write holds this moment's values and never
        // reads the dictionary while it changes.
        byte[] json = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values));
        Disk.Queue(path, () =>
            Disk.WriteAtomically(path, password is null ? json : SealedFile.Seal(name, json, password))
        );
    }

    private Dictionary<string, string>? Decode(byte[] file) =>
        JsonConvert.DeserializeObject<Dictionary<string, string>>(
            Encoding.UTF8.GetString(password is null ? file : SealedFile.Open(name, file, password))
        );
}
