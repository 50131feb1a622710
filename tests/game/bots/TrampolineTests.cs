namespace Kettlebrawl.Tests;

/// <summary>Bots and the player on trampolines built as the maps build them.</summary>
public sealed class TrampolineTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>Plays a second and a half, and gives how far above where it stood the chest rose.</summary>
    private float Rise(Fighter fighter, Action? eachFrame = null)
    {
        float from = fighter.Node.Position.Y;
        float top = from;
        for (int frame = 0; frame < 90; frame++)
        {
            eachFrame?.Invoke();
            Game.Frames();
            top = MathF.Max(top, fighter.Node.Position.Y);
        }
        return top - from;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFighterDroppedOnAMachineHallTrampolineComesDownOnAGallery(bool bot)
    {
        MapData map = MapData.Of("Duel_Factory");
        TrampolinePiece[] pads = [.. map.Pieces.OfType<TrampolinePiece>()];
        Assert.NotEmpty(pads);
        foreach (TrampolinePiece pad in pads)
        {
            Fighter fighter = Game.StageAFighter(map, bot, pad.At + new Vector2(0f, 8f));
            // The throw goes up through a gallery's planks and the fighter comes down standing on them.
            bool OnGallery()
            {
                Vector2 at = fighter.Node.Position;
                return fighter.CheckGround()
                    && map.Bridges.Any(gallery =>
                        at.X >= gallery.Left && at.X <= gallery.Right && MathF.Abs(at.Y - Lift.Y - gallery.Top) < 1.5f
                    );
            }
            Game.Until(OnGallery, 3f);
            Assert.True(OnGallery(), $"from the pad at {pad.At} came down at {fighter.Node.Position}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFighterThatWalksOntoATrampolineIsThrownHigh(bool bot)
    {
        Fighter fighter = null!;
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            MapData map = MapData.Of("Duel_Factory");
            new TrampolinePiece { At = new Vector2(10f, 0f) }.Build(
                new PieceSite(scene.Add("Pieces"), map, MapTheme.Named(map.Theme), 0)
            );
            StaticSettings.IsGameStarted = true;
            fighter = GameDriver.SpawnAFighter(scene, bot, Vector2.Zero);
        });
        if (fighter is Bot walker)
            walker.commander!.Enabled = false;
        Game.Seconds(1f);

        // A leg that walks into the pad's frame first must not spend the bounce on a throw along the floor.
        Action? step = null;
        if (fighter is Bot stepper)
            step = () => stepper.MovementSide(Vector2.Right, new Vector2(30f, Lift.Y), 0f, 1f);
        else
            Game.Hold(Key.D);
        float rise = Rise(fighter, step);

        Assert.True(rise > 20f, $"rose {rise}");
    }
}
