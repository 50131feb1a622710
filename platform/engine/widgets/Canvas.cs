/*
 * Paints a tree of widgets, and keeps a shared list of the active canvases in drawing order.
 * Canvases join and leave that list as they are activated and deactivated, and BackToFront sorts
 * it only when needed. Draw walks down from the canvas's own node: DrawTree applies a widget's
 * motion, tint and clip, paints it, and hands its children to DrawBelow, which stops at nested
 * canvases.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>
/// Draws the widgets below it, and any figures or particles among them, in tree order. A canvas within another takes
/// its own place in the sorting order.
/// </summary>
public sealed class Canvas : Renderer
{
    private static readonly List<Canvas> Running = [];
    private static bool orderIsStale;

    public Canvas() => SortsAlone = true;

    public override bool DrawsDescendants => true;

    internal static ListView<Canvas> BackToFront
    {
        get
        {
            // Layer and order may change while a canvas is active, so neighbours are checked on
            // each read; ranks (0, 5) then (0, 2) force a sort.
            for (int i = 1; i < Running.Count; i++)
                orderIsStale |= Running[i - 1].Rank.CompareTo(Running[i].Rank) > 0;
            if (orderIsStale)
                Running.Sort(
                    static (a, b) => a.Rank == b.Rank ? CompareInTree(a.Node, b.Node) : a.Rank.CompareTo(b.Rank)
                );
            orderIsStale = false;
            return new ListView<Canvas>(Running);
        }
    }

    /// <summary>
    /// Layer outweighs order: (1, -5) is drawn after (0, 99).
    /// </summary>
    private (int Layer, int Order) Rank => ((int)SortingLayer, SortingOrder);

    public Vector2 FromScreen(Vector2 point) => Space == DrawSpace.World ? Camera.ScreenToWorld(point) : point;

    public Vector2 ToScreen(Vector2 point) => Space == DrawSpace.World ? Camera.WorldToScreen(point) : point;

    /// <summary>Whether a walk down a canvas goes on into this child.</summary>
    internal static bool Continues(Node child) => child.ActiveInScene && child.Get<Canvas>() is null;

    protected override void OnActivated()
    {
        Running.Add(this);
        orderIsStale = true;
    }

    /// <summary>
    /// Removal leaves the others in order, so no sort is asked for.
    /// </summary>
    protected override void OnDeactivated() => Running.Remove(this);

    protected override void Draw(DrawList list)
    {
        // DrawTree puts this back only when it returns normally; the finally covers a widget that
        // throws halfway.
        Matrix3x2 space = list.SpaceToWindow;
        try
        {
            DrawTree(Node, list);
        }
        finally
        {
            list.SpaceToWindow = space;
        }
    }

    /// <summary>
    /// An ancestor comes before its descendants, so a nested canvas of equal rank lies on top.
    /// Otherwise both nodes climb until they share a parent, or are both roots: for Root/A/X and
    /// Root/B/Y, the sibling places of A and B decide.
    /// </summary>
    private static int CompareInTree(Node a, Node b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
            return a == b ? 0 : (a.IsWithin(b) ? 1 : -1);
        while (a.Parent is { } above && !b.IsWithin(above))
            a = above;
        while (b.Parent is { } above && above != a.Parent)
            b = above;
        return (SceneIndex(a), a.SiblingIndex).CompareTo((SceneIndex(b), b.SiblingIndex));
    }

    private static int SceneIndex(Node node)
    {
        int index = 0;
        foreach (Scene scene in Scenes.Opened)
        {
            if (scene == node.Scene)
                break;
            index++;
        }
        return index;
    }

    private void DrawTree(Node node, DrawList list)
    {
        if (node.Widget is not { } widget)
        {
            DrawBelow(node, list);
            return;
        }
        // Hides the whole branch, children included.
        if (widget.Alpha <= 0f)
            return;

        DrawState state = list.State;
        Matrix3x2 space = list.SpaceToWindow;
        Enter(widget, list);
        // A widget that is not running paints nothing, but its motion, tint and clip still apply
        // to its children.
        if (widget.IsRunning)
            widget.Draw(list);
        if (widget.Clips)
            list.PushClip(widget.Rect);
        DrawBelow(node, list);
        if (widget.IsRunning)
            widget.DrawOverChildren(list);
        list.SpaceToWindow = space;
        list.State = state;
    }

    private void DrawBelow(Node node, DrawList list)
    {
        DrawOwned(node, list);
        foreach (Node child in node.Children)
        {
            if (Continues(child))
                DrawTree(child, list);
        }
    }

    private static void Enter(Widget widget, DrawList list)
    {
        ref readonly Pose pose = ref widget.Node.WorldPose;
        if (widget.Zoom != Vector2.One || widget.Shift != Vector2.Zero)
        {
            // Zooms about the centre of the rectangle: at zoom 2, a point 10 to its right lands 20
            // to its right. The product applies this motion before the inherited one, so nested
            // zooms multiply.
            Matrix3x2 motion = Matrix3x2.CreateScale(widget.Zoom, pose.ToWorld(widget.Rect.Center));
            motion.Translation += widget.Shift * pose.Scale;
            list.SpaceToWindow = motion * list.SpaceToWindow;
        }
        list.Transform = pose.Matrix;
        // Alpha multiplies down the tree, 0.5 within 0.5 giving 0.25, while grey, once set, holds
        // for the whole branch.
        list.Tint = list.Tint.WithAlpha(list.Tint.A * widget.Alpha);
        list.Grey |= widget.Grey;
    }
}
