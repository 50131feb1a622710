using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>An upright view of the world, centred on its node. It works the same without a window.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height when a scene has no camera: twenty screen points to a unit.</summary>
    public const float DefaultSize = 27f;

    /// <summary>Half the view's height, in world units.</summary>
    public float size = DefaultSize;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color background = Color.Hex(0x241a3a);

    private static readonly List<Camera> Running = [];

    /// <summary>The camera that was switched on last.</summary>
    public static Camera? Main => Running.Count > 0 ? Running[^1] : null;

    /// <summary>The part of the world that the screen shows, with or without a camera.</summary>
    public static Rect MainView => Main?.View ?? ViewAround(Vector2.Zero, DefaultSize);

    public Rect View => ViewAround(Node.Position, size);

    /// <summary>Whether a point of the world is strictly inside the screen.</summary>
    public static bool Sees(Vector2 point) => WorldToViewport(point) is { X: > 0f and < 1f, Y: > 0f and < 1f };

    /// <summary>From (0, 0) at the screen's lower left corner to (1, 1).</summary>
    public static Vector2 WorldToViewport(Vector2 point)
    {
        Rect view = MainView;
        return (point - view.Min) / view.Size;
    }

    public static Vector2 ViewportToWorld(Vector2 fraction)
    {
        Rect view = MainView;
        return view.Min + fraction * view.Size;
    }

    public static Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    public static Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Screen.Size);

    internal static Matrix3x2 ViewToScreen(Rect view) =>
        Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(Screen.Size / view.Size);

    protected override void OnActivated() => Running.Add(this);

    protected override void OnDeactivated() => Running.Remove(this);

    private static Rect ViewAround(Vector2 center, float halfHeight) =>
        Rect.Around(center, new Vector2(Screen.Aspect, 1f) * (2f * halfHeight));
}
