namespace Kettlebrawl.Bots;

/// <summary>The scene's navigation graph.</summary>
// TODO: building and re-checking the graph.
public sealed class AINavMeshGenerator : Component
{
    public static AINavMeshGenerator? instance;

    public static void MarkDirty() { }
}
