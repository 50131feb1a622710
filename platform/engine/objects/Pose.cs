namespace Kettlebrawl.Engine;

/// <summary>
/// Scale, then rotation in degrees, then position. Under a mirrored parent a child turns the other way, as it does in
/// a looking glass; skew is not represented.
/// </summary>
public readonly struct Pose
{
    public static readonly Pose Identity = new(Vector2.Zero, 0f, Vector2.One);

    public Pose(Vector2 position, float rotation, Vector2 scale)
        : this(position, rotation, scale, rotation == 0f ? Vector2.UnitX : Mathf.Direction(rotation)) { }

    private Pose(Vector2 position, float rotation, Vector2 scale, Vector2 turn)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Turn = turn;
    }

    public Vector2 Position { get; init; }
    public Vector2 Scale { get; init; }
    public float Rotation { get; }

    /// <summary>The rotation's cosine and sine.</summary>
    public Vector2 Turn { get; }

    /// <summary>-1 when exactly one axis is mirrored, otherwise 1.</summary>
    public float Handedness => Scale.X < 0f != Scale.Y < 0f ? -1f : 1f;

    public System.Numerics.Matrix3x2 Matrix =>
        new(Turn.X * Scale.X, Turn.Y * Scale.X, -Turn.Y * Scale.Y, Turn.X * Scale.Y, Position.X, Position.Y);

    public Pose WithRotation(float degrees) => new(Position, degrees, Scale);

    public Vector2 ToWorld(Vector2 point) => Position + (point * Scale).RotatedBy(Turn);

    public Vector2 ToLocal(Vector2 point) => Unscale((point - Position).RotatedBy(new Vector2(Turn.X, -Turn.Y)));

    public Pose ToWorld(in Pose child)
    {
        float hand = Handedness;
        Vector2 turn = new Vector2(child.Turn.X, child.Turn.Y * hand).RotatedBy(Turn);
        return new Pose(ToWorld(child.Position), Rotation + child.Rotation * hand, Scale * child.Scale, turn);
    }

    public Pose ToLocal(in Pose world) =>
        new(ToLocal(world.Position), (world.Rotation - Rotation) * Handedness, Unscale(world.Scale));

    private Vector2 Unscale(Vector2 value) =>
        new(Scale.X == 0f ? value.X : value.X / Scale.X, Scale.Y == 0f ? value.Y : value.Y / Scale.Y);
}
