namespace Kettlebrawl.Services;

/// <summary>A reminder that waits for its time.</summary>
public sealed record PendingNotification
{
    /// <summary>Given by the queue.</summary>
    public int Id { get; init; }

    /// <summary>The game's own name for this kind of reminder; may be empty.</summary>
    public string Identifier { get; init; } = "";

    public string Title { get; init; } = "";

    public string Body { get; init; } = "";

    public string Channel { get; init; } = "";

    /// <summary>Local time.</summary>
    public DateTime DeliveryTime { get; init; }

    /// <summary>Whether it is still shown when its time passed while the game was closed.</summary>
    public bool Reschedule { get; init; }

    public int? BadgeNumber { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }
}

/// <summary>A group of reminders.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);
