namespace Kettlebrawl.Engine;

public sealed partial class DrawList
{
    /// <summary>
    /// How many of the latest batches a triangle may join when the last one is of another page. Each batch is a draw
    /// call, and the sprites of one figure are often spread over several pages.
    /// </summary>
    private const int LookBack = 8;

    /// <summary>Window pixels around what a batch covers, for the edge pixels that its triangles may touch.</summary>
    private const float CoverMargin = 1f;

    private readonly List<DrawBatch> batches = [];

    /// <summary>What each batch may paint on the window.</summary>
    private readonly List<Rect> covers = [];

    /// <summary>The stretches of the vertices, in the order drawn, each with the batch it belongs to.</summary>
    private readonly List<Run> runs = [];

    /// <summary>Batch by batch, once triangles have joined earlier batches.</summary>
    private readonly List<int> filled = [];

    /// <summary>In the order drawn.</summary>
    private DrawVertex[] vertices = new DrawVertex[4096];
    private DrawVertex[] settled = [];
    private int vertexCount;
    private bool isSettled = true;
    private bool isWarping;

    /// <summary>Whether every batch is still one stretch of the vertices as drawn.</summary>
    private bool IsInDrawnOrder => runs.Count == batches.Count;

    private void ClearBatches()
    {
        batches.Clear();
        covers.Clear();
        runs.Clear();
        pieces.Clear();
        vertexCount = 0;
        isSettled = true;
        isWarping = false;
    }

    /// <summary>
    /// Room for more vertices over an area of the window, in the last batch if it suits, or else in a recent one that
    /// suits when nothing drawn after it comes near the area: painting them earlier then makes the same picture.
    /// </summary>
    private Span<DrawVertex> Reserve(AtlasPage page, int count, Rect area, bool opaque)
    {
        if (vertexCount + count > vertices.Length)
            Array.Resize(ref vertices, 2 * (vertexCount + count));
        Rect cover = area.Grown(CoverMargin).Intersect(Clip);
        int index = Joinable(page.Texture, cover, opaque);
        if (index < 0)
        {
            index = batches.Count;
            batches.Add(new DrawBatch(page.Texture, Clip, Additive, opaque, vertexCount, 0));
            covers.Add(cover);
        }
        else
            covers[index] = covers[index].Union(cover);
        batches[index] = batches[index] with { Count = batches[index].Count + count };
        if (runs.Count > 0 && runs[^1].Batch == index)
            runs[^1] = runs[^1] with { Count = runs[^1].Count + count };
        else
            runs.Add(new Run(index, vertexCount, count));

        lastPage = page;
        vertexCount += count;
        isSettled = false;
        return vertices.AsSpan(vertexCount - count, count);
    }

    /// <summary>The latest batch of this page, clip and way of blending that no later batch comes between, or -1.</summary>
    private int Joinable(IPageTexture texture, Rect cover, bool opaque)
    {
        int oldest = Math.Max(0, batches.Count - (isWarping ? 1 : LookBack));
        for (int i = batches.Count - 1; i >= oldest; i--)
        {
            DrawBatch batch = batches[i];
            if (
                ReferenceEquals(batch.Texture, texture)
                && batch.Clip == Clip
                && batch.Additive == Additive
                && batch.Opaque == opaque
            )
                return i;
            if (covers[i].Overlaps(cover))
                return -1;
        }
        return -1;
    }

    /// <summary>Gathers each batch's vertices into one stretch, for the painter.</summary>
    private void Settle()
    {
        if (isSettled)
            return;
        isSettled = true;
        HideCovered();
        if (IsInDrawnOrder)
            return;

        if (settled.Length < vertexCount)
            settled = new DrawVertex[vertices.Length];
        filled.Clear();
        int start = 0;
        for (int i = 0; i < batches.Count; i++)
        {
            batches[i] = batches[i] with { Start = start };
            filled.Add(start);
            start += batches[i].Count;
        }
        foreach ((int batch, int from, int count) in runs)
        {
            vertices.AsSpan(from, count).CopyTo(settled.AsSpan(filled[batch]));
            filled[batch] += count;
        }
    }

    /// <summary>Vertices from <paramref name="Start"/> in the order drawn that belong to one batch.</summary>
    private readonly record struct Run(int Batch, int Start, int Count);
}
