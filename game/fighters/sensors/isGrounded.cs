namespace Person;

/// <summary>A plain ground trigger for arcade monsters and jump points: it stands on what a monster may stand on.</summary>
public sealed class isGrounded : Component
{
    public bool isGround;

    private static bool Counts(Collider other) =>
        other.Layer is Layers.Ground or Layers.Platform or Layers.Teleport || other.IsObstacle;

    private static bool InArcade => PlayerGlobalSettings.Instance.playIndex == 0;

    protected override void OnTrigger(Contact contact) => Touch(contact.Other);

    protected override void OnTriggerStay(Contact contact) => Touch(contact.Other);

    private void Touch(Collider other)
    {
        if (InArcade && Counts(other))
            isGround = true;
    }

    protected override void OnTriggerEnd(Contact contact)
    {
        if (InArcade && contact.Other.Exists() && Counts(contact.Other))
            isGround = false;
    }
}

/// <summary>Keeps a head at the height it was built at, whatever the limbs below it do.</summary>
public sealed class HeadBodySC : Component
{
    public Vector2 orignPos;
    public Node? head;

    protected override void OnStart()
    {
        head = Node.Tree(includeInactive: true).Skip(1).LastOrDefault(node => node.Name.Contains("head"));
        if (head is not null)
            orignPos = head.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (head is not null)
            head.LocalPosition = new Vector2(head.LocalPosition.X, orignPos.Y);
    }
}

/// <summary>Logs what a leg bumps into, for tuning a rig: the fighters on both sides and the two parts.</summary>
public sealed class TestLegs : Component
{
    protected override void OnContact(Contact contact)
    {
        if (contact.Other.IsFighter)
            Log.Warning($"{Node.Owner.Name} {Node.Name} {contact.Other.Name} {contact.Other.Node.Owner.Name}");
    }
}

/// <summary>Lets every joint go the moment its fighter's health runs out.</summary>
public sealed class DissectOnDeath : Component
{
    public Player? health;
    public bool end;

    protected override void OnStart() => health = Node.Get<Player>();

    protected override void OnUpdate()
    {
        if (end || health is null || health.health > 0f)
            return;
        end = true;
        foreach (Joint joint in Node.GetAllInChildren<Joint>(includeInactive: true))
            joint.Enabled = false;
    }
}
