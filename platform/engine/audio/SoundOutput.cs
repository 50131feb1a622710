namespace Kettlebrawl.Engine;

/// <summary>Where sound goes. Until the host opens it, sources only keep time and nothing is synthesised.</summary>
public static class SoundOutput
{
    private static readonly float[] GroupVolumes = [.. Enum.GetValues<SoundGroup>().Select(_ => 1f)];

    /// <summary>Null without a sound device.</summary>
    public static SoundMixer? Mixer { get; private set; }

    /// <summary>Scales every group's volume.</summary>
    public static float MasterVolume { get; set; } = 1f;

    /// <summary>Called by a host that has a device, before the game starts. The device then reads from the mixer.</summary>
    /// <param name="prepareAll">Synthesise every clip in the background now, so that none is late when first played.</param>
    public static SoundMixer Open(bool prepareAll = true)
    {
        Mixer = new SoundMixer();
        if (prepareAll)
            new Thread(PrepareAll)
            {
                Name = "Synthesiser",
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
            }.Start();
        return Mixer;
    }

    public static void Close() => Mixer = null;

    public static float VolumeOf(SoundGroup group) => GroupVolumes[(int)group] * MasterVolume;

    public static void SetVolume(SoundGroup group, float volume) => GroupVolumes[(int)group] = volume;

    /// <summary>Returns the mixer's voice, or 0 for none. A clip that is not ready yet jumps the queue.</summary>
    internal static long Start(SoundClip clip, VoiceSettings settings)
    {
        if (Mixer is null)
            return 0;
        if (clip.Waveform is null)
            ThreadPool.QueueUserWorkItem(Prepare, clip, preferLocal: false);
        return Mixer.Start(clip, settings);
    }

    internal static void Reset()
    {
        Array.Fill(GroupVolumes, 1f);
        MasterVolume = 1f;
    }

    private static void PrepareAll()
    {
        try
        {
            foreach (SoundClip clip in Sounds.All.TakeWhile(_ => Mixer is not null))
                Prepare(clip);
        }
        catch (DataException)
        {
            // The main thread meets the same fault when it asks for its first clip, and reports it.
        }
    }

    private static void Prepare(SoundClip clip)
    {
        try
        {
            clip.Prepare();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, clip);
        }
    }
}
