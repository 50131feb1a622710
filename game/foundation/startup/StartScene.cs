namespace Kettlebrawl.Foundation;

/// <summary>The first scene: the title screen, behind which the game starts up.</summary>
public static class StartScene
{
    public const string Name = "Start";

    /// <summary>About as long as the start-up takes.</summary>
    private const float BarSeconds = 1.6f;

    /// <summary>From the outside in, so that the middle stands in front. Those on the right face left.</summary>
    private static readonly (HeroType Hero, Vector2 Feet, float PixelsPerUnit)[] Cast =
    [
        (HeroType.SailorFluffyChicken, new(-790f, 182f), 25f),
        (HeroType.LionKing, new(790f, 182f), 25f),
        (HeroType.SpyVulpes, new(-500f, 196f), 28f),
        (HeroType.PowerfulCrocodile, new(500f, 196f), 28f),
        (HeroType.TinyKnight, new(-175f, 200f), 31f),
        (HeroType.RoninPanda, new(175f, 200f), 31f),
    ];

    /// <summary>
    /// Reads on other threads what the first frame reads to build this scene and the objects behind it, while the
    /// engine starts and the window opens: the heroes' looks and art, the sounds, and the shapes of the player's,
    /// heroes' and upgrade records. Read in turn by that frame, they held the first picture a third of a second. The
    /// drawings of the logo and of the screen's parts are recorded too: recorded only as the first picture's art was
    /// rasterised, they held that picture longer still.
    /// </summary>
    public static void ReadAhead()
    {
        ReadingAhead.Start(() => Art.Sketch("title"));
        ReadingAhead.Start(() => Art.Sketch("ui/parts"));
        ReadingAhead.Start(ReadCast);
        ReadingAhead.Start(ReadRecords);
        ReadingAhead.Start(() => _ = AudioManager.Catalogue);
    }

    private static void ReadCast()
    {
        _ = HeroFigure.Clips;
        foreach ((HeroType hero, _, _) in Cast)
            HeroLook.ReadAhead(hero);
    }

    private static void ReadRecords()
    {
        LoadManager.LearnShapes(new PlayerGlobalSettings(), new CharacterObject(), new UpgradesList());
        _ = UpgradeSettings.Design;
    }

    public static void Build(Scene scene)
    {
        scene.Add(nameof(PersistentObjects)).Add(new PersistentObjects());

        Widget canvas = scene.AddCanvas("Title");
        canvas.Backdrop().Focus = new Vector2(0f, 250f);
        Widget logo = canvas.Box("Logo").Sized(0f).At(40f, 258f).PopsIn();
        logo.Burst(1150f, Color.White.WithAlpha(0.2f));
        logo.Logo();
        AddCast(canvas.Box("Stage").Sized(0f).At(Anchor.Bottom));
        AddFooter(canvas);

        var selector = new SceneSelector
        {
            screen = canvas,
            fader = FaderToLevel.AddTo(scene),
            loginUI = scene.Add("Login").Add(new LoginUI()),
        };
        scene.Add(nameof(SceneSelector)).Add(selector);
        GDPR consent = GDPR.Build(canvas, selector);
        consent.Node.Active = false;
        selector.gdpr = consent.Node;
    }

    private static void AddCast(Widget stage)
    {
        stage.Piece("stage");
        foreach ((HeroType hero, Vector2 feet, float pixelsPerUnit) in Cast)
        {
            stage
                .Image(Shapes.Disc, Palette.Ink.WithAlpha(0.25f))
                .Sized(6f * pixelsPerUnit, pixelsPerUnit)
                .At(feet.X, feet.Y)
                .KeepsAspect = false;
            HeroSpineController figure = HeroFigure.Place(hero, stage.Node, pixelsPerUnit, feet);
            figure.Node.LocalScale *= new Vector2(-MathF.Sign(feet.X), 1f);
            figure.anim.firstClip = "boxing";
        }
    }

    private static void AddFooter(Widget canvas)
    {
        Bar bar = canvas.Bar(Hue.Gold).Sized(760f, 54f).At(Anchor.Bottom, 0f, 52f);
        bar.Text = "HEATING UP...";
        bar.TweenTo(1f, BarSeconds).Eased(Ease.InOut);

        string version = $"v{typeof(StartScene).Assembly.GetName().Version?.ToString(3)}";
        canvas
            .Label(version, FontSizes.Small, Palette.Lilac, TextAlign.Right)
            .Sized(200f, 40f)
            .At(Anchor.BottomRight, -Kit.Margin, 20f);
    }
}
