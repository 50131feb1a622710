/*
 * Puts AnimObj on the first point at creation, then waits for the start event, which launches an
 * endless coroutine. Each frame Jump slides the object towards jumpPos and kicks its body upwards
 * while grounded; on arrival NextIndex chooses the next point. The coroutine does no checks of its
 * own and relies on OnStart having made sure of AnimObj and at least two points.
 */
namespace Kettlebrawl.Levels;

/// <summary>Walks an object up and down a list of points in hops, resting at each one.</summary>
public sealed class JumpToPoints : Component
{
    public const float Arrived = 0.1f;

    /// <summary>How much the hop's upward impulse grows with the hopping speed.</summary>
    public const float HopImpulse = 350f;

    public Node? AnimObj;
    public Node[] Points = [];
    public bool isJump;

    /// <summary>Units a second; also scales the hop.</summary>
    public float jumpSpeed;

    public bool isDelay;
    public float delayTime;
    public bool start;
    public int index;
    public Vector2 jumpPos;
    public bool forward;
    public Body? rbd;
    public isGrounded? grounded;

    protected override void OnCreated()
    {
        if (Points.Length == 0 || AnimObj is null)
            return;
        AnimObj.Position = Points[0].Position;
        rbd = AnimObj.Get<Body>() ?? AnimObj.GetInChildren<Body>();
        grounded = AnimObj.GetInChildren<isGrounded>();
    }

    protected override void OnActivated() => Listen(GameEvents.StartSpawn, OnStart);

    /// <summary>Hears "startSpawn"; only the first one counts.</summary>
    public new void OnStart()
    {
        if (start)
            return;
        start = true;
        if (!isJump || Points.Length < 2 || AnimObj is null)
            return;
        jumpPos = Points[Math.Clamp(index, 0, Points.Length - 1)].Position;
        index++;
        forward = true;
        Run(Hopping());
    }

    private IEnumerable<Wait> Hopping()
    {
        while (true)
        {
            while (Vector2.Distance(AnimObj!.Position, jumpPos) >= Arrived)
            {
                Jump(jumpPos);
                yield return Wait.Frame;
            }
            AnimObj.Position = jumpPos;
            NextIndex();
            jumpPos = Points[index].Position;
            if (isDelay)
                yield return Wait.Seconds(delayTime);
            // Yields even when there is no delay; if the next point lay within Arrived, the loop
            // would otherwise spin without ever giving up the frame.
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Steps index by one and turns round at either end: with three points, going forward from 1,
    /// it runs 2, 1, 0, 1, 2.
    /// </summary>
    private void NextIndex()
    {
        int last = Points.Length - 1;
        if (index == last && forward)
        {
            index = Math.Max(0, index - 1);
            forward = false;
        }
        else if (index == 0 && !forward)
        {
            index = 1;
            forward = true;
        }
        else if (forward)
        {
            if (index < last)
                index++;
        }
        else if (index > 0)
            index--;
        // OnStart can leave index past the end: with three points and a starting index of 2 it
        // arrives here as 3 and becomes 2.
        if (index >= Points.Length)
            index = last;
    }

    public void Jump(Vector2 target)
    {
        AnimObj!.Position = Mathf.MoveTowards(AnimObj.Position, target, jumpSpeed * Time.Delta);
        // The slide above does the travelling; without a body or a ground sensor the object still
        // reaches its point, only without hops.
        if (grounded is { isGround: true } && rbd is not null)
            rbd.AddImpulse(new Vector2(rbd.Velocity.X, jumpSpeed * HopImpulse));
    }
}
