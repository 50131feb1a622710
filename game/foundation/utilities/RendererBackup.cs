namespace Kettlebrawl.Foundation;

/// <summary>The base of components that hide and show fighters.</summary>
public abstract class RendererBackup : Component
{
    public static void SetRenderVisible(Renderer renderer, bool state)
    {
        if (renderer.Enabled != state)
            renderer.Enabled = state;
    }
}
