namespace Kettlebrawl.Engine;

/// <summary>A track along which the player picks a value from 0 to 1.</summary>
public class Slider : Image, IPressHandler, IDragHandler
{
    /// <summary>Raised when the player moves it.</summary>
    public Action<float>? Changed { get; set; }

    /// <summary>Is filled as far as the value.</summary>
    public Image? Level { get; set; }

    /// <summary>Rides along the track.</summary>
    public Widget? Knob { get; set; }

    public float Value
    {
        get;
        set
        {
            field = Mathf.Clamp01(value);
            Level?.FillAmount = field;
            Knob?.SetAnchors(new Vector2(field, 0.5f), new Vector2(field, 0.5f));
        }
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => MoveTo(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(pointer);

    private void MoveTo(PointerEvent pointer)
    {
        float before = Value;
        Value = Mathf.InverseLerp(Rect.X, Rect.XMax, FromScreen(pointer.Position).X);
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
