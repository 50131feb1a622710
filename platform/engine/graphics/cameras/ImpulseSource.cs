namespace Kettlebrawl.Engine;

/// <summary>A shake of the camera, kept ready on whatever causes it.</summary>
public sealed class ImpulseSource : Component
{
    /// <summary>World units by which the view jumps at first.</summary>
    public float strength = 0.4f;

    /// <summary>Seconds in which the shake dies away.</summary>
    public float seconds = 0.2f;

    public void Generate() => CameraRig.Shake(strength, seconds);
}
