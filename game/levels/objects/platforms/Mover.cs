namespace Kettlebrawl.Levels;

/// <summary>Slides an object along its own x or y: for ever, or out to a stop point and back at another speed.</summary>
public sealed class Mover : Component
{
    public enum MoveAxis
    {
        hor,
        vert,
    }

    /// <summary>Seconds before it moves at all.</summary>
    public float delay;

    public MoveAxis axis;

    /// <summary>Units a second along its own axis; its sign says which way is out.</summary>
    public float Speed;

    public bool stopAtPos;
    public bool isMovingBack;

    /// <summary>Units a second on the way back; its sign must point back towards the start.</summary>
    public float backSpeed;

    /// <summary>The world coordinate on the axis where the outward leg ends.</summary>
    public float stopPoint;

    public Vector2 startPos;
    public float time;

    protected override void OnCreated() => startPos = Node.Position;

    protected override void OnUpdate()
    {
        time += Time.Delta;
        if (time < delay)
            return;
        if (!stopAtPos)
        {
            Translate(Speed);
            return;
        }
        float c = Along(Node.Position);
        float start = Along(startPos);
        if (!isMovingBack)
        {
            if ((Speed > 0f && c < stopPoint) || (Speed < 0f && c > stopPoint))
                Translate(Speed);
            c = Along(Node.Position);
            if ((Speed > 0f && c > stopPoint) || (Speed < 0f && c < stopPoint))
                isMovingBack = true;
        }
        else
        {
            if ((Speed > 0f && c > start) || (Speed < 0f && c < start))
                Translate(backSpeed);
            c = Along(Node.Position);
            if ((Speed > 0f && c < start) || (Speed < 0f && c > start))
                isMovingBack = false;
        }
    }

    private float Along(Vector2 point) => axis == MoveAxis.hor ? point.X : point.Y;

    private void Translate(float speed)
    {
        Vector2 own = axis == MoveAxis.hor ? Node.Right : Node.Up;
        Node.Position += own * speed * Time.Delta;
    }
}
