using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

/// <summary>
/// Everything drawn in one frame, back to front. Callers draw in their own coordinates, with y up; a painter reads
/// batches of textured triangles. What is off screen costs next to nothing.
/// </summary>
public sealed partial class DrawList : IDisposable
{
    private readonly List<Rect> clips = [];
    private readonly Atlas atlas;
    private AtlasPage? lastPage;
    private Matrix3x2 screenToWindow = Matrix3x2.Identity;
    private Matrix3x2 spaceToWindow = Matrix3x2.Identity;
    private Matrix3x2 toWindow = Matrix3x2.Identity;

    /// <param name="textures">The painter's store.</param>
    /// <param name="exact">Waits for sharp art instead of keeping the frame rate: for still pictures.</param>
    public DrawList(ITextureStore textures, bool exact = false) => atlas = new Atlas(textures) { Exact = exact };

    /// <summary>A list that only rehearses a frame: what it would rasterise goes to <paramref name="art"/>.</summary>
    internal DrawList(ITextureStore textures, PreparedArt art) => atlas = new Atlas(textures) { Rehearsal = art };

    /// <summary>From the coordinates drawn in to the world or the screen. A renderer starts with its node's.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            toWindow = value * spaceToWindow;
        }
    }

    /// <summary>Multiplies every colour. To fade a group, multiply it in and put it back afterwards.</summary>
    public Color Tint { get; set; }

    /// <summary>Draws without colour, as for something locked.</summary>
    public bool Grey { get; set; }

    /// <summary>How far sprites are whitened, from 0 to 1. At 1 only their shape is left, in the colour given.</summary>
    public float Flash { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool Additive { get; set; }

    /// <summary>While set, whole sprites are drawn as their outline in this colour: a pass to go behind them.</summary>
    public Color? Outline { get; set; }

    /// <summary>The settings above and the depth of the clip stack, to keep and put back.</summary>
    public DrawState State
    {
        get => new(Transform, Tint, Grey, Flash, Additive, Outline, clips.Count);
        set
        {
            (Transform, Tint, Grey, Flash, Additive, Outline, int clipCount) = value;
            clips.RemoveRange(clipCount, clips.Count - clipCount);
        }
    }

    /// <summary>What the painter clears the window to.</summary>
    public Color Background { get; set; }

    public ListView<DrawBatch> Batches
    {
        get
        {
            Settle();
            return new(batches);
        }
    }

    /// <summary>The vertices that the batches index; the rest of the array is stale.</summary>
    public DrawVertex[] Vertices
    {
        get
        {
            Settle();
            return IsInDrawnOrder ? vertices : settled;
        }
    }

    public long TextureBytes => atlas.Bytes;

    /// <summary>Lets the next frames take their art from rasters made ahead, before they make any themselves; the list
    /// disposes of them.</summary>
    public void Use(PreparedArt art) => atlas.Prepared = art;

    private Rect Clip => clips[^1];

    /// <summary>Empties the list for a window of this size, ready to draw in screen points.</summary>
    public void Begin(int width, int height)
    {
        Rect letterbox = Screen.Letterbox(new Vector2(width, height));
        Begin(letterbox, Screen.ToWindow(letterbox));
    }

    /// <summary>Shows only what falls inside the area's upright bounding box, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        Rect box = area.Transformed(toWindow);
        clips.Add(Clip.Intersect(Rect.FromCorners(Vector2.Round(box.Min), Vector2.Round(box.Max))));
    }

    public void PopClip() => clips.RemoveAt(clips.Count - 1);

    /// <summary>Whether anything drawn in the area could be seen.</summary>
    public bool Shows(Rect area) => !Clip.IsEmpty && area.Transformed(toWindow).Overlaps(Clip);

    public void Dispose() => atlas.Dispose();

    internal void Begin(Rect clip, Matrix3x2 screenToPixels)
    {
        ClearBatches();
        clips.Clear();
        clips.Add(clip);
        picture = clip;
        lastPage = null;
        screenToWindow = spaceToWindow = screenToPixels;
        State = new DrawState(Matrix3x2.Identity, Color.White, false, 0f, false, null, 1);
        Background = Color.Black;
        atlas.BeginFrame(screenToPixels.M11);
    }

    /// <summary>Says what <see cref="Transform"/> leads to: the camera's view of the world, or the screen itself.</summary>
    internal void UseSpace(Matrix3x2 spaceToScreen)
    {
        spaceToWindow = spaceToScreen * screenToWindow;
        Transform = Matrix3x2.Identity;
    }

    /// <summary>Adds a convex polygon as a fan of triangles.</summary>
    /// <param name="page">Whose texture the corners point into.</param>
    /// <param name="corners">In the window's pixels.</param>
    /// <param name="opaque">Whether every pixel that it paints is opaque, so that it needs no blending.</param>
    private void AddFan(AtlasPage page, ReadOnlySpan<DrawVertex> corners, bool opaque = false)
    {
        Vector2 min = corners[0].Position;
        Vector2 max = min;
        foreach (DrawVertex corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        Span<DrawVertex> triangles = Reserve(page, 3 * (corners.Length - 2), Rect.FromCorners(min, max), opaque);
        for (int i = 0; i < corners.Length - 2; i++)
        {
            triangles[3 * i] = corners[0];
            triangles[3 * i + 1] = corners[i + 1];
            triangles[3 * i + 2] = corners[i + 2];
        }
        NoteFan(corners, Rect.FromCorners(min, max), opaque);
    }

    private DrawVertex Vertex(Vector2 point, uint color, Vector2 texturePoint) =>
        new(Vector2.Transform(point, toWindow), color, texturePoint);

    private uint Shade(Color color)
    {
        color *= Tint;
        if (!Grey)
            return Pack(color);
        float light = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return Pack(new Color(light, light, light, color.A));
    }

    private static uint Pack(Color color)
    {
        float alpha = Mathf.Clamp01(color.A) * 255f;
        return Channel(color.R) | Channel(color.G) << 8 | Channel(color.B) << 16 | Channel(1f) << 24;

        uint Channel(float value) => (uint)(Mathf.Clamp01(value) * alpha + 0.5f);
    }
}
