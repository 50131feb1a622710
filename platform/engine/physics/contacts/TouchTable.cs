namespace Kettlebrawl.Engine;

/// <summary>Every touch there is, and the callbacks that they cause.</summary>
internal sealed class TouchTable
{
    private readonly Dictionary<long, Touch> byKey = [];
    private readonly List<Touch> touches = [];
    private readonly Stack<Touch> spare = [];
    private readonly List<Component> listeners = [];

    public ListView<Touch> All => new(touches);

    public Touch? Find(Collider a, Collider b) => byKey.GetValueOrDefault(KeyOf(a, b));

    /// <summary>New touches are reported in the order in which they happened, so a bullet hits the nearer thing first.</summary>
    public Touch Begin(Collider a, Collider b, float moment)
    {
        Touch touch = spare.Count > 0 ? spare.Pop() : new Touch();
        touch.Key = PairOf(a, b);
        touch.IsTrigger = a.IsTrigger || b.IsTrigger;
        touch.Overlaps = 0;
        touch.Moment = moment;
        touch.IsReported = touch.IsPassing = false;
        byKey.Add(KeyOf(a, b), touch);

        int place = touches.Count;
        while (place > 0 && touches[place - 1] is { IsReported: false } earlier && earlier.Moment > moment)
            place--;
        touches.Insert(place, touch);
        return touch;
    }

    /// <summary>Ends come first, so that a flag cleared on leaving one floor is set again by the next.</summary>
    public void Report()
    {
        ReportEnds();
        foreach (Touch touch in touches)
        {
            if (!touch.BothArePresent)
                continue;
            ContactPhase phase = touch.IsReported ? ContactPhase.Stay : ContactPhase.Begin;
            touch.IsReported = true;
            Deliver(touch, phase);
        }
    }

    private static long KeyOf(Collider a, Collider b) => KeyOf(PairOf(a, b));

    private static (int, int) PairOf(Collider a, Collider b) =>
        a.Identity < b.Identity ? (a.Identity, b.Identity) : (b.Identity, a.Identity);

    /// <summary>Both identities in one number, which the table looks up faster than a pair.</summary>
    private static long KeyOf((int First, int Second) pair) => ((long)pair.First << 32) | (uint)pair.Second;

    private void ReportEnds()
    {
        int kept = 0;
        for (int i = 0; i < touches.Count; i++)
        {
            Touch touch = touches[i];
            if (touch.BothArePresent && (touch.Overlaps > 0 || !touch.IsReported))
            {
                touches[kept++] = touch;
                continue;
            }
            if (touch.IsReported)
                Deliver(touch, ContactPhase.End);
            byKey.Remove(KeyOf(touch.Key));
            touch.Contact = default;
            spare.Push(touch);
        }
        touches.RemoveRange(kept, touches.Count - kept);
    }

    /// <summary>
    /// The listeners are gathered first: a bullet that switches itself off must not hide the hit from others. Only
    /// components whose type hears this phase are gathered; the others would do nothing with it.
    /// </summary>
    private void Deliver(Touch touch, ContactPhase phase)
    {
        Contact contact = touch.Contact;
        int heard = Component.ContactBit(phase, touch.IsTrigger);
        Gather(contact.Own, heard);
        int firstSide = listeners.Count;
        Gather(contact.Other, heard);
        for (int i = 0; i < listeners.Count; i++)
            listeners[i].Feel(i < firstSide ? contact : contact.Reversed, phase, touch.IsTrigger);
        listeners.Clear();
    }

    private void Gather(Collider collider, int heard)
    {
        Gather(collider.Node, heard);
        if ((collider.Owner ?? collider.Body) is { } body && body.Node != collider.Node)
            Gather(body.Node, heard);
    }

    private void Gather(Node node, int heard)
    {
        if ((node.ContactsHeard & heard) == 0)
            return;
        foreach (Component component in node.Components)
        {
            if (component.IsRunning && (component.ContactsHeard & heard) != 0)
                listeners.Add(component);
        }
    }
}
