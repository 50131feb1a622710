namespace Kettlebrawl.Presentation;

/// <summary>What a cell of a recycling list is told as the list scrolls: which entry it now shows, with what, and when it is handed back.</summary>
public abstract class CellItemData : Component
{
    public virtual void ScrollCellIndex(int idx) { }

    public virtual void ScrollCellContent(object data) { }

    public virtual void ScrollCellReturn() { }

    /// <summary>Lets a recycling list tell the cells under it.</summary>
    public static void Bind(RecyclingList list)
    {
        list.CellShown = (cell, index) => cell.Node.Get<CellItemData>()?.ScrollCellIndex(index);
        list.CellReturned = cell => cell.Node.Get<CellItemData>()?.ScrollCellReturn();
    }
}
