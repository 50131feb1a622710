namespace ArtificialIntelligence.Path;

/// <summary>
/// A first-in-first-out queue that holds no two equal items. An equal newcomer is turned away, or, in a replacement
/// queue, hands its data to the one already waiting, which keeps its place.
/// </summary>
public sealed class UniqueQueue<T>(bool isReplacementQueue)
    where T : IUniqueQueueItemable<T>, IEquatable<T>
{
    private readonly bool _isReplacementQueue = isReplacementQueue;
    private readonly Queue<T> _queue = new();
    private readonly Dictionary<T, T> _dictionary = [];

    public UniqueQueue()
        : this(false) { }

    public int Count => _queue.Count;

    public void Enqueue(T item)
    {
        if (!_dictionary.ContainsKey(item))
        {
            _dictionary[item] = item;
            _queue.Enqueue(item);
        }
        else if (_isReplacementQueue)
        {
            // The queue holds copies of value items: the one in line is the one that takes the data.
            T[] items = [.. _queue];
            _queue.Clear();
            foreach (T queued in items)
            {
                T kept = queued;
                if (kept.Equals(item))
                {
                    kept.CopyWith(item);
                    _dictionary[kept] = kept;
                }
                _queue.Enqueue(kept);
            }
        }
    }

    public void Clear()
    {
        _queue.Clear();
        _dictionary.Clear();
    }

    public T Dequeue()
    {
        T item = _queue.Dequeue();
        _dictionary.Remove(item);
        return item;
    }
}
