namespace Corvanth.Upgrades;

/// <summary>Gives the upgrade grid shorter cells on screens nearer to square than 16:9.</summary>
public sealed class UpgradesScale : Component
{
    private const float SquarestWide = 4f / 3f;
    private const float Widescreen = 16f / 9f;

    public required ScrollView grid;

    /// <summary>Cell height in canvas pixels on such screens.</summary>
    public float tabletHeight = 270f;

    public static bool IsTabletShape(float aspect) => aspect >= SquarestWide - 1e-4f && aspect < Widescreen - 1e-4f;

    protected override void OnStart()
    {
        if (IsTabletShape(ScreenFormat.Aspect) && grid.Content is GridLayout layout)
            layout.CellSize = new Vector2(layout.CellSize.X, tabletHeight);
    }
}
