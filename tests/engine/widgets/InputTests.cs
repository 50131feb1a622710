/*
 * Feeds raw device events through InputFeed and checks what Input reports frame by frame, since
 * queued events only become visible when a frame runs.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void TapsShorterThanAFrameArriveInOrderAndWhereTheyHappened()
    {
        InputFeed.MoveCursor(new Vector2(10f, 10f));
        InputFeed.Set(MouseButton.Left, down: true);
        // A repeated down must not count as a second press.
        InputFeed.Set(MouseButton.Left, down: true);
        InputFeed.Set(MouseButton.Left, down: false);
        InputFeed.MoveCursor(new Vector2(500f, 10f));

        // Press and release are spread over two frames, and the later cursor move waits behind
        // them.
        Assert.Equal((true, true, false, 10f), Next());
        Assert.Equal((false, false, true, 10f), Next());
        Assert.Equal((false, false, false, 500f), Next());

        static (bool Pressed, bool Held, bool Released, float X) Next()
        {
            Frames();
            const MouseButton Left = MouseButton.Left;
            return (Input.Pressed(Left), Input.Held(Left), Input.Released(Left), Input.Cursor.X);
        }
    }

    [Fact]
    public void LosingFocusLetsGoAndRumbleRunsOut()
    {
        InputFeed.Set(Key.D, down: true);
        // (1, 1) is cut to length 1, while (0.1, 0.1) is small enough to read as zero.
        InputFeed.SetSticks(Vector2.One, new Vector2(0.1f));
        Input.Rumble(0.8f, 0.1f);
        // The weaker rumble must not replace the stronger one.
        Input.Rumble(0.2f, 5f);
        Frames();
        Assert.Equal(1f, Input.LeftStick.Length(), 3);
        Assert.Equal((Vector2.Zero, 0.8f), (Input.RightStick, InputFeed.Devices.Rumble));

        InputFeed.ReleaseAll();
        Seconds(0.2f);
        Assert.Equal((false, Vector2.Zero, 0f), (Input.Held(Key.D), Input.LeftStick, InputFeed.Devices.Rumble));
    }
}
