namespace Kettlebrawl.Levels;

/// <summary>
/// Goes with a level and takes with it the art drawn from its map: the backdrop's layers, the earth and the pieces'
/// parts. Each map's is its own, and a run through every map and theme would otherwise keep it all.
/// </summary>
internal sealed class DrawnArt : Component
{
    protected override void OnDestroyed()
    {
        MapBackdrop.Forget();
        TerrainArt.Forget();
        PieceArt.Forget();
    }
}
