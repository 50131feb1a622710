namespace Kettlebrawl.Engine;

/// <summary>
/// A component that hears the pointer. An event goes to the topmost widget under the cursor or, if that has no handler
/// for it, to the nearest node above it that has.
/// </summary>
public interface IPointerHandler;

/// <summary>Hears the cursor come and go over its widget or any below it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Hears the left button. Every down is followed by an up, wherever the cursor is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the up, if the cursor is still on it and the press did not turn into dragging a list.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Hears the cursor move while the left button is held.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears the wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
