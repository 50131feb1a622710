namespace Kettlebrawl.Tests;

public sealed class MenuPartsTests : GameTest
{
    [Fact]
    public void AStoreBlocksTheButtonsBehindItUntilItCloses()
    {
        KitButton? play = null;
        var store = new StoreAnimationHandler();
        Game.Stage(scene =>
        {
            Widget canvas = scene.AddCanvas("Screen");
            play = canvas.Button("PLAY");
            store.buttons = [play, null];
        });

        store.ActivateStore();
        store.ActivateStore();
        Assert.False(play!.Interactable);
        store.DeactivateStore();
        Assert.True(play.Interactable);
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
            flat = canvas.Label("WIDE").Sized(0f, 40f);
            flat.Node.Add(new curveText());
            window = canvas.Box("Window");
            window.Node.Add(new WindowEffect());
        });
        Assert.True(window!.Node.LocalScale.X < 1f);
        Game.Seconds(1f);

        Assert.Equal(one, picture!.Sprite);
        Assert.Equal(Vector2.One, window.Node.LocalScale);
        Assert.Equal(0f, flat!.Node.Get<curveText>()!.curveForText[^1].Time);
    }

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
        Game.Frames(2);
        Assert.False(panel!.Active);

        store.ActivateStore();
        Game.Seconds(PanelMotion.Seconds + 0.1f);
        Assert.Equal((true, Vector2.Zero), (panel.Active, panel.Shift));

        store.DeactivateStore();
        Game.Seconds(PanelMotion.Seconds + 0.1f);
        Assert.False(panel.Active);
    }
}
