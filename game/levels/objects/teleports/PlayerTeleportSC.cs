namespace Kettlebrawl.Levels;

/// <summary>Sends the local player to a point on command, without a push: a boss stage arms it.</summary>
public sealed class PlayerTeleportSC : Component
{
    public const float LookAgain = 0.2f;

    public Target? playerTarget;
    public Node? targetDestination;

    /// <summary>Armed: it teleports on the next frame and disarms.</summary>
    public bool isTeleTrigger;

    protected override void OnCreated() => Run(FindPlayer());

    public void SetTrigger() => isTeleTrigger = true;

    public void SetTargetPosition(Node destination) => targetDestination = destination;

    protected override void OnUpdate()
    {
        if (!isTeleTrigger)
            return;
        isTeleTrigger = false;
        if (targetDestination is null || playerTarget?.player is not { } fighter)
            return;
        if (fighter.Node.Get<BoxCollider>() is not { } own)
            return;
        fighter.Run(fighter.DoodleJump(own, targetDestination, 0f, new Vector2(-1f, 0f), 1f, true));
    }

    private IEnumerable<Wait> FindPlayer()
    {
        while (!playerTarget.Exists() && ResultsHandler.instance.Exists())
        {
            playerTarget = ResultsHandler.instance!.hdm?.currentPlayerTarg;
            if (playerTarget.Exists())
                yield break;
            yield return Wait.Seconds(LookAgain);
        }
    }
}
