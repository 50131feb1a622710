/*
 * Builds the loading scene once, as a tree of widgets, and wires it to the `Launcher` that runs
 * it. `Build` lays out the covers, the versus screen and the footer, then hands the widgets that
 * change later to the `Launcher` through its fields. Nothing is loaded or chosen here: `Launcher`
 * picks the cover, writes the tip and starts the battle after it is added to the scene.
 */
namespace Kettlebrawl.Battle;

/// <summary>The loading scene: a cover of heroes squaring up, the loading line, a tip, and the way back.</summary>
public static class LoadScene
{
    /// <summary>The covers: a colour and three heroes who square up on it.</summary>
    private static readonly (Hue Hue, HeroType Left, HeroType Middle, HeroType Right)[] Covers =
    [
        (Hue.Blue, HeroType.TinyKnight, HeroType.RoninPanda, HeroType.PowerfulCrocodile),
        (Hue.Purple, HeroType.BountyHunter, HeroType.AsleepGecko, HeroType.GladiatorGaur),
        (Hue.Green, HeroType.RoninPanda, HeroType.TinyKnight, HeroType.BountyHunter),
        (Hue.Orange, HeroType.GladiatorGaur, HeroType.PowerfulCrocodile, HeroType.AsleepGecko),
    ];

    /// <summary>Canvas pixels a world unit of a hero on a cover.</summary>
    private const float HeroScale = 34f;

    public static void Build(Scene scene)
    {
        CompileAhead.Enter("battles");
        // A boost's first pickup saves the boost tuning, which held its frame 7 ms while that record's shape was learnt.
        ReadingAhead.Start(() => LoadManager.LearnShapes(new BoostData()));
        FaderToLevel fader = FaderToLevel.AddTo(scene);
        Widget canvas = scene.AddCanvas("Loading");
        // The index in `Covers` names the page and is the index that `Launcher.SetCoverBG` draws
        // from.
        Node[] covers = [.. Covers.Select((cover, i) => Cover(canvas, i, cover))];
        (Node versus, Launcher.AvatarIcon player, Launcher.AvatarIcon opponent, Node botNotice) = VersusScreen.Build(
            canvas
        );

        Widget footer = canvas.Panel("Footer").Sized(1500f, 220f).At(Anchor.Bottom, 0f, 30f);
        Label line = footer
            .Label("LOADING GAME...", FontSizes.Heading, Palette.Gold)
            .Sized(1400f, 70f)
            .At(Anchor.Top, 0f, -22f);
        // Centred on the loading line: that label starts 22 below the footer's top and is 70 high,
        // so its middle is at 22 + 35 = 57.
        footer.Spinner(70f).CenteredAt(Anchor.TopRight, -85f, -57f);
        Widget tipBox = footer.Paper("Tip").Sized(1400f, 100f).At(Anchor.Bottom, 0f, 20f);
        tipBox.Icon(Icons.Info, 60f).At(Anchor.Left, 24f, 0f);
        // Empty until `Launcher.SetPlayingTip` fills it. The left inset of 100 clears the icon,
        // which ends at 24 + 60 = 84.
        Label tip = tipBox.DarkLabel("", FontSizes.Body).Inset(left: 100f, right: 30f);

        var launcher = new Launcher
        {
            loadPlayerText = line,
            tipText = tip,
            ListTips = GameData.Load<Launcher.Tips>("loading.yaml").tips,
            ListBG = covers,
            fader = fader,
        };
        // The button needs the launcher's method and the launcher needs the button's node, so the
        // launcher is made first and gets `backBtn` afterwards.
        KitButton back = canvas.BackButton(launcher.BackButton);
        launcher.backBtn = back.Node;
        Node controller = scene.Add(new Node("Launcher"));
        controller.Add(new NetworkView());
        controller.Add(launcher);
        controller.Add(
            new AvatarManager
            {
                versus = versus,
                playerIcon = player,
                enemyIcon = opponent,
                botNotice = botNotice,
            }
        );
    }

    private static Node Cover(Widget canvas, int index, (Hue Hue, HeroType Left, HeroType Middle, HeroType Right) cover)
    {
        Widget page = canvas.Box($"Cover {index}");
        page.Backdrop(cover.Hue).Halo = true;
        Stand(page, cover.Left, -560f, 0f, false);
        Stand(page, cover.Middle, 0f, 60f, false);
        Stand(page, cover.Right, 560f, 0f, true);
        // Pages start hidden, so no two covers overlap before `SetCoverBG` turns on one, or none
        // when a duel shows its versus screen.
        page.Node.Active = false;
        return page.Node;
    }

    private static void Stand(Widget page, HeroType hero, float x, float y, bool facingLeft)
    {
        // Pedestal and hero hang on one small spot, so they move together; the middle hero lands
        // at 60 - 40 = 20, the outer two at -40.
        Widget spot = page.Box(hero.ToString()).Sized(10f, 10f).At(x, y - 40f);
        spot.Image(Skin.Pedestal).Sized(420f, 110f).At(0f, -20f);
        HeroSpineController figure = HeroFigure.Place(hero, spot.Node, HeroScale);
        // A negative X scale mirrors the figure; the magnitude stays `HeroScale`, so its size is
        // unchanged.
        if (facingLeft)
            figure.Node.LocalScale = new Vector2(-HeroScale, HeroScale);
        figure.PlayRandomDanceAnimation();
    }
}
