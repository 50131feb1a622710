using Kettlebrawl.Contracts;

namespace Kettlebrawl.Services;

public static partial class Realtime
{
    /// <summary>Stream frames that this peer sends a second.</summary>
    public static int StreamRate
    {
        get;
        set => field = Math.Clamp(value, 1, Time.FramesPerSecond);
    } = RoomProtocol.DefaultStreamRate;

    /// <summary>Times a second that this peer sends what it has queued: its calls and its stream frames.</summary>
    public static int SendRate
    {
        get;
        set => field = Math.Clamp(value, 1, Time.FramesPerSecond);
    } = Time.FramesPerSecond;

    /// <summary>Inside a remote call's handler: who sent it, by the server's word.</summary>
    public static Sender Sender { get; internal set; }

    /// <summary>The moment on the other peer's clock that is being shown now; sample a <see cref="Timeline{T}"/> at it.</summary>
    public static double PlaybackTime => Session.Streams.PlaybackTime;

    /// <summary>0 to 1: how far the scene last asked for with <see cref="LoadScene"/> has come.</summary>
    public static float SceneProgress => Session.Stage.Progress;

    /// <summary>
    /// The master loads a scene for the whole room; the other peer's request does nothing, as it follows by itself.
    /// What was buffered or is still under way for the old scene is forgotten. Offline it is a plain load.
    /// </summary>
    public static void LoadScene(string name) => Session.Stage.Load(name);

    /// <summary>Lets any peer spawn a template as its own: a hero. No other can be spawned by the other peer.</summary>
    public static void AllowPlayerObject(Template template) => Session.Spawner.Allow(template, SentBy.Anyone);

    /// <summary>Lets the master spawn a template as a room object.</summary>
    public static void AllowRoomObject(Template template) => Session.Spawner.Allow(template, SentBy.Master);

    /// <summary>Makes a copy on every peer, owned by this one. The other peer's goes inactive when its owner is gone.</summary>
    public static Node Instantiate(Template template, Vector2 position, float rotation = 0f) =>
        Session.Spawner.Spawn(template, position, rotation, forRoom: false);

    /// <summary>Makes a copy on every peer that belongs to whoever is master. Null on the other peer.</summary>
    public static Node? InstantiateRoomObject(Template template, Vector2 position, float rotation = 0f) =>
        HasAuthority ? Session.Spawner.Spawn(template, position, rotation, forRoom: true) : null;

    /// <summary>Raises <see cref="RealtimeEvents.EventRaised"/> on every peer, through the server, and for later joiners.</summary>
    public static void RaiseEvent(byte code, params ReadOnlySpan<int> content) =>
        Session.Traffic.RaiseEvent(code, content);
}
