namespace Kettlebrawl.Engine;

/// <summary>Adds the widgets that hold others and show nothing themselves. Each fills its parent until it is placed.</summary>
public static class Containers
{
    public const float DefaultGap = 20f;

    public static Widget Box(this Widget parent, string name = "Box") => parent.Add(new Widget(), name);

    public static StackLayout Row(this Widget parent, float gap = DefaultGap, Vector2? align = null) =>
        parent.Add(Stack(Axis.Horizontal, gap, align), "Row");

    public static StackLayout Column(this Widget parent, float gap = DefaultGap, Vector2? align = null) =>
        parent.Add(Stack(Axis.Vertical, gap, align), "Column");

    /// <summary>Cells filled row after row; with no number of columns, as many as fit.</summary>
    public static GridLayout Grid(
        this Widget parent,
        float cellWidth,
        float cellHeight,
        int columns = 0,
        float gap = DefaultGap
    ) =>
        parent.Add(
            new GridLayout
            {
                Axis = Axis.Vertical,
                CellSize = new Vector2(cellWidth, cellHeight),
                Lanes = columns,
                Gap = gap,
            },
            "Grid"
        );

    /// <summary>Takes up what a row or column has left, pushing its neighbours apart.</summary>
    public static Widget Spacer(this Widget parent) => parent.Box("Spacer");

    /// <summary>A scrolling row or column; its items go into <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView Scroll(this Widget parent, Axis axis, float gap = DefaultGap) =>
        parent.Add(new ScrollView(axis, Stack(axis, gap, null)));

    /// <summary>A scrolling grid; its cells go into <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollGrid(
        this Widget parent,
        Axis axis,
        float cellWidth,
        float cellHeight,
        float gap = DefaultGap
    ) => parent.Add(new ScrollView(axis, new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Gap = gap }));

    private static StackLayout Stack(Axis axis, float gap, Vector2? align) =>
        new()
        {
            Axis = axis,
            Gap = gap,
            Alignment = align ?? Anchor.Center,
        };
}
