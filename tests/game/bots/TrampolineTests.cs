namespace Kettlebrawl.Tests;

/// <summary>Bots and the player on trampolines built as the maps build them.</summary>
public sealed class TrampolineTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    private static Fighter Spawn(Scene scene, bool bot, Vector2 at)
    {
        if (bot)
            return Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(at).Get<Bot>()!;
        Player player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(at).Get<Player>()!;
        ControlHud.Build(scene, player);
        return player;
    }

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
    public void AFighterDroppedOnTheMachineHallsTrampolineGoesUp(bool bot)
    {
        MapData map = MapData.Of("Duel_Factory");
        TrampolinePiece pad = map.Pieces.OfType<TrampolinePiece>().Single();
        Fighter fighter = null!;
        Game.Stage(scene =>
        {
            MapLoader.BuildLevel(scene, map);
            DangerZone.Build(scene, map.Zone);
            MapNavigation.Build(scene, map);
            StaticSettings.IsGameStarted = true;
            fighter = Spawn(scene, bot, pad.At + Lift + new Vector2(0f, 8f));
        });
        if (fighter is Bot dropped)
            dropped.commander!.Enabled = false;
        Game.Until(() => fighter.Node.Position.Y < pad.At.Y + Lift.Y + 2f, 2f);

        // The hall's middle island hangs over the pad, so the throw ends under it.
        Assert.True(Rise(fighter) > 8f, $"stood at {fighter.Node.Position}");
        Assert.False(fighter.CanTramp());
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
            fighter = Spawn(scene, bot, Lift);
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
