namespace Kettlebrawl.Tests;

/// <summary>A bot and the player on a flat floor, the player by real keys and the bot by its walking step.</summary>
public sealed class BotReachTests : GameTest
{
    private Player player = null!;
    private Bot bot = null!;

    public BotReachTests()
    {
        Game.Stage(scene =>
        {
            StandIns.Floor(scene);
            StaticSettings.IsGameStarted = true;
            player = Player.TemplateOf(HeroType.TinyKnight).Instantiate(StandIns.On(-100f)).Get<Player>()!;
            ControlHud.Build(scene, player);
            bot = Bot.TemplateOf(HeroType.PowerfulCrocodile).Instantiate(StandIns.On(100f)).Get<Bot>()!;
        });
        bot.commander!.Enabled = false;
        Game.Seconds(1f);
    }

    /// <summary>Plays a second while the one fighter or the other walks right, and gives how far it got.</summary>
    private float Run(Fighter fighter)
    {
        float from = fighter.Node.Position.X;
        for (int frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Walk(fighter);
            Game.Frames();
        }
        Game.Release(Key.D);
        return fighter.Node.Position.X - from;
    }

    private void Walk(Fighter fighter)
    {
        if (fighter == bot)
            bot.MovementSide(Vector2.Right, bot.Node.Position + new Vector2(30f, 0f), 0f, 1f);
        else
            Game.Hold(Key.D);
    }

    /// <summary>Jumps from a run and gives how high the chest rose and how far it went until it stood again.</summary>
    private (float Rise, float Reach) Leap(Fighter fighter)
    {
        for (int frame = 0; frame < 20; frame++)
        {
            Walk(fighter);
            Game.Frames();
        }
        Vector2 from = fighter.Node.Position;
        float top = from.Y;
        if (fighter == bot)
            bot.Jump(Vector2.Right, from + new Vector2(8f, 0f), 3f);
        else
            Game.Press(Key.Space);
        for (int frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
        {
            Walk(fighter);
            Game.Frames();
            top = MathF.Max(top, fighter.Node.Position.Y);
            if (frame > 10 && fighter.CheckGround())
                break;
        }
        Game.Release(Key.D);
        return (top - from.Y, fighter.Node.Position.X - from.X);
    }

    /// <summary>
    /// Three leaps, one after another, and their mean rise and reach: the swing of an idle arm, which pushes the chest,
    /// is drawn anew at each, and one leap's rise may differ by a tenth from another's for that alone.
    /// </summary>
    private (float Rise, float Reach) Leaps(Fighter fighter)
    {
        const int Count = 3;
        float rise = 0f,
            reach = 0f;
        for (int i = 0; i < Count; i++)
        {
            var (up, along) = Leap(fighter);
            rise += up / Count;
            reach += along / Count;
            Game.Seconds(0.5f);
        }
        return (rise, reach);
    }

    [Fact]
    public void ABotRunsAndJumpsAsFarAsThePlayer()
    {
        float playerRun = Run(player);
        float botRun = Run(bot);
        Game.Seconds(1f);
        var (playerRise, playerReach) = Leaps(player);
        var (botRise, botReach) = Leaps(bot);

        Assert.InRange(botRun, 0.9f * playerRun, 1.1f * playerRun);
        Assert.InRange(botRise, 0.9f * playerRise, 1.1f * playerRise);
        Assert.InRange(botReach, 0.85f * playerReach, 1.15f * playerReach);
    }
}
