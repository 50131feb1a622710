namespace Kettlebrawl.Engine;

/// <summary>Corrects the view after the rig on its node has framed it. Extensions run in the order in which they were added.</summary>
public abstract class CameraExtension : Component
{
    /// <param name="state">The view so far.</param>
    /// <param name="delta">Seconds since the last frame; below 0 when the rig has just been reset.</param>
    protected internal abstract void AfterFraming(ref CameraState state, float delta);
}
