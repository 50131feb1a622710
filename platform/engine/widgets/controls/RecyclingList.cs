namespace Kettlebrawl.Engine;

/// <summary>A scrolling list of equal cells that keeps only enough of them to fill its window, and reuses those.</summary>
/// <param name="cellLength">Pixels from the start of one cell to the start of the next.</param>
/// <param name="createCell">Adds a new cell to the widget that it is given. The list places it.</param>
public class RecyclingList(Axis axis, float cellLength, Func<Widget, Widget> createCell)
    : ScrollView(axis, new Widget())
{
    private readonly List<(int Index, Widget Cell)> shown = [];
    private readonly Stack<Widget> spare = [];

    /// <summary>A cell now stands for the entry with that index.</summary>
    public Action<Widget, int>? CellShown { get; set; }

    /// <summary>A cell has left the window and no longer stands for anything.</summary>
    public Action<Widget>? CellReturned { get; set; }

    /// <summary>The number of entries. Cells that stay in view are not told again: use <see cref="Refill"/> for that.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            Content.SizeDelta = Axis.Compose(value * cellLength, 0f);
        }
    }

    /// <summary>The first entry of which some part is in the window.</summary>
    public int FirstVisible => Math.Max(0, Mathf.FloorToInt(Offset / cellLength + 1e-3f));

    public int LastVisible => Math.Min(Count, Mathf.CeilToInt((Offset + Axis.Of(Size)) / cellLength - 1e-3f)) - 1;

    /// <summary>Hands every cell back, jumps to an entry and fills the window afresh.</summary>
    public void Refill(int firstIndex = 0)
    {
        ReturnOutside(0, -1);
        ScrollToCell(firstIndex, glide: false);
        FillWindow();
    }

    /// <summary>Hands every cell back and leaves the list without entries.</summary>
    public void Clear()
    {
        Count = 0;
        Refill();
    }

    /// <summary>Brings an entry to the start of the window, or as near as the end allows.</summary>
    public void ScrollToCell(int index, bool glide = true) => Go(index * cellLength, glide);

    /// <summary>The cell that stands for an entry at the moment, if any.</summary>
    public Widget? CellAt(int index)
    {
        foreach ((int shownIndex, Widget cell) in shown)
        {
            if (shownIndex == index)
                return cell;
        }
        return null;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        FillWindow();
    }

    private void FillWindow()
    {
        ReturnOutside(FirstVisible, LastVisible);
        for (int index = FirstVisible; index <= LastVisible; index++)
        {
            if (CellAt(index) is null)
                Show(index);
        }
    }

    private void Show(int index)
    {
        Widget cell = spare.TryPop(out Widget? used) ? used : createCell(Content);
        float start = Axis.Of(Content.Pivot);
        bool fills = cell.Stretches(Axis.Across);
        if (cell.Stretches(Axis))
            cell.SizeDelta = Axis.Compose(cellLength, Axis.Across.Of(cell.SizeDelta));
        cell.Pivot = Anchor.Center;
        cell.SetAnchors(Axis.Compose(start, fills ? 0f : 0.5f), Axis.Compose(start, fills ? 1f : 0.5f));
        cell.AnchoredPosition = Axis.Forward * (index + 0.5f) * cellLength;
        cell.Active = true;
        shown.Add((index, cell));
        CellShown?.Invoke(cell, index);
    }

    private void ReturnOutside(int first, int last)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            (int index, Widget cell) = shown[i];
            if (index >= first && index <= last)
                continue;
            shown.RemoveAt(i);
            CellReturned?.Invoke(cell);
            cell.Active = false;
            spare.Push(cell);
        }
    }
}
