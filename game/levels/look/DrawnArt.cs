namespace Kettlebrawl.Levels;

/// <summary>
/// Goes with a level and takes with it the art drawn from its map: the backdrop's layers, the earth and the pieces'
/// parts. Each map's is its own, and a run through every map and theme would otherwise keep it all.
/// </summary>
internal sealed class DrawnArt : Component
{
    /// <summary>
    /// The level is drawn on one thread, so each table of its art takes one lock. Left to itself a table adds locks
    /// as it grows, up to thousands, and clearing it keeps them: each map would leave its tables the locks of the
    /// busiest map so far.
    /// </summary>
    public const int Writers = 1;

    /// <summary>Parts that a map draws, about, before its table first grows.</summary>
    public const int Capacity = 64;

    protected override void OnDestroyed()
    {
        MapBackdrop.Forget();
        TerrainArt.Forget();
        PieceArt.Forget();
    }
}
