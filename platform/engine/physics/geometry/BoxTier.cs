namespace Kettlebrawl.Engine;

/// <summary>
/// Boxes up to one width, each with an item and a layer, sorted by their left edges: the boxes that overlap an area
/// are found by reading only those that begin no further left of it than that width. A box keeps its handle for as
/// long as it is held.
/// </summary>
internal sealed class BoxTier<T>(float widest)
{
    /// <summary>A box is held by the tier of the first width that exceeds it by this share, against rounding.</summary>
    private const float Headroom = 0.99f;

    private Slot[] slots = new Slot[64];
    private int[] slotOfHandle = new int[64];
    private readonly Stack<int> freeHandles = [];
    private int handles;
    private int count;
    private bool isSorted = true;

    /// <summary>Whether a box of this width belongs in this tier or a narrower one.</summary>
    public bool Holds(float width) => width <= widest * Headroom;

    public int Add(T item, int layer, float minX, float minY, float maxX, float maxY)
    {
        if (!freeHandles.TryPop(out int handle))
        {
            handle = handles++;
            if (handle == slotOfHandle.Length)
                Array.Resize(ref slotOfHandle, handle * 2);
        }
        if (count == slots.Length)
            Array.Resize(ref slots, count * 2);
        slots[count] = new Slot
        {
            MinX = minX,
            MinY = minY,
            MaxX = maxX,
            MaxY = maxY,
            Layer = layer,
            Handle = handle,
            Item = item,
        };
        slotOfHandle[handle] = count++;
        isSorted = false;
        return handle;
    }

    public void Move(int handle, int layer, float minX, float minY, float maxX, float maxY)
    {
        ref Slot slot = ref slots[slotOfHandle[handle]];
        isSorted &= slot.MinX == minX;
        (slot.MinX, slot.MinY, slot.MaxX, slot.MaxY, slot.Layer) = (minX, minY, maxX, maxY, layer);
    }

    public void Remove(int handle)
    {
        count--;
        for (int i = slotOfHandle[handle]; i < count; i++)
        {
            slots[i] = slots[i + 1];
            slotOfHandle[slots[i].Handle] = i;
        }
        // A freed slot would keep its item, and through it perhaps a whole scene, alive.
        slots[count] = default;
        freeHandles.Push(handle);
    }

    /// <summary>Adds the items on these layers whose boxes overlap the area, edges included.</summary>
    public void Collect(float minX, float minY, float maxX, float maxY, LayerMask layers, List<T> found)
    {
        if (!isSorted)
            Sort();
        for (int i = FirstFrom(minX - widest); i < count && slots[i].MinX <= maxX; i++)
        {
            ref Slot slot = ref slots[i];
            if (slot.MaxX < minX || slot.MinY > maxY || slot.MaxY < minY)
                continue;
            if (layers.Contains(slot.Layer))
                found.Add(slot.Item);
        }
    }

    /// <summary>The first slot whose box begins at or right of <paramref name="left"/>.</summary>
    private int FirstFrom(float left)
    {
        (int low, int high) = (0, count);
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (slots[middle].MinX < left)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>Boxes shift a little between steps, so only a few move far.</summary>
    private void Sort()
    {
        isSorted = true;
        for (int i = 1; i < count; i++)
        {
            Slot next = slots[i];
            int place = i;
            for (; place > 0 && slots[place - 1].MinX > next.MinX; place--)
            {
                slots[place] = slots[place - 1];
                slotOfHandle[slots[place].Handle] = place;
            }
            if (place == i)
                continue;
            slots[place] = next;
            slotOfHandle[next.Handle] = place;
        }
    }

    /// <summary>A box, in the form that a scan reads fastest.</summary>
    private struct Slot
    {
        public float MinX;
        public float MinY;
        public float MaxX;
        public float MaxY;
        public int Layer;
        public int Handle;
        public T Item;
    }
}
