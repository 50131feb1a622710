namespace Kettlebrawl.Levels;

/// <summary>A layer that slides the other way as the camera moves sideways, by a small part of the camera's travel.</summary>
public sealed class Paralax : Component
{
    public Node? cam;

    /// <summary>Units of slide for each unit that the camera moves.</summary>
    public float speedX = 0.01f;

    public Vector2 vLast;

    protected override void OnCreated()
    {
        cam ??= Camera.Main?.Node;
        vLast = cam?.Position ?? Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        cam ??= Camera.Main?.Node;
        if (!cam.Exists())
            return;
        Vector2 at = cam!.Position;
        Node.LocalPosition -= new Vector2(speedX * (at.X - vLast.X), 0f);
        vLast = at;
    }
}
