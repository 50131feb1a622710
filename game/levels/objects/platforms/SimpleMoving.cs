namespace Kettlebrawl.Levels;

/// <summary>Swings an object out and back on a sine arc, then rests near its start before the next swing.</summary>
public sealed class SimpleMoving : Component
{
    /// <summary>Where the phase stops: just short of π, so the rest is a hair above <see cref="vMin"/>.</summary>
    private const float HalfTurn = 3.14f;

    public Vector2 vMin;
    public Vector2 vMax;

    /// <summary>Radians of phase a second.</summary>
    public float speed;

    /// <summary>Seconds of rest between swings.</summary>
    public float interval;

    public float fInterval;
    public float fTimer;

    protected override void OnUpdate()
    {
        fTimer += speed * Time.Delta;
        if (fTimer > HalfTurn)
        {
            fTimer = HalfTurn;
            fInterval += Time.Delta;
            if (fInterval >= interval)
                fTimer = fInterval = 0f;
        }
        Node.LocalPosition = vMin + (vMax - vMin) * Math.Clamp(MathF.Sin(fTimer), 0f, 1f);
    }
}
