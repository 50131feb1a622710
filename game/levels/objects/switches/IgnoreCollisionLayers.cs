namespace Kettlebrawl.Levels;

/// <summary>
/// Lets pairs of layers pass through each other while its scene lasts. What the pairs did before comes back when the
/// object goes, so that the next map starts from the usual collisions.
/// </summary>
public sealed class IgnoreCollisionLayers : Component
{
    public ignoreLayer[] ListIgnoreLayers = [];

    private readonly List<(int Layer1, int Layer2, bool Collided)> before = [];

    protected override void OnActivated()
    {
        foreach (ignoreLayer pair in ListIgnoreLayers)
        {
            before.Add((pair.layer1, pair.layer2, Physics.LayersCollide(pair.layer1, pair.layer2)));
            Physics.SetLayersCollide(pair.layer1, pair.layer2, false);
        }
    }

    protected override void OnDeactivated() => Restore();

    protected override void OnDestroyed() => Restore();

    private void Restore()
    {
        // Last first, so that a pair listed twice ends as it was before the first.
        for (int i = before.Count - 1; i >= 0; i--)
            Physics.SetLayersCollide(before[i].Layer1, before[i].Layer2, before[i].Collided);
        before.Clear();
    }

    public sealed class ignoreLayer
    {
        public int layer1;
        public int layer2;
    }
}
