/*
 * DoodleJump starts a routine that slides the pickup sideways to the pad, a step each frame, then
 * moves it to the destination and throws it. The call-outs to bots stop for the ride and start
 * afresh after it.
 */
namespace Kettlebrawl.Battle;

// A jump pad pulls a pickup in, drops it at the pad's destination and throws it.
public abstract partial class PickupItem
{
    public void DoodleJump(
        BoxCollider teleportCollider,
        Node destinationPoint,
        float forceAmount,
        Vector2 vectorDirection,
        float suckSteps,
        bool goExactlyPoint
    )
    {
        if (Node.ActiveInScene)
            Run(Carry(teleportCollider, destinationPoint, forceAmount, vectorDirection, suckSteps, goExactlyPoint));
    }

    private IEnumerable<Wait> Carry(
        BoxCollider pad,
        Node destination,
        float force,
        Vector2 direction,
        float steps,
        bool exact
    )
    {
        broadcastRoutine?.Stop();
        isTeleporting = true;
        if (body is null)
            yield break;
        body.Kind = BodyKind.Kinematic;

        float padX = (pad.Body?.Node ?? pad.Node).Position.X;
        float x0 = Node.Position.X;
        // Pulls only in the direction of the throw: rightwards, a pad at 10 and a pickup at 7 give
        // 3, while a pickup already past the pad gives 0 and skips the slide.
        float pull =
            direction.X > 0f && padX > x0 ? padX - x0
            : direction.X <= 0f && x0 > padX ? x0 - padX
            : 0f;
        float sign = direction.X > 0f ? 1f : -1f;
        float step = pull / MathF.Max(1f, steps);
        for (float moved = 0f; pull > 0f && moved < pull; moved += step)
        {
            // The last step is trimmed so that the pickup stops level with the pad.
            Node.Position += new Vector2(sign * MathF.Min(step, pull - moved), 0f);
            yield return Wait.Frame;
        }

        body.Kind = BodyKind.Dynamic;
        yield return Wait.Frame;
        body.Sleep();
        Node.Position = new Vector2(destination.Position.X, exact ? destination.Position.Y : Node.Position.Y);
        yield return Wait.Frame;
        body.Wake();
        body.AddForce(force * direction);
        yield return Wait.Seconds(0.15f);
        // Must be cleared before the restart, since BroadcastToBots quits as soon as it sees the
        // flag.
        isTeleporting = false;
        broadcastRoutine = Run(BroadcastToBots());
    }
}
