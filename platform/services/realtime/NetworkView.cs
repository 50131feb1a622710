namespace Kettlebrawl.Services;

/// <summary>
/// Gives a node one identity on both peers, for remote calls and streams. Views built with a scene or spawned through
/// <see cref="Realtime"/> are shared; any other has a negative id, and its calls stay on this peer.
/// </summary>
public sealed partial class NetworkView : Component
{
    /// <summary>The owner of scene views and room objects, for whom the master acts.</summary>
    public const int RoomOwner = 0;

    private int id;

    public int Id => id != 0 ? id : id = Realtime.Session.Views.AddUnshared(this);

    public int OwnerActor { get; private set; } = RoomOwner;

    /// <summary>Whether this peer simulates it. Always true offline.</summary>
    public bool IsMine => !IsOnline || IsOwnedBy(Sender.Local);

    /// <summary>Switch it off to stop both sending and following the streams, as on death.</summary>
    public bool Streaming { get; set; } = true;

    /// <summary>Whether its streams come from the other peer.</summary>
    public bool IsFollowing => Streaming && !IsMine;

    /// <summary>What it streams: to begin with, every <see cref="IStreamed"/> below it that has no nearer view.</summary>
    public List<IStreamed> Observed { get; } = [];

    internal bool IsOnline => id > 0 && Realtime.InRoom;

    /// <summary>The view with this id, unless it is unknown or destroyed.</summary>
    public static NetworkView? Find(int id) => Realtime.Session.Views.Find(id);

    /// <summary>A component on the node of the view with this id.</summary>
    public static T? Find<T>(int id)
        where T : class => Find(id)?.Node.Get<T>();

    public bool IsOwnedBy(Sender sender) => OwnerActor == RoomOwner ? sender.IsMaster : sender.Actor == OwnerActor;

    /// <summary>The session must be listening before the scene that this view belongs to is built.</summary>
    protected override void OnAttached() => _ = Realtime.Session;

    protected override void OnDestroyed() => Realtime.Session.Views.Remove(id, this);

    internal void Share(int sharedId, int owner)
    {
        (id, OwnerActor) = (sharedId, owner);
        if (Observed.Count == 0)
            Observe(Node);
    }

    private void Observe(Node node)
    {
        Observed.AddRange(node.GetAll<IStreamed>());
        foreach (Node child in node.Children)
        {
            if (child.Get<NetworkView>() is null)
                Observe(child);
        }
    }
}
