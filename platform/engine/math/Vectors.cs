namespace Kettlebrawl.Engine;

/// <summary>What a side-view game asks of a vector. The y axis points up.</summary>
public static class Vectors
{
    extension(Vector2)
    {
        public static Vector2 Up => new(0f, 1f);
        public static Vector2 Down => new(0f, -1f);
        public static Vector2 Left => new(-1f, 0f);
        public static Vector2 Right => new(1f, 0f);
    }

    /// <summary>The same direction at length 1, or zero when there is no direction to keep.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > 1e-5f ? vector / length : Vector2.Zero;
    }

    /// <summary>Degrees from the x axis, in [-180, 180].</summary>
    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Mathf.RadiansToDegrees;

    public static Vector2 Rotated(this Vector2 vector, float degrees) => vector.RotatedBy(Mathf.Direction(degrees));

    /// <summary>Turned by the angle of a unit vector, which spares the sine and cosine.</summary>
    public static Vector2 RotatedBy(this Vector2 vector, Vector2 turn) =>
        new(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);

    /// <summary>A quarter turn anticlockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 vector) => new(-vector.Y, vector.X);

    public static Vector2 ClampLength(this Vector2 vector, float max) =>
        vector.LengthSquared() > max * max ? vector.Normalized() * max : vector;

    public static float DistanceTo(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);

    public static bool IsFinite(this Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);
}
