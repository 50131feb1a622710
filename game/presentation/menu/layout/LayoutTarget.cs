namespace Kettlebrawl.Presentation;

/// <summary>
/// Where a layout component acts: a widget's anchored position, or else the node's local position; and the node's scale, so that one component serves canvases and the world alike.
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

    /// <summary>The node's own scale, which widgets draw and hit by, while their picture zoom stays free for squashing.</summary>
    public static void SetScale(Node node, float scale) => node.LocalScale = new Vector2(scale);

    public static Vector2 GetScale(Node node) => node.LocalScale;

    public static void SetScale(Node node, Vector2 scale) => node.LocalScale = scale;
}
