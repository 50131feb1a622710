using System.Runtime;

namespace Kettlebrawl.Engine;

/// <summary>
/// Has the runtime compile the game's code on other cores before the game first runs it. A method is compiled the
/// first time that it runs: a fresh launch spent seconds of a core on that before the title showed, and the first
/// knockout of a battle held its frame some 9 ms while the code of deaths and revives was compiled. Each launch
/// records what it compiled, and the next compiles the same on a background thread from its start. A launch keeps
/// one record up to a chosen part of the game and another from there on, so that a launch that never reaches that
/// part leaves the part's record of an earlier launch as it was.
/// </summary>
public static class CompileAhead
{
    private const string FirstRecord = "start.jit";

    private static bool recording;
    private static string? part;

    /// <summary>Whether the launch found a record of an earlier one to compile from.</summary>
    public static bool FoundRecord { get; private set; }

    /// <summary>Starts, once a process, with the records in a folder of their own, which it makes.</summary>
    public static void Begin(string folder)
    {
        if (recording)
            return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Without its folder the game compiles as it goes, as it did before.
            return;
        }
        FoundRecord = File.Exists(Path.Combine(folder, FirstRecord));
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FirstRecord);
        recording = true;
    }

    /// <summary>The part of the game that starts now has a record of its own; only its first start counts.</summary>
    public static void Enter(string name)
    {
        if (!recording || part is not null)
            return;
        part = name;
        ProfileOptimization.StartProfile($"{name}.jit");
    }
}
