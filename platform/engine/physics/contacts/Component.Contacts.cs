namespace Kettlebrawl.Engine;

// Contacts go, after the step, to the running components on the collider's node and on its body's.
public abstract partial class Component
{
    /// <summary>Two solids have met.</summary>
    protected virtual void OnContact(Contact contact) { }

    /// <summary>Each later step for which they go on touching.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>Two colliders, at least one of them a trigger, have begun to overlap. Both sides hear of it.</summary>
    protected virtual void OnTrigger(Contact contact) { }

    /// <summary>Each later step for which they go on overlapping.</summary>
    protected virtual void OnTriggerStay(Contact contact) { }

    protected virtual void OnTriggerEnd(Contact contact) { }

    internal void Feel(in Contact contact, ContactPhase phase, bool isTrigger)
    {
        try
        {
            switch (phase, isTrigger)
            {
                case (ContactPhase.Begin, false):
                    OnContact(contact);
                    break;
                case (ContactPhase.Stay, false):
                    OnContactStay(contact);
                    break;
                case (ContactPhase.End, false):
                    OnContactEnd(contact);
                    break;
                case (ContactPhase.Begin, true):
                    OnTrigger(contact);
                    break;
                case (ContactPhase.Stay, true):
                    OnTriggerStay(contact);
                    break;
                case (ContactPhase.End, true):
                    OnTriggerEnd(contact);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
