namespace Kettlebrawl.Engine;

/// <summary>Two colliders in contact, from the step in which they meet to the one in which they part.</summary>
internal sealed class Touch
{
    /// <summary>The identities that the first and second collider had when they met.</summary>
    public (int First, int Second) Key;

    /// <summary>As the first collider feels it.</summary>
    public Contact Contact;

    public bool IsTrigger;

    /// <summary>For solids, how many pairs of their fixtures touch; for triggers, 1 while they overlap.</summary>
    public int Overlaps;

    /// <summary>When in its first step it began, from 0 to 1.</summary>
    public float Moment;

    public bool IsReported;

    /// <summary>One of the two is one-way and lets the other through until they part.</summary>
    public bool IsPassing;

    public bool BothArePresent => (Contact.Own.Identity, Contact.Other.Identity) == Key;

    /// <summary>Notes where they touch; the normal points into <paramref name="receiver"/>, which is either of them.</summary>
    public void Describe(Collider receiver, Collider other, Vector2 point, Vector2 normal)
    {
        Vector2 approach = (other.Owner?.Velocity ?? Vector2.Zero) - (receiver.Owner?.Velocity ?? Vector2.Zero);
        Contact contact = new(receiver, other, point, normal, approach);
        Contact = receiver.Identity == Key.First ? contact : contact.Reversed;
    }
}
