/*
 * Keeps reminders in a queue and shows them inside the game. AddNotification builds a reminder
 * from a delay in minutes, SendNotification drops it if its identifier is still waiting, and the
 * queue holds the rest. OnStart sets up a repeating check that takes from the queue only while the
 * menu is open. CreateInstance has to run before other code can reach the component through
 * instance.
 */
namespace Kettlebrawl.Online;

/// <summary>Schedules reminders, and shows those that are due as toasts while the player is in the menu.</summary>
public sealed class NotificationWrapper : PersistentComponent<NotificationWrapper>
{
    public const string ChannelId = "game_channel0";
    public const string NewsChannelId = "news_channel2";
    public const string ReminderChannelId = "reminder_channel1";

    /// <summary>A little longer than a toast stays, so that reminders take turns.</summary>
    private const float SecondsBetweenReminders = 6f;

    public NotificationQueue manager { get; } =
        new(
            new NotificationChannel(ChannelId, "Default Game Channel", "Generic notifications"),
            new NotificationChannel(NewsChannelId, "News Channel", "News feed notifications"),
            new NotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications")
        );

    public static void CreateInstance()
    {
        if (!instance.Exists())
            Scenes.Persistent.Add("Notifications").Add(new NotificationWrapper());
    }

    public void AddNotification(string identifier, int minutes, string message) =>
        SendNotification(
            new PendingNotification
            {
                Identifier = identifier,
                Title = "Kettlebrawl",
                Body = message,
                DeliveryTime = Clock.Now.AddMinutes(minutes),
                SmallIcon = "notification_small",
                LargeIcon = "notification_large",
            }
        );

    /// <summary>While a reminder waits, its identifier cannot be scheduled again.</summary>
    public void SendNotification(PendingNotification notification)
    {
        AppDebug.LogWarning("Sending notification: " + notification.Body);
        // The first reminder wins: a repeat is logged and dropped, not rescheduled. One without a
        // channel is scheduled as a copy carrying ChannelId.
        if (IsWaiting(notification.Identifier))
            AppDebug.LogWarning($"Notification {notification.Identifier} exists: {notification.Title}");
        else
            manager.Schedule(
                notification.Channel.Length > 0 ? notification : notification with { Channel = ChannelId }
            );
    }

    /// <summary>
    /// Works by Id, not by the Identifier that the duplicate check compares.
    /// </summary>
    public void CancelPendingNotificationItem(PendingNotification item) => manager.Cancel(item.Id);

    protected override void OnStart()
    {
        AppDebug.LogWarning("New instance of notifications");
        Every(SecondsBetweenReminders, ShowDue, SecondsBetweenReminders);
        // TODO: start push messaging here, once friends can challenge each other.
    }

    /// <summary>
    /// An empty identifier never blocks. A reminder scheduled at 12:00 for 30 minutes blocks its
    /// identifier until 12:30, even if its toast comes later.
    /// </summary>
    private bool IsWaiting(string identifier) =>
        identifier.Length > 0
        && manager.Pending.Any(item => item.Identifier == identifier && item.DeliveryTime > Clock.Now);

    private void ShowDue()
    {
        // The menu test comes first, so elsewhere nothing is taken and due reminders stay queued;
        // each check shows at most one.
        if (UtilitySC.isMenu && manager.TakeDue() is { } due)
            GlobalController.instance.ShowLogUI(due.Body);
    }
}
