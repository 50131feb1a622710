namespace Kettlebrawl.Levels;

#pragma warning disable CS8981 // The name is the one that scenes know it by.
/// <summary>Holds a flying monster still while the local side's fighter is inside the zone.</summary>
public sealed class outzone : Component
#pragma warning restore CS8981
{
    public flyMonster? fly;

    protected override void OnTrigger(Contact contact) => Hold(contact, true);

    protected override void OnTriggerStay(Contact contact) => Hold(contact, true);

    protected override void OnTriggerEnd(Contact contact) => Hold(contact, false);

    private void Hold(Contact contact, bool inside)
    {
        if (fly is not null && contact.Other.Layer == Layers.Body)
            fly.move = !inside;
    }
}
