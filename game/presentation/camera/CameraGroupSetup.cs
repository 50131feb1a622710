namespace Kettlebrawl.Presentation;

/// <summary>The battle camera's director.</summary>
// TODO: framing the fighters, and the opening tour.
public sealed class CameraGroupSetup : Component
{
    public static CameraGroupSetup? instance;
    public bool gameReady = true;

    public void SetCameraPosition(Node target) { }

    public void AddTargetCameraPosition(Node target) { }

    public void SetCameraViewNewTarget(Node target, float amount) { }

    public void CheckTargetSameWeight(Node target) { }
}
