namespace Kettlebrawl.Presentation;

/// <summary>The base of the battle's pressable controls: a control shrinks while it is pressed.</summary>
public class BounceButton : Component, IPressHandler
{
    /// <summary>The size of a pressed control.</summary>
    public const float PressedScale = 0.9f;

    /// <summary>The scale that the control had when it was activated.</summary>
    public Vector2 currentScale;

    public virtual void OnPointerDown(PointerEvent pointer) => PointerDown();

    public virtual void OnPointerUp(PointerEvent pointer) => PointerUp();

    public void PointerDown() => SetScale(PressedScale);

    public void PointerUp() => SetScale(1f);

    protected override void OnActivated() => currentScale = Node.Widget?.Zoom ?? Node.LocalScale;

    /// <summary>A release anywhere lets the control go, so that it never stays shrunk after sliding off it.</summary>
    protected override void OnUpdate()
    {
        if (Input.Released(MouseButton.Left))
            PointerUp();
    }

    private void SetScale(float scale)
    {
        if (Node.Widget is { } widget)
            widget.Zoom = new Vector2(scale);
        else
            Node.LocalScale = new Vector2(scale);
    }
}
