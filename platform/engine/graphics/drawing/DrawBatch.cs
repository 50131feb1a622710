namespace Kettlebrawl.Engine;

/// <summary>A run of triangles, three vertices each, that share a texture, a clip and a way of blending.</summary>
/// <param name="Texture">One of the painter's own.</param>
/// <param name="Clip">Whole window pixels from the upper left corner.</param>
/// <param name="Additive">Adds light instead of covering.</param>
/// <param name="Opaque">Covers with no blending: every pixel that it paints is opaque.</param>
/// <param name="Start">Its first vertex.</param>
/// <param name="Count">How many vertices it has.</param>
public readonly record struct DrawBatch(
    IPageTexture Texture,
    Rect Clip,
    bool Additive,
    bool Opaque,
    int Start,
    int Count
);
