namespace Kettlebrawl.Engine;

/// <summary>Drives the <see cref="Camera"/> on its node: frames a group, lets the extensions correct that, then adds shakes.</summary>
public sealed class CameraRig : Component
{
    /// <summary>What is framed; without it the rig stays where it is, at <see cref="Size"/>.</summary>
    public TargetGroup? group;

    /// <summary>Limits of half the view's height while it frames, in world units.</summary>
    public float minSize = 24f;

    /// <inheritdoc cref="minSize"/>
    public float maxSize = 64f;

    /// <summary>The part of the screen that the group fills.</summary>
    public float fill = 0.7f;

    /// <summary>World units from the group's middle to the middle of the view.</summary>
    public Vector2 offset;

    /// <summary>
    /// Parts of the screen's height, at its foot and at its head, that buttons and bars cover: the group is framed in
    /// what lies between.
    /// </summary>
    public float coveredBelow;

    /// <inheritdoc cref="coveredBelow"/>
    public float coveredAbove;

    /// <summary>For each axis, seconds in which the camera makes up 99 % of a move.</summary>
    public Vector2 damping = new(0.8f, 1.2f);

    /// <summary>Seconds in which it makes up 99 % of a change of size.</summary>
    public float zoomDamping = 1.5f;

    /// <summary>Radians a second of a shake along x and y: unrelated, so that it never traces the same figure.</summary>
    private static readonly Vector2 ShakeRates = new(71f, 93f);

    private Camera? camera;
    private bool isReset = true;
    private float shakeStrength;
    private float shakeDecay;

    /// <summary>The framed position, before corrections and shakes.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The framed half height, before corrections; it starts as the camera's.</summary>
    public float Size { get; set; }

    /// <summary>World units by which a shake still sways the view; 0 when steady.</summary>
    public float Shaking => shakeStrength;

    /// <summary>Shakes every running rig's camera.</summary>
    /// <param name="strength">World units at the start; a weaker shake is lost in a stronger one.</param>
    /// <param name="seconds">Real time in which it dies away.</param>
    public static void Shake(float strength, float seconds)
    {
        foreach (CameraRig rig in ViewSystem.Rigs)
        {
            if (strength >= rig.shakeStrength)
                (rig.shakeStrength, rig.shakeDecay) = (strength, strength / MathF.Max(seconds, Time.RealDelta));
        }
    }

    /// <summary>The part of a remaining change that is made up in one frame, if 99 % of it takes the given seconds.</summary>
    public static float Damp(float seconds, float delta)
    {
        const float LogOfHundred = 4.60517f;
        return seconds <= 0f || delta < 0f ? 1f : 1f - MathF.Exp(-LogOfHundred * delta / seconds);
    }

    /// <summary>Makes the next frame jump to the framing instead of gliding there.</summary>
    public void Reset() => isReset = true;

    protected override void OnCreated()
    {
        camera = Node.Require<Camera>();
        Position = Node.Position;
        Size = camera.size;
    }

    protected override void OnActivated() => ViewSystem.Rigs.Add(this);

    protected override void OnDeactivated() => ViewSystem.Rigs.Remove(this);

    internal void Aim()
    {
        float delta = isReset ? -1f : Time.Delta;
        isReset = false;
        if (group.IfExists()?.Frame() is { } frame)
            Follow(frame, delta);

        var state = new CameraState { RawPosition = Position, Size = Size };
        foreach (Component component in Node.Components)
        {
            if (component is CameraExtension { IsRunning: true } extension)
                extension.AfterFraming(ref state, delta);
        }
        Node.Position = state.CorrectedPosition + Vector2.Sin(ShakeRates * Time.RealNow) * shakeStrength;
        shakeStrength = MathF.Max(0f, shakeStrength - shakeDecay * Time.RealDelta);
        camera?.size = state.Size;
    }

    private void Follow(Rect frame, float delta)
    {
        float clear = 1f - coveredBelow - coveredAbove;
        float needed = MathF.Max(frame.Height / clear, frame.Width / Screen.Aspect) / 2f / fill;
        Size = Mathf.Lerp(Size, Mathf.Clamp(needed, minSize, maxSize), Damp(zoomDamping, delta));
        // The middle of the clear part lies this far above the middle of the view.
        var clearMiddle = new Vector2(0f, (coveredBelow - coveredAbove) * Size);
        Vector2 goal = frame.Center + offset - clearMiddle;
        Position += (goal - Position) * new Vector2(Damp(damping.X, delta), Damp(damping.Y, delta));
    }
}
