namespace Kettlebrawl.Presentation;

/// <summary>Keeps the view inside the level's camera bounds.</summary>
public sealed class CameraCustomConfiner : CameraExtension
{
    /// <summary>Passes of the screen-edge correction, enough for any view that fits the bounds.</summary>
    private const int EdgePasses = 12;

    /// <summary>Keep the whole view inside, not only its centre.</summary>
    public bool m_ConfineScreenEdges = true;

    /// <summary>Seconds in which 99 % of a correction is made; 0 snaps.</summary>
    public float m_Damping
    {
        get;
        set => field = MathF.Max(0f, value);
    }

    /// <summary>The shape that bounds the view; without one, the level's own.</summary>
    public Collider? m_BoundingShape2D;

    /// <summary>Its smoothed size is the view's half height.</summary>
    public CameraSmoothZoom? zoom;

    private Vector2 m_previousDisplacement;

    /// <summary>Length of the last correction.</summary>
    public float confinerDisplacement { get; private set; }

    public bool IsValid
    {
        get
        {
            if (m_BoundingShape2D is { IsRunning: true })
                return true;
            m_BoundingShape2D = Scenes.FindNode(LevelBounds.CameraBoundName)?.Get<PolygonCollider>();
            return m_BoundingShape2D is { IsRunning: true };
        }
    }

    public bool CameraWasDisplaced => confinerDisplacement > 0f;

    protected override void AfterFraming(ref CameraState state, float delta)
    {
        if (!IsValid)
            return;
        Vector2 d = m_ConfineScreenEdges
            ? EdgeCorrection(state.CorrectedPosition, zoom?.targetSize ?? state.Size)
            : PointCorrection(state.CorrectedPosition);
        if (delta >= 0f && m_Damping > 0f)
            d = m_previousDisplacement + Damp(d - m_previousDisplacement, m_Damping, delta);
        m_previousDisplacement = d;
        state.Correction += d;
        confinerDisplacement = d.Length();
    }

    /// <summary>99 % of x within T seconds.</summary>
    public static Vector2 Damp(Vector2 x, float seconds, float delta) =>
        new(Damp(x.X, seconds, delta), Damp(x.Y, seconds, delta));

    private static float Damp(float x, float seconds, float delta)
    {
        if (seconds < 1e-4f || MathF.Abs(x) < 1e-4f)
            return x;
        return delta < 1e-4f ? 0f : x * CameraRig.Damp(seconds, delta);
    }

    private Vector2 PointCorrection(Vector2 point) => m_BoundingShape2D!.ClosestPoint(point) - point;

    /// <summary>Moves the view until none of its corners is outside, checking one corner at a time.</summary>
    private Vector2 EdgeCorrection(Vector2 position, float halfHeight)
    {
        Vector2 up = new(0f, halfHeight);
        Vector2 right = new(halfHeight * Screen.Aspect, 0f);
        Vector2 total = Vector2.Zero;
        for (int pass = 0; pass < EdgePasses; pass++)
        {
            Vector2 d = PointCorrection(position - up - right);
            if (d.LengthSquared() < 1e-8f)
                d = PointCorrection(position - up + right);
            if (d.LengthSquared() < 1e-8f)
                d = PointCorrection(position + up - right);
            if (d.LengthSquared() < 1e-8f)
                d = PointCorrection(position + up + right);
            position += d;
            if (d.LengthSquared() < 1e-8f)
                break;
            total += d;
        }
        return total;
    }
}
