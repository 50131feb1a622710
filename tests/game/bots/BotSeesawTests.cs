namespace Kettlebrawl.Tests;

/// <summary>A bot caught between Clock Tower's seesaw and the slab that hangs over its middle.</summary>
public sealed class BotSeesawTests : GameTest
{
    /// <summary>
    /// The slab over the seesaw's hinge hangs less than a fighter stands tall over the plank. A bot on the plank under
    /// it, sent for the energy box at the foot of the right tower as its commander sends it in the crowded mode, was
    /// pulled up to its full height, its head pressed into the slab and its legs into the plank, which the seesaw's
    /// weight lifts: clamped so between the two it walked nowhere, and each hop only drove its head into the slab. A
    /// soak found one so for ten seconds, its feet off the ground. It stands as tall as fits and walks out from under.
    /// </summary>
    [Theory]
    [InlineData(0.6f, -16f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.6f, 16f)]
    [InlineData(-3f, -16f)]
    [InlineData(3f, -8f)]
    public void ABotClampedBetweenTheSeesawAndTheSlabOverItWalksOut(float x, float tilt)
    {
        PlayerGlobalSettings.Instance.playIndex = (int)EventModeData.PlayMode.BattleRoyal;
        MapData map = MapData.Of("Duel_Clockwork");
        SeesawPiece seesaw = map.Pieces.OfType<SeesawPiece>().Single();
        Vector2 box = map.Boxes.Single(found => found.X > 60f) + new Vector2(0f, 2.1f);
        Bot bot = Game.StageABot(map, new Vector2(-44f, 0f), pooled: true);
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        Node plank = Scenes.FindAll<HingeJoint>().Single(hinge => hinge.Node.Name == "Seesaw").Node;
        plank.Rotation = tilt;
        plank.Get<Body>()!.AngularVelocity = 0f;
        Game.SetDown(bot, new Vector2(x, 49.6f), Vector2.Zero);
        bot.StopFindPathToPoint();

        float under = 0f;
        for (int frame = 0; frame < 8f * Time.FramesPerSecond; frame++)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(box, null, 1f, false);
            Game.Frames();
            Vector2 chest = bot.Node.Position;
            if (MathF.Abs(chest.X - seesaw.At.X) < seesaw.Width / 2f && chest.Y > seesaw.At.Y)
                under += 1f / Time.FramesPerSecond;
        }

        // Clamped, it took seven seconds to get off the plank, when the seesaw happened to tip it out, or more than eight.
        Assert.InRange(under, 0f, 5.5f);
        Assert.True(bot.Node.Position.Y < seesaw.At.Y - 10f, $"stood at {bot.Node.Position}");
    }
}
