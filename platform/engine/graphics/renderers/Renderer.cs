namespace Kettlebrawl.Engine;

/// <summary>
/// A component that draws. Renderers are sorted by layer, then order, then depth, then their place in the tree. One
/// that lies under a group or a canvas is drawn by that, in its space.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly Comparison<Renderer> BackToFront = static (a, b) => a.sortKey.CompareTo(b.sortKey);

    private (int Layer, int Order, float Nearness, int Place) sortKey;
    private List<Renderer>? members;
    private Renderer? owner;

    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    /// <summary>Counts only for a renderer that no group or canvas lies above.</summary>
    public DrawSpace Space { get; set; }

    /// <summary>Takes its own place in the scene's order even under a group or a canvas, outside their masks and fades.</summary>
    public bool SortsAlone { get; set; }

    /// <summary>The upright box around what it draws, in the world.</summary>
    public virtual Rect Bounds => Rect.Around(Node.Position, Vector2.Zero);

    /// <summary>Whether it is switched on and the camera has some of it in view.</summary>
    public bool IsVisible => IsRunning && Bounds.Overlaps(Camera.MainView);

    /// <summary>True for a group or a canvas: it draws the renderers on and below its node, and hides them when disabled.</summary>
    public virtual bool DrawsDescendants => false;

    /// <summary>The space that it was last drawn in, which it may have inherited.</summary>
    internal DrawSpace DrawnSpace { get; private set; }

    /// <summary>Whether the outline of a group goes round it too.</summary>
    protected internal virtual bool TakesOutline => false;

    /// <summary>The renderers that it is to draw in this frame, in tree order.</summary>
    private protected List<Renderer> Members => members ??= [];

    /// <summary>Draws it in its node's coordinates and leaves the list's state as it was.</summary>
    public void Render(DrawList list)
    {
        DrawState state = list.State;
        try
        {
            list.Transform = Node.WorldPose.Matrix;
            Draw(list);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
        list.State = state;
    }

    /// <summary>Must not change the game: without a window it is never called.</summary>
    protected abstract void Draw(DrawList list);

    /// <summary>For a canvas that walks its own tree: draws the renderers on one node that are this one's to draw.</summary>
    protected void DrawOwned(Node node, DrawList list)
    {
        foreach (Component component in node.Components)
        {
            if (component is Renderer { IsRunning: true } renderer && renderer.owner == this)
                renderer.Render(list);
        }
    }

    internal static void Sort(List<Renderer> renderers) => renderers.Sort(BackToFront);

    /// <summary>Joins the group above it for this frame, or else the scene's own list.</summary>
    internal void Enrol(Renderer? group, List<Renderer> scene, int place)
    {
        members?.Clear();
        owner = SortsAlone ? null : group;
        DrawnSpace = group?.DrawnSpace ?? Space;
        sortKey = ((int)SortingLayer, SortingOrder, -Node.Depth, place);
        (owner?.Members ?? scene).Add(this);
    }
}
