namespace Kettlebrawl.Levels;

/// <summary>
/// The layers behind a map: the sky, the sun, clouds that drift, a far range of mountains and two bands of hills with
/// the theme's far props on them, each carried along with the view by its distance.
/// </summary>
public static class MapBackdrop
{
    /// <summary>The layers drawn for the level, by theme and shape.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite[]> Drawn = new(
        DrawnArt.Writers,
        DrawnArt.Capacity
    );

    /// <summary>Lets go of the layers drawn for the level that has gone.</summary>
    internal static void Forget() => Drawn.Clear();

    /// <summary>The camera's usual half-height in battle, at which the sun and the layers have their drawn size.</summary>
    public const float ViewSize = 36f;

    /// <summary>How wide the far layers are, in units: enough for the widest view at either end of a map.</summary>
    private const float LayerWidth = 420f;

    /// <summary>Far layers are cut into pieces of this width, so that each stays sharp.</summary>
    private const float PieceWidth = 140f;

    private const float MountainFollow = 0.82f;
    private const float FarHillFollow = 0.62f;
    private const float NearHillFollow = 0.42f;
    private const float CloudFollow = 0.9f;

    private static readonly (float Height, float Speed, float Scale)[] Clouds =
    [
        (40f, 1.4f, 1.9f),
        (28f, 1.0f, 1.3f),
        (18f, 1.8f, 1.6f),
        (36f, 0.8f, 1.1f),
        (24f, 1.2f, 1.5f),
    ];

    public static void Build(Node level, MapData map, MapTheme theme)
    {
        string themeName = map.Theme;
        Node backdrop = level.Child("Backdrop");
        Vector2 focus = Focus(map);

        backdrop.Child("Sky").Add(new GradientRenderer { Colors = theme.Sky });
        AddSun(backdrop, theme, themeName, focus);
        AddClouds(backdrop, theme, focus);
        float horizon = Horizon(map);
        AddBand(backdrop, "Mountains", Mountains(theme, themeName, map), MountainFollow, focus, horizon);
        Node farHills = AddBand(
            backdrop,
            "Far hills",
            Hills(theme.Hills[0], $"{themeName}/hills-far", 17f, 6f, 11),
            FarHillFollow,
            focus,
            horizon
        );
        AddFarProps(farHills, theme, map);
        AddBand(
            backdrop,
            "Near hills",
            Hills(theme.Hills[^1], $"{themeName}/hills-near", 8f, 4f, 7),
            NearHillFollow,
            focus,
            horizon - 2f
        );
    }

    /// <summary>Where the camera is when every layer stands where it was put: over the map's middle.</summary>
    public static Vector2 Focus(MapData map) => new(map.Bounds.Center.X, Horizon(map) + ViewSize * 0.7f);

    /// <summary>The height of the widest ground, which the hills stand behind.</summary>
    public static float Horizon(MapData map) => map.Ground.MaxBy(ground => ground.Width).Top;

    private static void AddSun(Node backdrop, MapTheme theme, string themeName, Vector2 focus)
    {
        Sprite sun = Drawn.GetOrAdd($"{themeName}/sun", _ =>
        {
            var svg = new SvgText();
            svg.Ellipse(0, 0, 130, 130, Color.White.WithAlpha(0.18f));
            svg.Ellipse(0, 0, 76, 76, theme.Sun);
            return [svg.ToSprite($"backdrop/{themeName}/sun", new Rect(-132, -132, 264, 264))];
        })[0];
        Vector2 fromCenter = (theme.SunAt - new Vector2(0.5f)) * new Vector2(Screen.Aspect, 1f) * 2f * ViewSize;
        Node node = backdrop.Child("Sun", focus + fromCenter);
        node.Add(
            new SpriteRenderer
            {
                Sprite = sun,
                SortingLayer = SortingLayer.Sky,
                SortingOrder = 1,
            }
        );
        node.Add(
            new Parallax
            {
                follow = Vector2.One,
                focus = focus,
                zoomFollow = 1f,
                referenceSize = ViewSize,
            }
        );
    }

    private static void AddClouds(Node backdrop, MapTheme theme, Vector2 focus)
    {
        Node sky = backdrop.Child("Clouds", focus);
        sky.Add(new Parallax { follow = new Vector2(CloudFollow), focus = focus });
        Sprite cloud = theme.Prop("cloud");
        float spacing = LayerWidth / Clouds.Length;
        for (int i = 0; i < Clouds.Length; i++)
        {
            var (height, speed, scale) = Clouds[i];
            Node puff = sky.Child($"Cloud {i}", new Vector2(-LayerWidth / 2f + (i + 0.5f) * spacing, height));
            puff.LocalScale = new Vector2(scale);
            puff.Add(
                new SpriteRenderer
                {
                    Sprite = cloud,
                    Color = theme.Cloud,
                    SortingLayer = SortingLayer.Backdrop,
                    SortingOrder = 0,
                }
            );
            puff.Add(
                new SimpleMoving2
                {
                    speed = speed,
                    vMin = new Vector2(-LayerWidth / 2f, 0f),
                    vMax = new Vector2(LayerWidth / 2f, 0f),
                }
            );
        }
    }

    private static Node AddBand(Node backdrop, string name, Sprite[] pieces, float follow, Vector2 focus, float y)
    {
        Node band = backdrop.Child(name, new Vector2(focus.X - LayerWidth / 2f, y));
        band.Add(new Parallax { follow = new Vector2(follow), focus = focus });
        for (int i = 0; i < pieces.Length; i++)
        {
            band.Child($"Piece {i}", new Vector2(i * PieceWidth, 0f))
                .Add(
                    new SpriteRenderer
                    {
                        Sprite = pieces[i],
                        SortingLayer = SortingLayer.Backdrop,
                        SortingOrder = 10 + (int)(10f * (1f - follow)),
                    }
                );
        }
        return band;
    }

    /// <summary>A range whose peaks carry the theme's light, with the lowest view's bottom covered.</summary>
    private static Sprite[] Mountains(MapTheme theme, string themeName, MapData map)
    {
        var random = new Random(themeName.Length * 7919 + (int)map.Bounds.Width);
        int peaks = 9;
        float step = LayerWidth / peaks;
        var ridge = new List<Vector2> { new(0f, 18f) };
        for (int i = 0; i < peaks; i++)
        {
            float x = (i + 0.5f) * step + (float)(random.NextDouble() - 0.5) * step * 0.4f;
            ridge.Add(new Vector2(x, 28f + 20f * (float)random.NextDouble()));
            ridge.Add(new Vector2((i + 1) * step, 12f + 12f * (float)random.NextDouble()));
        }
        return Cut(
            $"{themeName}/mountains/{map.Bounds.Width}",
            piece =>
            {
                var svg = new SvgText();
                svg.Path(Outline(ridge, -80f), theme.Mountains.Base);
                foreach (Vector2 peak in ridge.Where((_, i) => i % 2 == 1))
                {
                    // A cap of snow or light over each peak, with a jagged hem.
                    float h = 7f;
                    string cap =
                        $"M{N(peak.X)} {N(-peak.Y)}L{N(peak.X - h * 0.9f)} {N(-peak.Y + h)}L{N(peak.X - h * 0.3f)} {N(-peak.Y + h * 0.8f)}"
                        + $"L{N(peak.X)} {N(-peak.Y + h * 1.2f)}L{N(peak.X + h * 0.35f)} {N(-peak.Y + h * 0.8f)}L{N(peak.X + h * 0.9f)} {N(-peak.Y + h)}Z";
                    svg.Path(cap, theme.Mountains.Light);
                }
                return svg;
            },
            unitsToPixels: true
        );
    }

    /// <summary>A rolling band whose crests rise <paramref name="height"/> units, give or take <paramref name="swell"/>.</summary>
    private static Sprite[] Hills(Color color, string name, float height, float swell, int crests)
    {
        var random = new Random(ArtSeed.Of(name));
        var d = new System.Text.StringBuilder($"M0 {N(-height)}");
        float step = LayerWidth / crests;
        for (int i = 0; i < crests; i++)
        {
            float top = height + swell * (float)(random.NextDouble() * 2 - 1);
            d.Append($"Q{N((i + 0.5f) * step)} {N(-top - swell)} {N((i + 1) * step)} {N(-height)}");
        }
        d.Append($"V80H0Z");
        return Cut(name, _ => new SvgText().Path(d.ToString(), color), unitsToPixels: true);
    }

    /// <summary>Far props in a row along the far hills.</summary>
    private static void AddFarProps(Node farHills, MapTheme theme, MapData map)
    {
        if (theme.FarProps.Length == 0)
            return;
        var random = new Random((int)map.Bounds.Width);
        int count = 14;
        for (int i = 0; i < count; i++)
        {
            string prop = theme.FarProps[random.Next(theme.FarProps.Length)];
            float x = (i + 0.2f + 0.6f * (float)random.NextDouble()) * LayerWidth / count;
            float scale = 0.5f + 0.35f * (float)random.NextDouble();
            Node node = farHills.Child(prop, new Vector2(x, 13f + 4f * (float)random.NextDouble()));
            node.LocalScale = new Vector2(scale);
            node.Add(
                new SpriteRenderer
                {
                    Sprite = theme.Prop(prop),
                    SortingLayer = SortingLayer.Backdrop,
                    SortingOrder = 13,
                }
            );
        }
    }

    /// <summary>Draws a layer in world units and cuts it into pieces of <see cref="PieceWidth"/>.</summary>
    private static Sprite[] Cut(string name, Func<int, SvgText> draw, bool unitsToPixels) =>
        Drawn.GetOrAdd(name, _ => CutNow(name, draw, unitsToPixels));

    private static Sprite[] CutNow(string name, Func<int, SvgText> draw, bool unitsToPixels)
    {
        int count = (int)MathF.Ceiling(LayerWidth / PieceWidth);
        var pieces = new Sprite[count];
        for (int i = 0; i < count; i++)
        {
            SvgText svg = draw(i);
            pieces[i] = svg.ToSprite(
                $"backdrop/{name}/{i}",
                new Rect(i * PieceWidth - 0.05f, -70f, PieceWidth + 0.1f, 150f),
                pixelsPerUnit: unitsToPixels ? 1f : SvgText.PixelsPerUnit,
                pivot: new Vector2(i * PieceWidth, 0f)
            );
        }
        return pieces;
    }

    private static string Outline(List<Vector2> ridge, float bottom)
    {
        var d = new System.Text.StringBuilder($"M{N(ridge[0].X)} {N(-ridge[0].Y)}");
        foreach (Vector2 point in ridge.Skip(1))
            d.Append($"L{N(point.X)} {N(-point.Y)}");
        d.Append($"V{N(-bottom)}H0Z");
        return d.ToString();
    }

    private static string N(float value) => SvgText.N(value);
}
