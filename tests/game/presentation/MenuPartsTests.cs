/*
 * Covers the parts that fit the menu to the screen's shape and move its panels: format rules,
 * tablet offsets and sizes, rect presets, store panels, slides, clocked effects and leaning text.
 * Most tests build the part on a small staged canvas, and one launches the real menu. The format
 * tests override the static ScreenFormat.Aspect before the parts are built and restore it in a
 * finally block, since it is shared by whatever runs next.
 */
namespace Kettlebrawl.Tests;

public sealed class MenuPartsTests : GameTest
{
    /// <summary>
    /// The first value is width over height, followed by the answers of rules B, C, D, E and G. At
    /// 1.7 they split three ways: B and G say tablet, C wide, D and E normal. A square screen
    /// counts as tablet in none of them.
    /// </summary>
    [Theory]
    [InlineData(
        16f / 9f,
        FormatClass.Wide,
        FormatClass.Wide,
        FormatClass.Normal,
        FormatClass.Normal,
        FormatClass.Normal
    )]
    [InlineData(
        2.1f,
        FormatClass.Wide,
        FormatClass.UltraWide,
        FormatClass.Normal,
        FormatClass.UltraWide,
        FormatClass.Normal
    )]
    [InlineData(1.7f, FormatClass.Tablet, FormatClass.Wide, FormatClass.Normal, FormatClass.Normal, FormatClass.Tablet)]
    [InlineData(
        1.5f,
        FormatClass.Tablet,
        FormatClass.Tablet,
        FormatClass.Tablet,
        FormatClass.Tablet,
        FormatClass.Tablet
    )]
    [InlineData(
        1f,
        FormatClass.UltraWide,
        FormatClass.UltraWide,
        FormatClass.Normal,
        FormatClass.UltraWide,
        FormatClass.Normal
    )]
    [InlineData(
        2.4f,
        FormatClass.UltraWide,
        FormatClass.UltraWide,
        FormatClass.UltraWide,
        FormatClass.UltraWide,
        FormatClass.Normal
    )]
    public void EachLayoutFamilyKeepsItsOwnThresholds(
        float r,
        FormatClass b,
        FormatClass c,
        FormatClass d,
        FormatClass e,
        FormatClass g
    ) =>
        Assert.Equal(
            (b, c, d, e, g),
            (
                ScreenFormat.RuleB(r),
                ScreenFormat.RuleC(r),
                ScreenFormat.RuleD(r),
                ScreenFormat.RuleE(r),
                ScreenFormat.RuleG(r)
            )
        );

    /// <summary>
    /// The offset must be applied to the button's first position and not to its current one. From
    /// (100, 100) an offset of (10, -20) gives (110, 80); adding it a second time would give (120,
    /// 60), which the three rounds of hiding and showing would reveal.
    /// </summary>
    [Fact]
    public void ATabletButtonMovesOnceHoweverOftenItShowsAndAnUltraWideHolderFallsBackOnItsWideObject()
    {
        Widget? button = null;
        Node? wide = null;
        try
        {
            ScreenFormat.Aspect = 1.5f;
            Game.Stage(scene =>
            {
                Widget canvas = scene.AddCanvas("Screen");
                button = canvas.Button("GO").At(100f, 100f);
                button.Node.Add(new ButtonPosition { IpadPositionOffet = new Vector2(10f, -20f) });
            });
            for (int i = 0; i < 3; i++)
            {
                button!.Active = false;
                Game.Frames();
                button.Active = true;
                Game.Frames();
            }
            Assert.Equal(
                (new Vector2(110f, 80f), new Vector2(ButtonPosition.TabletScale)),
                (button!.AnchoredPosition, button.Node.LocalScale)
            );

            // At 2.4 the holder's ultra-wide slot is asked for, but it is null, so the wide object
            // has to show instead.
            ScreenFormat.Aspect = 2.4f;
            Game.Stage(scene =>
            {
                Node holder = scene.Add("Holder");
                wide = holder.Child("Wide");
                Node tablet = holder.Child("Tablet");
                holder.Add(new ScreenFormatUI { objects = [new ObjectsHolder(tablet, wide, null)] });
            });
            Assert.True(wide!.Active);
        }
        finally
        {
            // Restored even when an assertion throws, so that later tests see the real screen's
            // shape.
            ScreenFormat.Aspect = Screen.Width / Screen.Height;
        }
    }

    [Fact]
    public void OnATabletShapedScreenTheHeroStageTheBoardsAndTheGridsTakeTheirTabletSizes()
    {
        try
        {
            Game.Season();
            Game.Launch();
            // After the launch, which gives every static its first value back, and before the menu is built.
            ScreenFormat.Aspect = 1.5f;
            Game.UntilScene("Menu");
            // The scene's arrival is not enough: the menu's cells are made a little later, and the
            // screens opened below are to find them ready.
            Game.Until(() => CellMaker.maker.IfExists() is { inited: true }, 5f);
            // The screens are opened before they are measured, so that their scaling parts have
            // run.
            Game.Click("Settings");
            Game.Click("SETTINGS");
            Scenes.Find<ListMapSC>()!.ShowMapUI(true);
            UpgradesMenu.instance!.OpenUpgrades(WeaponType.CrocodileGun, true);
            Game.Frames(2);

            GridLayout maps = Scenes.Find<CellLayoutGroup>()!.group!;
            ScrollView upgrades = Scenes.Find<UpgradesScale>()!.grid;
            // In order: the hero stage's scale, the board's scale, the map cells' size and the
            // height of the upgrade cells. The last grid is reached through its scroll view's
            // content, which must be a GridLayout.
            Assert.Equal(
                (0.85f, 0.9f, new Vector2(360f, 300f), 270f),
                (
                    Scenes.FindNode("Stage")!.LocalScale.X,
                    Scenes.Find<BoardScale>()!.Node.LocalScale.X,
                    maps.CellSize,
                    ((GridLayout)upgrades.Content).CellSize.Y
                )
            );
        }
        finally
        {
            ScreenFormat.Aspect = Screen.Width / Screen.Height;
        }
    }

    /// <summary>
    /// The same zero means two things. Where isSetOffset adds the preset to the rect, zero changes
    /// nothing and the inset of 40 stays; where the preset replaces the offsets, zero brings both
    /// corners together.
    /// </summary>
    [Fact]
    public void AddedOffsetsOfZeroLeaveARectAloneWhileAReplacingPresetOfZeroCollapsesIt()
    {
        Widget? added = null;
        Widget? replaced = null;
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Screen");
            added = canvas.Box("Added").Inset(40f);
            replaced = canvas.Box("Replaced").Inset(40f);
            var zero = new Element
            {
                useCurrentSetup = true,
                Max = Vector2.Zero,
                Pivot = Vector2.Zero,
            };
            var ui = new UI
            {
                UIObject = added,
                UIRect = added,
                isSetOffset = true,
                offsetWide = zero,
            };
            ui.SetUIScale(FormatClass.Wide);
            new UIElement
            {
                UI = replaced,
                wide = new WideElement { useCurrentSetup = true, Max = Vector2.Zero },
            }.Apply(FormatClass.Wide);
        });
        Assert.Equal(new Vector2(40f), added!.OffsetMin);
        Assert.Equal(Vector2.Zero, replaced!.OffsetMax - replaced.OffsetMin);
    }

    [Fact]
    public void AStoreBlocksTheButtonsBehindItUntilItClosesAndTheLatestSlideWins()
    {
        KitButton? play = null;
        Widget? panel = null;
        MenuAnimations.SlideAnimation? slide = null;
        var store = new StoreAnimationHandler();
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Screen");
            play = canvas.Button("PLAY");
            panel = canvas.Box("Panel").Sized(100f);
            // The null entry checks that a gap in the button list does not stop the rest from
            // being switched.
            store.buttons = [play, null];
            slide = panel.Node.Add(
                new MenuAnimations.SlideAnimation
                {
                    speed = 1000f,
                    animatedObjects = [new() { rectTransform = panel, outSidePosition = new Vector2(600f, 0f) }],
                }
            );
        });

        store.ActivateStore();
        // Activating twice and closing once must free the button, so activations are not counted.
        store.ActivateStore();
        Assert.False(play!.Interactable);
        store.DeactivateStore();
        Assert.True(play.Interactable);

        // The whole way is 600 at a speed of 1000, or 0.6 seconds, so after 0.3 the panel is about
        // halfway out. Turning back there needs another 0.3, and 0.35 leaves a little to spare.
        // Had the outward slide gone on as well, the panel would not rest at zero.
        slide!.MoveOutSide();
        Game.Seconds(0.3f);
        slide.MoveInSide();
        Game.Seconds(0.35f);
        Assert.Equal(Vector2.Zero, panel!.AnchoredPosition);
        Assert.False(slide.IsSliding);
    }

    [Fact]
    public void EffectsRunByTheirClocks()
    {
        Image? picture = null;
        Label? flat = null;
        Widget? window = null;
        Sprite one = Icons.Coin;
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Screen");
            picture = canvas.Image(null);
            picture.Node.Add(new SpriteAnimation { sprites = [one], frameTime = 0.2f });
            // Zero width is the edge case: the curve's last key must sit at time 0, with the text
            // still laid out.
            flat = canvas.Label("WIDE").Sized(0f, 40f);
            flat.Node.Add(new curveText());
            window = canvas.Box("Window");
            window.Node.Add(new WindowEffect());
        });
        // Read before any time passes, because the window grows from a smaller scale to its full
        // size.
        Assert.True(window!.Node.LocalScale.X < 1f);
        Game.Seconds(1f);

        Assert.Equal(one, picture!.Sprite);
        Assert.Equal(Vector2.One, window.Node.LocalScale);
        Assert.Equal(0f, flat!.Node.Get<curveText>()!.curveForText[^1].Time);
        // Indexes 1 and 2 tie at 3, and the later one wins.
        Assert.Equal(2, ScrollRectSnapSC.Nearest([5f, 3f, 3f]));
        // 1920 by 1080 is about 1.78 and too wide for a tablet, 2048 by 1536 is about 1.33 and
        // fits, and a square 1 falls below the range.
        Assert.False(MainButtonGroup.IsTabletShape(1920f / 1080f));
        Assert.True(MainButtonGroup.IsTabletShape(2048f / 1536f));
        Assert.False(MainButtonGroup.IsTabletShape(1f));
    }

    /// <summary>
    /// The sideways shift is the height above the foot times the tangent of the lean. At 45 degrees
    /// the tangent is 1, so the top moves right by the rect's full height while its own height
    /// stays the same.
    /// </summary>
    [Fact]
    public void ALeaningLabelShiftsItsTopByItsHeightTimesTheLeanAndKeepsItsFoot()
    {
        SkewTextSC? call = null;
        Game.Stage(scene => call = scene.AddCanvas("Screen").LeaningLabel("FIGHT!", 45f).Sized(400f, 100f));
        Game.Frames();
        Rect rect = call!.Rect;
        Vector2 foot = new(rect.X, rect.Y);
        Vector2 top = new(rect.X, rect.YMax);
        Assert.Equal(foot, call.Skew(foot));
        Assert.Equal(rect.X + rect.Height, call.Skew(top).X, 2);
        Assert.Equal(rect.YMax, call.Skew(top).Y, 2);
    }

    [Fact]
    public void AStorePanelComesOnActivateAndIsSwitchedOffOnceItHasGone()
    {
        Widget? panel = null;
        var store = new StoreAnimationHandler();
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Screen");
            panel = canvas.Panel("Store").Sized(600f, 400f);
            store.storeHolder = canvas.Node.Add(PanelMotion.Slide(panel, new Vector2(0f, -300f)));
        });
        // The panel was built switched on; its motion must put it away by itself before the store
        // is first opened.
        Game.Frames(2);
        Assert.False(panel!.Active);

        store.ActivateStore();
        // The wait follows the motion's own length plus a tenth of a second, so it still holds if
        // that length changes.
        Game.Seconds(PanelMotion.Seconds + 0.1f);
        Assert.Equal((true, Vector2.Zero), (panel.Active, panel.Shift));

        store.DeactivateStore();
        Game.Seconds(PanelMotion.Seconds + 0.1f);
        // Sliding out is not enough: the panel must also end inactive, which is checked after the
        // motion has had time to finish.
        Assert.False(panel.Active);
    }
}
