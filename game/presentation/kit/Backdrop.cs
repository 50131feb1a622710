/*
 * Paints a moving sky from back to front: a gradient in two halves, then rays, an optional halo
 * and sparkles, clipped to the widget. Every position is worked out from the clock on each draw,
 * so no animation state is kept between frames. The rays and the halo share one centre, shifted
 * from the middle by the focus.
 */
namespace Kettlebrawl.Presentation;

/// <summary>The menus' sky: a gradient, slowly turning rays, a halo and twinkling sparkles.</summary>
public sealed class Backdrop : Graphic
{
    private const int RayCount = 12;
    private const float RayDegrees = 15f;
    private const float DegreesPerSecond = 2.5f;
    private const int SparkleCount = 26;

    /// <summary>Seconds from one appearance of a sparkle to its next, somewhere else.</summary>
    private const float TwinkleSeconds = 3.2f;

    private readonly Sprite disc = Skin.Disc;
    private readonly Sprite sparkle = Skin.Sparkle;

    public Backdrop() => CatchesPointer = true;

    public Hue Hue { get; set; } = Hue.Purple;

    /// <summary>Where the rays meet, from its centre.</summary>
    public Vector2 Focus { get; set; } = new(0f, 20f);

    /// <summary>Whether two pale discs lie where the rays meet, to set off a figure.</summary>
    public bool Halo { get; set; }

    protected override void Draw(DrawList list)
    {
        // Saved before the tint and the clip change, and put back at the end; a return in between
        // would leave both on for whatever is drawn next.
        DrawState state = list.State;
        list.Tint *= Color;
        (uint top, uint middle, uint bottom) = ColorsOf(Hue);
        Rect half = Rect with { Height = Rect.Height / 2f };
        list.Gradient(half, Color.Hex(bottom), Color.Hex(middle));
        // Y grows upwards, so this half starts where the lower one ends, and both meet in the
        // middle colour without a seam.
        list.Gradient(half with { Y = half.YMax }, Color.Hex(middle), Color.Hex(top));

        list.PushClip(Rect);
        Vector2 focus = Rect.Center + Focus;
        DrawRays(list, focus);
        if (Halo)
        {
            list.Sprite(disc, Rect.Around(focus, new Vector2(770f)), Color.White.WithAlpha(0.07f));
            list.Sprite(disc, Rect.Around(focus, new Vector2(570f)), Color.White.WithAlpha(0.08f));
        }
        DrawSparkles(list);
        list.State = state;
    }

    private static (uint Top, uint Middle, uint Bottom) ColorsOf(Hue hue) =>
        hue switch
        {
            Hue.Gold => (0xc2501c, 0xf08c22, 0xffc94a),
            Hue.Orange => (0x8f2545, 0xe0552e, 0xffa040),
            Hue.Blue => (0x1c2a8f, 0x2563d8, 0x3fb2f0),
            Hue.Green => (0x0f5560, 0x1f9457, 0x72cf55),
            Hue.Teal => (0x173c85, 0x1485a3, 0x35cdb8),
            Hue.Red => (0x4a1450, 0xa81f4d, 0xee5450),
            Hue.Pink => (0x5a2299, 0xc23a9c, 0xff7f9f),
            Hue.Plum => (0x15113a, 0x2e2560, 0x54409c),
            Hue.Grey => (0x23233c, 0x44466a, 0x707398),
            _ => (0x2a2fa8, 0x6a3fd6, 0xb34fd0),
        };

    private void DrawRays(DrawList list, Vector2 focus)
    {
        // The full diagonal carries the rays past the corners, and the clip trims them.
        float reach = Size.Length();
        for (int i = 0; i < RayCount; i++)
        {
            // Twelve rays stand 30 degrees apart and are 15 wide, so gaps equal rays; a full turn
            // takes 144 seconds.
            float angle = i * 360f / RayCount + Time.RealNow * DegreesPerSecond;
            Vector2 from = focus + Mathf.Direction(angle) * reach;
            list.Triangle(
                focus,
                from,
                focus + Mathf.Direction(angle + RayDegrees) * reach,
                Color.White.WithAlpha(0.05f)
            );
        }
    }

    private void DrawSparkles(DrawList list)
    {
        for (int i = 0; i < SparkleCount; i++)
        {
            // The whole part counts appearances and the fraction is the progress of this one. The
            // offset staggers the sparkles: number 13 starts at 0.5 and begins its next round
            // after 1.6 seconds.
            float life = Time.RealNow / TwinkleSeconds + (float)i / SparkleCount;
            Vector2 place =
                Rect.Min + Size * Scatter(i + SparkleCount * (int)life) + new Vector2(0f, 24f * (life % 1f));
            float side = 26f + 4f * (i % 5);
            // Zero at both ends of a round and 1 halfway, so a sparkle has no size when it jumps
            // to its next place.
            float brightness = MathF.Sin(life % 1f * MathF.PI);
            list.Sprite(
                sparkle,
                Rect.Around(place, new Vector2(side * brightness)),
                Color.White.WithAlpha(0.7f * brightness)
            );
        }
    }

    /// <summary>Points that spread evenly over the unit square without any random state.</summary>
    private static Vector2 Scatter(int index) =>
        new((float)(index * 0.7548776662 % 1), (float)(index * index * 0.5698402910 % 1));
}
