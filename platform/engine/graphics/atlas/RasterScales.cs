namespace Kettlebrawl.Engine;

/// <summary>Rounds the size at which a sprite is drawn up to one of a few at which it is rasterised.</summary>
internal static class RasterScales
{
    private const float StepsPerDoubling = 2f;

    /// <summary>Part of a step by which a raster may be enlarged before the next one is called for.</summary>
    private const float Tolerance = 0.15f;

    /// <summary>A sprite stretched less than this has one scale for both axes.</summary>
    private const float EvenStretch = 1.6f;

    private const float SmallestSide = 6f;
    private const float LargestSide = 4000f;
    private const float LargestArea = 8e6f;

    /// <param name="size">The sprite's own size.</param>
    /// <param name="drawn">Window pixels for each of the sprite's own.</param>
    /// <param name="canvasScale">Window pixels for a canvas pixel: one of the steps, so that menus are exact.</param>
    public static Vector2 Choose(Vector2 size, Vector2 drawn, float canvasScale)
    {
        float larger = MathF.Max(drawn.X, drawn.Y);
        if (larger < MathF.Min(drawn.X, drawn.Y) * EvenStretch)
            drawn = new Vector2(larger);

        var scale = new Vector2(Step(drawn.X, canvasScale), Step(drawn.Y, canvasScale));
        scale = Vector2.Clamp(scale, new Vector2(SmallestSide) / size, new Vector2(LargestSide) / size);
        float area = size.X * scale.X * size.Y * scale.Y;
        return area > LargestArea ? scale * MathF.Sqrt(LargestArea / area) : scale;
    }

    /// <summary>How badly one raster stands in for another; too coarse is worse than too fine.</summary>
    public static float Mismatch(Vector2 have, Vector2 want) => Mismatch(have.X / want.X) + Mismatch(have.Y / want.Y);

    private static float Mismatch(float ratio) => ratio >= 1f ? ratio : 1f / (ratio * ratio);

    private static float Step(float drawn, float unit) =>
        unit * float.Exp2(MathF.Ceiling(MathF.Log2(drawn / unit) * StepsPerDoubling - Tolerance) / StepsPerDoubling);
}
