/*
 * Fits backgrounds to the screen's aspect ratio in two independent ways. The component acts by
 * itself on creation, using limits written into it. The plain class swaps a sprite only when
 * CheckAndSet is called and takes its limits from ScreenFormat.RuleB, so changing one set leaves
 * the other alone.
 */
namespace Kettlebrawl.Presentation;

/// <summary>Nudges, places and scales a background for the screen's shape, once, when first activated.</summary>
public sealed class BackgroundOffset : Component
{
    /// <summary>Pixels by which other shapes move it right.</summary>
    private const float OtherShift = 50f;

    public bool offset;
    public Vector2 IpadOffset;
    public Vector2 WideOffset;
    public Vector2 UltraWideOffet;
    public bool resposition;
    public Vector2 IpadPos;
    public Vector2 WidePos;
    public bool scale;
    public float ipadRate;
    public float wideRate;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        float r = GetAspect();
        bool tablet = r is >= 1.3f and < 1.7f;
        if (offset)
        {
            // A 16:9 screen (about 1.78) falls between the ranges and gets OtherShift, as does any
            // ratio below 1.3.
            Vector2 shift =
                tablet ? IpadOffset
                : r is >= 1.95f and < 2.2f ? WideOffset
                : r >= 2.2f ? UltraWideOffet
                : new Vector2(OtherShift, 0f);
            LayoutTarget.SetPosition(Node, LayoutTarget.GetPosition(Node) + shift);
        }
        // Replaces the position, so a shift made above is lost. A ratio of 2.17 takes WideOffset
        // but not WidePos, which needs more than 2.2.
        if (resposition && (tablet || r > 2.2f))
            LayoutTarget.SetPosition(Node, tablet ? IpadPos : WidePos);
        if (scale && (tablet || r > 2.2f))
            LayoutTarget.SetScale(Node, tablet ? ipadRate : wideRate);
    }
}

/// <summary>Puts the picture made for the screen's shape on an image.</summary>
public sealed class BackgroundChecker
{
    public required Image controlledImage;
    public Sprite? TabletSprite;
    public Sprite? WideSprite;
    public Sprite? UltraWideSprite;

    public float GetAspect() => ScreenFormat.Aspect;

    /// <summary>
    /// An unset sprite is assigned as null; no other shape's picture stands in.
    /// </summary>
    public void CheckAndSet() =>
        controlledImage.Sprite = ScreenFormat.RuleB(GetAspect()) switch
        {
            FormatClass.Tablet => TabletSprite,
            FormatClass.Wide => WideSprite,
            _ => UltraWideSprite,
        };
}
