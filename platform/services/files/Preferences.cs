namespace Kettlebrawl.Services;

/// <summary>Small flags and counters that outlive a run. Most belong in <see cref="Encrypted"/>.</summary>
public static class Preferences
{
    public static PreferenceFile Plain => field ??= new PreferenceFile("preferences.json", password: null);

    public static PreferenceFile Encrypted =>
        field ??= new PreferenceFile("preferences.bin", ServiceSettings.Current.BuiltInPassword);

    /// <summary>Every change is saved in the background; this waits until it is on disk.</summary>
    public static void Save() => Disk.Flush();

    public static void DeleteAll()
    {
        Plain.DeleteAll();
        Encrypted.DeleteAll();
    }
}
