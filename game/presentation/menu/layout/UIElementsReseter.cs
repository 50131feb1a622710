/*
 * On creation the screen's aspect is classed by ScreenFormat.RuleC, and each entry then writes its
 * preset for that class onto its widget. The GetElement methods run the other way, copying the
 * widgets' present rectangles into one preset of each entry. Both directions rest on Element's
 * Capture and Apply, which mirror each other.
 */
namespace Kettlebrawl.Presentation;

/// <summary>Replaces widgets' rectangles by presets authored for the screen's shape, once, when created.</summary>
public sealed class UIElementsReseter : Component
{
    public List<UIElement> elements = [];

    public float GetAspect() => ScreenFormat.Aspect;

    /// <summary>
    /// Capture leaves useCurrentSetup alone, so a captured preset still takes effect only where
    /// that flag is set.
    /// </summary>
    public void GetElementWide() => elements.ForEach(element => element.SetWide());

    public void GetElementUltrawide() => elements.ForEach(element => element.SetUltraWide());

    public void GetElementTablet() => elements.ForEach(element => element.SetTablet());

    public void PositionWide() => elements.ForEach(element => element.Apply(FormatClass.Wide));

    public void PositionUltraWide() => elements.ForEach(element => element.Apply(FormatClass.UltraWide));

    public void PositionTablet() => elements.ForEach(element => element.Apply(FormatClass.Tablet));

    protected override void OnCreated()
    {
        // RuleC never gives Normal: 16:9 (about 1.78) is Wide, and anything below 1.3 falls
        // through to UltraWide, just as 2.1 and above do.
        FormatClass format = ScreenFormat.RuleC(GetAspect());
        foreach (UIElement element in elements)
            element.Apply(format);
    }
}

/// <summary>A widget with a rectangle for each shape of screen.</summary>
public sealed class UIElement
{
    /// <summary>A note for whoever lays the screen out.</summary>
    public string Description = "";
    public required Widget UI;
    public WideElement wide = new();
    public UltraWideElement ultraWide = new();
    public TabElement tab = new();

    public void SetWide() => wide.Capture(UI);

    public void SetUltraWide() => ultraWide.Capture(UI);

    public void SetTablet() => tab.Capture(UI);

    public void Apply(FormatClass format)
    {
        // Normal has no preset, so the widget keeps its authored rectangle.
        Element? preset = format switch
        {
            FormatClass.Tablet => tab,
            FormatClass.Wide => wide,
            FormatClass.UltraWide => ultraWide,
            _ => null,
        };
        if (preset is { useCurrentSetup: true } && UI.Exists())
            preset.Apply(UI);
    }
}
