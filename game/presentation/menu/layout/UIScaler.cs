/*
 * On creation the screen is classed by ScreenFormat.RuleA, and each UI entry then changes its
 * widgets by the values held for that class: scale, edge offsets and position, followed by one
 * settling of the layouts. Each of the three changes has its own switch and is skipped when that
 * is off. Element, the rectangle preset used here for offsets, is also the base of the presets
 * that UIElementsReseter writes whole.
 */
namespace Kettlebrawl.Presentation;

/// <summary>Scales, moves and stretches widgets for the screen's shape, once, when first activated.</summary>
public sealed class UIScaler : Component
{
    public List<UI> userInterfaces = [];

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        // RuleA gives Normal below 4:3 and from 16:9 up to 2, and there Pick hands back values
        // that change nothing.
        FormatClass format = ScreenFormat.RuleA(GetAspect());
        foreach (UI ui in userInterfaces)
            ui.SetUIScale(format);
    }
}

/// <summary>A rectangle's anchors, pivot and edges, in canvas pixels.</summary>
public class Element
{
    /// <summary>
    /// Off by default, which keeps an unfilled preset, with anchors from 0 to 1 and zero edges,
    /// from replacing or shifting a widget's rectangle.
    /// </summary>
    public bool useCurrentSetup;
    public float Left;
    public float Top;
    /// <summary>
    /// Capture and Apply treat Right and Top as insets, with the sign opposite to OffsetMax: an
    /// OffsetMax of (-20, -10) is held as Right 20 and Top 10, and Apply turns it back into (-20,
    /// -10).
    /// </summary>
    public float Right;
    public float Bottom;
    public Vector2 Min;
    public Vector2 Max = Vector2.One;
    public Vector2 Pivot = new(0.5f);

    /// <summary>Takes up a widget's rectangle as it stands.</summary>
    public void Capture(Widget widget)
    {
        (Min, Max, Pivot) = (widget.AnchorMin, widget.AnchorMax, widget.Pivot);
        (Left, Bottom) = (widget.OffsetMin.X, widget.OffsetMin.Y);
        (Right, Top) = (-widget.OffsetMax.X, -widget.OffsetMax.Y);
    }

    /// <summary>Puts the rectangle in place of the widget's own.</summary>
    public void Apply(Widget widget)
    {
        widget.AnchorMin = Min;
        widget.AnchorMax = Max;
        widget.Pivot = Pivot;
        widget.OffsetMin = new Vector2(Left, Bottom);
        widget.OffsetMax = new Vector2(-Right, -Top);
    }
}

public sealed class WideElement : Element;

public sealed class UltraWideElement : Element;

public sealed class TabElement : Element;

/// <summary>What one widget becomes on each shape of screen. Rates of 0 or less and zero positions change nothing.</summary>
public sealed class UI
{
    public required Widget UIObject;
    public bool isSetScale;
    public float scaleRateIpad;
    public float scaleRateWide;
    public float scaleRateSuperWide;
    public bool isSetOffset;
    public Widget? UIRect;
    public Element offsetIpad = new();
    public Element offsetWide = new();
    public Element offsetSuperWide = new();
    public bool isSetPosition;
    public Vector2 positionIpad;
    public Vector2 positionWide;
    public Vector2 positionSuperWide;

    public void SetUIScale(FormatClass format)
    {
        SetScale(format);
        SetOffset(format);
        SetPosition(format);
        LayoutGroup.SettleAll();
    }

    public void SetScale(FormatClass format)
    {
        // The rate replaces the node's scale instead of multiplying it, so repeating the call does
        // no harm.
        float rate = Pick(format, scaleRateIpad, scaleRateWide, scaleRateSuperWide, 0f);
        if (isSetScale && rate > 0f)
            UIObject.Node.LocalScale = new Vector2(rate);
    }

    /// <summary>The preset is added to the authored edges.</summary>
    public void SetOffset(FormatClass format)
    {
        Element? preset = Pick<Element?>(format, offsetIpad, offsetWide, offsetSuperWide, null);
        if (!isSetOffset || preset is not { useCurrentSetup: true } || UIRect is null)
            return;
        // These are sums, so a second call would shift the edges again. Right and Top are added
        // with their own sign here, so Right 20 raises OffsetMax.X by 20, where Element.Apply
        // would set it to -20.
        UIRect.OffsetMin += new Vector2(preset.Left, preset.Bottom);
        UIRect.OffsetMax += new Vector2(preset.Right, preset.Top);
    }

    public void SetPosition(FormatClass format)
    {
        // The squared length is compared, so a position shorter than 0.00001 counts as unset; a
        // widget therefore can't be sent to exactly zero this way.
        Vector2 position = Pick(format, positionIpad, positionWide, positionSuperWide, Vector2.Zero);
        if (isSetPosition && position.LengthSquared() >= 1e-10f)
            UIObject.AnchoredPosition = position;
    }

    private static T Pick<T>(FormatClass format, T tablet, T wide, T ultraWide, T normal) =>
        format switch
        {
            FormatClass.Tablet => tablet,
            FormatClass.Wide => wide,
            FormatClass.UltraWide => ultraWide,
            _ => normal,
        };
}
