using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Kettlebrawl.Services;

/// <summary>The analytics service: a JSON-lines file of limited size. Nothing leaves the computer.</summary>
public static class AnalyticsFile
{
    /// <summary>Bytes at which the file replaces its predecessor and a new one begins.</summary>
    public const int SizeLimit = 256 * 1024;

    private static readonly JsonSerializerSettings Json = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Converters = { new StringEnumConverter() },
    };

    private static readonly Dictionary<string, (float Banked, float? RunningSince)> Timers = [];

    public static string FilePath => Path.Combine(DataFolder.Root, "analytics.jsonl");

    /// <summary>Marks the start of a play session.</summary>
    public static void Initialize() => Record(AnalyticsKind.Session, "start");

    public static void Record(AnalyticsKind kind, string id, double? value = null)
    {
        string line = JsonConvert.SerializeObject(new AnalyticsEvent(Clock.UtcNow, kind, id, value), Json);
        string path = FilePath;
        Disk.Queue(path, () => Append(path, line));
    }

    /// <summary>The events of the current file, oldest first.</summary>
    public static List<AnalyticsEvent> ReadAll()
    {
        Disk.Flush();
        string[] lines = File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [];
        return [.. lines.Select(line => JsonConvert.DeserializeObject<AnalyticsEvent>(line, Json)!)];
    }

    public static void StartTimer(string name) => Timers[name] = (0f, Time.RealNow);

    public static void PauseTimer(string name) => Timers[name] = (Elapsed(name), null);

    public static void ResumeTimer(string name) => Timers[name] = (Elapsed(name), Time.RealNow);

    /// <returns>The seconds for which it ran.</returns>
    public static float StopTimer(string name)
    {
        float seconds = Elapsed(name);
        Timers.Remove(name);
        return seconds;
    }

    private static float Elapsed(string name)
    {
        (float banked, float? runningSince) = Timers.GetValueOrDefault(name);
        return banked + (Time.RealNow - runningSince ?? 0f);
    }

    private static void Append(string path, string line)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        if (file is { Exists: true, Length: >= SizeLimit })
            File.Move(path, Path.ChangeExtension(path, "old.jsonl"), overwrite: true);
        File.AppendAllText(path, line + '\n');
    }
}
