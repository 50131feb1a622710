using System.Runtime.InteropServices;

namespace Kettlebrawl.Desktop;

/// <summary>The sound card. It pulls from the mixer on its own thread, so a slow frame is never heard.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    /// <summary>About 23 ms.</summary>
    private const ushort BufferFrames = 1024;

    private readonly uint device;

    private Speakers(uint device) => this.device = device;

    /// <summary>Null when there is no sound card: the game then plays in silence.</summary>
    public static Speakers? Open()
    {
        var format = new Sdl.AudioFormat
        {
            SampleRate = SoundMixer.SampleRate,
            SampleType = Sdl.SignedShortSamples,
            Channels = SoundMixer.Channels,
            BufferFrames = BufferFrames,
            Fill = &Fill,
        };
        uint device = Sdl.InitSubSystem(Sdl.AudioSubsystem) == 0 ? Sdl.OpenAudioDevice(0, 0, &format, null, 0) : 0;
        if (device == 0)
            return null;
        SoundOutput.Open();
        Sdl.PauseAudioDevice(device, 0);
        return new Speakers(device);
    }

    public void Dispose()
    {
        Sdl.CloseAudioDevice(device);
        SoundOutput.Close();
    }

    [UnmanagedCallersOnly]
    private static void Fill(nint state, short* samples, int bytes) =>
        SoundOutput.Mixer?.Read(new Span<short>(samples, bytes / sizeof(short)));
}
