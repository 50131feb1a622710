/*
 * Serves as a priority queue in one array, where the item at i has its children at 2i + 1 and 2i +
 * 2. Each item stores its own index, which makes Contains and UpdateItem work without a search, so
 * an item can be in one heap at a time.
 */
namespace ArtificialIntelligence.Path;

/// <summary>An item that a <see cref="Heap{T}"/> can keep: it knows its place, and which of two comes first.</summary>
public interface IHeapItem<in T> : IComparable<T>
{
    int HeapIndex { get; set; }
}

/// <summary>A binary heap whose first item is the one that compares greatest.</summary>
public sealed class Heap<T>(int maxHeapSize)
    where T : class, IHeapItem<T>
{
    private readonly T[] items = new T[maxHeapSize];
    private int currentItemCount;

    public int Count => currentItemCount;

    public void Add(T item)
    {
        // The index must be set before SortUp, which climbs from it. Adding beyond maxHeapSize
        // throws.
        item.HeapIndex = currentItemCount;
        items[currentItemCount] = item;
        SortUp(item);
        currentItemCount++;
    }

    public T RemoveFirst()
    {
        T first = items[0];
        currentItemCount--;
        items[0] = items[currentItemCount];
        items[0].HeapIndex = 0;
        SortDown(items[0]);
        return first;
    }

    /// <summary>
    /// Moves an item only towards the front, so call it after a change that makes the item compare
    /// greater, such as a lower cost.
    /// </summary>
    public void UpdateItem(T item) => SortUp(item);

    /// <summary>
    /// A new item has index 0 and a removed one keeps its last index, so the slot must also hold
    /// this very item.
    /// </summary>
    public bool Contains(T item) => item.HeapIndex < currentItemCount && ReferenceEquals(items[item.HeapIndex], item);

    private void SortDown(T item)
    {
        while (true)
        {
            int left = item.HeapIndex * 2 + 1;
            int right = item.HeapIndex * 2 + 2;
            if (left >= currentItemCount)
                return;
            int swapIndex = left;
            if (right < currentItemCount && items[left].CompareTo(items[right]) < 0)
                swapIndex = right;
            if (item.CompareTo(items[swapIndex]) >= 0)
                return;
            Swap(item, items[swapIndex]);
        }
    }

    private void SortUp(T item)
    {
        while (item.HeapIndex > 0)
        {
            T parent = items[(item.HeapIndex - 1) / 2];
            if (item.CompareTo(parent) <= 0)
                return;
            Swap(item, parent);
        }
    }

    private void Swap(T a, T b)
    {
        // Both slots are written from the old indices, so the indices change last.
        items[a.HeapIndex] = b;
        items[b.HeapIndex] = a;
        (a.HeapIndex, b.HeapIndex) = (b.HeapIndex, a.HeapIndex);
    }
}
