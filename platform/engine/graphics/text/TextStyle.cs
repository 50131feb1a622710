namespace Kettlebrawl.Engine;

/// <summary>How a text is lettered.</summary>
/// <param name="Size">The font size, in the units in which it is drawn.</param>
public readonly record struct TextStyle(float Size)
{
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour of the outline and the drop; <see cref="Color.Clear"/> for bare letters.</summary>
    public Color Ink { get; init; } = Color.Hex(0x241a3a);

    /// <summary>How far the ink hangs below the letters, in font sizes.</summary>
    public float Drop { get; init; } = 0.085f;

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.15f;

    /// <summary>Whether &lt;color=#rrggbb&gt;…&lt;/color&gt; is obeyed. Turn it off for what players typed.</summary>
    public bool Tags { get; init; } = true;
}
