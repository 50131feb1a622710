namespace Kettlebrawl.Engine;

// The node's local position is the pivot's place, so tweens and clips may move the node itself. Changes run down the
// tree at once, which leaves nothing to do in an idle frame.
public partial class Widget
{
    private Vector2 anchorMin;
    private Vector2 anchorMax = Vector2.One;
    private Vector2 pivot = Anchor.Center;
    private Vector2 sizeDelta;
    private Vector2 anchorPoint;

    /// <summary>Raised when its rectangle has changed size or pivot.</summary>
    public event Action? Resized;

    /// <summary>Its rectangle in its own coordinates, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>With <see cref="AnchorMax"/>, the part of the parent that it is tied to, in fractions.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point about which it turns and scales, in fractions of itself.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>How much larger it is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (anchorMax - anchorMin);
    }

    /// <summary>The pivot's distance from its anchor.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition - anchorPoint;
        set => Node.LocalPosition = anchorPoint + value;
    }

    /// <summary>The bottom left corner's distance from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Keeps its own place inside a row, column or grid.</summary>
    public bool IgnoresLayout
    {
        get;
        set
        {
            field = value;
            InvalidateParentLayout();
        }
    }

    private Rect ParentRect => Node?.Parent?.Widget?.Rect ?? default;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Refresh();
        InvalidateParentLayout();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>Covers a rectangle given in the parent's coordinates, keeping its anchors.</summary>
    public void Cover(Rect area)
    {
        Size = area.Size;
        Node.LocalPosition = area.Min + Size * pivot;
    }

    protected internal override void OnAttached()
    {
        if (Node.Widget is not null)
            throw new InvalidOperationException($"{Node} has a widget already: put {GetType().Name} on a child.");
        Node.Widget = this;
        Refresh();
        InvalidateParentLayout();
    }

    protected virtual void OnResized() { }

    /// <summary>What it asks for along a row or column when it has no size of its own; null takes what is left.</summary>
    protected internal virtual float? NaturalLength(Axis axis, float across) => null;

    protected void InvalidateParentLayout() => (Node?.Parent?.Widget as LayoutGroup)?.Invalidate();

    internal bool Stretches(Axis axis) => axis.Of(anchorMin) != axis.Of(anchorMax);

    internal void OnReparented(bool keepWorldPlace)
    {
        Vector2 place = Node.LocalPosition;
        Refresh();
        if (keepWorldPlace)
            Node.LocalPosition = place;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Refresh();
    }

    private void Refresh()
    {
        if (Node is null)
            return;
        Rect parent = ParentRect;
        Vector2 span = anchorMax - anchorMin;
        Vector2 point = parent.Min + parent.Size * (anchorMin + span * pivot);
        if (point != anchorPoint)
        {
            Node.LocalPosition += point - anchorPoint;
            anchorPoint = point;
        }

        Vector2 size = Vector2.Max(Vector2.Zero, parent.Size * span + sizeDelta);
        var rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (Node child in Node.Children)
            child.Widget?.Refresh();
        OnResized();
        Resized?.Invoke();
        InvalidateParentLayout();
    }
}
