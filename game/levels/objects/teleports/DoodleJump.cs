namespace Kettlebrawl.Levels;

/// <summary>
/// A portal: fighters, gems and power items that enter it are pulled in and come out at its destination, pushed on
/// along its direction. A pair of doors keeps whoever just passed from being sent straight back.
/// </summary>
public sealed class DoodleJump : Component
{
    /// <summary>Seconds for which a traveller may not pass the same pair of doors again.</summary>
    public const float ReentryGuard = 3f;

    public enum JumpDirection
    {
        Left,
        Right,
    }

    /// <summary>The way through: travellers are pulled in along it and pushed out along it.</summary>
    public JumpDirection enteringDirectionType;

    /// <summary>The entrance; its body's position is where the pull ends.</summary>
    public BoxCollider? teleportBox;

    public Node? destinationPoint;

    /// <summary>Come out at the destination's height, rather than at one's own.</summary>
    public bool goExactlyPoint;

    /// <summary>One of a pair of doors, with the guard against going back.</summary>
    public bool isDoor;

    /// <summary>Also takes bots by their root, and keeps its own layer.</summary>
    public bool isTeleBot;

    /// <summary>Frames of the pull.</summary>
    public float suckSteps = 30f;

    /// <summary>The push out.</summary>
    public float forceAmount = 10f;

    /// <summary>Who passed these doors lately: the traveller itself, not its name, so that nobody else is held back.</summary>
    public List<Node> listTele = [];

    public DoodleJump? otherTele;

    /// <summary>Raised when a limb of the local side's fighter enters.</summary>
    public event Action InTeleport = () => { };

    public Vector2 PushDirection => enteringDirectionType == JumpDirection.Left ? new(-1f, 0f) : new(1f, 0f);

    protected override void OnCreated()
    {
        if (Node.Layer != Layers.Teleport && !isTeleBot)
            Node.Layer = Layers.Teleport;
        teleportBox ??= Node.Get<BoxCollider>();
    }

    protected override void OnTrigger(Contact contact)
    {
        if (destinationPoint is null || teleportBox is null)
            return;
        Collider other = contact.Other;
        Node traveller = TravellerOf(other);
        if (isDoor && !Admit(traveller))
            return;

        Fighter? fighter = other.IsFighter ? other.Node.Owner.Get<Fighter>() : null;
        if (fighter is not null)
        {
            if (other.Layer == Layers.Body && fighter is Player)
                InTeleport();
            Send(fighter);
        }
        else if (other.Node.Get<PickupItem>() is { } item && item.Node.ActiveInScene && !item.isTeleporting)
        {
            item.DoodleJump(teleportBox, destinationPoint, forceAmount, PushDirection, suckSteps, goExactlyPoint);
            Sound();
        }
        // TODO: arcade monsters pass portals set up for them once they can be carried like fighters.
        if (isTeleBot && fighter is null && other.Node.Owner.Get<Bot>() is { } bot)
            Send(bot);
    }

    private void Send(Fighter fighter)
    {
        if (fighter.isTeleporting || !fighter.alive)
            return;
        fighter.Run(
            fighter.DoodleJump(teleportBox!, destinationPoint!, forceAmount, PushDirection, suckSteps, goExactlyPoint)
        );
        Sound();
    }

    /// <summary>Lets a traveller through unless it passed either door lately, and then remembers it for a while.</summary>
    private bool Admit(Node traveller)
    {
        if (listTele.Contains(traveller) || (otherTele is not null && otherTele.listTele.Contains(traveller)))
            return false;
        Remember(traveller);
        otherTele?.Remember(traveller);
        return true;
    }

    private void Remember(Node traveller)
    {
        listTele.Add(traveller);
        After(ReentryGuard, () => listTele.Remove(traveller));
    }

    /// <summary>A fighter's root for any of its limbs; a loose thing itself.</summary>
    private static Node TravellerOf(Collider other) =>
        other.Node.Owner.Get<Fighter>()?.Node ?? other.Body?.Node ?? other.Node;

    private static void Sound() =>
        AudioManager.instance.IfExists()?.PlayOneShotEffectsMixer(Sounds.Get("levels/teleport"));
}
