namespace Kettlebrawl.Presentation;

/// <summary>Picks a fixed view size for square screens and another for wide ones.</summary>
public sealed class CameraSizeChanger : Component
{
    public float iPadSize = 40f;
    public float otherSize = 32f;

    /// <summary>Width over height at or under which a screen counts as square.</summary>
    public float iPadRatio = 1.5f;

    protected override void OnStart()
    {
        if (Node.Get<Camera>() is { } camera)
            camera.size = Screen.Aspect <= iPadRatio ? iPadSize : otherSize;
    }
}
