namespace Kettlebrawl.Levels;

/// <summary>Scrolls an object leftwards for ever, putting it back at the right end once it passes the left.</summary>
public sealed class SimpleMoving2 : Component
{
    /// <summary>Only x counts: the left end, in the parent's units.</summary>
    public Vector2 vMin;

    /// <summary>Only x counts: where it comes back in.</summary>
    public Vector2 vMax;

    /// <summary>Units a second.</summary>
    public float speed;

    protected override void OnUpdate()
    {
        Vector2 position = Node.LocalPosition;
        position.X -= speed * Time.Delta;
        if (position.X < vMin.X)
            position.X = vMax.X;
        Node.LocalPosition = position;
    }
}
