namespace Kettlebrawl.Presentation;

/// <summary>Bends a label's letters along a curve, from its left edge to its right.</summary>
public sealed class curveText : Component
{
    /// <summary>Height in pixels by distance from the left edge; its last key follows the label's width.</summary>
    public List<(float Time, float Value)> curveForText = [(0f, 0f), (1f, 10f)];
    public float curveMultiplier = 1f;
    public Label? rectTrans;

    private Curve? curve;
    private float curvedWidth = float.NaN;

    protected override void OnCreated()
    {
        rectTrans = Node.Widget as Label;
        Fit();
    }

    protected override void OnActivated() => Fit();

    protected override void OnLateUpdate()
    {
        if (rectTrans is { } label && label.Size.X != curvedWidth)
            Fit();
    }

    /// <summary>Where a point of the label's text goes.</summary>
    public Vector2 Bend(Vector2 point)
    {
        if (curve is null || rectTrans is null)
            return point;
        return point with { Y = point.Y + curve.Evaluate(point.X - rectTrans.Rect.X) * curveMultiplier };
    }

    private void Fit()
    {
        if (rectTrans is null || curveForText.Count == 0)
            return;
        curvedWidth = rectTrans.Size.X;
        curveForText[^1] = (curvedWidth, curveForText[^1].Value);
        curve = new Curve([.. curveForText]);
        rectTrans.Warp = Bend;
    }
}

/// <summary>A label whose letters lean: across by <see cref="skewX"/> degrees and up by <see cref="skewY"/>.</summary>
public sealed class SkewTextSC : Label
{
    private const float Radians = 0.017453292f;

    public float skewX;
    public float skewY;

    public SkewTextSC() => Warp = Skew;

    public Vector2 Skew(Vector2 point)
    {
        Rect rect = Rect;
        float up = rect.Height > 0f ? Math.Clamp((point.Y - rect.Y) / rect.Height, 0f, 1f) : 0f;
        float along = rect.Width > 0f ? Math.Clamp((point.X - rect.X) / rect.Width, 0f, 1f) : 0f;
        return new Vector2(
            point.X + rect.Height * MathF.Tan(skewX * Radians) * up,
            point.Y + rect.Width * MathF.Tan(skewY * Radians) * along
        );
    }
}

/// <summary>Dims a button's first label, and may change its picture, while the button cannot be pressed.</summary>
public sealed class ButtonTextDisable : Component
{
    private const float Interval = 0.2f;

    public Label? text;
    public Button? button;
    public Sprite? EnableImage;
    public Sprite? disableImage;
    public bool isChangeImage;
    public Color textColor;
    public Color disableColor;

    protected override void OnCreated()
    {
        button ??= Node.Widget as Button;
        text ??= Node.GetInChildren<Label>(includeInactive: true);
        if (text is not null)
        {
            textColor = text.Color;
            disableColor = textColor.WithAlpha(0.5f);
        }
    }

    protected override void OnActivated() => Every(Interval, Refresh);

    protected override void OnDeactivated() => CancelCalls(Refresh);

    private void Refresh()
    {
        if (!button.Exists())
            return;
        bool usable = button.IsInteractable;
        text.IfExists()?.Color = usable ? textColor : disableColor;
        if (isChangeImage && button is Image image)
            image.Sprite = usable ? EnableImage : disableImage;
    }
}
