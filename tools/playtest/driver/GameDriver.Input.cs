namespace Kettlebrawl.Playtest;

// Everything here goes through the same feed as the window's own devices.
public sealed partial class GameDriver
{
    /// <summary>Frames for which a tap or click is held, as a quick finger would.</summary>
    private const int TapFrames = 3;

    public void Hold(Key key) => InputFeed.Set(key, down: true);

    public void Release(Key key) => InputFeed.Set(key, down: false);

    public void Hold(MouseButton button) => InputFeed.Set(button, down: true);

    public void Release(MouseButton button) => InputFeed.Set(button, down: false);

    /// <summary>Taps a key, or holds it for some seconds.</summary>
    public void Press(Key key, float seconds = 0f) => PressFor(seconds, down => InputFeed.Set(key, down));

    /// <inheritdoc cref="Press(Key, float)"/>
    public void Press(MouseButton button, float seconds = 0f) => PressFor(seconds, down => InputFeed.Set(button, down));

    /// <inheritdoc cref="Press(Key, float)"/>
    public void Press(PadButton button, float seconds = 0f) => PressFor(seconds, down => InputFeed.Set(button, down));

    /// <summary>Puts the cursor at a point of the 1920×1080 screen, y up.</summary>
    public void Point(Vector2 screenPoint) => InputFeed.MoveCursor(screenPoint);

    public void PointAtWorld(Vector2 worldPoint) => Point(Camera.WorldToScreen(worldPoint));

    public void Click(Vector2 screenPoint)
    {
        Point(screenPoint);
        Frames();
        Press(MouseButton.Left);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Point(from);
        Frames();
        Hold(MouseButton.Left);
        int steps = Math.Max(1, Mathf.RoundToInt(seconds * Time.FramesPerSecond));
        for (int step = 0; step <= steps; step++)
        {
            Point(Mathf.Lerp(from, to, step / (float)steps));
            Frames();
        }
        Release(MouseButton.Left);
        Frames();
    }

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Wheel(float notches)
    {
        InputFeed.TurnWheel(notches);
        Frames();
    }

    public void Type(string text)
    {
        foreach (char character in text)
            InputFeed.Type(character);
        Frames();
    }

    /// <summary>Saves what a window of that size would show, as a PNG file.</summary>
    public void SavePicture(string path, int width = 1600, int height = 900)
    {
        using Picture picture = Picture.OfScreen(width, height);
        picture.Save(path);
    }

    private void PressFor(float seconds, Action<bool> set)
    {
        set(true);
        Frames(Math.Max(TapFrames, Mathf.RoundToInt(seconds * Time.FramesPerSecond)));
        set(false);
        Frames();
    }
}
