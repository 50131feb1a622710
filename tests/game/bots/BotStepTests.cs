namespace Kettlebrawl.Tests;

/// <summary>A bot at the foot of a wall too tall to walk up, with a plateau on top of it.</summary>
public sealed class BotStepTests : GameTest
{
    private static readonly Vector2 Lift = new(0f, FighterRig.StandingHeight);

    /// <summary>The wall rises this far at x 0, from the valley west of it to the plateau east of it.</summary>
    private const float WallHeight = 10f;

    private static readonly MapData Step = new()
    {
        Theme = "spring",
        Bounds = new Rect(-40f, 0f, 80f, 60f),
        Ground = [new Ledge(-40f, 0f, 0f), new Ledge(0f, 40f, WallHeight)],
        Zone = new MapZone { Center = new Vector2(0f, 10f), Radius = 200f },
    };

    /// <summary>
    /// Knocked down folded at the wall's foot and sent up onto the plateau, the bot gets up and jumps onto it at once.
    /// Its feet are still felt on the ground for a jump's first moment, and the idle brake there stopped the rise dead
    /// along with the speed along the ground: the bot rose a little, fell back and jumped again.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 2)]
    [InlineData(-1.5f, 7)]
    [InlineData(-1.5f, 10)]
    [InlineData(-1.5f, 14)]
    [InlineData(-3f, 0)]
    public void ABotFoldedAtTheFootOfTheWallGetsUpAndJumpsOntoThePlateau(float feetX, int shift)
    {
        Vector2 feet = new(feetX, 0f);
        Bot bot = Game.StageABot(Step, feet);
        Game.Seconds(1f);
        Game.Frames(shift);
        StaticSettings.IsGameStarted = true;
        Game.Seconds(0.5f);
        foreach (Body body in bot.bodyRB.Where(body => body != bot.iBalance.chestRb))
            body.Node.Rotation = 150f;
        bot.Node.Position = feet + new Vector2(0f, FighterRig.ChestSize.Y / 2f);
        Game.Frames();

        float start = Time.Now;
        Vector2 goal = new Vector2(6f, WallHeight) + Lift;
        bool OnTop() => bot.CheckGround() && bot.Node.Position.Y > WallHeight + Lift.Y - 1f;
        for (float t = 0f; t < 2f * PlateauLimit && !OnTop(); t += 0.7f)
        {
            if (!bot.BusyWalking())
                bot.FindPathToPoint(goal, null, 1f, true);
            for (int frame = 0; frame < 42 && !OnTop(); frame++)
                Game.Frames();
        }

        Assert.True(OnTop(), $"stood at {bot.Node.Position}");
        Assert.InRange(Time.Now - start, 0f, PlateauLimit);
    }

    /// <summary>Seconds within which the folded bot stands on the plateau.</summary>
    private const float PlateauLimit = 1.3f;

    /// <summary>A plain push carries the bot along the valley half as fast again as a walking step, and never jumps.</summary>
    [Fact]
    public void APlainPushGoesFasterThanAWalkingStepAndDoesNotJump()
    {
        float Covered(Action<Bot> push)
        {
            Bot bot = Game.StageABot(Step, new Vector2(-36f, 0f));
            Game.Seconds(1f);
            StaticSettings.IsGameStarted = true;
            Game.Seconds(0.5f);
            float from = bot.Node.Position.X;
            for (int frame = 0; frame < 45; frame++)
            {
                push(bot);
                Game.Frames();
            }
            Assert.Null(bot.jumpCo);
            return bot.Node.Position.X - from;
        }

        float walked = Covered(bot => bot.MovementSide(Vector2.UnitX, bot.Node.Position + Vector2.UnitX, 0f, 1f));
        float pushed = Covered(bot => bot.MovementSide(Vector2.UnitX));

        Assert.InRange(pushed / walked, 1.3f, 1.7f);
    }

    /// <summary>
    /// The player drops onto the head of the bot at the wall's foot as it sets out up the wall. Each jump only lifted him
    /// a little with it, and the bot fell back under him and jumped again for as long as he stood there; it steps back
    /// out from under him and takes the wall from there.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 6f)]
    [InlineData(-1.5f, 7f)]
    [InlineData(-2f, 6f)]
    public void ABotWithAFighterOnItsHeadAtTheFootOfTheWallStillGetsUpIt(float feetX, float dropY)
    {
        Bot bot = Game.StageABot(Step, new Vector2(feetX, 0f), alsoBuild: scene =>
            GameDriver.SpawnAFighter(scene, false, new Vector2(feetX - 1f, dropY))
        );
        Game.Seconds(1f);
        StaticSettings.IsGameStarted = true;

        Assert.True(
            Game.WalkABotTo(bot, new Vector2(6f, WallHeight) + Lift, UnderAFighterLimit),
            $"stood at {bot.Node.Position}"
        );
    }

    /// <summary>Seconds within which the bot with the player on its head stands on the plateau.</summary>
    private const float UnderAFighterLimit = 5f;
}
