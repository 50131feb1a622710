namespace Kettlebrawl.Services;

/// <summary>Writes that survive a crash, and the one queue that keeps background writes in order. Main thread only.</summary>
public static class Disk
{
    private static Task lastInQueue = Task.CompletedTask;

    /// <summary>Waits until every queued write is done.</summary>
    public static void Flush() => lastInQueue.Wait();

    /// <summary>Changes a file on a worker thread, after everything queued before.</summary>
    internal static void Queue(string path, Action change) =>
        lastInQueue = lastInQueue.ContinueWith(_ => Try(path, change), TaskScheduler.Default);

    /// <summary>Changes a file, logs a failure and tells whether it went well.</summary>
    internal static bool Try(string path, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception failure) when (IsFailure(failure))
        {
            Log.Error($"Could not write {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>Whenever the game is killed, the file holds either all of the old bytes or all of the new.</summary>
    internal static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: !Runtime.Options.Simulated);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Decodes a file. A missing one gives null, and so does a damaged one, which is set aside.</summary>
    internal static T? Read<T>(string path, Func<byte[], T?> decode)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException("It is empty.");
        }
        catch (Exception reason)
            when (IsFailure(reason) || reason is InvalidDataException or Newtonsoft.Json.JsonException)
        {
            DataFolder.SetAside(path, reason);
            return null;
        }
    }

    internal static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
