using System.Collections.Concurrent;

namespace Kettlebrawl.Levels;

/// <summary>
/// Draws a map's ground, islands, bridges and cover from their geometry in the theme's colours: a scalloped top with
/// its highlight, soil with pebbles under it, inked sides, planks on a sagging rope. The same shape in the same theme
/// is drawn once per level.
/// </summary>
public static class TerrainArt
{
    /// <summary>How far the surface's lip hangs over its sides, in the drawing's pixels.</summary>
    private const float Overhang = 6f;

    /// <summary>Where the lip's scallops start below the surface.</summary>
    private const float LipBase = 9f;

    /// <summary>Half the width of one scallop of the lip.</summary>
    private const float ScallopHalf = 10f;

    private static readonly float[] ScallopDepths = [8f, 10.5f, 13f];

    /// <summary>Pebbles to a square unit of soil.</summary>
    private const float PebbleDensity = 0.16f;

    /// <summary>The size of one of the panels that a metal-edged map's earth is built of, in units.</summary>
    private const float PlateWidth = 9f;

    private const float PlateHeight = 5f;

    /// <summary>Dents and streaks of grime to a square unit of panels.</summary>
    private const float PlateMarkDensity = 0.01f;

    /// <summary>Units between the courses of strata in rock, and crystals to a square unit of it.</summary>
    private const float StrataBand = 6f;

    private const float CrystalDensity = 0.0025f;

    /// <summary>Streaks of sheen to a square unit of ice; as many bubbles, and a third as many cracks.</summary>
    private const float IceStreakDensity = 0.018f;

    private const float PlankWidth = 2.6f;
    private const float PlankHeight = 1.1f;

    /// <summary>How far a bridge's rope sags at its middle, in units, at most.</summary>
    private const float BridgeSag = 0.5f;

    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new(DrawnArt.Writers, DrawnArt.Capacity);

    /// <summary>Lets go of the earth drawn for the level that has gone.</summary>
    internal static void Forget() => Drawn.Clear();

    /// <summary>A column of earth from the surface down to <paramref name="depth"/> units below it.</summary>
    public static Sprite Ground(MapTheme theme, string themeName, Ledge ledge, float depth) =>
        Drawn.GetOrAdd($"{themeName}/ground/{ledge}/{depth}", key =>
        {
            float w = ledge.Width * SvgText.PixelsPerUnit;
            float d = depth * SvgText.PixelsPerUnit;
            var svg = new SvgText();
            string body = $"M0 0H{N(w)}V{N(d)}H0Z";
            string soil = svg.Gradient(theme.Earth.Top, theme.Earth.Bottom);
            svg.Shaded(body, theme.Earth.Rim, SvgText.Url(soil), 3f, -4f, inside => Pebbles(inside, theme, key, w, d));
            svg.Outline($"M0 0V{N(d)}M{N(w)} 0V{N(d)}");
            Lip(svg, theme, w);
            return svg.ToSprite($"terrain/{key}", new Rect(-Overhang - 4f, -6f, w + 2 * Overhang + 8f, d + 6f));
        });

    /// <summary>
    /// A tile of earth, <paramref name="width"/> units wide and <paramref name="depth"/> deep, to repeat sideways under
    /// a surface of any length. Its lip, highlight and pebbles run on past both edges, so that neighbours meet without a
    /// seam; it needs a width that holds a whole number of the lip's rounds of scallops.
    /// </summary>
    public static Sprite GroundTile(MapTheme theme, string themeName, float width, float depth) =>
        Drawn.GetOrAdd($"{themeName}/ground-tile/{width}/{depth}", key =>
        {
            float w = width * SvgText.PixelsPerUnit;
            float d = depth * SvgText.PixelsPerUnit;
            var svg = new SvgText();
            string soil = svg.Gradient(theme.Earth.Top, theme.Earth.Bottom);
            svg.Shaded($"M{N(-w)} 0H{N(2 * w)}V{N(d)}H{N(-w)}Z", theme.Earth.Rim, SvgText.Url(soil), 3f, -4f, inside =>
            {
                // The same pebbles on each side, so that those cut by one edge go on over the next.
                foreach (float shift in (float[])[-w, 0f, w])
                    Pebbles(inside, theme, key, w, d, shift);
            });
            int scallops = 3 * Math.Max(1, (int)MathF.Round(w / (6f * ScallopHalf)));
            string lip =
                $"M{N(-w)} -2H{N(2 * w)}V{N(LipBase)}" + Scallops(3 * scallops, 3 * w / (6f * scallops), 1f) + "Z";
            svg.Shaded(lip, theme.Top.Shade, SvgText.Fill(theme.Top.Base), 0f, -4.5f, inside =>
            {
                foreach (float x in (float[])[-w, 0f, w])
                    inside.Stroke(
                        $"M{N(x + 4f)} 1.5H{N(x + w * 0.42f)}M{N(x + w * 0.5f)} 1.5H{N(x + w * 0.58f)}",
                        theme.Top.Light,
                        2.2f
                    );
            });
            svg.Outline(lip);
            return svg.ToSprite($"terrain/{key}", new Rect(0f, -6f, w, d + 6f));
        });

    /// <summary>A floating island: a lip over soil that tapers to a keel.</summary>
    public static Sprite Island(MapTheme theme, string themeName, Ledge ledge, float? depth = null) =>
        Drawn.GetOrAdd($"{themeName}/island/{ledge}/{depth}", key =>
        {
            float w = ledge.Width * SvgText.PixelsPerUnit;
            float d = (depth ?? IslandDepth(ledge)) * SvgText.PixelsPerUnit;
            var random = new Random(ArtSeed.Of(key));
            float tip = w * (0.45f + 0.12f * (float)random.NextDouble());
            string body =
                $"M0 0H{N(w)}Q{N(w)} {N(0.5f * d)} {N(0.88f * w)} {N(0.66f * d)}L{N(0.72f * w)} {N(0.76f * d)}"
                + $"L{N(tip)} {N(d)}L{N(0.34f * w)} {N(0.78f * d)}L{N(0.12f * w)} {N(0.7f * d)}Q0 {N(0.5f * d)} 0 0Z";
            var svg = new SvgText();
            string soil = svg.Gradient(theme.Earth.Top, theme.Earth.Bottom);
            svg.Shaded(body, theme.Earth.Rim, SvgText.Url(soil), 3f, -4f, inside => Pebbles(inside, theme, key, w, d));
            svg.Outline(body);
            Lip(svg, theme, w);
            return svg.ToSprite($"terrain/{key}", new Rect(-Overhang - 4f, -6f, w + 2 * Overhang + 8f, d + 10f));
        });

    /// <summary>How deep an island's art hangs, in units: wider islands hang deeper.</summary>
    public static float IslandDepth(Ledge ledge) => Math.Clamp(0.28f * ledge.Width, MapData.IslandDepth, 11f);

    /// <summary>A rope bridge between two posts; the planks sag a little below the surface.</summary>
    public static Sprite Bridge(MapTheme theme, string themeName, Ledge ledge) =>
        Drawn.GetOrAdd($"{themeName}/bridge/{ledge}", key =>
        {
            float w = ledge.Width * SvgText.PixelsPerUnit;
            float sag = MathF.Min(BridgeSag, 0.04f * ledge.Width) * SvgText.PixelsPerUnit;
            float plankH = PlankHeight * SvgText.PixelsPerUnit;
            int planks = Math.Max(2, (int)MathF.Round(ledge.Width / PlankWidth));
            float step = w / planks;
            var svg = new SvgText();
            svg.Stroke($"M0 {N(2f)}Q{N(w / 2)} {N(2f + 2 * sag)} {N(w)} {N(2f)}", Color.Hex(0x241a3a), 3f);
            for (int i = 0; i < planks; i++)
            {
                float x = (i + 0.5f) * step;
                float t = x / w;
                float y = 4f * sag * t * (1f - t);
                float slope = MathF.Atan2(4f * sag * (1f - 2f * t), w) * 180f / MathF.PI;
                svg.Rect(
                    x - step / 2f + 1f,
                    y,
                    step - 2f,
                    plankH,
                    2f,
                    i % 3 == 1 ? theme.Wood.Shade : theme.Wood.Base,
                    2f
                );
                svg.Stroke(
                    $"M{N(x - step / 2f + 3f)} {N(y + 2.5f)}H{N(x + step / 2f - 4f)}",
                    theme.Wood.Light,
                    1.2f,
                    $"transform=\"rotate({N(slope)} {N(x)} {N(y)})\""
                );
            }
            // Hand ropes from post to post, and the posts over them.
            svg.Stroke($"M0 {N(-14f)}Q{N(w / 2)} {N(-14f + 5 * sag)} {N(w)} {N(-14f)}", Color.Hex(0x241a3a), 2.2f);
            Post(svg, theme, 0f);
            Post(svg, theme, w);
            return svg.ToSprite($"terrain/{key}", new Rect(-8f, -24f, w + 16f, plankH + 2 * sag + 32f));
        });

    /// <summary>A block of cover, in the theme's stone.</summary>
    public static Sprite Block(MapTheme theme, string themeName, Rect block) =>
        Drawn.GetOrAdd($"{themeName}/block/{block.Width}x{block.Height}", key =>
        {
            float w = block.Width * SvgText.PixelsPerUnit;
            float h = block.Height * SvgText.PixelsPerUnit;
            var svg = new SvgText();
            string shape = RoundedRect(0, 0, w, h, 6f);
            string stone = svg.Gradient(theme.Stone.Light, theme.Stone.Base);
            svg.Shaded(shape, theme.Stone.Shade, SvgText.Url(stone), 3f, -4f, inside =>
            {
                inside.Stroke(
                    $"M{N(w * 0.2f)} {N(h * 0.25f)}L{N(w * 0.42f)} {N(h * 0.45f)}L{N(w * 0.36f)} {N(h * 0.7f)}",
                    theme.Stone.Shade,
                    1.6f
                );
                inside.Stroke($"M{N(w * 0.72f)} {N(h * 0.6f)}L{N(w * 0.86f)} {N(h * 0.8f)}", theme.Stone.Shade, 1.6f);
                inside.Stroke($"M{N(6f)} {N(5f)}H{N(w * 0.5f)}", theme.Stone.Light.WithAlpha(0.9f), 2f);
            });
            svg.Outline(shape);
            Lip(svg, theme, w, small: true);
            return svg.ToSprite($"terrain/{key}", new Rect(-Overhang - 4f, -6f, w + 2 * Overhang + 8f, h + 8f));
        });

    /// <summary>The surface's scalloped lip over its top edge, from 0 to <paramref name="w"/>.</summary>
    private static void Lip(SvgText svg, MapTheme theme, float w, bool small = false)
    {
        float o = small ? Overhang / 2f : Overhang;
        float scale = small ? 0.7f : 1f;
        float start = -o;
        float end = w + o;
        float baseY = LipBase * scale;
        if (theme.Edge == MapTheme.EdgeStyle.plate)
        {
            Plate(svg, theme, start, end, baseY);
            return;
        }
        var d = new System.Text.StringBuilder();
        d.Append(
            $"M{N(start)} {N(baseY)}Q{N(start)} -2 {N(start + 8f)} -2H{N(end - 8f)}Q{N(end)} -2 {N(end)} {N(baseY)}"
        );
        int scallops = Math.Max(2, (int)MathF.Round((end - start) / (2f * ScallopHalf * scale)));
        d.Append(Scallops(scallops, (end - start) / (2f * scallops), scale));
        d.Append('Z');
        string lip = d.ToString();
        svg.Shaded(lip, theme.Top.Shade, SvgText.Fill(theme.Top.Base), 0f, -4.5f * scale, inside =>
            inside.Stroke($"M4 1.5H{N(w * 0.42f)}M{N(w * 0.5f)} 1.5H{N(w * 0.58f)}", theme.Top.Light, 2.2f * scale)
        );
        svg.Outline(lip);
    }

    /// <summary>The lip's hem from right to left: scallops of <paramref name="half"/> half-width, deep, deeper, deepest in turn.</summary>
    private static string Scallops(int count, float half, float scale)
    {
        var d = new System.Text.StringBuilder();
        for (int i = 0; i < count; i++)
        {
            float depth = ScallopDepths[i % ScallopDepths.Length] * scale;
            d.Append($"q{N(-0.19f * half)} {N(depth)} {N(-half)} {N(0.82f * depth)}t{N(-half)} {N(-0.82f * depth)}");
        }
        return d.ToString();
    }

    /// <summary>A riveted edge in hazard paint: stripes of the shade across the base colour.</summary>
    private static void Plate(SvgText svg, MapTheme theme, float start, float end, float depth)
    {
        string plate =
            $"M{N(start + 3f)} -2H{N(end - 3f)}Q{N(end)} -2 {N(end)} 1V{N(depth - 3f)}Q{N(end)} {N(depth)} {N(end - 3f)} {N(depth)}"
            + $"H{N(start + 3f)}Q{N(start)} {N(depth)} {N(start)} {N(depth - 3f)}V1Q{N(start)} -2 {N(start + 3f)} -2Z";
        svg.Shaded(plate, theme.Top.Shade, SvgText.Fill(theme.Top.Base), 0f, -2.5f, inside =>
        {
            for (float x = start - depth; x < end; x += 12f)
                inside.Path(
                    $"M{N(x)} {N(depth)}L{N(x + depth)} -2H{N(x + depth + 5f)}L{N(x + 5f)} {N(depth)}Z",
                    Color.Hex(0x241a3a).WithAlpha(0.85f)
                );
            inside.Stroke($"M{N(start + 4f)} 0.5H{N(end - 4f)}", theme.Top.Light, 1.6f);
        });
        svg.Outline(plate);
        for (float x = start + 6f; x < end - 4f; x += 24f)
            svg.Ellipse(x, depth / 2f + 0.5f, 1.4f, 1.4f, theme.Top.Light);
    }

    private static void Pebbles(SvgText svg, MapTheme theme, string key, float w, float d, float shift = 0f)
    {
        if (theme.Earth.Frozen)
        {
            IceMarks(svg, theme, key, w, d, shift);
            return;
        }
        if (theme.Edge == MapTheme.EdgeStyle.plate)
        {
            Plates(svg, theme, key, w, d, shift);
            return;
        }
        if (theme.Earth.Strata)
        {
            Strata(svg, theme, key, w, d, shift);
            return;
        }
        var random = new Random(ArtSeed.Of(key));
        int count = (int)(w * d / (SvgText.PixelsPerUnit * SvgText.PixelsPerUnit) * PebbleDensity);
        for (int i = 0; i < count; i++)
        {
            float x = 6f + (float)random.NextDouble() * (w - 12f);
            float y = 14f + (float)random.NextDouble() * (d - 18f);
            // Fewer pebbles down where the keel narrows; the clip trims the rest.
            float rx = 3.2f + 3.6f * (float)random.NextDouble();
            float ry = 2.2f + 1.8f * (float)random.NextDouble();
            svg.Ellipse(x + shift, y, rx, ry, random.Next(2) == 0 ? theme.Earth.Pebble : theme.Earth.Stone);
        }
    }

    /// <summary>
    /// Banded rock: wavy courses of strata, every other one a shade darker, each under a lit line and over a dark one,
    /// each wave a whole number of times across the width so that a repeated tile meets its neighbour; and here and
    /// there a cluster of crystals with a glint.
    /// </summary>
    private static void Strata(SvgText svg, MapTheme theme, string key, float w, float d, float shift)
    {
        var random = new Random(ArtSeed.Of(key));
        var lines = new List<string>();
        var lit = new List<string>();
        var reversed = new List<string>();
        var starts = new List<float>();
        for (float y = LipBase + 10f; y < d + StrataBand * SvgText.PixelsPerUnit; )
        {
            int waves = 1 + random.Next(3);
            float wave = w / waves;
            float rise = 5f + 8f * (float)random.NextDouble();
            var line = new System.Text.StringBuilder();
            var light = new System.Text.StringBuilder($"M{N(shift)} {N(y + 3f)}");
            var back = new System.Text.StringBuilder();
            for (int i = 0; i < waves; i++)
            {
                float x = shift + i * wave;
                line.Append(
                    $"C{N(x + wave / 3f)} {N(y - rise)} {N(x + 2f * wave / 3f)} {N(y + rise)} {N(x + wave)} {N(y)}"
                );
                light.Append(
                    $"C{N(x + wave / 3f)} {N(y + 3f - rise)} {N(x + 2f * wave / 3f)} {N(y + 3f + rise)} {N(x + wave)} {N(y + 3f)}"
                );
                float bx = shift + w - i * wave;
                back.Append(
                    $"C{N(bx - wave / 3f)} {N(y + rise)} {N(bx - 2f * wave / 3f)} {N(y - rise)} {N(bx - wave)} {N(y)}"
                );
            }
            lines.Add(line.ToString());
            lit.Add(light.ToString());
            reversed.Add(back.ToString());
            starts.Add(y);
            y += (0.7f + 0.6f * (float)random.NextDouble()) * StrataBand * SvgText.PixelsPerUnit;
        }
        for (int i = 1; i + 1 < lines.Count; i += 2)
            svg.Path(
                $"M{N(shift)} {N(starts[i])}{lines[i]}L{N(shift + w)} {N(starts[i + 1])}{reversed[i + 1]}Z",
                theme.Earth.Rim.WithAlpha(0.26f)
            );
        for (int i = 0; i < lines.Count; i++)
        {
            svg.Stroke(lit[i], theme.Earth.Pebble.WithAlpha(0.5f), 2f);
            svg.Stroke($"M{N(shift)} {N(starts[i])}{lines[i]}", theme.Earth.Rim.WithAlpha(0.55f), 2.6f);
        }
        int clusters = (int)(w * d / (SvgText.PixelsPerUnit * SvgText.PixelsPerUnit) * CrystalDensity);
        for (int c = 0; c < clusters; c++)
        {
            float cx = shift + 16f + (float)random.NextDouble() * (w - 32f);
            float cy = 30f + (float)random.NextDouble() * (d - 40f);
            int count = 2 + random.Next(2);
            for (int i = 0; i < count; i++)
            {
                float h = 8f + 9f * (float)random.NextDouble();
                float half = 0.4f * h;
                float x = cx + (i - (count - 1) / 2f) * 0.9f * half * 2f;
                float y = cy + (i % 2) * 3f;
                svg.Path(
                    $"M{N(x)} {N(y - h)}L{N(x + half)} {N(y)}L{N(x)} {N(y + 0.5f * h)}L{N(x - half)} {N(y)}Z",
                    theme.Earth.Stone
                );
                svg.Path($"M{N(x)} {N(y - h)}L{N(x + half)} {N(y)}L{N(x)} {N(y)}Z", Color.White.WithAlpha(0.3f));
                svg.Stroke(
                    $"M{N(x)} {N(y - h)}L{N(x + half)} {N(y)}L{N(x)} {N(y + 0.5f * h)}L{N(x - half)} {N(y)}Z",
                    theme.Earth.Rim.WithAlpha(0.8f),
                    1.6f
                );
            }
            svg.Ellipse(cx - 2f, cy - 8f, 1.5f, 1.5f, Color.White.WithAlpha(0.9f));
        }
    }

    /// <summary>Long streaks of sheen that slant one way, a few forked cracks and frozen bubbles, sparser than pebbles.</summary>
    private static void IceMarks(SvgText svg, MapTheme theme, string key, float w, float d, float shift)
    {
        var random = new Random(ArtSeed.Of(key));
        float area = w * d / (SvgText.PixelsPerUnit * SvgText.PixelsPerUnit);
        int streaks = (int)(area * IceStreakDensity);
        for (int i = 0; i < streaks; i++)
        {
            float x = shift + 10f + (float)random.NextDouble() * (w - 20f);
            float y = 18f + (float)random.NextDouble() * (d - 24f);
            float length = 24f + 40f * (float)random.NextDouble();
            svg.Stroke($"M{N(x)} {N(y)}l{N(length)} {N(-0.55f * length)}", theme.Earth.Stone.WithAlpha(0.5f), 4.5f);
            svg.Stroke(
                $"M{N(x + 8f)} {N(y + 6f)}l{N(0.6f * length)} {N(-0.33f * length)}",
                theme.Earth.Stone.WithAlpha(0.35f),
                2.5f
            );
        }
        for (int i = 0; i < streaks / 3; i++)
        {
            float x = shift + 10f + (float)random.NextDouble() * (w - 20f);
            float y = 18f + (float)random.NextDouble() * (d - 24f);
            float a = 8f + 8f * (float)random.NextDouble();
            svg.Stroke(
                $"M{N(x)} {N(y)}l{N(a)} {N(0.4f * a)}l{N(0.6f * a)} {N(-0.5f * a)}m{N(-0.6f * a)} {N(0.5f * a)}l{N(0.3f * a)} {N(0.9f * a)}",
                theme.Earth.Pebble,
                2f
            );
        }
        for (int i = 0; i < streaks; i++)
        {
            float x = shift + 8f + (float)random.NextDouble() * (w - 16f);
            float y = 16f + (float)random.NextDouble() * (d - 20f);
            float r = 1.8f + 2.6f * (float)random.NextDouble();
            svg.Ellipse(x, y, r, r, theme.Earth.Stone.WithAlpha(0.55f));
            svg.Ellipse(x - 0.35f * r, y - 0.35f * r, 0.35f * r, 0.35f * r, Color.White.WithAlpha(0.8f));
        }
    }

    /// <summary>
    /// Under a metal edge the earth is a wall of bolted panels: courses of plates whose joints step from course to
    /// course, a rivet by each corner, and here and there a dent or a streak of grime.
    /// </summary>
    private static void Plates(SvgText svg, MapTheme theme, string key, float w, float d, float shift)
    {
        var random = new Random(ArtSeed.Of(key));
        const float course = PlateHeight * SvgText.PixelsPerUnit;
        // A whole number of panels to the width, so that a tile repeated sideways meets its neighbour at a joint.
        float plate = w / MathF.Max(1f, MathF.Round(w / (PlateWidth * SvgText.PixelsPerUnit)));
        var seams = new System.Text.StringBuilder();
        var lights = new System.Text.StringBuilder();
        int row = 0;
        for (float y = LipBase + 4f; y < d; y += course, row++)
        {
            seams.Append($"M{N(shift)} {N(y)}H{N(shift + w)}");
            lights.Append($"M{N(shift)} {N(y + 2.5f)}H{N(shift + w)}");
            float offset = row % 2 == 0 ? 0f : plate / 2f;
            for (float x = offset; x < w; x += plate)
            {
                seams.Append($"M{N(shift + x)} {N(y)}V{N(MathF.Min(d, y + course))}");
                foreach (float rx in (float[])[x + 6f, x + plate - 6f])
                    if (rx > 2f && rx < w - 2f && y + 7f < d)
                        svg.Ellipse(shift + rx, y + 7f, 2.2f, 2.2f, theme.Earth.Pebble);
            }
        }
        svg.Stroke(lights.ToString(), theme.Earth.Pebble.WithAlpha(0.35f), 1.5f);
        svg.Stroke(seams.ToString(), theme.Earth.Rim.WithAlpha(0.7f), 2.2f);
        int marks = (int)(w * d / (SvgText.PixelsPerUnit * SvgText.PixelsPerUnit) * PlateMarkDensity);
        for (int i = 0; i < marks; i++)
        {
            float x = shift + 10f + (float)random.NextDouble() * (w - 20f);
            float y = 20f + (float)random.NextDouble() * (d - 30f);
            if (random.Next(2) == 0)
                svg.Stroke(
                    $"M{N(x)} {N(y)}v{N(10f + 14f * (float)random.NextDouble())}",
                    theme.Earth.Stone.WithAlpha(0.6f),
                    4f
                );
            else
                svg.Ellipse(x, y, 5f, 3f, theme.Earth.Stone.WithAlpha(0.7f));
        }
    }

    private static void Post(SvgText svg, MapTheme theme, float x)
    {
        svg.Rect(x - 3.5f, -20f, 7f, 28f, 3f, theme.Wood.Base);
        svg.Stroke($"M{N(x - 1f)} -16V4", theme.Wood.Light, 1.4f);
        svg.Ellipse(x, -20f, 4.5f, 2.2f, theme.Wood.Shade);
    }

    private static string RoundedRect(float x, float y, float w, float h, float r) =>
        $"M{N(x + r)} {N(y)}H{N(x + w - r)}Q{N(x + w)} {N(y)} {N(x + w)} {N(y + r)}V{N(y + h - r)}Q{N(x + w)} {N(y + h)} {N(x + w - r)} {N(y + h)}"
        + $"H{N(x + r)}Q{N(x)} {N(y + h)} {N(x)} {N(y + h - r)}V{N(y + r)}Q{N(x)} {N(y)} {N(x + r)} {N(y)}Z";

    private static string N(float value) => SvgText.N(value);
}
