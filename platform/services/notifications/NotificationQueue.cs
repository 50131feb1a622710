using System.Text;
using Newtonsoft.Json;

namespace Kettlebrawl.Services;

/// <summary>The stored queue of reminders. The game takes them out as they fall due and shows them itself.</summary>
public sealed class NotificationQueue
{
    private readonly string path = Path.Combine(DataFolder.Player, "notifications.json");
    private readonly IReadOnlyList<NotificationChannel> channels;
    private readonly List<PendingNotification> pending;

    /// <summary>Opens the queue and drops the reminders that went stale while the game was closed.</summary>
    public NotificationQueue(params IReadOnlyList<NotificationChannel> channels)
    {
        this.channels = channels;
        pending = Disk.Read(path, file => RecordJson.Read<List<PendingNotification>>(Encoding.UTF8.GetString(file)))
            ?? [];
        pending.RemoveAll(item => item is null || (!item.Reschedule && item.DeliveryTime <= Clock.Now));
    }

    public IReadOnlyList<PendingNotification> Pending => pending;

    /// <returns>The queued reminder, or null when its channel is unknown.</returns>
    public PendingNotification? Schedule(PendingNotification notification)
    {
        if (!channels.Any(channel => channel.Id == notification.Channel))
            return null;
        pending.Add(notification with { Id = pending.Select(item => item.Id).DefaultIfEmpty().Max() + 1 });
        Save();
        return pending[^1];
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(item => item.Id == id) > 0)
            Save();
    }

    /// <summary>Takes out one reminder whose time has come.</summary>
    public PendingNotification? TakeDue()
    {
        PendingNotification? due = pending.Find(static item => item.DeliveryTime <= Clock.Now);
        if (due is not null)
            Cancel(due.Id);
        return due;
    }

    private void Save()
    {
        byte[] json = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(pending));
        Disk.Queue(path, () => Disk.WriteAtomically(path, json));
    }
}
