namespace Kettlebrawl.Engine;

/// <summary>
/// Where the window or a script reports its devices; repeating an unchanged state costs nothing. Reports take effect
/// in order, and a button changes at most once a frame, so a tap shorter than a frame is held for one.
/// </summary>
public static class InputFeed
{
    /// <summary>A stick nearer to its centre than this reads as zero.</summary>
    private const float DeadZone = 0.2f;

    /// <summary>Where the cursor rests until the host first reports it.</summary>
    private static readonly Vector2 OffScreen = new(-1f, -1f);

    private static readonly Queue<Report> Reports = [];
    private static Vector2 reportedCursor;
    private static float rumbleEnds;

    /// <summary>The window replaces it once the engine has started.</summary>
    public static InputDevices Devices { get; set; } = new();

    public static void Set(Key key, bool down) => ReportButton(Input.Keys, (int)key, down);

    public static void Set(MouseButton button, bool down) => ReportButton(Input.Mouse, (int)button, down);

    public static void Set(PadButton button, bool down) => ReportButton(Input.Pad, (int)button, down);

    /// <summary>Puts the cursor at a point of the 1920×1080 screen, y up.</summary>
    public static void MoveCursor(Vector2 position)
    {
        if (position != reportedCursor)
            Reports.Enqueue(new Report(Kind.Cursor, Value: reportedCursor = position));
    }

    public static void TurnWheel(float notches)
    {
        if (notches != 0f)
            Reports.Enqueue(new Report(Kind.Wheel, Value: new Vector2(0f, notches)));
    }

    /// <summary>A typed character; control characters are dropped, since they arrive as keys.</summary>
    public static void Type(char character)
    {
        if (!char.IsControl(character))
            Reports.Enqueue(new Report(Kind.Character, Code: character));
    }

    public static void SetSticks(Vector2 left, Vector2 right)
    {
        Input.LeftStick = OutsideDeadZone(left);
        Input.RightStick = OutsideDeadZone(right);
        Input.UsingPad |= Input.LeftStick != Vector2.Zero || Input.RightStick != Vector2.Zero;
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        for (int button = 0; button < 64; button++)
        {
            ReportButton(Input.Keys, button, down: false);
            ReportButton(Input.Mouse, button, down: false);
            ReportButton(Input.Pad, button, down: false);
        }
        SetSticks(Vector2.Zero, Vector2.Zero);
    }

    internal static void StartRumble(float strength, float seconds)
    {
        if (strength < Devices.Rumble)
            return;
        Devices.Rumble = Mathf.Clamp01(strength);
        rumbleEnds = Time.RealNow + seconds;
    }

    internal static void Reset()
    {
        Reports.Clear();
        Input.Keys.Reset();
        Input.Mouse.Reset();
        Input.Pad.Reset();
        Input.Cursor = reportedCursor = OffScreen;
        Input.LeftStick = Input.RightStick = Vector2.Zero;
        Input.UsingPad = false;
        rumbleEnds = 0f;
        ForgetLastFrame();
    }

    internal static void ApplyReports()
    {
        ForgetLastFrame();
        while (Reports.TryPeek(out Report report) && TryApply(report))
            Reports.Dequeue();
        if (Devices.Rumble > 0f && Time.RealNow >= rumbleEnds)
            Devices.Rumble = 0f;
    }

    private static void ForgetLastFrame()
    {
        Input.Keys.BeginFrame();
        Input.Mouse.BeginFrame();
        Input.Pad.BeginFrame();
        Input.Wheel = 0f;
        Input.TypedText = "";
    }

    private static bool TryApply(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Button when report.Device is { } device:
                Input.UsingPad = device == Input.Pad;
                return device.TryFlip(report.Code);
            // A press must be seen where it happened, not where the cursor went next.
            case Kind.Cursor when Input.Mouse.AnyChanged:
                return false;
            case Kind.Cursor:
                Input.Cursor = report.Value;
                break;
            case Kind.Wheel:
                Input.Wheel += report.Value.Y;
                break;
            case Kind.Character:
                Input.TypedText += (char)report.Code;
                break;
        }
        return true;
    }

    private static void ReportButton(ButtonStates device, int button, bool down)
    {
        if (device.Report(button, down))
            Reports.Enqueue(new Report(Kind.Button, device, button));
    }

    private static Vector2 OutsideDeadZone(Vector2 stick) =>
        stick.Normalized() * Mathf.InverseLerp(DeadZone, 1f, stick.Length());

    private enum Kind
    {
        Button,
        Cursor,
        Wheel,
        Character,
    }

    private readonly record struct Report(
        Kind Kind,
        ButtonStates? Device = null,
        int Code = 0,
        Vector2 Value = default
    );
}
