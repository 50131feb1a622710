/*
 * Holds the reminder and share texts and turns a reminder type into a scheduled message.
 * LocalNotification is the static entry: it uses a given message as it is, or goes to the instance
 * in the game settings, which draws a text from the matching array. Both paths end in the static
 * SendNotification, which hands over to NotificationWrapper.
 */
namespace Kettlebrawl.Online;

/// <summary>The texts of reminders and shares, and the scheduling of a random one.</summary>
public sealed class Notifications
{
    public string title = "";
    public string[] shareWinText = [];
    public string[] shareLoseText = [];
    public string[] rouletteReady = [];
    public string[] chestReady = [];
    public string[] dailyQuestReady = [];

    public enum LocalNotificationType
    {
        Chest,
        Quest,
        Lucky,
        /// <summary>
        /// Has no texts of its own: without a message, LocalNotification schedules nothing for it.
        /// </summary>
        Custom,
    }

    private static LevelSettings Settings => GlobalController.instance.gameSettings;

    /// <summary>Schedules the message or, without one, a random text of the type.</summary>
    public static void LocalNotification(
        LocalNotificationType type,
        string identifier,
        int delayMinutes,
        string? message = null
    )
    {
        // A delay of 0 or less schedules nothing. The settings used below are reached through
        // GlobalController, so it must exist.
        if (!GlobalController.instance.Exists() || delayMinutes <= 0)
            return;
        if (!string.IsNullOrEmpty(message))
            SendNotification(identifier, message, delayMinutes);
        else if (type == LocalNotificationType.Lucky)
            Settings.notifications.RouletteReady(identifier, delayMinutes);
        else if (type == LocalNotificationType.Quest)
            Settings.notifications.QuestNotification(identifier, delayMinutes);
        else if (type == LocalNotificationType.Chest)
            Settings.notifications.ChestNotification(identifier, delayMinutes);
    }

    /// <summary>
    /// Without a NotificationWrapper the reminder is dropped silently.
    /// </summary>
    public static void SendNotification(string identifier, string message, int minutes) =>
        NotificationWrapper.instance.IfExists()?.AddNotification(identifier, minutes, message);

    public void ChestNotification(string identifier, int delayMinutes) =>
        SendNotification(identifier, RandomText(chestReady), delayMinutes);

    public void QuestNotification(string identifier, int delayMinutes) =>
        SendNotification(identifier, RandomText(dailyQuestReady), delayMinutes);

    public void RouletteReady(string identifier, int delayMinutes) =>
        SendNotification(identifier, RandomText(rouletteReady), delayMinutes);

    public string GetShareWinText() => ShareText(shareWinText);

    public string GetShareLoseText() => ShareText(shareLoseText);

    private static string ShareText(string[] texts) => $"{RandomText(texts)}\n\n{Settings.facebookLinkText}";

    private static string RandomText(string[] texts)
    {
        // Reseeding first keeps the pick from depending on how far earlier draws had advanced Rng.
        Rng.Reseed();
        return Rng.Pick(texts);
    }
}
