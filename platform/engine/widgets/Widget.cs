namespace Kettlebrawl.Engine;

/// <summary>
/// A rectangle on a canvas, and the base of everything shown there; a node carries at most one. Alpha, greyness,
/// clipping and interactivity hold for all below it too. A disabled widget is neither drawn nor hit; its children are.
/// </summary>
public partial class Widget : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Scales its picture about its centre. Layout and the pointer ignore it, so motion never upsets them.</summary>
    public Vector2 Zoom { get; set; } = Vector2.One;

    /// <summary>Moves its picture, likewise only for the eye.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>Draws it without colour, as for something locked.</summary>
    public bool Grey { get; set; }

    /// <summary>When false it still stops the pointer, but no control at or below it answers.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Stops the pointer, as a panel does. A widget with a pointer handler on its node does so anyway.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer through it and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Makes it a mask: what lies outside its rectangle is neither drawn nor hit.</summary>
    public bool Clips { get; set; }

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>Whether it and every widget above it are interactable.</summary>
    public bool IsInteractable => AllowsInteraction(Node);

    public Canvas? Canvas => Node.GetInParents<Canvas>();

    /// <summary>Its upright bounds on the 1920×1080 screen.</summary>
    public Rect ScreenRect => ToScreen(Rect);

    /// <summary>Puts a widget on a new child node, filling this one until it is given a place.</summary>
    public T Add<T>(T child, string? name = null)
        where T : Widget => Node.Child(name ?? child.GetType().Name).Add(child);

    /// <summary>A point of the screen in the coordinates of <see cref="Rect"/>.</summary>
    public Vector2 FromScreen(Vector2 point) => Node.ToLocal(Canvas?.FromScreen(point) ?? point);

    public Rect ToScreen(Rect local)
    {
        Rect bounds = local.Transformed(Node.WorldPose.Matrix);
        return Canvas is { } canvas
            ? Rect.FromCorners(canvas.ToScreen(bounds.Min), canvas.ToScreen(bounds.Max))
            : bounds;
    }

    /// <summary>Paints it in its own coordinates, under its children.</summary>
    protected internal virtual void Draw(DrawList list) { }

    protected internal virtual void DrawOverChildren(DrawList list) { }

    internal static bool AllowsInteraction(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Widget is { Interactable: false })
                return false;
        }
        return true;
    }
}
