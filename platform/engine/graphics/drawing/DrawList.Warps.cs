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

    /// <summary>Marks the place from which <see cref="Warp"/> is to work.</summary>
    internal int VertexCount => vertexCount;

    /// <summary>Moves the corners of what has been drawn since a mark, in the coordinates drawn in.</summary>
    internal void Warp(int firstVertex, Func<Vector2, Vector2> move)
    {
        if (!Matrix3x2.Invert(toWindow, out Matrix3x2 fromWindow))
            return;
        foreach (ref DrawVertex vertex in vertices.AsSpan(firstVertex..vertexCount))
        {
            Vector2 moved = move(Vector2.Transform(vertex.Position, fromWindow));
            vertex = vertex with { Position = Vector2.Transform(moved, toWindow) };
        }
    }
}
