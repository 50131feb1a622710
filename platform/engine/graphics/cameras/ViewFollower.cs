namespace Kettlebrawl.Engine;

/// <summary>A component that acts after the camera has moved, and so never lags a frame behind it.</summary>
public abstract class ViewFollower : Component
{
    /// <summary>Each frame, with the part of the world that is about to be drawn.</summary>
    protected internal abstract void OnView(Rect view);

    /// <summary>An override must call this one.</summary>
    protected override void OnActivated() => ViewSystem.Followers.Add(this);

    /// <summary>An override must call this one.</summary>
    protected override void OnDeactivated() => ViewSystem.Followers.Remove(this);
}
