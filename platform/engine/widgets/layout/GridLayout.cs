namespace Kettlebrawl.Engine;

/// <summary>Cells of one size. A vertical grid fills row after row, a horizontal one column after column.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Set(ref field, value);
    } = new(100f);

    /// <summary>The columns of a vertical grid or the rows of a horizontal one; 0 takes as many as fit.</summary>
    public int Lanes
    {
        get;
        set => Set(ref field, value);
    }

    protected override void Arrange(List<Widget> children)
    {
        Vector2 pitch = CellSize + new Vector2(Gap);
        float breadth = Axis.Across.Of(Size) - 2f * Padding;
        int lanes = Lanes > 0 ? Lanes : Math.Max(1, (int)((breadth + Gap + 0.01f) / Axis.Across.Of(pitch)));
        int lines = (children.Count + lanes - 1) / lanes;
        Vector2 cells = Axis.Compose(lines, Math.Min(lanes, children.Count));
        Vector2 block = Vector2.Max(Vector2.Zero, cells * pitch - new Vector2(Gap));

        Rect room = RoomFor(Axis.Of(block));
        Vector2 corner = room.Min + (room.Size - block) * Alignment;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 step = Axis.Compose(i / lanes, i % lanes) * pitch;
            children[i]
                .Cover(new Rect(corner.X + step.X, corner.Y + block.Y - step.Y - CellSize.Y, CellSize.X, CellSize.Y));
        }
    }
}
