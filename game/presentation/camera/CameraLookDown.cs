namespace Kettlebrawl.Presentation;

/// <summary>Lowers the view while the local fighter is low in the arena, so that the pit below stays in sight.</summary>
public sealed class CameraLookDown : CameraExtension
{
    /// <summary>World height under which the view goes down.</summary>
    public float yToCheck;

    /// <summary>Part of the remaining shift made up each frame, 0 to 1.</summary>
    public float lerpSpeed = 0.05f;

    /// <summary>World units by which the view goes down at most.</summary>
    public float maxDownOffset = 6f;

    private Body? rb;

    /// <summary>The current downward shift.</summary>
    public float prevDeltaY { get; private set; }

    protected override void AfterFraming(ref CameraState state, float delta)
    {
        if (!rb.Exists() && Player.LocalPlayerInstance.IfExists()?.Get<Body>() is { } body)
            (rb, prevDeltaY) = (body, 0f);
        if (rb.IfExists() is not { } chest)
            return;
        float goal = chest.Node.Position.Y > yToCheck ? 0f : -maxDownOffset;
        prevDeltaY += (goal - prevDeltaY) * Mathf.Clamp01(lerpSpeed);
        state.Correction.Y += prevDeltaY;
    }
}
