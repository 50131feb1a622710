namespace Kettlebrawl.Services;

/// <summary>Where the game keeps its files on this computer.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that moves the folder.</summary>
    public const string Variable = "KETTLEBRAWL_DATA";

    /// <summary>The folder as the rules see it. Being fixed, it gives a record the same name on every computer.</summary>
    public const string LogicalRoot = "/kettlebrawl";

    public static string Root => Runtime.Options.DataFolder ?? UsualRoot();

    /// <summary>Records, pictures and preferences: the only folder that a wipe empties.</summary>
    public static string Player => Path.Combine(Root, "player");

    /// <summary>Files that could not be read, kept for whoever wants to rescue them.</summary>
    public static string Damaged => Path.Combine(Root, "damaged");

    /// <summary>Moves an unreadable file out of the way of the next save, and logs it.</summary>
    public static void SetAside(string path, Exception reason)
    {
        string kept = Path.Combine(Damaged, $"{Path.GetFileName(path)}.{Clock.UtcNow:yyyyMMdd-HHmmss-fffffff}");
        try
        {
            Directory.CreateDirectory(Damaged);
            File.Move(path, kept);
            Log.Error($"A damaged file was set aside as {kept}: {reason.Message}");
        }
        catch (Exception failure) when (Disk.IsFailure(failure))
        {
            Log.Error($"{path} is damaged ({reason.Message}) and could not be set aside: {failure.Message}");
        }
    }

    /// <summary>Empties <see cref="Player"/>. A link is removed, never followed; a failure skips only its entry.</summary>
    internal static void Wipe()
    {
        Disk.Flush();
        var folder = new DirectoryInfo(Player);
        if (!folder.Exists)
            return;
        FileSystemInfo[] entries = folder.LinkTarget is null ? folder.GetFileSystemInfos() : [folder];
        foreach (FileSystemInfo entry in entries)
            Disk.Try(entry.FullName, () => Remove(entry));
    }

    private static void Remove(FileSystemInfo entry)
    {
        if (entry is DirectoryInfo { LinkTarget: null } folder)
            folder.Delete(recursive: true);
        else
            entry.Delete();
    }

    private static string UsualRoot() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Kettlebrawl"
            );
}
