/*
 * Checks that the first duel spawn of a map leaves room to walk and to jump. StageAtSpawn builds
 * the real level with a fighter and its controls, and the tests then press keys and measure how
 * far the body gets.
 */
namespace Kettlebrawl.Tests;

/// <summary>A player's first steps from a duel spawn, on the real maps by real keys.</summary>
public sealed class DuelSpawnTests : GameTest
{
    private Player StageAtSpawn(MapData map)
    {
        Player player = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            StaticSettings.IsGameStarted = true;
            // The spawn point is raised by the standing height so that the body starts above the
            // ledge and not inside it.
            Vector2 spawn = map.Spawns.Duel[0] + new Vector2(0f, FighterRig.StandingHeight);
            player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(spawn).Get<Player>()!;
            ControlHud.Build(scene, player);
        });
        // Half a second lets the fighter settle, so the jump is measured from rest.
        Game.Seconds(0.5f);
        return player;
    }

    [Theory]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Clockwork")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    public void APlayerWhoWalksTowardsTheEnemyFromTheSpawnIsNotStoppedUnderAnOverhang(string name)
    {
        MapData map = MapData.Of(name);
        float from = map.Spawns.Duel[0].X;
        Player player = StageAtSpawn(map);

        Game.Hold(Key.D);
        // Waiting ends after three seconds even if the player is stuck, so the assertion below
        // decides and reports where it stopped.
        Game.Until(() => player.Node.Position.X > from + 10f, 3f);

        Assert.True(player.Node.Position.X > from + 10f, $"stopped at {player.Node.Position}");
    }

    [Theory]
    [InlineData("Duel_Factory")]
    [InlineData("Duel_Clockwork")]
    [InlineData("Duel_Ice")]
    [InlineData("Duel_Portals")]
    public void AJumpFromTheSpawnIsNotCutShortByALowCeiling(string name)
    {
        MapData map = MapData.Of(name);
        Player player = StageAtSpawn(map);
        float from = player.Node.Position.Y;

        Game.Press(Key.Space, 0.3f);
        float top = from;
        for (int frame = 0; frame < 60; frame++)
        {
            Game.Frames();
            // The fighter may be falling again when the 60 frames end, so the highest point is
            // kept rather than the last.
            top = MathF.Max(top, player.Node.Position.Y);
        }

        Assert.True(top - from > 12f, $"rose only {top - from}");
    }
}
