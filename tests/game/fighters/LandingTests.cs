namespace Kettlebrawl.Tests;

/// <summary>Fighters that fall onto the planks of a bridge on the winter arena.</summary>
public sealed class LandingTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>
    /// A fall from high folds the legs on landing and sinks the chest by two units or more, as far as the planks are
    /// thick; the fighter stands up on the planks rather than staying sunk in them.
    /// </summary>
    [Theory]
    [InlineData(false, 30f)]
    [InlineData(false, 50f)]
    [InlineData(true, 30f)]
    public void AFighterThatFallsFastOntoABridgeStandsUpOnItsPlanks(bool bot, float height)
    {
        MapData map = MapData.Of("Arena_winter");
        Ledge bridge = map.Bridges.Single(ledge => ledge.Top == 45f);
        Fighter fighter = Game.StageAFighter(map, bot, new Vector2(-5f, bridge.Top + height));

        float lowest = float.MaxValue;
        Game.Until(
            () =>
            {
                lowest = MathF.Min(lowest, fighter.Node.Position.Y);
                return fighter.Node.Position.Y < bridge.Top + Lift.Y - 1f;
            },
            3f
        );
        // Within half a second of sinking in, before a bot would hop itself free.
        Game.Seconds(0.5f);

        Assert.True(lowest < bridge.Top + Lift.Y - 1f, $"never sank, lowest {lowest}");
        Assert.True(fighter.CheckGround(), $"feels no ground at {fighter.Node.Position}");
        Assert.InRange(fighter.Node.Position.Y, bridge.Top + Lift.Y - 0.5f, bridge.Top + Lift.Y + 0.5f);
    }
}
