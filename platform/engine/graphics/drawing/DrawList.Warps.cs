using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>From the world or the screen to the window. A change here reaches renderers that set their own transform.</summary>
    internal Matrix3x2 SpaceToWindow
    {
        get => spaceToWindow;
        set
        {
            spaceToWindow = value;
            toWindow = Transform * value;
        }
    }

    /// <summary>
    /// Marks the place from which <see cref="Warp"/> is to work. Until then, what is drawn joins only the last batch,
    /// since it may yet be moved over anything.
    /// </summary>
    internal int MarkWarp()
    {
        isWarping = true;
        return vertexCount;
    }

    /// <summary>Moves the corners of what has been drawn since a mark, in the coordinates drawn in.</summary>
    internal void Warp(int firstVertex, Func<Vector2, Vector2> move)
    {
        isWarping = false;
        if (firstVertex >= vertexCount || !Matrix3x2.Invert(toWindow, out Matrix3x2 fromWindow))
            return;
        var min = new Vector2(float.PositiveInfinity);
        Vector2 max = -min;
        foreach (ref DrawVertex vertex in vertices.AsSpan(firstVertex..vertexCount))
        {
            Vector2 moved = Vector2.Transform(move(Vector2.Transform(vertex.Position, fromWindow)), toWindow);
            vertex = vertex with { Position = moved };
            (min, max) = (Vector2.Min(min, moved), Vector2.Max(max, moved));
        }

        // The batches that hold the moved corners now cover where they went, so that nothing later passes under them.
        Rect area = Rect.FromCorners(min, max).Grown(CoverMargin);
        for (int i = runs.Count - 1; i >= 0 && runs[i].Start + runs[i].Count > firstVertex; i--)
            covers[runs[i].Batch] = covers[runs[i].Batch].Union(area.Intersect(batches[runs[i].Batch].Clip));
        isSettled = false;
    }
}
