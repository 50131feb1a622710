namespace Kettlebrawl.Desktop;

/// <summary>Prints warnings and errors. One that comes back every frame is printed once.</summary>
internal sealed class ConsoleLog
{
    private const int MostRemembered = 1000;

    private readonly HashSet<string> printed = [];

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            return;
        lock (printed)
        {
            if (printed.Count >= MostRemembered)
                printed.Clear();
            if (printed.Add(entry.Message))
                Console.Error.WriteLine(entry);
        }
    }
}
