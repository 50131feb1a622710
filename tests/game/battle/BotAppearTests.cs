/*
 * Hides and then shows a fighter's sprites through BotCustomizer, to see that the body fades in
 * and the marker ends in its own red.
 */
namespace Kettlebrawl.Tests;

public sealed class BotAppearTests : GameTest
{
    [Fact]
    public void ABotFadesInWhileItsMarkerKeepsItsColour()
    {
        BotCustomizer customizer = null!;
        Game.Stage(scene => customizer = scene.Add("BotCustomizer").Add(new BotCustomizer()));
        Node fighter = Scenes.Active.Add("Bot");
        var body = fighter.Child("Body").Add(new SpriteRenderer { Sprite = Shapes.Disc });
        var marker = fighter
            .Child("SpotLight enemy")
            .Add(new SpriteRenderer { Sprite = Shapes.Disc, Color = Palette.Red });
        List<SpriteRenderer> looks = [body, marker];

        // Hiding must be complete when Run returns, as no frame passes before the check.
        Sequence hiding = customizer.Run(customizer.SetPlayerRender(looks, false));
        Assert.False(body.Enabled || marker.Enabled || hiding.Running);

        customizer.Run(customizer.SetPlayerRender(looks, true));
        Game.Frames(3);
        Assert.True(body.Enabled && marker.Enabled);
        // Three frames in, the body is faint but no longer at zero; the wait below outlasts the
        // rest of the fade.
        Assert.InRange(body.Color.A, 0.01f, 0.5f);
        Game.Seconds(1.6f);
        Assert.Equal(Color.White, body.Color);
        Assert.Equal(Palette.Red, marker.Color);
    }
}
