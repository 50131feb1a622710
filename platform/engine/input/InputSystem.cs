namespace Kettlebrawl.Engine;

/// <summary>Turns what the host has reported into the frame's <see cref="Input"/>.</summary>
internal sealed class InputSystem : EngineSystem
{
    public override void Start() => InputFeed.Reset();

    public override void BeforeUpdate() => InputFeed.ApplyReports();

    public override void Stop()
    {
        InputFeed.Devices.Rumble = 0f;
        InputFeed.Devices = new InputDevices();
    }
}
