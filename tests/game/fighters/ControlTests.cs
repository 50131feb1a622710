namespace Kettlebrawl.Tests;

public sealed class ControlTests : GameTest
{
    private Player fighter = null!;
    private RightJoystick aim = null!;
    private readonly List<string> shots = [];

    public ControlTests()
    {
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        Game.Seconds(0.5f);
        aim = Scenes.Find<InputSelector>()!.rightJoystick;
        aim.Fire += () => shots.Add("aimed");
        aim.TapFire += () => shots.Add("tap");
    }

    [Theory]
    [InlineData(0.05f, "tap")]
    [InlineData(0.5f, "aimed")]
    public void AClickIsAQuickShotAndAHeldStillMouseAnAimedOne(float held, string expected)
    {
        Game.PointAtWorld(fighter.Node.Position + new Vector2(15f, 3f));
        Game.Press(MouseButton.Left, held);
        Assert.Equal([expected], shots);
    }

    [Fact]
    public void TheAimWaitsForADragSoThatATapNeverTurnsIt()
    {
        Game.PointAtWorld(fighter.Node.Position + new Vector2(-15f, 0f));
        Game.Hold(MouseButton.Left);
        Game.Frames(5);
        Assert.Equal(Vector2.Zero, fighter.inputManager!.GunJoystick());
        Game.Seconds(0.3f);
        Assert.True(fighter.inputManager.GunJoystick().X < -0.9f);
        Game.Release(MouseButton.Left);
        Game.Frames(2);
        Assert.Equal(Vector2.Zero, fighter.inputManager.GunJoystick());
    }

    [Fact]
    public void LockedControlsStopMovingJumpingAndAiming()
    {
        fighter.inputManager!.disableControls = true;
        Game.Hold(Key.D);
        Game.Hold(MouseButton.Left);
        Game.Press(Key.Space);
        Game.Seconds(0.5f);
        Assert.False(fighter.rightPressed);
        Assert.InRange(fighter.iBalance.chestRb.Velocity.Length(), 0f, 1f);
        Assert.Equal(Vector2.Zero, fighter.inputManager.GunJoystick());
        Assert.Equal(Vector2.Zero, aim.inputVector);
    }

    [Fact]
    public void TheGamepadMovesAndJumps()
    {
        InputFeed.SetSticks(new Vector2(1f, 0f), Vector2.Zero);
        Game.Seconds(0.5f);
        Assert.True(fighter.iBalance.chestRb.Velocity.X > 20f);
        float y = fighter.iBalance.chestRb.Position.Y;
        Game.Press(PadButton.A);
        Game.Seconds(0.2f);
        Assert.True(fighter.iBalance.chestRb.Position.Y > y + 4f);
        InputFeed.SetSticks(Vector2.Zero, Vector2.Zero);
    }

    [Fact]
    public void EveryStoredLayoutIsPlayedAsFloatingSticks()
    {
        PlayerGlobalSettings.Instance.controlsType = (int)InputType.joyAndButs;
        Scenes.Find<InputSelector>()!.SetInput();
        Assert.Equal((int)InputType.floatJoysticks, PlayerGlobalSettings.Instance.controlsType);
    }
}
