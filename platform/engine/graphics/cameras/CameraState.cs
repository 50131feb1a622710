namespace Kettlebrawl.Engine;

/// <summary>One frame's view on its way from the rig's framing, through the extensions, to the camera.</summary>
public struct CameraState
{
    /// <summary>Where the framing put the camera.</summary>
    public Vector2 RawPosition;

    /// <summary>What the extensions have added; it does not carry over to the next frame.</summary>
    public Vector2 Correction;

    /// <summary>Half the view's height, in world units.</summary>
    public float Size;

    public readonly Vector2 CorrectedPosition => RawPosition + Correction;
}
