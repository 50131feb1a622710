/*
 * Tells Pointer and ScreenSurvey which widget lies under a point. Topmost tries the canvases front
 * to back, each with the point converted for it, and Within searches a tree last child first and
 * children before their parent, so the first hit wins. Reaches climbs from that hit to the nearest
 * press handler.
 */
namespace Kettlebrawl.Engine;

/// <summary>Finds what lies under a point by walking the canvases in the reverse of their drawing order.</summary>
internal static class HitTest
{
    public static Widget? Topmost(Vector2 screenPoint)
    {
        ListView<Canvas> canvases = Canvas.BackToFront;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (Within(canvases[i].Node, canvases[i].FromScreen(screenPoint)) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a click at the point would reach the widget's own press handlers.</summary>
    public static bool Reaches(Widget widget, Vector2 screenPoint)
    {
        Node? node = Topmost(screenPoint)?.Node;
        while (node is not null && !Pointer.Handles<IPressHandler>(node))
            node = node.Parent;
        return node == widget.Node;
    }

    private static Widget? Within(Node node, Vector2 point)
    {
        Widget? widget = node.Widget;
        // Either case rules out the whole subtree, not just this widget; a zero scale also leaves
        // ToLocal nothing to invert.
        if (widget is { IgnoresPointer: true } || node.LocalScale.X == 0f || node.LocalScale.Y == 0f)
            return null;
        if (widget is { Clips: true } && !Contains(widget, point))
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            Node child = node.Children[i];
            if (Canvas.Continues(child) && Within(child, point) is { } hit)
                return hit;
        }
        // A widget that doesn't catch gives null, so the search goes on to what lies behind it.
        bool catches =
            widget is { IsRunning: true } && (widget.CatchesPointer || Pointer.Handles<IPointerHandler>(node));
        return catches && Contains(widget!, point) ? widget : null;
    }

    private static bool Contains(Widget widget, Vector2 point) => widget.Rect.Contains(widget.Node.ToLocal(point));
}
