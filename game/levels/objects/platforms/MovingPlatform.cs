namespace Kettlebrawl.Levels;

/// <summary>
/// Carries what stands on it by taking it in as a child, and lets it go to the top of the scene when it steps off.
/// A fighter rides whole: its root is taken in, never a single limb, and it is let go only once none of its limbs has
/// touched the platform for a moment.
/// </summary>
public sealed class MovingPlatform : Component
{
    /// <summary>
    /// Seconds that a fighter may be out of touch before it is let go: a platform that moves in steps leaves its
    /// riders' feet for a moment at each step.
    /// </summary>
    public const float ReleaseGrace = 0.25f;

    /// <summary>Each rider, with the game time at which one of its limbs last touched the platform.</summary>
    private readonly Dictionary<Node, float> riders = [];

    private readonly List<Node> leaving = [];

    /// <summary>
    /// A platform that its own body moves does not carry its children with it, so its riders are moved by its travel
    /// at every step instead of being taken in.
    /// </summary>
    private bool movedByBody;

    private Vector2 lastPosition;

    protected override void OnCreated()
    {
        movedByBody = Node.Get<Body>() is { Kind: BodyKind.Kinematic or BodyKind.Dynamic };
        lastPosition = Node.Position;
    }

    protected override void OnContact(Contact contact) => Touch(contact.Other.Node);

    protected override void OnContactStay(Contact contact)
    {
        if (FighterOf(contact.Other.Node) is { } fighter)
            Ride(fighter);
    }

    // A fighter stands on its balance, its feet hovering; its ground sensor is what touches the platform.
    protected override void OnTrigger(Contact contact) => OnContactStay(contact);

    protected override void OnTriggerStay(Contact contact) => OnContactStay(contact);

    protected override void OnContactEnd(Contact contact)
    {
        Node other = contact.Other.Node;
        if (FighterOf(other) is not null || !other.ActiveInScene)
            return;
        if (other.Parent == Node)
            other.SetParent(null, keepWorldPlace: true);
        else if (other.Parent is { } holder && holder.Parent == Node)
            holder.SetParent(null, keepWorldPlace: true);
    }

    protected override void OnFixedUpdate()
    {
        Vector2 travel = Node.Position - lastPosition;
        lastPosition = Node.Position;
        if (movedByBody && travel != Vector2.Zero)
        {
            foreach (Node fighter in riders.Keys.Where(fighter => fighter.Exists()))
                fighter.Position += travel;
        }
        foreach (var (fighter, touched) in riders)
        {
            if (Time.Now - touched > ReleaseGrace || !fighter.Exists())
                leaving.Add(fighter);
        }
        foreach (Node fighter in leaving)
            LetGo(fighter);
        leaving.Clear();
    }

    protected override void OnDeactivated()
    {
        foreach (Node fighter in riders.Keys.ToList())
            LetGo(fighter);
    }

    private void Touch(Node other)
    {
        if (FighterOf(other) is { } fighter)
        {
            Ride(fighter);
            return;
        }
        if (other.Parent == Node)
            return;
        if (other.Parent is { } holder && holder.Parent != Node)
            Node.Carry(holder);
        else
            Node.Carry(other);
    }

    private void Ride(Node fighter)
    {
        riders[fighter] = Time.Now;
        if (!movedByBody && fighter.Parent != Node)
            Node.Carry(fighter);
    }

    private void LetGo(Node fighter)
    {
        riders.Remove(fighter);
        if (fighter.Exists() && fighter.Parent == Node)
            fighter.SetParent(null, keepWorldPlace: true);
    }

    /// <summary>The fighter that a touching limb belongs to, known by its combat identity.</summary>
    private static Node? FighterOf(Node limb) => limb.Owner.Get<Target>() is { } target ? target.Node : null;
}
