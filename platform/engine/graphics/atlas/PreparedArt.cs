namespace Kettlebrawl.Engine;

/// <summary>
/// The rasters that the scenes' next picture needs, made ahead on every core while the host is busy elsewhere: a
/// window that is still opening finds its first frame's art ready, instead of making it one sprite at a time.
/// </summary>
public sealed class PreparedArt : IDisposable
{
    private readonly Dictionary<(Sprite, SpriteVariant), List<(Vector2 Scale, Task<Raster> Raster)>> rasters = [];

    private PreparedArt() { }

    /// <summary>Rasters still to be taken by a list, made or being made.</summary>
    internal int Count => rasters.Values.Sum(made => made.Count);

    /// <summary>Draws what the scenes show, as a window of this size would, and starts rasterising all of it.</summary>
    /// <remarks>A draw list given it takes it over, and disposes of it once it has taken what it wants.</remarks>
    public static PreparedArt OfScenes(int width, int height)
    {
        var art = new PreparedArt();
        using var rehearsal = new DrawList(new Nowhere(), art);
        SceneDrawing.Draw(rehearsal, width, height);
        return art;
    }

    /// <param name="sprite">What a picture draws.</param>
    /// <param name="variant">In which form.</param>
    /// <param name="scale">Raster pixels for each of the sprite's own.</param>
    internal void Add(Sprite sprite, SpriteVariant variant, Vector2 scale)
    {
        if (!rasters.TryGetValue((sprite, variant), out var made))
            rasters[(sprite, variant)] = made = [];
        made.Add((scale, Task.Run(() => Rasteriser.Render(sprite, variant, scale))));
    }

    /// <summary>The rasters of one form of a sprite, once; it waits for those still being made.</summary>
    internal IEnumerable<(Vector2 Scale, Raster Raster)> Take(Sprite sprite, SpriteVariant variant)
    {
        if (!rasters.Remove((sprite, variant), out var made))
            yield break;
        foreach ((Vector2 scale, Task<Raster> raster) in made)
            yield return (scale, raster.Result);
    }

    /// <summary>Lets go of the rasters that no list took, as each is finished.</summary>
    public void Dispose()
    {
        foreach (var made in rasters.Values)
        {
            foreach ((_, Task<Raster> raster) in made)
                raster.ContinueWith(
                    static done => done.Result.Dispose(),
                    TaskContinuationOptions.OnlyOnRanToCompletion
                );
        }
        rasters.Clear();
    }

    /// <summary>A rehearsal keeps no pixels.</summary>
    private sealed class Nowhere : ITextureStore, IPageTexture
    {
        public IPageTexture CreateTexture(int width, int height) => this;

        public void Write(int x, int y, Raster raster, int top, int rows) { }

        public void Dispose() { }
    }
}
