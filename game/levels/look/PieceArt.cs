/*
 * Draws the parts of level pieces as SVG and turns each into a sprite that the level then reuses.
 * A drawing method builds a key from its inputs and gives Once a function, which runs only when
 * the shared table lacks that key; Forget empties the table when a level goes. Sizes arrive in
 * world units and are drawn at ten to the unit, with y growing downwards, so a negative y lies
 * above the origin. Later shapes cover earlier ones, so an outline follows the body it edges.
 */
using System.Collections.Concurrent;

namespace Kettlebrawl.Levels;

/// <summary>The drawn parts of level pieces, in the house style: ink round what can be touched, a hard shade and a highlight.</summary>
public static class PieceArt
{
    private const string Ink = SvgText.InkColor;

    /// <summary>The parts drawn for the level, by shape: a level draws each one once, however many pieces use it.</summary>
    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new(DrawnArt.Writers, DrawnArt.Capacity);

    /// <summary>Lets go of the parts drawn for the level that has gone.</summary>
    internal static void Forget() => Drawn.Clear();

    private static string N(float value) => SvgText.N(value);

    /// <summary>
    /// The key has to name every input that changes the picture, because a hit returns the stored
    /// sprite without calling draw. A size left out would give two different planks the same
    /// sprite.
    /// </summary>
    private static Sprite Once(string key, Func<Sprite> draw) => Drawn.GetOrAdd(key, _ => draw());

    /// <summary>A plank of wood, pivoted at its top middle.</summary>
    public static Sprite Plank(MapTheme theme, string themeName, float width, float height) =>
        Once($"plank/{themeName}/{width}x{height}", () =>
        {
            // A width of 4 gives w = 40. The plank then runs from x = -20 to 20 and down from y =
            // 0, which puts the origin at its top middle.
            float w = width * 10f,
                h = height * 10f;
            var svg = new SvgText();
            string shape = Rounded(-w / 2, 0, w, h, 4f);
            svg.Shaded(shape, theme.Wood.Shade, SvgText.Fill(theme.Wood.Base), 2f, -3f, inside =>
            {
                inside.Stroke($"M{N(-w / 2 + 6)} {N(h * 0.35f)}H{N(w * 0.1f)}", theme.Wood.Light, 1.6f);
                inside.Stroke($"M{N(w * 0.2f)} {N(h * 0.65f)}H{N(w / 2 - 8)}", theme.Wood.Shade, 1.4f);
            });
            svg.Outline(shape);
            svg.Ellipse(-w / 2 + 5, h / 2, 1.6f, 1.6f, Color.Hex(0x241a3a));
            svg.Ellipse(w / 2 - 5, h / 2, 1.6f, 1.6f, Color.Hex(0x241a3a));
            return svg.ToSprite($"pieces/{themeName}/plank", new Rect(-w / 2 - 3, -3, w + 6, h + 6));
        });

    /// <summary>A conveyor belt's frame with its rollers, pivoted at its top middle.</summary>
    public static Sprite BeltFrame(float width, bool electric) => Once($"belt/{width}/{electric}", () =>
        {
            float w = width * 10f;
            const float h = 22f;
            var svg = new SvgText();
            // The corner radius of 11 is half the height, so the ends have no straight side and
            // each curves round the roller drawn 11 in from it.
            string body = Rounded(-w / 2, 0, w, h, 11f);
            svg.Shaded(body, Color.Hex(0x2e2560), SvgText.Fill(Color.Hex(0x4a3b6b)), 0f, -3f);
            svg.Outline(body);
            foreach (float x in new[] { -w / 2 + 11, w / 2 - 11 })
            {
                svg.Ellipse(x, h / 2, 7f, 7f, electric ? Color.Hex(0x7df3ff) : Color.Hex(0xffc933));
                svg.Ellipse(x, h / 2, 2.5f, 2.5f, Color.Hex(0x241a3a));
            }
            return svg.ToSprite("pieces/belt", new Rect(-w / 2 - 3, -3, w + 6, h + 6));
        });

    /// <summary>One repeat of a belt's moving stripes.</summary>
    public static Sprite BeltStripe(bool electric) => Once($"stripe/{electric}", () =>
        {
            var svg = new SvgText();
            svg.Path("M0 0H20V8H0Z", electric ? Color.Hex(0x1d8f9c) : Color.Hex(0x5b5482));
            // The chevron covers x = 4 to 14 of a tile 20 wide, clear of both ends, so tiles laid
            // side by side do not cut through it.
            svg.Path("M4 0H10L14 4L10 8H4L8 4Z", electric ? Color.Hex(0x7df3ff) : Color.Hex(0xffc933));
            return svg.ToSprite("pieces/stripe", new Rect(0, 0, 20, 8), pivot: new Vector2(0, 4));
        });

    /// <summary>A trampoline's legs and frame; its springy pad is drawn apart, so that it can squash.</summary>
    public static Sprite TrampolineFrame(float width) => Once($"tramp-frame/{width}", () =>
        {
            float w = width * 10f;
            var svg = new SvgText();
            // The same legs are stroked twice, 7 wide in dark and then 3.5 in grey, which leaves
            // 1.75 of dark edge on each side. Both paths have to change together.
            svg.Stroke(
                $"M{N(-w / 2 + 6)} -4L{N(-w / 2 + 2)} 14M{N(w / 2 - 6)} -4L{N(w / 2 - 2)} 14",
                Color.Hex(0x241a3a),
                7f
            );
            svg.Stroke(
                $"M{N(-w / 2 + 6)} -4L{N(-w / 2 + 2)} 14M{N(w / 2 - 6)} -4L{N(w / 2 - 2)} 14",
                Color.Hex(0x8d93b8),
                3.5f
            );
            string rim = Rounded(-w / 2, -8, w, 7, 3.5f);
            svg.Shaded(rim, Color.Hex(0x2a55c9), SvgText.Fill(Color.Hex(0x3f8cff)), 0f, -2f);
            svg.Outline(rim);
            return svg.ToSprite("pieces/tramp-frame", new Rect(-w / 2 - 4, -12, w + 8, 30));
        });

    public static Sprite TrampolinePad(float width) => Once($"tramp-pad/{width}", () =>
        {
            float w = width * 10f - 8f;
            var svg = new SvgText();
            // A quadratic curve with level ends rises halfway to its control point, so the
            // controls at -9 and 5 make a lens from y = -4.5 to 2.5 in the middle, tapering to
            // nothing at both ends.
            string pad = $"M{N(-w / 2)} 0Q0 -9 {N(w / 2)} 0Q0 5 {N(-w / 2)} 0Z";
            svg.Shaded(pad, Color.Hex(0xc22950), SvgText.Fill(Color.Hex(0xff4d5e)), 0f, -2f, inside =>
                inside.Stroke($"M{N(-w / 4)} -4Q0 -7 {N(w / 6)} -5", Color.Hex(0xff98a0), 1.8f)
            );
            svg.Outline(pad);
            return svg.ToSprite("pieces/tramp-pad", new Rect(-w / 2 - 4, -12, w + 8, 18));
        });

    /// <summary>A portal's glowing ring, pivoted at its middle.</summary>
    public static Sprite PortalRing(Color glow) => Once($"portal/{glow.ToHex()}", () =>
        {
            var svg = new SvgText();
            svg.Ellipse(0, 0, 34, 52, glow.WithAlpha(0.25f));
            svg.Ellipse(0, 0, 26, 44, Color.Hex(0x2e2560));
            svg.Ellipse(0, 0, 19, 36, glow.WithAlpha(0.55f));
            // An SVG arc whose start and end coincide is not drawn, so this one stops 0.1 short of
            // a full turn and Z closes the gap. The glow stroked over it at half the width leaves
            // 2 of ink on each side.
            svg.Stroke("M0 -44A26 44 0 1 1 -0.1 -44Z", Color.Hex(0x241a3a), 8f);
            svg.Stroke("M0 -44A26 44 0 1 1 -0.1 -44Z", glow, 4f);
            svg.Stroke("M-10 -30Q-20 0 -10 30", Color.White.WithAlpha(0.7f), 2.5f);
            return svg.ToSprite("pieces/portal", new Rect(-36, -54, 72, 108));
        });

    /// <summary>The swirl inside a portal, which turns.</summary>
    public static Sprite PortalSwirl(Color glow) => Once($"swirl/{glow.ToHex()}", () =>
        {
            var svg = new SvgText();
            // Each arm has a twin with its signs reversed, so the figure stays balanced as it
            // turns about the origin.
            svg.Stroke(
                "M0 0Q10 -14 0 -22M0 0Q-10 14 0 22M0 0Q14 10 20 0M0 0Q-14 -10 -20 0",
                Color.White.WithAlpha(0.8f),
                3f
            );
            svg.Ellipse(0, 0, 4, 4, Color.White);
            return svg.ToSprite("pieces/swirl", new Rect(-24, -24, 48, 48));
        });

    /// <summary>A floor switch, up or pressed down; pivoted at the floor.</summary>
    public static Sprite Switch(bool on) => Once($"switch/{on}", () =>
        {
            var svg = new SvgText();
            string plate = Rounded(-22, -6, 44, 8, 3f);
            svg.Shaded(plate, Color.Hex(0x5d6289), SvgText.Fill(Color.Hex(0x8d93b8)), 0f, -2f);
            svg.Outline(plate);
            float top = on ? -9f : -16f;
            // The height is worked out so that the bottom stays at y = -5, 1 inside the plate, in
            // both states: -16 + 11 when up and -9 + 4 when pressed.
            string button = Rounded(-14, top, 28, -6 - top + 1, 4f);
            svg.Shaded(
                button,
                on ? Color.Hex(0x35974b) : Color.Hex(0xc22950),
                SvgText.Fill(on ? Color.Hex(0x6fdb58) : Color.Hex(0xff4d5e)),
                0f,
                -2f
            );
            svg.Outline(button);
            svg.Stroke($"M-8 {N(top + 3)}H4", Color.White.WithAlpha(0.7f), 2f);
            // Both states share one box, so swapping their sprites does not move the plate.
            return svg.ToSprite("pieces/switch", new Rect(-26, -22, 52, 26));
        });

    /// <summary>A teleport pad's dais, its rim lit in the glow colour; pivoted at the floor under its middle.</summary>
    public static Sprite Pad(Color glow) => Once($"pad/{glow.ToHex()}", () =>
        {
            var svg = new SvgText();
            // The straight top edge at y = -6 runs through the middle of the ellipse drawn next,
            // which covers it. The underside sags to y = 5, half of its control's 10.
            string side = "M-40 -6V0Q0 10 40 0V-6Z";
            svg.Shaded(side, Color.Hex(0x2e2560), SvgText.Fill(Color.Hex(0x5b5482)), 0f, -2f);
            svg.Outline(side);
            svg.Ellipse(0, -6, 40, 8, Color.Hex(0x241a3a));
            svg.Ellipse(0, -6.5f, 36, 6.5f, glow);
            svg.Ellipse(0, -7, 26, 4.2f, Color.White.WithAlpha(0.55f));
            svg.Stroke("M-24 -9Q0 -13 20 -10", Color.White, 1.6f);
            return svg.ToSprite("pieces/pad", new Rect(-44, -16, 88, 28));
        });

    /// <summary>A brick of ice at a crack stage, 6 whole down to 0; pivoted at its top middle.</summary>
    public static Sprite IceBrick(float width, float height, int stage) => Once($"ice/{width}x{height}/{stage}", () =>
        {
            float w = width * 10f,
                h = height * 10f;
            var svg = new SvgText();
            string shape = Rounded(-w / 2 + 0.5f, 0, w - 1, h, 3f);
            svg.Shaded(shape, Color.Hex(0x5fa8e8), SvgText.Fill(Color.Hex(0xbfe8ff)), 2f, -3f, inside =>
            {
                inside.Stroke($"M{N(-w / 2 + 5)} 4H{N(-w / 8)}", Color.White, 2f);
                // Their order counts, since a stage draws the first few: the second and third run
                // on from the end of the first, and the fourth and fifth from the end of the
                // second.
                string[] cracks =
                [
                    $"M{N(-w * 0.2f)} 0L{N(-w * 0.1f)} {N(h * 0.4f)}",
                    $"M{N(-w * 0.1f)} {N(h * 0.4f)}L{N(w * 0.15f)} {N(h * 0.55f)}",
                    $"M{N(-w * 0.1f)} {N(h * 0.4f)}L{N(-w * 0.3f)} {N(h)}",
                    $"M{N(w * 0.15f)} {N(h * 0.55f)}L{N(w * 0.3f)} {N(h * 0.1f)}",
                    $"M{N(w * 0.15f)} {N(h * 0.55f)}L{N(w * 0.1f)} {N(h)}",
                    $"M{N(-w * 0.3f)} {N(h * 0.7f)}L{N(-w / 2)} {N(h * 0.6f)}",
                ];
                // Each stage below Whole adds a crack, so two below shows the first two. The
                // second test stops at the end of the list however low the stage is.
                for (int i = 0; i < icebrick.Whole - stage && i < cracks.Length; i++)
                    inside.Stroke(cracks[i], Color.Hex(0x2f5f9c), 1.8f);
            });
            svg.Outline(shape);
            return svg.ToSprite("pieces/ice", new Rect(-w / 2 - 2, -2, w + 4, h + 4));
        });

    /// <summary>A step of crystal, solid or gone to mist; pivoted at its top middle.</summary>
    public static Sprite Step(MapTheme theme, string themeName, float width, bool solid) =>
        Once($"step/{themeName}/{width}/{solid}", () =>
        {
            float w = width * 10f;
            // A cut crystal seen from the side: a flat top, a bright crown and a pavilion that narrows below it.
            const float crown = 7f;
            const float depth = 22f;
            // For w = 50 the flat top is 42 wide, the step is widest at y = 7 with the full 50,
            // and the underside at y = 22 is 32.
            string shape =
                $"M{N(-w / 2 + 4)} 0H{N(w / 2 - 4)}L{N(w / 2)} {N(crown)}L{N(w * 0.32f)} {N(depth)}"
                + $"H{N(-w * 0.32f)}L{N(-w / 2)} {N(crown)}Z";
            var svg = new SvgText();
            // Only the solid step gets facets and an ink outline, which marks what can be touched;
            // the other has a faint fill and a dashed edge.
            if (solid)
            {
                svg.Shaded(shape, theme.Stone.Shade, SvgText.Fill(theme.Stone.Base), 2f, -2f, inside =>
                {
                    inside.Path($"M{N(-w / 2)} 0H{N(w / 2)}V{N(crown)}H{N(-w / 2)}Z", theme.Stone.Light);
                    foreach (float side in new[] { -1f, 1f })
                        inside.Stroke(
                            $"M{N(side * w * 0.16f)} {N(crown)}L{N(side * w * 0.32f)} {N(depth)}",
                            theme.Stone.Shade,
                            2f
                        );
                    inside.Stroke($"M{N(-w / 2 + 7)} 2.5H{N(-w / 8)}", Color.White, 2f);
                    inside.Stroke(
                        $"M{N(-w * 0.3f)} {N(crown + 3f)}L{N(-w * 0.22f)} {N(depth - 3f)}",
                        Color.White.WithAlpha(0.7f),
                        1.6f
                    );
                });
                svg.Stroke($"M{N(-w / 2)} {N(crown)}H{N(w / 2)}", Color.Hex(0x241a3a), 1.6f);
                svg.Outline(shape);
            }
            else
                svg.Path(shape, theme.Stone.Light.WithAlpha(0.25f))
                    .Stroke(shape, Color.White.WithAlpha(0.6f), 1.5f, "stroke-dasharray=\"3 5\"");
            return svg.ToSprite($"pieces/{themeName}/step", new Rect(-w / 2 - 3, -3, w + 6, depth + 6));
        });

    /// <summary>A metal piston head with its rod, pivoted at the head's middle.</summary>
    public static Sprite PistonHead(float width) => Once($"piston/{width}", () =>
        {
            float w = width * 10f;
            var svg = new SvgText();
            // Only the head is drawn, from y = -6 to 6, so the origin falls at its middle.
            string head = Rounded(-w / 2, -6, w, 12, 4f);
            svg.Shaded(head, Color.Hex(0xd1541f), SvgText.Fill(Color.Hex(0xff8a2b)), 0f, -3f, inside =>
                inside.Stroke($"M{N(-w / 2 + 5)} -3H{N(w / 4)}", Color.White.WithAlpha(0.7f), 2f)
            );
            svg.Outline(head);
            return svg.ToSprite("pieces/piston", new Rect(-w / 2 - 3, -9, w + 6, 18));
        });

    /// <summary>How thick a telescoping beam is, in units.</summary>
    public const float BeamHeight = 1.4f;

    /// <summary>One repeat of a telescoping beam: riveted metal, pivoted at its left middle.</summary>
    public static Sprite Beam() => Once("beam", () =>
        {
            var svg = new SvgText();
            // The beam is 14 tall to match BeamHeight at ten to the unit, so the two have to
            // change together. The three fills share a top edge and get shorter, so this one shows
            // only from y = 3 to 7.
            svg.Path("M0 -7H20V7H0Z", Color.Hex(0x5d6289));
            svg.Path("M0 -7H20V3H0Z", Color.Hex(0x8d93b8));
            svg.Path("M0 -7H20V-4.5H0Z", Color.Hex(0xc9d0ee));
            // Ink runs along the top and bottom only, since a line at the ends would show as a
            // seam at each repeat.
            svg.Stroke("M0 -7H20M0 7H20", Color.Hex(0x241a3a), 2.4f);
            svg.Ellipse(10, 0, 1.6f, 1.6f, Color.Hex(0x241a3a));
            return svg.ToSprite("pieces/beam", new Rect(0, -8.5f, 20, 17), pivot: Vector2.Zero);
        });

    /// <summary>One repeat of water: a foamy crest over blue that deepens, pivoted at the crest's left end.</summary>
    public static Sprite Water(Color top, Color deep) => Once($"water/{top.ToHex()}/{deep.ToHex()}", () =>
        {
            var svg = new SvgText();
            string gradient = svg.Gradient(top, deep);
            // T mirrors the last control point, so a crest at y = 3 is followed by a trough at y =
            // 9. The wave starts and ends at y = 6 with the same slope, so repeats join without a
            // step or a kink.
            svg.Fill("M0 6Q10 0 20 6T40 6V300H0Z", SvgText.Url(gradient));
            svg.Stroke("M0 6Q10 0 20 6T40 6", Color.White, 2.5f);
            svg.Stroke("M6 20Q10 18 14 20M26 34Q30 32 34 34", Color.White.WithAlpha(0.5f), 1.5f);
            return svg.ToSprite("pieces/water", new Rect(0, -1, 40, 301), pivot: Vector2.Zero);
        });

    /// <summary>
    /// Goes clockwise from the end of the top left corner. Each corner is a quadratic curve
    /// controlled by the sharp corner itself, which makes it slightly fuller than a quarter circle.
    /// </summary>
    private static string Rounded(float x, float y, float w, float h, float r) =>
        $"M{N(x + r)} {N(y)}H{N(x + w - r)}Q{N(x + w)} {N(y)} {N(x + w)} {N(y + r)}V{N(y + h - r)}Q{N(x + w)} {N(y + h)} {N(x + w - r)} {N(y + h)}"
        + $"H{N(x + r)}Q{N(x)} {N(y + h)} {N(x)} {N(y + h - r)}V{N(y + r)}Q{N(x)} {N(y)} {N(x + r)} {N(y)}Z";
}
