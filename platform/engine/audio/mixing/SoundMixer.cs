namespace Kettlebrawl.Engine;

/// <summary>
/// Sums the playing clips into one stereo stream. The game starts and steers voices from the main
/// thread; the audio device calls <see cref="Read"/> from any thread.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const int VoiceCount = 48;
    private const int BlockFrames = 256;

    /// <summary>Copies of a clip that start closer than this (35 ms) only add up to a spike.</summary>
    private const int RetriggerFrames = SampleRate * 35 / 1000;

    /// <summary>A further copy of a clip fades out the oldest, so that a busy fight stays clear.</summary>
    private const int MostCopies = 5;

    private readonly Lock gate = new();
    private readonly MixerVoice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new MixerVoice())];
    private readonly float[] block = new float[BlockFrames * Channels];
    private readonly Limiter limiter = new();
    private long lastId;

    /// <summary>Fills <paramref name="output"/> with the next interleaved left and right samples.</summary>
    public void Read(Span<short> output)
    {
        for (int done = 0; done < output.Length; done += block.Length)
            MixBlock(output.Slice(done, Math.Min(block.Length, output.Length - done)));
    }

    /// <summary>Starts a voice and returns its id, or 0 when it would add nothing or none is free.</summary>
    public long Start(SoundClip clip, VoiceSettings settings)
    {
        lock (gate)
        {
            if (!settings.Loop && !MakeRoomForCopy(clip, settings.Gain))
                return 0;
            if (FreeOrOldestVoice() is not { } voice)
                return 0;
            voice.Start(++lastId, clip, settings);
            return lastId;
        }
    }

    /// <summary>Changes a voice, gliding to its new volume. One that has ended is ignored.</summary>
    public void Adjust(long id, VoiceSettings settings)
    {
        lock (gate)
            Find(id)?.Settings = settings;
    }

    /// <summary>Ends a voice with a fade of a few milliseconds.</summary>
    public void Stop(long id)
    {
        lock (gate)
            Find(id)?.Stopping = true;
    }

    private void MixBlock(Span<short> output)
    {
        lock (gate)
        {
            Span<float> sum = block.AsSpan(0, output.Length);
            sum.Clear();
            foreach (MixerVoice voice in voices)
                voice.MixInto(sum);
            limiter.Process(sum, output);
        }
    }

    private bool MakeRoomForCopy(SoundClip clip, float gain)
    {
        MixerVoice? oldest = null;
        int copies = 0;
        foreach (MixerVoice voice in voices)
        {
            if (voice.Clip != clip || voice.Stopping || voice.Settings.Loop)
                continue;
            if (voice.Age < RetriggerFrames && voice.Settings.Gain >= gain)
                return false;
            copies++;
            if (oldest is null || voice.Id < oldest.Id)
                oldest = voice;
        }
        if (copies >= MostCopies)
            oldest?.Stopping = true;
        return true;
    }

    /// <summary>Loops are never taken over: nothing would start them again.</summary>
    private MixerVoice? FreeOrOldestVoice()
    {
        MixerVoice? oldest = null;
        foreach (MixerVoice voice in voices)
        {
            if (voice.Clip is null)
                return voice;
            if (!voice.Settings.Loop && (oldest is null || voice.Id < oldest.Id))
                oldest = voice;
        }
        return oldest;
    }

    private MixerVoice? Find(long id)
    {
        foreach (MixerVoice voice in voices)
        {
            if (voice.Id == id && voice.Clip is not null)
                return voice;
        }
        return null;
    }
}
