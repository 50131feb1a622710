namespace Kettlebrawl.Presentation;

/// <summary>Scales a widget for tablet and ultra-wide screens, once, when first activated.</summary>
public sealed class LayoutScale : Component
{
    public float rateipad;
    public float rateWide;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        float rate = ScreenFormat.RuleE(GetAspect()) switch
        {
            FormatClass.Tablet => rateipad,
            FormatClass.UltraWide => rateWide,
            _ => 0f,
        };
        if (rate != 0f)
            LayoutTarget.SetScale(Node, rate);
    }
}

/// <summary>Gives a grid the cell size made for the screen's shape.</summary>
public sealed class CellLayoutGroup : Component
{
    public GridLayout? group;
    public Vector2 cellizeIpad;
    public Vector2 cellSizeWide;
    public Vector2 cellSize;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        group ??= Node.Widget as GridLayout;
        if (group is null)
            return;
        group.CellSize = ScreenFormat.RuleC(GetAspect()) switch
        {
            FormatClass.Tablet => cellizeIpad,
            FormatClass.Wide => cellSize,
            _ => cellSizeWide,
        };
    }
}

/// <summary>Shrinks a board on tablet screens.</summary>
public sealed class BoardScale : Component
{
    public float rate = 1f;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        if (ScreenFormat.RuleF(GetAspect()) == FormatClass.Tablet)
            LayoutTarget.SetScale(Node, rate);
    }
}
