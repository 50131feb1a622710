/*
 * Checks small widgets of the battle and menu screens, each in a scene staged for that test alone.
 * The staging callback builds the nodes and hands them out through local variables, then frames
 * are run where a component needs them to react. Visibility is read from a widget's Zoom, where
 * zero means hidden and one means full size.
 */
namespace Kettlebrawl.Tests;

public sealed class BattleWidgetTests : GameTest
{
    [Fact]
    public void APressedControlStaysSmallUntilTheButtonIsReleasedAnywhere()
    {
        Widget control = null!;
        Game.Stage(scene =>
        {
            control = scene.AddCanvas("Controls").Add(new Widget()).Sized(200f, 200f);
            control.Node.Add(new BounceButton());
        });
        Game.Point(Screen.Center);
        Game.Hold(MouseButton.Left);
        Game.Frames(2);
        // The pointer moves off with the button still down, so the control must keep its pressed
        // size until the release and not merely while it is hovered.
        Game.Point(new Vector2(100f, 100f));
        Game.Frames(2);
        Assert.Equal(new Vector2(BounceButton.PressedScale), control.Zoom);

        Game.Release(MouseButton.Left);
        Game.Frames(2);
        Assert.Equal(Vector2.One, control.Zoom);
    }

    [Fact]
    public void ABattleCanvasShowsItsContentOnceTheMatchStartsButTheHudAlways()
    {
        Widget content = null!;
        Widget hud = null!;
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Battle canvas");
            canvas.Node.Add(new FindCam());
            content = canvas.Add(new Widget());
            // Both canvases carry the same component and differ only in their names, so it is the
            // name "HUDCanvas" that exempts this one from hiding.
            Widget hubCanvas = scene.AddCanvas("HUDCanvas");
            hubCanvas.Node.Add(new FindCam());
            hud = hubCanvas.Add(new Widget());
        });
        Game.Frames(2);
        Assert.Equal(Vector2.Zero, content.Zoom);
        Assert.Equal(Vector2.One, hud.Zoom);

        StaticSettings.IsGameStarted = true;
        Game.Frames();
        Assert.Equal(Vector2.One, content.Zoom);
    }

    [Fact]
    public void DigitsStandEdgeToEdge()
    {
        number display = null!;
        // Three slots for 407 give each digit a slot of its own, with a zero in the middle that
        // must not be dropped.
        Game.Stage(scene => display = scene.Add("Round").Add(new number { slots = 3 }));
        display.SetNumberRound(407);

        // Right edges here and left edges below: centre plus or minus half the sprite's width.
        // Comparing each right edge with the next left one catches gaps and overlaps even when
        // digits differ in width.
        float[] edges =
        [
            .. display.m_gameNum.Select(digit =>
                digit.LocalPosition.X + digit.Get<SpriteRenderer>()!.Sprite!.WorldSize.X / 2f
            ),
        ];
        float[] starts =
        [
            .. display.m_gameNum.Select(digit =>
                digit.LocalPosition.X - digit.Get<SpriteRenderer>()!.Sprite!.WorldSize.X / 2f
            ),
        ];
        Assert.Equal(edges[0], starts[1], 3);
        Assert.Equal(edges[1], starts[2], 3);
        Assert.Same(Art.Get("Effect/Eff_UI/ui_round_num_07"), display.m_gameNum[2].Get<SpriteRenderer>()!.Sprite);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TutorialLocksHoldForTheFirstSteps(int tutorialsFinished, bool usable)
    {
        PlayerGlobalSettings.Instance.tutorialsFinished = tutorialsFinished;
        Button button = null!;
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Menu canvas");
            button = canvas.Button("PLAY");
            // The null entry checks that an empty place in the list does no harm to the buttons
            // beside it.
            canvas.Node.Add(new DisableButtons { listButton = [button, null] });
        });
        Assert.Equal(usable, button.Interactable);
    }

    [Fact]
    public void OneAnchorOutlivesTheScene()
    {
        Game.Stage(scene => scene.Add("Results").Add(new BaseViewPresenter()));
        var presenter = Scenes.Find<BaseViewPresenter>()!;
        // The second call must find the first anchor and add none. The anchor is counted among the
        // persistent roots, which stay when a scene is replaced.
        presenter.DropAnchor();
        presenter.DropAnchor();
        Assert.Single(Scenes.Persistent.Roots, root => root.Name == BaseViewPresenter.AnchorName);
        Assert.True(presenter.IsAnchorExists());
    }
}
