/*
 * Checks how mouse, keys, gamepad and on-screen sticks turn into walking, jumping, aiming and
 * shots. The constructor stages one player and listens to the right joystick, noting each shot in
 * a list as a tap or an aimed one. The tests feed input through Game or InputFeed, let some frames
 * pass, and read the fighter, the joysticks or their pictures. A shot is noted only when the
 * button is let go, so a test has to release it before reading the list.
 */
namespace Kettlebrawl.Tests;

public sealed class ControlTests : GameTest
{
    private Player fighter = null!;
    private RightJoystick aim = null!;
    private readonly List<string> shots = [];

    public ControlTests()
    {
        Game.Stage(scene => fighter = FighterStage.Build(scene));
        // Gives the controls time to set themselves up before the joystick is looked up and its
        // events are subscribed to.
        Game.Seconds(0.5f);
        aim = Scenes.Find<InputSelector>()!.rightJoystick;
        aim.Fire += () => shots.Add("aimed");
        aim.TapFire += () => shots.Add("tap");
    }

    /// <summary>
    /// The limit between the two lies somewhere from 0.05 to 0.5 seconds of holding, and the mouse
    /// need not move for either.
    /// </summary>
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
        // Five frames are still within a tap, so the gun must not turn yet; after 0.3 seconds more
        // the held button counts as aiming, here to the left.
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
        // The lock is set before any input, so it is the only thing that keeps the fighter still.
        // A speed of up to 1 is allowed for the body's own sway.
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
        // The first vector is the moving stick, here fully to the right, and the second the aiming
        // one, left centred.
        InputFeed.SetSticks(new Vector2(1f, 0f), Vector2.Zero);
        Game.Seconds(0.5f);
        Assert.True(fighter.iBalance.chestRb.Velocity.X > 20f);
        float y = fighter.iBalance.chestRb.Position.Y;
        Game.Press(PadButton.A);
        Game.Seconds(0.2f);
        Assert.True(fighter.iBalance.chestRb.Position.Y > y + 4f);
        // InputFeed is static, so the sticks are centred again lest the lean outlast this test.
        InputFeed.SetSticks(Vector2.Zero, Vector2.Zero);
    }

    [Fact]
    public void EveryStoredLayoutIsPlayedAsFloatingSticks()
    {
        // A stored choice of another layout is not kept: SetInput writes the floating sticks back
        // into the record.
        PlayerGlobalSettings.Instance.controlsType = (int)InputType.joyAndButs;
        Scenes.Find<InputSelector>()!.SetInput();
        Assert.Equal((int)InputType.floatJoysticks, PlayerGlobalSettings.Instance.controlsType);
    }

    [Fact]
    public void TheAimKnobShowsAFistUntilAGunIsTakenAndABarLeadsFromThePadToIt()
    {
        InputSelector controls = Scenes.Find<InputSelector>()!;
        JoystickPicture stick = Stick(move: false);
        Assert.Equal(InputSelector.FilledAlpha, stick.pad.Alpha, 3);
        Assert.Same(controls.images.fist, stick.knobIcon!.Sprite);

        Scene scene = fighter.Node.Scene!;
        FighterStage.AddArmory(scene);
        FighterStage.DropGunOn(fighter, WeaponType.CrocodileGun);
        Game.Until(() => fighter.gunPos is { hasGun: true }, 2f);
        // One more frame lets the picture catch up with the gun that the fighter now holds.
        Game.Frames(1);
        Assert.Same(controls.images.aim, stick.knobIcon.Sprite);
        Assert.Same(controls.GetWeaponImage(WeaponType.CrocodileGun), WeaponBoxSC.Instance!.icon.Sprite);

        Image bar = (Image)stick.pad.Node.FindChild("Line")!.Widget!;
        Assert.Equal(0f, bar.Alpha);
        DragStick(stick, Vector2.Normalize(new Vector2(1f, 1f)), frames: 12);
        Assert.Equal(1f, bar.Alpha);
        // The bar has to reach from the pad's centre to the knob, so its length is compared with
        // the knob's offset, within a tenth.
        Assert.InRange(
            bar.Size.X,
            0.9f * stick.knob.AnchoredPosition.Length(),
            1.1f * stick.knob.AnchoredPosition.Length()
        );
        // A lean of (1, 1) is 45 degrees, and 10 are allowed either way; the absolute value leaves
        // the sense of rotation open.
        Assert.InRange(MathF.Abs(bar.Node.LocalRotation), 35f, 55f);
        Game.Release(MouseButton.Left);
    }

    /// <summary>
    /// Only the moving stick's picture has its left joystick set, which tells the two apart. Single
    /// throws unless exactly one picture matches.
    /// </summary>
    private static JoystickPicture Stick(bool move) =>
        Scenes.FindAll<JoystickPicture>().Single(stick => (stick.left is not null) == move);

    /// <summary>Presses the pointer on a stick's centre, drags it towards a lean, a little each frame, and lets go.</summary>
    private void DragStick(JoystickPicture stick, Vector2 lean, int frames)
    {
        // The button is still down when this method returns, so the caller can look at the leaning
        // stick and then has to release it.
        Vector2 centre = stick.pad.ScreenRect.Center;
        float radius = stick.pad.ScreenRect.Size.X / 2f;
        Game.Point(centre);
        Game.Hold(MouseButton.Left);
        Game.Frames(1);
        for (int frame = 1; frame <= frames; frame++)
        {
            // The lean grows by a quarter of the radius each frame and is full from the fourth on.
            // The last term shifts the pointer by one unit every other frame, so it keeps moving
            // even with a lean of zero.
            Game.Point(centre + lean * radius * MathF.Min(1f, frame / 4f) + new Vector2(0f, frame % 2));
            Game.Frames(1);
        }
    }

    [Fact]
    public void DraggingTheMoveStickWalksAndItsKnobShowsWhateverSteers()
    {
        JoystickPicture move = Stick(move: true);
        DragStick(move, new Vector2(1f, 0f), frames: 30);
        Assert.True(fighter.iBalance.chestRb.Velocity.X > 20f, "the fighter walks right");
        Assert.True(move.knob.AnchoredPosition.X > 40f);
        Assert.NotEqual(Color.White.WithAlpha(0.55f), move.rim.Color);
        Game.Release(MouseButton.Left);
        Game.Frames(6);
        Assert.Equal(Vector2.Zero, move.left!.inputVector);
        Assert.Equal(Vector2.Zero, move.knob.AnchoredPosition);
        // Pressing, dragging and letting go of the moving stick must not fire a shot.
        Assert.Empty(shots);

        // No pointer is on the stick now: the knob has to follow the key, since it shows the
        // steering from any source.
        Game.Hold(Key.A);
        Game.Frames(3);
        Assert.True(move.knob.AnchoredPosition.X < -40f);
        Game.Release(Key.A);

        JoystickPicture aim = Stick(move: false);
        Game.PointAtWorld(fighter.Node.Position + new Vector2(0f, 15f));
        Game.Hold(MouseButton.Left);
        // Held longer than a tap, so the aim stick leans with the mouse and the release below
        // counts as an aimed shot.
        Game.Seconds(0.3f);
        Assert.True(aim.knob.AnchoredPosition.Y > 40f, "the aim stick shows the mouse's aim");
        Game.Release(MouseButton.Left);
        Game.Frames(2);
        Assert.Equal(["aimed"], shots);
    }

    /// <summary>
    /// Three frames without a lean are a tap, while thirty at full lean to the left are an aimed
    /// shot. The direction is checked only for the second, before the release sets it back.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, "tap")]
    [InlineData(30, 1f, "aimed")]
    public void TheAimStickUnderThePointerTapsOrAimsAsAFingerWould(int frames, float lean, string expected)
    {
        JoystickPicture aim = Stick(move: false);
        DragStick(aim, new Vector2(-lean, 0f), frames);
        if (lean > 0f)
            Assert.True(fighter.inputManager!.GunJoystick().X < -0.9f);
        Game.Release(MouseButton.Left);
        Game.Frames(2);
        Assert.Equal([expected], shots);
    }
}
