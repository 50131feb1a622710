using System.Collections.Concurrent;
using System.Reflection;

namespace Kettlebrawl.Engine;

// Contacts go, after the step, to the running components on the collider's node and on its body's.
public abstract partial class Component
{
    private static readonly string[] ContactCallbacks =
    [
        nameof(OnContact),
        nameof(OnContactStay),
        nameof(OnContactEnd),
        nameof(OnTrigger),
        nameof(OnTriggerStay),
        nameof(OnTriggerEnd),
    ];

    /// <summary>Nodes may be put together on any thread.</summary>
    private static readonly ConcurrentDictionary<Type, int> ContactsHeardByType = [];

    /// <summary>Not yet looked up while negative.</summary>
    private int contactsHeard = -1;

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

    /// <summary>A bit for each contact callback that its type overrides; a touch is reported only to those.</summary>
    internal int ContactsHeard
    {
        get
        {
            if (contactsHeard < 0)
                contactsHeard = ContactsHeardBy(GetType());
            return contactsHeard;
        }
    }

    internal static int ContactBit(ContactPhase phase, bool isTrigger) => 1 << ((int)phase + (isTrigger ? 3 : 0));

    private static int ContactsHeardBy(Type type) => ContactsHeardByType.GetOrAdd(type, LookUpContactsHeard);

    private static int LookUpContactsHeard(Type type)
    {
        int bits = 0;
        for (int i = 0; i < ContactCallbacks.Length; i++)
        {
            MethodInfo method = type.GetMethod(
                ContactCallbacks[i],
                BindingFlags.Instance | BindingFlags.NonPublic,
                [typeof(Contact)]
            )!;
            if (method.DeclaringType != typeof(Component))
                bits |= 1 << i;
        }
        return bits;
    }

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
