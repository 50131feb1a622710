using System.Globalization;
using Vector3 = System.Numerics.Vector3;

namespace ArtificialIntelligence.Path;

/// <summary>What a queue of unique items needs of an item: to take over another's data.</summary>
public interface IUniqueQueueItemable<in T>
{
    void CopyWith(T other);
}

/// <summary>
/// A bot's wish for a way from one point to another. Two requests are the same when their identities are, and the
/// identity names the asker and both points to two decimals, so a bot that asks again before it is answered asks once.
/// </summary>
public struct PathRequest : IUniqueQueueItemable<PathRequest>, IEquatable<PathRequest>, IComparable<PathRequest>
{
    public string id;
    public Vector3 pathStart;
    public Vector3 pathEnd;

    /// <summary>The way ends exactly at the end asked for, not only at the graph point nearest to it.</summary>
    public bool exactEnd;

    public Action<Vector3[]?, bool> callback;

    /// <summary>
    /// The asker flies, on a jet pack or an anti-gravity pack: its way is the graph's own, through the air, with none of
    /// a walker's climbs.
    /// </summary>
    public bool flies;

    public PathRequest(
        string identifer,
        Vector3 start,
        Vector3 end,
        Action<Vector3[]?, bool> callback,
        bool exactEnd,
        bool flies = false
    )
    {
        id = identifer + "-" + Format(start) + "-" + Format(end);
        pathStart = start;
        pathEnd = end;
        this.exactEnd = exactEnd;
        this.callback = callback;
        this.flies = flies;
    }

    public static string Format(Vector3 point) =>
        string.Create(CultureInfo.InvariantCulture, $"({point.X:F2}, {point.Y:F2}, {point.Z:F2})");

    public void CopyWith(PathRequest other) => id = other.id;

    public readonly bool Equals(PathRequest other) => string.Equals(id, other.id, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is PathRequest other && Equals(other);

    public override readonly int GetHashCode() => id.GetHashCode(StringComparison.Ordinal);

    public readonly int CompareTo(PathRequest other) => string.CompareOrdinal(id, other.id);

    public static bool operator ==(PathRequest a, PathRequest b) => a.Equals(b);

    public static bool operator !=(PathRequest a, PathRequest b) => !a.Equals(b);
}

/// <summary>The answer to a <see cref="PathRequest"/>.</summary>
public readonly struct PathResult(string id, Vector3[]? path, bool success, Action<Vector3[]?, bool> callback)
{
    public readonly string id = id;
    public readonly Vector3[]? path = path;

    /// <summary>A way of at least one point was found.</summary>
    public readonly bool success = success;

    public readonly Action<Vector3[]?, bool> callback = callback;
}
