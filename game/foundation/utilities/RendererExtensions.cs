namespace Kettlebrawl.Foundation;

/// <summary>Whether things can be seen.</summary>
public static class RendererExtensions
{
    public static bool IsVisibleFrom(this Renderer renderer) => renderer.Bounds.Overlaps(Camera.MainView);

    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => renderer.Bounds.Overlaps(camera.View);
}
