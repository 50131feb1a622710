namespace Kettlebrawl.Levels;

/// <summary>
/// Slides an object back and forth between two points, mirrored on the way back. Monsters and creature traps ride it
/// and change <see cref="isMove"/>, <see cref="isDelay"/> and <see cref="speed"/> while it runs.
/// </summary>
public sealed class MoveObjectSC : Component
{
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

    public bool isFlip;
    public bool isFlipY;
    public float delayAtPoint;
    public bool startMove;
    public bool forward;
    public Vector2 originScale;

    protected override void OnCreated()
    {
        if (animObj is null || startPoint is null || endPoint is null)
            return;
        forward = CheckForward();
        originScale = animObj.LocalScale;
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
        if (animObj is null || startPoint is null || endPoint is null)
            return;
        startMove = true;
        if (isMove)
            Run(Moving());
    }

    public bool CheckForward() =>
        Vector2.Distance(animObj!.Position, startPoint!.Position)
        < Vector2.Distance(animObj.Position, endPoint!.Position);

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

    public void MoveObject()
    {
        Vector2 target = forward ? endPoint!.Position : startPoint!.Position;
        animObj!.Position = Mathf.MoveTowards(animObj.Position, target, speed * Time.Delta);
        if (forward)
        {
            if (isFlip || isFlipY)
                animObj.LocalScale = originScale;
        }
        else
        {
            if (isFlip)
                animObj.LocalScale = new Vector2(-originScale.X, originScale.Y);
            if (isFlipY)
                animObj.LocalScale = new Vector2(originScale.X, -originScale.Y);
        }
        if (Vector2.Distance(animObj.Position, startPoint!.Position) <= Arrived)
        {
            forward = true;
            isDelay = false;
        }
        if (Vector2.Distance(animObj.Position, endPoint!.Position) <= Arrived)
        {
            forward = false;
            isDelay = false;
        }
    }
}
