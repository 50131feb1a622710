/*
 * Tests renderers by whether their bounds overlap a camera's view, and widgets by how many corners
 * of their screen rectangle lie on the screen.
 */
namespace Kettlebrawl.Foundation;

/// <summary>Whether things can be seen.</summary>
public static class RendererExtensions
{
    public static bool IsVisibleFrom(this Renderer renderer) => renderer.Bounds.Overlaps(Camera.MainView);

    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => renderer.Bounds.Overlaps(camera.View);

    public static int CountCornersVisibleFrom(this Widget widget)
    {
        Rect seen = widget.ScreenRect;
        // The corners pair two x edges with two y edges, so the counts multiply: 2 by 1 gives 2
        // corners.
        return (Within(seen.X, Screen.Width) + Within(seen.XMax, Screen.Width))
            * (Within(seen.Y, Screen.Height) + Within(seen.YMax, Screen.Height));

        static int Within(float edge, float extent) => edge >= 0f && edge <= extent ? 1 : 0;
    }

    public static bool IsFullyVisibleFrom(this Widget widget) => widget.CountCornersVisibleFrom() == 4;

    public static bool IsVisibleFrom(this Widget widget) => widget.CountCornersVisibleFrom() > 0;
}
