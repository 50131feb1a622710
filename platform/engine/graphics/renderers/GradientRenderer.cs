namespace Kettlebrawl.Engine;

/// <summary>Fills the whole screen from one colour at the bottom to another at the top: a sky or a veil.</summary>
public sealed class GradientRenderer : Renderer
{
    public GradientRenderer()
    {
        SortingLayer = SortingLayer.Sky;
        Space = DrawSpace.Screen;
    }

    /// <summary>Evenly spaced from the bottom to the top; a single colour fills plainly.</summary>
    public required Color[] Colors { get; set; }

    protected override void Draw(DrawList list)
    {
        list.Transform = System.Numerics.Matrix3x2.Identity;
        int bands = Math.Max(1, Colors.Length - 1);
        float height = Screen.Height / bands;
        for (int i = 0; i < bands; i++)
            list.Gradient(
                new Rect(0f, i * height, Screen.Width, height),
                Colors[i],
                Colors[Math.Min(i + 1, Colors.Length - 1)]
            );
    }
}
