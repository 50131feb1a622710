namespace Kettlebrawl.Levels;

/// <summary>
/// What every mover between two points shares: its ends, its start on "startSpawn" (or at once in sudden death), and
/// the loop that steps it each frame and rests at the ends. Each kind decides how one step goes.
/// </summary>
public abstract class TwoPointMover : Component
{
    /// <summary>Units within which an end counts as reached.</summary>
    public const float Arrived = 0.1f;

    public Node? animObj;
    public Node? startPoint;
    public Node? endPoint;

    /// <summary>Cleared, it halts, resting again and again until it is set.</summary>
    public bool isMove;

    /// <summary>Cleared, it rests once before its next move.</summary>
    public bool isDelay;

    /// <summary>Units a second, read every frame.</summary>
    public float speed;

    /// <summary>Seconds of each rest.</summary>
    public float delayAtPoint;

    public bool startMove;
    public bool forward;
    public Vector2 originScale;

    protected bool HasRoute => animObj is not null && startPoint is not null && endPoint is not null;

    protected override void OnCreated()
    {
        if (!HasRoute)
            return;
        forward = CheckForward();
        originScale = animObj!.LocalScale;
    }

    protected override void OnActivated()
    {
        Listen(GameEvents.StartSpawn, OnStart);
        if (ResultsHandler.instance.Exists() && ResultsHandler.instance!.sudDeath)
            OnStart();
    }

    /// <summary>Hears "startSpawn"; each call starts a further run.</summary>
    public new void OnStart()
    {
        if (!HasRoute)
            return;
        startMove = true;
        if (isMove)
            Run(Moving());
    }

    public bool CheckForward() =>
        Vector2.Distance(animObj!.Position, startPoint!.Position)
        < Vector2.Distance(animObj.Position, endPoint!.Position);

    /// <summary>One frame's step towards the current end.</summary>
    public abstract void MoveObject();

    private IEnumerable<Wait> Moving()
    {
        while (true)
        {
            if (isMove && isDelay)
            {
                MoveObject();
                yield return Wait.EndOfFrame;
            }
            else
            {
                yield return Wait.Seconds(delayAtPoint);
                isDelay = true;
            }
        }
    }
}
