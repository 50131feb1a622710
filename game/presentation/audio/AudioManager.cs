namespace Kettlebrawl.Presentation;

/// <summary>The game's one sound player. It lives for the whole run and obeys the player's sound and music switches.</summary>
public sealed partial class AudioManager : Component, IOneOfAKind<AudioManager>
{
    public static readonly Template Template = new("AudioManager", root =>
    {
        root.Add(
            new AudioManager
            {
                audioFiles = Catalogue,
                oneShotSource = root.Child("One-shots").Add(new SoundSource()),
                mixerSource = root.Child("Voices").Add(new SoundSource { Group = SoundGroup.Voices }),
                bgSource = [MusicSource(root), MusicSource(root)],
            }
        );
    });

    public static AudioManager instance => OneOfAKind<AudioManager>.Current!;

    public static bool FirstStays => true;

    /// <summary>Every clip that the game plays by its role.</summary>
    public static AudioFiles Catalogue => GameData.Load<AudioFiles>("audio.yaml");

    /// <summary>Volume of pickups, impacts, traps and voice lines, from 0 to 1.</summary>
    public float effectVolume = 0.9f;

    /// <summary>Volume of shots, punches and the "ready" call.</summary>
    public float shootVolume = 0.8f;

    /// <summary>Volume of buttons, counters, jingles and the announcer.</summary>
    public float UIVolume = 0.9f;

    /// <summary>Full volume of the music.</summary>
    public float BGVolume = 0.85f;

    /// <summary>Seconds of a cross-fade, of a music-switch fade and of the fade before the win or lose music.</summary>
    public float changeBgCrossfadeDur = 0.8f;

    public required AudioFiles audioFiles;

    /// <summary>Plays every one-shot, whatever its volume class.</summary>
    public required SoundSource oneShotSource;

    /// <summary>Plays the heroes' voice lines.</summary>
    public required SoundSource mixerSource;

    /// <summary>The two music sources: one is heard while the other is idle or fading in.</summary>
    public required SoundSource[] bgSource;

    /// <summary>Raised by traps while their sound plays, so that fighters skip their own damage sound.</summary>
    public bool isThornsPlaying;

    private SoundSource? drumSource;
    private int lastUiCueFrame = -1;

    /// <summary>The player's sound switch; off until there is a player record.</summary>
    public static bool SoundIsOn => Record is { sound: true };

    private static bool MusicIsOn => Record is { music: true };

    private static PlayerGlobalSettings? Record => PlayerGlobalSettings.Instance;

    public void PlayOneShot(float volume, SoundClip? clip)
    {
        if (SoundIsOn)
            oneShotSource.PlayOneShot(clip, volume);
    }

    public void PlayOneShotUI(float volume, SoundClip? clip)
    {
        lastUiCueFrame = Time.FrameCount;
        PlayOneShot(volume, clip);
    }

    /// <summary>The click of every button, left out when the button's action has just played a sound of its own.</summary>
    public void ClickUnlessCued()
    {
        if (lastUiCueFrame != Time.FrameCount)
            Click();
    }

    public void PlayTrapOneShot(float volume, SoundClip? clip) => PlayOneShot(volume, clip);

    /// <summary>Plays whatever the sound switch says.</summary>
    public void PlayOneShotTurnSound(float volume, SoundClip? clip) => oneShotSource.PlayOneShot(clip, volume);

    public void PlayOneShotEffectsMixer(SoundClip? clip) => PlayOneShot(effectVolume, clip);

    public void PlayOneShotShootMixer(SoundClip? clip) => PlayOneShot(shootVolume, clip);

    public void PlayOneShotUiMixer(SoundClip? clip) => PlayOneShotUI(UIVolume, clip);

    public void PlayOneShotTrapEffectsMixer(SoundClip? clip) => PlayTrapOneShot(effectVolume, clip);

    public void PlayVoiceMixer(SoundClip? clip)
    {
        if (SoundIsOn)
            mixerSource.PlayOneShot(clip, effectVolume);
    }

    public bool IsOneShotPlaying() => oneShotSource.IsPlaying;

    /// <summary>Loops a clip on an object of the current scene, until <see cref="StopDrums"/> or the scene's end.</summary>
    public void PlayEffectWithNewSourceMixer(SoundClip? clip)
    {
        if (clip is null || !SoundIsOn)
            return;
        var drums = new Node("Drums Effect Sound");
        drumSource = drums.Add(
            new SoundSource
            {
                Clip = clip,
                Volume = effectVolume,
                Loop = true,
                PlayOnActivation = true,
            }
        );
        Scenes.Active.Add(drums);
    }

    public void StopDrums()
    {
        if (!drumSource.Exists() || !drumSource.IsPlaying)
            return;
        drumSource.Loop = false;
        drumSource.Stop();
    }

    protected override void OnCreated() => Node.Persist();

    protected override void OnActivated() => Listen(Scenes.Loaded, OnSceneLoaded);

    protected override void OnStart() => SetMusicVolumes(SwitchedVolume);

    private static SoundSource MusicSource(Node root) =>
        root.Child("Music").Add(new SoundSource { Group = SoundGroup.Music });
}
