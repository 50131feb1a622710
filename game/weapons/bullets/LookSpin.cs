namespace Kettlebrawl.Weapons;

/// <summary>Turns the picture of something in flight; the body itself keeps its heading.</summary>
public sealed class LookSpin : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float degreesPerSecond;

    protected override void OnActivated() => Node.LocalRotation = 0f;

    protected override void OnUpdate() => Node.LocalRotation += degreesPerSecond * Time.Delta;
}
