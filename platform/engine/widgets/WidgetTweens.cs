/*
 * Starts each tween on the widget's own node, from the value read at the call, and writes every
 * step back through the property's setter.
 */
namespace Kettlebrawl.Engine;

/// <summary>The usual tweens of a widget; those of its node serve too.</summary>
public static class WidgetTweens
{
    public static Tween TweenAnchoredPosition(this Widget widget, Vector2 to, float seconds) =>
        widget.Node.TweenValue(widget.AnchoredPosition, to, seconds, value => widget.AnchoredPosition = value);

    /// <summary>
    /// Each step works out SizeDelta from the parent's size at that moment: 300 wide over an anchor
    /// span of 200 gives 100.
    /// </summary>
    public static Tween TweenSize(this Widget widget, Vector2 to, float seconds) =>
        widget.Node.TweenValue(widget.Size, to, seconds, value => widget.Size = value);

    public static Tween TweenAlpha(this Widget widget, float to, float seconds) =>
        widget.Node.TweenValue(widget.Alpha, to, seconds, value => widget.Alpha = value);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        graphic.Node.TweenValue(graphic.Color, to, seconds, value => graphic.Color = value);
}
