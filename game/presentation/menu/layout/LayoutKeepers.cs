namespace Kettlebrawl.Presentation;

/// <summary>Stretches a widget over its parent, a little above the bottom, and holds it where it was put.</summary>
public sealed class FixPosition : Component
{
    private const float BottomMargin = 15f;

    public Vector2 pos;

    protected override void OnCreated()
    {
        if (Node.Widget is { } widget)
        {
            widget.AnchorMin = Vector2.Zero;
            widget.AnchorMax = Vector2.One;
            widget.SizeDelta = Vector2.Zero;
            widget.OffsetMin = new Vector2(0f, BottomMargin);
            widget.OffsetMax = Vector2.Zero;
        }
        pos = LayoutTarget.GetPosition(Node);
    }

    protected override void OnLateUpdate() => LayoutTarget.SetPosition(Node, pos);
}

/// <summary>Undoes any scale put on it within a fifth of a second, until it is first hidden.</summary>
public sealed class FixScaleJump : Component
{
    private const float Interval = 0.2f;

    public Vector2 originScale;

    private bool released;

    protected override void OnCreated()
    {
        originScale = LayoutTarget.GetScale(Node);
        Every(Interval, Restore, Interval);
    }

    protected override void OnDeactivated()
    {
        released = true;
        CancelCalls(Restore);
    }

    private void Restore()
    {
        if (!released && Node.Exists())
            LayoutTarget.SetScale(Node, originScale);
    }
}

/// <summary>Keeps an object beside its parent's sprite: to its left by the sprite's width, or below by its height.</summary>
public sealed class FollowBySize : Component
{
    public SpriteRenderer? target;
    public bool x;
    public bool y;

    protected override void OnCreated() => target = Node.Parent?.Get<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (!target.Exists() || target.Sprite is null)
            return;
        Vector2 size = target.Size ?? target.Sprite.Size / target.Sprite.PixelsPerUnit;
        if (y)
            Node.LocalPosition = new Vector2(0f, -size.Y);
        else if (x)
            Node.LocalPosition = new Vector2(-size.X, 0f);
    }
}

/// <summary>Takes the width of another widget, keeping its own height.</summary>
public sealed class ContentSetter : Component
{
    public Widget? targetRect;
    public Widget? thisRect;

    protected override void OnCreated() => thisRect = Node.Widget;

    protected override void OnUpdate()
    {
        if (targetRect.Exists() && thisRect.Exists() && thisRect.SizeDelta.X != targetRect.SizeDelta.X)
            thisRect.SizeDelta = thisRect.SizeDelta with { X = targetRect.SizeDelta.X };
    }
}
