namespace Kettlebrawl.Battle;

/// <summary>The results screen: the hero on a plinth, the panel of the battle's figures and the ways on, under the slide.</summary>
public static class ResultsScreen
{
    public const int Order = 60;

    /// <summary>The slide goes over everything, the results included.</summary>
    public const int SlideOrder = 90;

    /// <summary>World units of the jolt when the battle's end first shows, and the seconds in which it dies away.</summary>
    public const float EndShakeStrength = 1.2f;

    /// <inheritdoc cref="EndShakeStrength"/>
    public const float EndShakeSeconds = 0.6f;

    /// <summary>Pixels from the screen's left edge to the middle of the hero's plinth, under the quests' middle.</summary>
    private const float StageX = 440f;

    public static void Build(Scene scene, ResultsHandler director)
    {
        Widget canvas = scene.AddCanvas("Results", SortingLayer.GameOver, Order);
        canvas.Backdrop(Hue.Purple).Halo = true;
        director.gameOverCanvas = canvas.Node;

        Widget stage = canvas.Box("Stage").Sized(0f).At(Anchor.Left, StageX, 0f);
        Image plinth = stage.Image(Skin.Pedestal).Named("Plinth");
        Widget feet = stage.Box("Hero").Sized(10f);
        director.CharPos = feet.Node;
        director.heroStage = new ResultsStage(plinth, feet);

        director.rankBadge = BuildBadge(canvas, director);
        QuestUpdateSC quests = QuestUpdateSC.Build(canvas);
        quests.popup.At(Anchor.TopLeft, 80f, -96f);
        director.rankBadge.questUpdate = quests;
        canvas.Node.Active = false;

        BuildSlide(scene, director);
    }

    private static RankBadge BuildBadge(Widget canvas, ResultsHandler director)
    {
        Widget panel = canvas.Panel("Badge").Sized(900f, 900f).At(Anchor.Right, -90f, 0f);
        Captioned win = panel.Banner("VICTORY!", Hue.Gold).Sized(640f, 130f).At(Anchor.Top, 0f, 60f);
        Captioned lose = panel.Banner("DEFEAT", Hue.Red).Sized(640f, 130f).At(Anchor.Top, 0f, 60f);
        Twinkle(win);

        // A mode without deaths or places shows fewer figures, which then share the rows evenly.
        Widget figures = panel
            .Add(new EvenGrid { CellHeight = 92f, Gap = 12f })
            .Named("Figures")
            .Sized(820f, 210f)
            .At(Anchor.Top, 0f, -110f);
        Label coins = Figure(figures, Icons.PassCoin, "Coins", out Node coinHolder);
        Label cups = Figure(figures, Icons.Cup, "Cups", out _);
        Label gems = Figure(figures, PickupArt.Gem, "Gems", out _);
        Label kills = Figure(figures, Icons.Swords, "Kills", out _);
        Label deaths = Figure(figures, Icons.Skull, "Deaths", out Node deathHolder);
        Label place = Figure(figures, Icons.Medal, "Place", out Node rankHolder);

        // The hero's rank and level on the left; its name, power and cups, and the way to its next level, beside.
        Widget hero = panel.Well().Sized(820f, 200f).At(Anchor.Top, 0f, -340f);
        Image rankIcon = hero.Image(null).Sized(112f, 112f).At(Anchor.TopLeft, 40f, -16f);
        Label level = hero.Label("LEVEL 1", FontSizes.Small, Palette.Gold)
            .Sized(176f, 44f)
            .At(Anchor.BottomLeft, 8f, 14f);
        string heroName = PlayerGlobalSettings.Instance.selectedType.DisplayName().ToUpperInvariant();
        hero.Label(heroName, FontSizes.Body, align: TextAlign.Left).Sized(300f, 60f).At(Anchor.TopLeft, 200f, -24f);
        Label power = hero.IconLabel(Icons.PowerPoint, "1").Sized(140f, 60f).At(Anchor.TopLeft, 500f, -24f).Caption;
        Label heroCups = hero.IconLabel(Icons.Cup, "0").Sized(150f, 60f).At(Anchor.TopLeft, 650f, -24f).Caption;
        hero.Icon(Icons.Cup, 56f).At(Anchor.BottomLeft, 200f, 28f);
        Bar levelBar = hero.Bar(Hue.Gold).Sized(530f, 48f).At(Anchor.BottomLeft, 266f, 32f).Named("HeroLevel");

        // The player's own experience, which every battle adds to, under its name.
        Widget experience = panel.Well().Named("Experience").Sized(820f, 150f).At(Anchor.Top, 0f, -560f);
        experience.Icon(Icons.Xp, 96f).At(Anchor.Left, 48f, 0f);
        experience
            .Label("EXPERIENCE", FontSizes.Body, Palette.Gold, TextAlign.Left)
            .Sized(500f, 52f)
            .At(Anchor.TopLeft, 200f, -16f);
        Bar expBar = experience.Bar(Hue.Green).Sized(596f, 50f).At(Anchor.BottomLeft, 200f, 26f);

        Widget buttons = panel.Row(36f).Named("Buttons").Sized(820f, 108f).At(Anchor.Bottom, 0f, 50f);
        KitButton home = buttons.Button("HOME", director.ExitGame, Hue.Blue, Icons.Home).Named("Home");
        RankBadge badge = panel.Node.Add(new RankBadge());
        KitButton tryBattle = buttons.Button("BATTLE", badge.TryBattleGame, Hue.Green, Icons.Swords).Named("TryBattle");
        KitButton next = buttons.Button("NEXT", director.Next, Hue.Gold, Icons.Play).Named("Next").OnKey(Key.Enter);
        tryBattle.Node.Active = false;

        (badge.WinHeader, badge.LoseHeader) = (win.Node, lose.Node);
        (badge.coinText, badge.scoreText, badge.gemText, badge.killText, badge.deathText, badge.RankText) = (
            coins,
            cups,
            gems,
            kills,
            deaths,
            place
        );
        (badge.DeathHolder, badge.RankHolder, badge.passCoinHolder) = (deathHolder, rankHolder, coinHolder);
        (badge.iconRank, badge.charLevelText, badge.powerText, badge.charScoreText, badge.fillCharLevelImage) = (
            rankIcon,
            level,
            power,
            heroCups,
            levelBar
        );
        (badge.fillExpImage, badge.expFillText) = (expBar, expBar.Caption);
        (badge.backButton, badge.nextButton, badge.tryGameBtn) = (home.Node, next.Node, tryBattle.Node);
        badge.ResultAnim = () => panel.PopsIn();
        return badge;
    }

    /// <summary>Where the stars round a victory sit from the banner's middle, their sides, and when each first shines.</summary>
    private static readonly (float X, float Y, float Side, float Delay)[] VictoryStars =
    [
        (-300f, 52f, 78f, 0f),
        (318f, 40f, 64f, 0.45f),
        (-262f, -58f, 52f, 0.9f),
        (286f, -62f, 70f, 1.3f),
    ];

    /// <summary>Each star shines up and fades again, a second and a half to a pass.</summary>
    private static readonly Curve StarShine = new((0f, 0f), (0.35f, 1f), (0.8f, 0.15f), (1.5f, 0f));

    /// <summary>Stars that twinkle in turn round the banner of a victory.</summary>
    private static void Twinkle(Widget banner)
    {
        Image[] stars =
        [
            .. VictoryStars.Select(star =>
                banner.Image(Skin.Sparkle).Named("Star").Sized(star.Side).At(star.X, star.Y)
            ),
        ];
        banner.Node.Add(
            new StarsMaterialAnimator
            {
                mat = stars,
                curve = StarShine,
                timeMod = [.. VictoryStars.Select(_ => 1f)],
                delay = [.. VictoryStars.Select(star => star.Delay)],
            }
        );
    }

    private static Label Figure(Widget grid, Sprite icon, string name, out Node holder)
    {
        Widget tile = grid.Well().Named(name);
        tile.Icon(icon, 64f).At(Anchor.Left, 16f, 0f);
        holder = tile.Node;
        return tile.Label("0", FontSizes.Heading).Sized(160f, 70f).At(Anchor.Right, -16f, 0f);
    }

    /// <summary>The curtain that sweeps over the end of a battle.</summary>
    private static void BuildSlide(Scene scene, ResultsHandler director)
    {
        Widget canvas = scene.AddCanvas("Slide", SortingLayer.GOCanvas2, SlideOrder);
        canvas.IgnoresPointer = true;
        Widget curtain = canvas.Box("Curtain").Sized(Screen.Width, Screen.Height);
        curtain.Backdrop(Hue.Blue).Halo = true;
        curtain.Logo().At(40f, 20f).Node.LocalScale = new Vector2(0.8f);
        curtain.AnchoredPosition = new Vector2(Screen.Width, 0f);
        var animator = canvas.Node.Add(new Animator { Machine = SlidePanelMiddle.Machine("Curtain", Screen.Width) });
        canvas.Node.Add(new SlidePanelMiddle { animator = animator });
        // The battle's last blow jolts the view as the curtain sets off.
        canvas.Node.Add(new ImpulseSource { strength = EndShakeStrength, seconds = EndShakeSeconds });
        canvas.Node.Add(new EndGameCamShake());
        director.endAnim = animator;
        director.slidePanel = canvas.Node;
        canvas.Node.Active = false;
    }
}
