namespace Kettlebrawl.Presentation;

/// <summary>
/// Rows of at most <see cref="Lanes"/> cells that share the active children evenly, each row's cells widened to fill
/// it: switching some children off never leaves a row with a hole in it.
/// </summary>
public sealed class EvenGrid : LayoutGroup
{
    public int Lanes
    {
        get;
        set => Set(ref field, value);
    } = 3;

    public float CellHeight
    {
        get;
        set => Set(ref field, value);
    } = 100f;

    protected override void Arrange(List<Widget> children)
    {
        if (children.Count == 0)
            return;
        int rows = (children.Count + Lanes - 1) / Lanes;
        Rect room = RoomFor(rows * CellHeight + (rows - 1) * Gap);
        float top = room.YMax - (room.Height - (rows * CellHeight + (rows - 1) * Gap)) * (1f - Alignment.Y);
        int placed = 0;
        for (int row = 0; row < rows; row++)
        {
            // The first rows take the spare children, so that 4 lie 2 and 2 and 5 lie 3 and 2.
            int count = children.Count / rows + (row < children.Count % rows ? 1 : 0);
            float width = (room.Width - (count - 1) * Gap) / count;
            float y = top - (row + 1) * CellHeight - row * Gap;
            for (int i = 0; i < count; i++)
                children[placed + i].Cover(new Rect(room.X + i * (width + Gap), y, width, CellHeight));
            placed += count;
        }
    }
}
