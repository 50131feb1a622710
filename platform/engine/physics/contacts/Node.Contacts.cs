namespace Kettlebrawl.Engine;

public sealed partial class Node
{
    /// <summary>The contact callbacks that some component on it overrides, so that a touch passes over nodes that hear none.</summary>
    internal int ContactsHeard { get; private set; }

    private void CountContactsHeard()
    {
        int heard = 0;
        foreach (Component component in components)
            heard |= component.ContactsHeard;
        ContactsHeard = heard;
    }
}
