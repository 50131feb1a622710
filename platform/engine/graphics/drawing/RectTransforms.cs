using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>Rectangles under a transform.</summary>
public static class RectTransforms
{
    /// <summary>The upright box around the transformed rectangle.</summary>
    public static Rect Transformed(this Rect area, in Matrix3x2 matrix)
    {
        Vector2 size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * area.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * area.Height);
        return Rect.Around(Vector2.Transform(area.Center, matrix), size);
    }
}
