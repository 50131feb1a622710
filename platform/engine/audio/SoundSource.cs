namespace Kettlebrawl.Engine;

/// <summary>
/// Plays one clip of its own and any number of overlapping one-shots, until it is deactivated. It keeps time by the
/// frames, whatever the time scale, so <see cref="IsPlaying"/> is the same with and without a sound device.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Share of the range within which a source is at full volume.</summary>
    private const float NearShare = 0.3f;

    /// <summary>Pan of a source at the side of its range; never so far that one ear loses it.</summary>
    private const float WidestPan = 0.8f;

    private readonly List<Playback> playbacks = [];

    /// <summary>What <see cref="Play"/> starts.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1f;

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether <see cref="Clip"/> starts over at its end. One-shots never do.</summary>
    public bool Loop { get; set; }

    public bool PlayOnActivation { get; set; }

    /// <summary>World units from the middle of the view at which it has faded to nothing; 0 is heard alike everywhere.</summary>
    public float Range { get; set; }

    public SoundGroup Group { get; set; }

    /// <summary>Whether its clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => playbacks.Count > 0;

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        int own = playbacks.FindIndex(static playback => !playback.IsOneShot);
        if (own >= 0)
        {
            SoundOutput.Mixer?.Stop(playbacks[own].Voice);
            playbacks.RemoveAt(own);
        }
        Begin(Clip, 1f, isOneShot: false);
    }

    /// <summary>Plays a clip over whatever else is sounding, at a share of <see cref="Volume"/>.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f) => Begin(clip, volume, isOneShot: true);

    /// <summary>Cuts the clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (Playback playback in playbacks)
            SoundOutput.Mixer?.Stop(playback.Voice);
        playbacks.Clear();
    }

    /// <summary>Whether this clip is among those sounding.</summary>
    public bool IsPlayingClip(SoundClip? clip)
    {
        foreach (Playback playback in playbacks)
        {
            if (playback.Clip == clip)
                return true;
        }
        return false;
    }

    protected override void OnActivated()
    {
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    internal void Advance(float seconds)
    {
        for (int i = playbacks.Count - 1; i >= 0; i--)
        {
            Playback playback = playbacks[i];
            VoiceSettings settings = SettingsOf(playback);
            SoundOutput.Mixer?.Adjust(playback.Voice, settings);
            float elapsed = playback.Elapsed + seconds * Pitch;
            if (settings.Loop || elapsed < playback.Clip.Length)
                playbacks[i] = playback with { Elapsed = elapsed % playback.Clip.Length };
            else
                playbacks.RemoveAt(i);
        }
    }

    private void Begin(SoundClip? clip, float volume, bool isOneShot)
    {
        if (clip is null || !Enabled || !Node.ActiveInScene)
            return;
        var playback = new Playback(clip, volume, isOneShot);
        playbacks.Add(playback with { Voice = SoundOutput.Start(clip, SettingsOf(playback)) });
        SoundSystem.Track(this);
    }

    private VoiceSettings SettingsOf(Playback playback)
    {
        float gain = playback.Volume * Volume * SoundOutput.VolumeOf(Group);
        float pan = 0f;
        if (Range > 0f)
        {
            Vector2 offset = (Node.Position - Camera.MainView.Center) / Range;
            gain *= Mathf.Clamp01((1f - offset.Length()) / (1f - NearShare));
            pan = Math.Clamp(offset.X, -1f, 1f) * WidestPan;
        }
        return new VoiceSettings(gain, pan, Pitch, Loop && !playback.IsOneShot);
    }

    private readonly record struct Playback(
        SoundClip Clip,
        float Volume,
        bool IsOneShot,
        long Voice = 0,
        float Elapsed = 0f
    );
}
