/*
 * Remembers what the cursor has entered, pressed and begun to drag, and sends handlers their
 * events from that. Update must set Hovered first, because Receiver climbs from it to find who
 * gets a press, a click or the wheel. Press chooses the press and drag targets, which then stay
 * fixed wherever the cursor goes; Release lets go of both, though a drag may end the press sooner.
 * Send delivers each event to the running handlers of a single node.
 */
namespace Kettlebrawl.Engine;

/// <summary>Turns the cursor, the left button and the wheel into events for the widgets.</summary>
public static class Pointer
{
    /// <summary>Pixels that the cursor must travel with the button down before that is a drag.</summary>
    private const float DragThreshold = 10f;

    /// <summary>
    /// The hovered node and its ancestors, as of the last hover update.
    /// </summary>
    private static readonly List<Node> Entered = [];
    private static Node? pressed;
    private static Node? dragged;
    /// <summary>
    /// Where the button went down, then where the last drag event was sent.
    /// </summary>
    private static Vector2 dragFrom;

    /// <summary>The topmost widget that stops the pointer where the cursor is.</summary>
    public static Widget? Hovered { get; private set; }

    /// <summary>Whether a click now would go to a widget rather than to the world behind it.</summary>
    public static bool IsOverWidget => Hovered is not null;

    public static bool IsDragging { get; private set; }

    /// <summary>The topmost widget that stops the pointer at a point of the screen.</summary>
    public static Widget? WidgetAt(Vector2 point) => HitTest.Topmost(point);

    internal static void Update()
    {
        var pointer = new PointerEvent(Input.Cursor, Wheel: Input.Wheel);
        Hovered = WidgetAt(pointer.Position);
        UpdateHover(pointer);
        if (Input.Pressed(MouseButton.Left))
            Press(pointer);
        else if (dragged is not null)
            Drag(dragged, pointer);
        // Not an else, so a press and release within one update still give down, up and click.
        if (Input.Released(MouseButton.Left))
            Release(pointer);
        if (pointer.Wheel != 0f)
            Send<IWheelHandler>(Receiver<IWheelHandler>(), pointer, static (to, e) => to.OnWheel(e));
    }

    /// <summary>
    /// Drops the state without sending any exit, up or end of drag.
    /// </summary>
    internal static void Reset()
    {
        Entered.Clear();
        Hovered = null;
        pressed = dragged = null;
        IsDragging = false;
    }

    internal static bool Handles<T>(Node node)
    {
        foreach (Component component in node.Components)
        {
            if (component is T && component.IsRunning)
                return true;
        }
        return false;
    }

    private static void UpdateHover(PointerEvent pointer)
    {
        for (int i = Entered.Count - 1; i >= 0; i--)
        {
            Node node = Entered[i];
            // Moving onto a descendant keeps the node entered.
            if (Hovered is not null && Hovered.Node.IsWithin(node))
                continue;
            Entered.RemoveAt(i);
            Send<IHoverHandler>(node, pointer, static (to, e) => to.OnPointerExit(e));
        }
        for (Node? node = Hovered?.Node; node is not null; node = node.Parent)
        {
            if (Entered.Contains(node))
                continue;
            Entered.Add(node);
            Send<IHoverHandler>(node, pointer, static (to, e) => to.OnPointerEnter(e));
        }
    }

    private static void Press(PointerEvent pointer)
    {
        pressed = Receiver<IPressHandler>();
        dragged = Receiver<IDragHandler>();
        dragFrom = pointer.Position;
        Send<IPressHandler>(pressed, pointer, static (to, e) => to.OnPointerDown(e));
    }

    private static void Drag(Node target, PointerEvent pointer)
    {
        pointer = pointer with { Delta = pointer.Position - dragFrom };
        // Until the drag starts, dragFrom stays at the press, so slow movement adds up: at 4
        // pixels an update the distances are 4, 8 and 12, and the third starts the drag with a
        // Delta of 12.
        if (pointer.Delta == Vector2.Zero || (!IsDragging && pointer.Delta.Length() < DragThreshold))
            return;
        dragFrom = pointer.Position;
        if (!IsDragging)
        {
            IsDragging = true;
            // Dragging a list by a button on it gives the button its up now and no click later; a
            // node that is both targets keeps its press.
            if (pressed != target)
                EndPress(pointer);
            Send<IDragHandler>(target, pointer, static (to, e) => to.OnBeginDrag(e));
        }
        Send<IDragHandler>(target, pointer, static (to, e) => to.OnDrag(e));
    }

    private static void Release(PointerEvent pointer)
    {
        // Worked out before EndPress, which clears pressed.
        Node? clicked = pressed == Receiver<IPressHandler>() ? pressed : null;
        EndPress(pointer);
        Send<IPressHandler>(clicked, pointer, static (to, e) => to.OnPointerClick(e));
        if (IsDragging)
            Send<IDragHandler>(dragged, pointer, static (to, e) => to.OnEndDrag(e));
        dragged = null;
        IsDragging = false;
    }

    private static void EndPress(PointerEvent pointer)
    {
        Send<IPressHandler>(pressed, pointer, static (to, e) => to.OnPointerUp(e));
        pressed = null;
    }

    /// <summary>The nearest node at or above the hovered widget with such a handler, unless it is not interactable.</summary>
    private static Node? Receiver<T>()
    {
        Node? node = Hovered?.Node;
        while (node is not null && !Handles<T>(node))
            node = node.Parent;
        // A handler that isn't interactable swallows the event; the search doesn't go on to one
        // above it.
        return Widget.AllowsInteraction(node) ? node : null;
    }

    private static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        // With a null node the comparison is false, so nothing is sent.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            Component component = node.Components[i];
            if (component is not T handler || !component.IsRunning)
                continue;
            // One failing handler is logged, and the rest still get the event.
            try
            {
                call(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
