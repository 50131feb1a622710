namespace Kettlebrawl.Engine;

/// <summary>Chainable ways to place a widget in its parent. Distances are canvas pixels, x to the right and y up.</summary>
public static class Placement
{
    /// <summary>Gives it a size of its own; a widget that filled its parent is centred.</summary>
    public static T Sized<T>(this T widget, float width, float height)
        where T : Widget => widget.Wide(width).Tall(height);

    public static T Sized<T>(this T widget, float side)
        where T : Widget => widget.Sized(side, side);

    public static T Wide<T>(this T widget, float width)
        where T : Widget => Fix(widget, Axis.Horizontal, width);

    public static T Tall<T>(this T widget, float height)
        where T : Widget => Fix(widget, Axis.Vertical, height);

    /// <summary>Puts a point of the widget at the same point of its parent, then shifts it. Its size stays.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0f, float y = 0f)
        where T : Widget => Pin(widget, anchor, anchor, new Vector2(x, y));

    /// <summary>Puts its centre at a distance from the parent's centre.</summary>
    public static T At<T>(this T widget, float x, float y)
        where T : Widget => widget.At(Anchor.Center, x, y);

    /// <summary>Puts its centre on a point of the parent, then shifts it: for what sits on an edge or a corner.</summary>
    public static T CenteredAt<T>(this T widget, Vector2 anchor, float x = 0f, float y = 0f)
        where T : Widget => Pin(widget, anchor, Anchor.Center, new Vector2(x, y));

    /// <summary>Fills the parent but for a margin on every side.</summary>
    public static T Inset<T>(this T widget, float all)
        where T : Widget => widget.Inset(all, all, all, all);

    public static T Inset<T>(this T widget, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
        where T : Widget
    {
        widget.Pivot = Anchor.Center;
        widget.SetAnchors(Vector2.Zero, Vector2.One);
        widget.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return widget;
    }

    /// <summary>Fills a part of the parent, given in fractions from its bottom left.</summary>
    public static T Spanning<T>(this T widget, float left, float bottom, float right, float top)
        where T : Widget
    {
        widget.Inset(0f).SetAnchors(new Vector2(left, bottom), new Vector2(right, top));
        return widget;
    }

    /// <summary>A strip along the parent's top edge, <paramref name="gap"/> away from it.</summary>
    public static T AlongTop<T>(this T widget, float height, float gap = 0f, float sides = 0f)
        where T : Widget => Strip(widget, Axis.Vertical, 1f, height, gap, sides);

    public static T AlongBottom<T>(this T widget, float height, float gap = 0f, float sides = 0f)
        where T : Widget => Strip(widget, Axis.Vertical, 0f, height, gap, sides);

    public static T AlongLeft<T>(this T widget, float width, float gap = 0f, float ends = 0f)
        where T : Widget => Strip(widget, Axis.Horizontal, 0f, width, gap, ends);

    public static T AlongRight<T>(this T widget, float width, float gap = 0f, float ends = 0f)
        where T : Widget => Strip(widget, Axis.Horizontal, 1f, width, gap, ends);

    /// <summary>Names its node, by which a script can click it.</summary>
    public static T Named<T>(this T widget, string name)
        where T : Widget
    {
        widget.Node.Name = name;
        return widget;
    }

    public static T Hidden<T>(this T widget)
        where T : Widget
    {
        widget.Active = false;
        return widget;
    }

    /// <summary>Sets anything else without breaking the chain.</summary>
    public static T With<T>(this T widget, Action<T> setUp)
        where T : Widget
    {
        setUp(widget);
        return widget;
    }

    internal static T Fix<T>(T widget, Axis axis, float length)
        where T : Widget
    {
        Axis across = axis.Across;
        float anchor = (axis.Of(widget.AnchorMin) + axis.Of(widget.AnchorMax)) / 2f;
        widget.SetAnchors(
            axis.Compose(anchor, across.Of(widget.AnchorMin)),
            axis.Compose(anchor, across.Of(widget.AnchorMax))
        );
        widget.SizeDelta = axis.Compose(length, across.Of(widget.SizeDelta));
        return widget;
    }

    private static T Pin<T>(T widget, Vector2 anchor, Vector2 pivot, Vector2 shift)
        where T : Widget
    {
        Vector2 size = widget.Size;
        widget.Pivot = pivot;
        widget.SetAnchors(anchor, anchor);
        widget.SizeDelta = size;
        widget.AnchoredPosition = shift;
        return widget;
    }

    private static T Strip<T>(T widget, Axis axis, float edge, float thickness, float gap, float margin)
        where T : Widget
    {
        widget.Pivot = Anchor.Center;
        widget.SetAnchors(axis.Compose(edge, 0f), axis.Compose(edge, 1f));
        widget.SizeDelta = axis.Compose(thickness, -2f * margin);
        widget.AnchoredPosition = axis.Compose((gap + thickness / 2f) * (1f - 2f * edge), 0f);
        return widget;
    }
}
