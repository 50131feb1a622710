using System.Globalization;

namespace Kettlebrawl.Online;

// When the season ends.
public sealed partial class PlayFabPlayer
{
    /// <summary>Days that a season lasts when its end is not set.</summary>
    public const int DefaultSeasonDays = 90;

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
}
