/*
 * Turns mouse and key gestures into input feeds followed by frames, so that widgets have reacted
 * before a test's next line.
 */
namespace Kettlebrawl.Engine.Tests;

/// <summary>Gives each test a screen canvas and a hand on the mouse.</summary>
public abstract class WidgetTest : EngineTest
{
    protected WidgetTest() => Root = Scenes.Active.AddCanvas("Canvas");

    protected Widget Root { get; }

    protected static void Point(Vector2 at)
    {
        InputFeed.MoveCursor(at);
        Frames();
    }

    protected static void Mouse(bool down)
    {
        InputFeed.Set(MouseButton.Left, down);
        Frames();
    }

    protected static void Click(Vector2 at)
    {
        Point(at);
        Mouse(down: true);
        Mouse(down: false);
    }

    protected static void Drag(Vector2 from, Vector2 by, int frames = 10)
    {
        Point(from);
        Mouse(down: true);
        // Moves in equal steps: 100 over 10 frames goes 10 a step, and the last step reaches the
        // full distance before the release.
        for (int i = 1; i <= frames; i++)
            Point(from + by * i / frames);
        Mouse(down: false);
    }

    protected static void Tap(Key key)
    {
        // Down and up are both fed before a frame runs.
        InputFeed.Set(key, down: true);
        InputFeed.Set(key, down: false);
        Frames(2);
    }
}
