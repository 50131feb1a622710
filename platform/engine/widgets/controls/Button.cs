namespace Kettlebrawl.Engine;

/// <summary>An image that can be clicked. Without a sprite it is an unseen area.</summary>
public class Button : Image, IPressHandler, IHoverHandler
{
    public Action? Clicked { get; set; }

    /// <summary>A key that clicks it while nothing covers it. The gamepad's Start stands for Escape, and A for Enter.</summary>
    public Key? Shortcut { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Does what a click does, if it is interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
            OnClick();
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => IsPressed = true;

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPressHandler.OnPointerClick(PointerEvent pointer) => Click();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnDeactivated() => IsHovered = IsPressed = false;
}
