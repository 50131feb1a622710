namespace Kettlebrawl.Engine;

/// <summary>Tells when something comes into the camera's view or leaves it. It starts out of view at each activation.</summary>
public sealed class ViewWatcher : ViewFollower
{
    /// <summary>What is watched; without one, a box of <see cref="size"/> around the node.</summary>
    public Renderer? renderer;

    /// <summary>World units.</summary>
    public Vector2 size;

    public event Action? BecameVisible;

    public event Action? BecameInvisible;

    public bool IsVisible { get; private set; }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        IsVisible = false;
    }

    protected internal override void OnView(Rect view)
    {
        bool visible = renderer?.IsVisible ?? Rect.Around(Node.Position, size).Overlaps(view);
        if (visible == IsVisible)
            return;
        IsVisible = visible;
        (visible ? BecameVisible : BecameInvisible)?.Invoke();
    }
}
