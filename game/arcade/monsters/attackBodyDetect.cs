namespace Kettlebrawl.Arcade;

#pragma warning disable CS8981 // The name is the one that scenes know it by.
/// <summary>A sensor that knows whether a fighter's limb is inside it.</summary>
// TODO: the monsters' attack targets, their ground probe and the rest of what they read of it.
public sealed class attackBodyDetect : Component
#pragma warning restore CS8981
{
    public bool detected;

    private int inside;

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Other.IsFighter)
            detected = ++inside > 0;
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (contact.Other.IsFighter)
            detected = (inside = Math.Max(0, inside - 1)) > 0;
    }
}
