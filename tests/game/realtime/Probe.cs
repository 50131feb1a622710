/*
 * Records, as text in a list that its creator supplies, the remote calls that get through to the
 * NetworkView on the same node. The static calls differ in who may send them and whom they reach,
 * so a test picks one, sends it through View and reads the list to see whether it ran, in what
 * order and for which sender.
 */
namespace Kettlebrawl.Tests;

/// <summary>Has a remote call of each kind, and writes down those that reach it.</summary>
internal sealed class Probe(List<string> heard) : Component
{
    public static readonly RemoteCall<int> Say = new("Say", SentBy.Anyone);
    public static readonly RemoteCall<int> Decree = new("Decree", SentBy.Master);
    public static readonly RemoteCall<int> Act = new("Act", SentBy.Owner);
    public static readonly RemoteCall<int> Whisper = new("Whisper", SentBy.Anyone, SendTo.Others);
    public static readonly RemoteCall<int> Announce = new("Announce", SentBy.Anyone, SendTo.AllViaServer);
    public static readonly RemoteCall<int> Post = new("Post", SentBy.Anyone, SendTo.AllBuffered);
    public static readonly RemoteCall<float, Vector2, string, bool, DayOfWeek> Mixed = new("Mixed", SentBy.Anyone);

    /// <summary>
    /// OnCreated already needs the view, so it has to be added to the node before the probe, as
    /// AddProbe does.
    /// </summary>
    public NetworkView View => Node.Require<NetworkView>();

    protected override void OnCreated()
    {
        // The entries read like "Lift Decree 2 by 1": node, wire name, value and the sender's
        // actor number while the call runs.
        foreach (RemoteCall<int> call in new[] { Say, Decree, Act, Whisper, Announce, Post })
            View.On(call, value => heard.Add($"{Node.Name} {call.WireName} {value} by {Realtime.Sender.Actor}"));
        View.On(Mixed, (number, vector, text, flag, day) => heard.Add($"{number} {vector.Y} {text} {flag} {day}"));
    }
}
