namespace Kettlebrawl.Presentation;

/// <summary>
/// Where a layout component acts: a widget's anchored position and picture scale, or else the node's own local
/// position and scale, so that one component serves canvases and the world alike.
/// </summary>
internal static class LayoutTarget
{
    public static Vector2 GetPosition(Node node) => node.Widget?.AnchoredPosition ?? node.LocalPosition;

    public static void SetPosition(Node node, Vector2 position)
    {
        if (node.Widget is { } widget)
            widget.AnchoredPosition = position;
        else
            node.LocalPosition = position;
    }

    public static void SetScale(Node node, float scale)
    {
        if (node.Widget is { } widget)
            widget.Zoom = new Vector2(scale);
        else
            node.LocalScale = new Vector2(scale);
    }

    public static Vector2 GetScale(Node node) => node.Widget?.Zoom ?? node.LocalScale;

    public static void SetScale(Node node, Vector2 scale)
    {
        if (node.Widget is { } widget)
            widget.Zoom = scale;
        else
            node.LocalScale = scale;
    }
}
