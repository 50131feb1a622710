using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Kettlebrawl.Desktop;

/// <summary>Paints a draw list with the graphics card.</summary>
internal sealed class GpuPainter(GraphicsDevice device) : ITextureStore, IDisposable
{
    private readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0)
    );
    private readonly SpriteEffect effect = new(device);
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BlendState adding = new() { ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One };

    /// <summary>Pixels go up to a texture through this, a band of rows at a time, since a texture takes only arrays.</summary>
    private readonly uint[] band = new uint[BandPixels];

    private const int BandPixels = 1 << 18;

    public IPageTexture CreateTexture(int width, int height) => new Page(new Texture2D(device, width, height), band);

    public void Paint(DrawList list)
    {
        Begin(new Xna.Color(list.Background.R, list.Background.G, list.Background.B));
        foreach (DrawBatch batch in list.Batches)
        {
            (float x, float y, float width, float height) = batch.Clip;
            device.ScissorRectangle = new Xna.Rectangle((int)x, (int)y, (int)width, (int)height);
            device.BlendState = BlendingOf(batch.Additive, batch.Opaque);
            device.Textures[0] = ((Page)batch.Texture).Texture;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, list.Vertices, batch.Start, batch.Count / 3, layout);
        }
    }

    /// <summary>
    /// Paints a pixel in each way of blending and clears the window again: a renderer that builds its shaders as they
    /// are first used, as a software one does, then has them ready before the first picture is painted.
    /// </summary>
    public void WarmUp()
    {
        using var texture = new Texture2D(device, 2, 2);
        DrawVertex[] pixel =
        [
            new(new Vector2(0f, 0f), uint.MaxValue, Vector2.Zero),
            new(new Vector2(2f, 0f), uint.MaxValue, Vector2.UnitX),
            new(new Vector2(0f, 2f), uint.MaxValue, Vector2.UnitY),
        ];
        Begin(Xna.Color.Black);
        device.ScissorRectangle = new Xna.Rectangle(0, 0, 1, 1);
        device.Textures[0] = texture;
        foreach (bool additive in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (bool opaque in (ReadOnlySpan<bool>)[false, true])
            {
                device.BlendState = BlendingOf(additive, opaque);
                device.DrawUserPrimitives(PrimitiveType.TriangleList, pixel, 0, 1, layout);
            }
        }
        Begin(Xna.Color.Black);
    }

    private void Begin(Xna.Color background)
    {
        device.RasterizerState = RasterizerState.CullNone;
        device.Clear(background);
        device.RasterizerState = clipped;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>An opaque batch skips blending, and a software renderer then drops what lay behind each whole tile of it.</summary>
    private BlendState BlendingOf(bool additive, bool opaque) =>
        additive ? adding
        : opaque ? BlendState.Opaque
        : BlendState.AlphaBlend;

    public void Dispose()
    {
        effect.Dispose();
        layout.Dispose();
        clipped.Dispose();
        adding.Dispose();
    }

    private sealed class Page(Texture2D texture, uint[] band) : IPageTexture
    {
        public Texture2D Texture => texture;

        public void Write(int x, int y, Raster raster, int top, int rows)
        {
            // No raster is wider than the band: sprites are rasterised at most a few thousand pixels long.
            int bandRows = band.Length / raster.Width;
            for (int end = top + rows; top < end; top += bandRows)
            {
                int height = Math.Min(bandRows, end - top);
                Span<uint> from = raster.Pixels.Slice(top * raster.Width, height * raster.Width);
                from.CopyTo(band);
                texture.SetData(0, new Xna.Rectangle(x, y + top, raster.Width, height), band, 0, from.Length);
            }
        }

        public void Dispose() => texture.Dispose();
    }
}
