using System.Globalization;
using System.Net.Sockets;

namespace Kettlebrawl.Online;

// When the season ends, and the time by the daytime protocol.
public sealed partial class PlayFabPlayer
{
    /// <summary>Days that a season lasts when its end is not set.</summary>
    public const int DefaultSeasonDays = 90;

    /// <summary>Time servers asked at most, of the configured ones in random order.</summary>
    public const int TimeServersAsked = 3;

    /// <summary>Milliseconds that a time server has to accept the connection.</summary>
    public const int TimeServerConnectMs = 1000;

    public const int DaytimePort = 13;

    /// <summary>Answers the season's end at once; while the season follows the server's time, not at all.</summary>
    public static void GetSeasonEndTime(Action<DateTime> callback)
    {
        LevelSettings settings = GlobalController.instance.gameSettings;
        DateTime end = DateTime.TryParse(
            settings.seasonEndTime,
            CultureInfo.CurrentCulture,
            DateTimeStyles.AssumeLocal,
            out DateTime parsed
        )
            ? parsed.ToUniversalTime()
            : Clock.UtcNow.AddDays(DefaultSeasonDays);
        if (!settings.isUseSeasonServerTime)
            callback(end);
    }

    /// <summary>The time from the first healthy daytime server of three, or null.</summary>
    public static async Task<DateTime?> GetServerTime()
    {
        var random = new Random();
        string[] hosts = [.. ServiceSettings.Current.DaytimeHosts.OrderBy(_ => random.Next()).Take(TimeServersAsked)];
        try
        {
            foreach (string host in hosts)
            {
                if (ReadDaytime(await Ask(host)) is { } time)
                    return time;
                await Task.Yield();
            }
        }
        catch (Exception failure)
            when (failure is SocketException or IOException or FormatException or OverflowException or ArgumentException
            )
        {
            Log.Warning($"The daytime servers gave no time: {failure.Message}");
        }
        return null;
    }

    /// <summary>Reads a NIST daytime answer: "MJD YY-MM-DD HH:MM:SS DST LS HEALTH ..."; null unless healthy.</summary>
    public static DateTime? ReadDaytime(string answer)
    {
        if (answer.Length == 0)
            return null;
        string[] fields = answer.Trim().Split(' ');
        if (fields.Length < 6 || fields[5] != "0")
            return null;
        int[] date = [.. fields[1].Split('-').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
        int[] time = [.. fields[2].Split(':').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
        return new DateTime(2000 + date[0], date[1], date[2], time[0], time[1], time[2], DateTimeKind.Utc);
    }

    private static async Task<string> Ask(string host)
    {
        using var client = new TcpClient();
        Task connecting = client.ConnectAsync(host, DaytimePort);
        if (await Task.WhenAny(connecting, Task.Delay(TimeServerConnectMs)) != connecting || !client.Connected)
            return "";
        using var reader = new StreamReader(client.GetStream());
        return await reader.ReadToEndAsync();
    }
}
