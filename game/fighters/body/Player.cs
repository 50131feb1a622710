namespace Person;

/// <summary>The player's fighter.</summary>
// TODO: the body, its balance and its motion.
public sealed class Player : Health
{
    public static Node? LocalPlayerInstance;
    public GunPosition? gunPos;
    public bool isMine;
    public int actorNumber;

    public void TurnLeft() { }

    public void MoveToTheLeft() { }

    public void MoveToTheRight() { }
}
