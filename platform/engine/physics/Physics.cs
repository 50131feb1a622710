namespace Kettlebrawl.Engine;

/// <summary>The physics world's settings and queries.</summary>
public static partial class Physics
{
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    internal static PhysicsWorld World { get; set; } = new();

    public static bool LayersCollide(int a, int b) => World.Matrix[a].Contains(b);

    /// <summary>Whether two layers meet, as solids and as triggers. At first all do.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        if (LayersCollide(a, b) == collide)
            return;
        LayerMask[] matrix = World.Matrix;
        matrix[a] = collide ? matrix[a].With(b) : matrix[a].Without(b);
        matrix[b] = collide ? matrix[b].With(a) : matrix[b].Without(a);
        World.Colliders.Refilter(LayerMask.Of(a, b));
    }
}
