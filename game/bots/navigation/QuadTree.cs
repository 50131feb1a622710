/*
 * Keeps items in a tree of rectangles, where a cell stores items itself until it splits and then
 * passes them on to its four quarters. Insert goes down to a cell without children and may split
 * it, while RetrieveObjectsInArea gathers matches through Collect, which skips branches whose
 * bounds miss the area. Positions are read from the items at each call, so an item must be removed
 * before it moves and inserted again afterwards.
 */
namespace Kettlebrawl.Bots.Navigation;

/// <summary>
/// Files points by position so that those in a square are found quickly. A cell holds up to its capacity, then splits
/// in four; a rectangle holds its lower edges and not its upper ones.
/// </summary>
public sealed class QuadTree<T>(int maxObjectCount, Rect bounds)
    where T : class, IQuadTreeObject
{
    private readonly int m_maxObjectCount = maxObjectCount;
    private readonly List<T> m_storedObjects = [];
    private readonly Rect m_bounds = bounds;
    private QuadTree<T>[]? cells;

    public Rect Bounds => m_bounds;

    public void Insert(T item)
    {
        if (cells is not null)
        {
            int index = GetCellToInsertObject(item.GetPosition());
            if (index >= 0)
                cells[index].Insert(item);
            return;
        }
        m_storedObjects.Add(item);
        // Checked after the add, so with a capacity of 4 the fifth item splits the cell.
        if (m_storedObjects.Count > m_maxObjectCount)
            Split();
    }

    public void Remove(T item)
    {
        if (!ContainsLocation(item.GetPosition()))
            return;
        m_storedObjects.Remove(item);
        if (cells is not null)
        {
            foreach (QuadTree<T> cell in cells)
                cell.Remove(item);
        }
    }

    public List<T> RetrieveObjectsInArea(Rect area)
    {
        List<T> found = [];
        Collect(area, found);
        return found;
    }

    public void Clear()
    {
        m_storedObjects.Clear();
        if (cells is not null)
        {
            foreach (QuadTree<T> cell in cells)
                cell.Clear();
        }
        // Without children the cell stores items itself again.
        cells = null;
    }

    public bool ContainsLocation(Vector2 point) => Holds(m_bounds, point);

    private void Collect(Rect area, List<T> found)
    {
        // Touching edges count as overlap here, which costs at most a needless visit, since Holds
        // decides on each item.
        if (!rectOverlap(m_bounds, area))
            return;
        foreach (T item in m_storedObjects)
        {
            if (Holds(area, item.GetPosition()))
                found.Add(item);
        }
        if (cells is not null)
        {
            foreach (QuadTree<T> cell in cells)
                cell.Collect(area, found);
        }
    }

    private void Split()
    {
        float w = m_bounds.Width / 2f;
        float h = m_bounds.Height / 2f;
        (float x, float y) = (m_bounds.X, m_bounds.Y);
        // Set before the loop, because GetCellToInsertObject searches this field. With bounds from
        // (0, 0) to (8, 8), the point (4, 4) goes to the last cell.
        cells =
        [
            new(m_maxObjectCount, new Rect(x + w, y, w, h)),
            new(m_maxObjectCount, new Rect(x, y, w, h)),
            new(m_maxObjectCount, new Rect(x, y + h, w, h)),
            new(m_maxObjectCount, new Rect(x + w, y + h, w, h)),
        ];
        // Runs backwards so that RemoveAt shifts no item still to be visited.
        for (int i = m_storedObjects.Count - 1; i >= 0; i--)
        {
            T item = m_storedObjects[i];
            int index = GetCellToInsertObject(item.GetPosition());
            if (index >= 0)
                cells[index].Insert(item);
            m_storedObjects.RemoveAt(i);
        }
    }

    private int GetCellToInsertObject(Vector2 point) =>
        cells is null ? -1 : Array.FindIndex(cells, cell => cell.ContainsLocation(point));

    private static bool Holds(Rect rect, Vector2 p) =>
        p.X >= rect.X && p.X < rect.XMax && p.Y >= rect.Y && p.Y < rect.YMax;

    private static bool valueInRange(float value, float min, float max) => min <= value && value <= max;

    /// <summary>
    /// Spans meet when either one's start lies in the other: 0 to 4 and 3 to 9 meet at 3.
    /// </summary>
    private static bool rectOverlap(Rect a, Rect b) =>
        (valueInRange(a.X, b.X, b.XMax) || valueInRange(b.X, a.X, a.XMax))
        && (valueInRange(a.Y, b.Y, b.YMax) || valueInRange(b.Y, a.Y, a.YMax));
}
