namespace Kettlebrawl.Engine;

/// <summary>Calls the bound actions on what the pointer does to its widget. Drags and the wheel pass on upwards.</summary>
public sealed class PointerRelay : Component, IPressHandler, IHoverHandler
{
    public Action? Down { get; set; }
    public Action? Up { get; set; }
    public Action? Clicked { get; set; }
    public Action? Entered { get; set; }
    public Action? Exited { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Down?.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Up?.Invoke();

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Entered?.Invoke();

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Exited?.Invoke();
}
