namespace Kettlebrawl.Services;

/// <summary>Who a message came from, as the server stamped it. Offline that is actor 0, who counts as master.</summary>
public readonly record struct Sender(int Actor, bool IsMaster)
{
    public static Sender Local => new(Realtime.LocalActor, Realtime.HasAuthority);

    public bool IsLocal => Actor == Realtime.LocalActor;
}
