namespace Kettlebrawl.Tests;

/// <summary>The player against a ledge too tall for its jump, by real keys.</summary>
public sealed class LedgeTests : GameTest
{
    [Theory]
    [InlineData(16f, 0.1f, 0f)]
    [InlineData(16f, 0.2f, 0f)]
    [InlineData(20f, 0.1f, 0f)]
    // One within its jump, it still gets up onto, rising along its face.
    [InlineData(6f, 0.1f, 6f)]
    [InlineData(10f, 0.1f, 10f)]
    public void APlayerWhoPressesOnIntoALedgeEndsOnTheFloorOrOnTopNeverOnItsSide(
        float height,
        float jumpHeld,
        float landsAt
    )
    {
        Player player = null!;
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            Terrain.AddSolid(scene.Add("Ledge"), "Ground island", new Rect(10f, 0f, 100f, height));
            StaticSettings.IsGameStarted = true;
            player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(StandIns.On(0f)).Get<Player>()!;
            ControlHud.Build(scene, player);
        });
        Game.Seconds(0.5f);

        Game.Hold(Key.D);
        Game.Until(() => player.Node.Position.X > 7f, 2f);
        Game.Press(Key.Space, jumpHeld);
        Game.Seconds(2f);

        // Neither the wall nor the ledge's corner holds it up while it presses on against them.
        Assert.True(player.CheckGround(), $"hangs at {player.Node.Position}");
        float stands = landsAt + FighterRig.StandingHeight;
        Assert.InRange(player.Node.Position.Y, stands - 1f, stands + 1f);
    }
}
