namespace Kettlebrawl.Presentation;

/// <summary>Shows the one of each set of objects that was made for the screen's shape.</summary>
public sealed class ScreenFormatUI : Component
{
    public ObjectsHolder[] objects = [];

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        FormatClass format = ScreenFormat.RuleB(GetAspect());
        foreach (ObjectsHolder holder in objects)
            holder.Show(format);
    }
}

/// <summary>Objects made for three shapes of screen; any may be missing.</summary>
public record struct ObjectsHolder(Node? tablet, Node? wide, Node? ultraWide)
{
    /// <summary>An ultra-wide screen without an object of its own shows the wide one.</summary>
    public readonly void Show(FormatClass format)
    {
        bool ultra = format == FormatClass.UltraWide && ultraWide is not null;
        Set(tablet, format == FormatClass.Tablet);
        Set(wide, format == FormatClass.Wide || (format == FormatClass.UltraWide && !ultra));
        Set(ultraWide, ultra);
    }

    private static void Set(Node? node, bool active)
    {
        if (node.Exists())
            node.Active = active;
    }
}

/// <summary>Scales and places a widget for tablet and ultra-wide screens, once, when first activated.</summary>
public sealed class LayoutObject : Component
{
    public bool scale;
    public bool reposition;
    public float ScaleRateIpad;
    public float ScaleRateWide;
    public Vector2 ipadPosition;
    public Vector2 widePosition;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated()
    {
        switch (ScreenFormat.RuleD(GetAspect()))
        {
            case FormatClass.Tablet:
                Apply(ScaleRateIpad, ipadPosition);
                break;
            case FormatClass.UltraWide:
                Apply(ScaleRateWide, widePosition);
                break;
        }
    }

    private void Apply(float rate, Vector2 position)
    {
        if (scale && rate != 0f)
            LayoutTarget.SetScale(Node, rate);
        if (reposition)
            LayoutTarget.SetPosition(Node, position);
    }
}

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

/// <summary>Moves and halves a button on tablet screens. The move is made once, however often it is shown.</summary>
public sealed class ButtonPosition : Component
{
    public const float TabletScale = 0.5f;

    public Vector2 IpadPositionOffet;

    private bool moved;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnActivated()
    {
        if (moved || ScreenFormat.RuleF(GetAspect()) != FormatClass.Tablet)
            return;
        moved = true;
        LayoutTarget.SetPosition(Node, LayoutTarget.GetPosition(Node) + IpadPositionOffet);
        LayoutTarget.SetScale(Node, TabletScale);
    }
}

/// <summary>Moves a closing button out of the way on tablet screens, a second after it first shows.</summary>
public sealed class EndButtonPosition : Component
{
    private static readonly Vector2 TabletShift = new(50f, -90f);
    private const float TabletScale = 0.8f;

    public float GetAspect() => ScreenFormat.Aspect;

    protected override void OnCreated() => After(1f, Place);

    private void Place()
    {
        if (!Node.Exists() || ScreenFormat.RuleG(GetAspect()) != FormatClass.Tablet)
            return;
        LayoutTarget.SetPosition(Node, LayoutTarget.GetPosition(Node) + TabletShift);
        LayoutTarget.SetScale(Node, TabletScale);
    }
}
