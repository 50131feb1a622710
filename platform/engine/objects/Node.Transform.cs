namespace Kettlebrawl.Engine;

public sealed partial class Node
{
    private Pose local = Pose.Identity;
    private Pose world;
    private bool worldIsStale = true;

    /// <summary>
    /// Raised after a write that moves, turns or scales this node in the world, its ancestors' included; once until its
    /// world pose is next asked for, since listeners then only need to know that it changed.
    /// </summary>
    internal event Action? Moved;

    public Vector2 LocalPosition
    {
        get => local.Position;
        set => LocalPose = local with { Position = value };
    }

    /// <summary>Degrees anticlockwise; not wrapped.</summary>
    public float LocalRotation
    {
        get => local.Rotation;
        set => LocalPose = local.WithRotation(value);
    }

    /// <summary>A negative x mirrors sprites, colliders, anchors and axes.</summary>
    public Vector2 LocalScale
    {
        get => local.Scale;
        set => LocalPose = local with { Scale = value };
    }

    public Pose LocalPose
    {
        get => local;
        set
        {
            local = value;
            MarkMoved();
        }
    }

    public Vector2 Position
    {
        get => WorldPose.Position;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    /// <summary>Degrees anticlockwise in the world, as seen; not wrapped.</summary>
    public float Rotation
    {
        get => WorldPose.Rotation;
        set => LocalRotation = ToLocalRotation(value);
    }

    public Vector2 WorldScale => WorldPose.Scale;

    /// <summary>Distance behind the parent; among equals in layer and order, the deeper is drawn first.</summary>
    public float LocalDepth { get; set; }

    public float Depth
    {
        get => LocalDepth + (parent?.Depth ?? 0f);
        set => LocalDepth = value - (parent?.Depth ?? 0f);
    }

    /// <summary>Where the local x axis points in the world, mirroring included.</summary>
    public Vector2 Right => WorldPose.Turn * Mathf.Sign(WorldPose.Scale.X);

    /// <summary>Where the local y axis points in the world, mirroring included.</summary>
    public Vector2 Up => WorldPose.Turn.Perpendicular() * Mathf.Sign(WorldPose.Scale.Y);

    public ref readonly Pose WorldPose
    {
        get
        {
            if (worldIsStale)
            {
                world = parent is null ? local : parent.WorldPose.ToWorld(local);
                worldIsStale = false;
            }
            return ref world;
        }
    }

    /// <summary>Sets position and rotation in the world with one write.</summary>
    public void Place(Vector2 position, float rotation) =>
        LocalPose = new Pose(parent?.ToLocal(position) ?? position, ToLocalRotation(rotation), local.Scale);

    public Vector2 ToWorld(Vector2 localPoint) => WorldPose.ToWorld(localPoint);

    public Vector2 ToLocal(Vector2 worldPoint) => WorldPose.ToLocal(worldPoint);

    /// <summary>A local direction in the world: turned and mirrored, its length kept.</summary>
    public Vector2 ToWorldDirection(Vector2 direction) => Right * direction.X + Up * direction.Y;

    private float ToLocalRotation(float degrees) =>
        parent is null ? degrees : (degrees - parent.Rotation) * parent.WorldPose.Handedness;

    /// <summary>
    /// A node whose world pose is already stale has told everything below it, and nothing has asked for a pose below it
    /// since, or it would have been worked out again: so a body placed after its parent in the same step marks its
    /// limbs once, not once for every body above them.
    /// </summary>
    private void MarkMoved()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkMoved();
        Moved?.Invoke();
    }
}
