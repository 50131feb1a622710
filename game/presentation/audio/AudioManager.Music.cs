namespace Kettlebrawl.Presentation;

// Each scene's theme, and the fades between pieces. Fades of different kinds may overlap; the later write wins.
public sealed partial class AudioManager
{
    private const string MenuScene = "Menu";
    private const string LoadingScene = "Load";

    /// <summary>The scene passed through between two rounds, which leaves the music alone.</summary>
    private const string RoundResetScene = "MultiReset";

    /// <summary>Seconds in which the music makes way for a jingle.</summary>
    private const float JingleFade = 0.1f;

    /// <summary>Seconds from the start of a jingle to the return of the menu theme.</summary>
    private const float JinglePause = 3.7f;

    private int activeBgSourceIndex;
    private bool startGame;
    private Sequence? crossfade;
    private Sequence? turnMusic;
    private Sequence? muteAndPlay;
    private SoundSource? newCrossFadeSource;

    /// <summary>The music to return to after a story dialog.</summary>
    private SoundClip? currentSource;

    /// <summary>The music source that is heard; during a cross-fade, the one that is fading out.</summary>
    public SoundSource HeardSource => bgSource[activeBgSourceIndex];

    private SoundSource IdleSource => bgSource[1 - activeBgSourceIndex];

    private float SwitchedVolume => MusicIsOn ? BGVolume : 0f;

    /// <summary>Silences the music, or gives it its very top volume if the music switch is on.</summary>
    public static void DisableMusic(bool value) => instance.IfExists()?.SetMusicVolumes(!value && MusicIsOn ? 1f : 0f);

    public void CrossfadeBgAudio(SoundClip? clip) => StartCrossfade(clip, saveCurrent: true);

    public void PlayBackground()
    {
        if (audioFiles.GetBgTheme(MenuScene) is { } theme)
            CrossfadeBgAudio(theme);
    }

    public void ReturnBackSound()
    {
        currentSource ??= audioFiles.GetBgTheme(Scenes.Active.Name);
        if (currentSource is not null)
            CrossfadeBgAudio(currentSource);
    }

    /// <summary>An arcade scene holds its theme back until play starts.</summary>
    public void ReturnArcadeSound()
    {
        if (Record is { playIndex: (int)EventModeData.PlayMode.Arcade })
            ReturnBackSound();
    }

    public void PlayTalkingAudio() => StartCrossfade(audioFiles.talkingBack, saveCurrent: false);

    public void StopTalkingAudio()
    {
        crossfade?.Stop();
        newCrossFadeSource?.Stop();
    }

    /// <summary>Fades the music out, then plays the clip in its place if the sound switch is on.</summary>
    public void MuteBgAndPlaySound(SoundClip? clip, bool loop) =>
        Restart(ref muteAndPlay, _MuteBgAndPlaySound(changeBgCrossfadeDur, clip, loop));

    /// <summary>Interrupts the menu theme for a jingle.</summary>
    public void MuteBgAndPlaySoundEffect(SoundClip? clip) =>
        Restart(ref muteAndPlay, _MuteBgAndPlaySoundEffect(JingleFade, clip));

    public void WinSound() => PlayOutcome(audioFiles.winAudio, audioFiles.winBgAudio);

    public void LoseSound() => PlayOutcome(audioFiles.loseAudio, audioFiles.loseBgAudio);

    /// <summary>Raises the music: it ends the switch's "off".</summary>
    public void TurnOffMusic() => Restart(ref turnMusic, TurnMusic(lower: false, changeBgCrossfadeDur));

    /// <summary>Lowers the music: it ends the switch's "on".</summary>
    public void TurnOnMusic() => Restart(ref turnMusic, TurnMusic(lower: true, changeBgCrossfadeDur));

    private void OnSceneLoaded(Scene scene)
    {
        if (Record is null)
            return;
        SoundClip? theme = currentSource = audioFiles.GetBgTheme(scene.Name);
        if (!startGame)
        {
            startGame = true;
            PlayOn(bgSource[0], theme, SwitchedVolume, loop: true);
        }
        else if (Scenes.Active.Name == LoadingScene)
            CrossfadeBgAudio(audioFiles.loadSceneBG);
        else if (Scenes.Active.Name != RoundResetScene)
            ChangeTheme(theme);
    }

    private void ChangeTheme(SoundClip? theme)
    {
        // In mid-fade the music that is about to be heard counts, not the one that is leaving.
        SoundSource coming = crossfade is { Running: true } ? IdleSource : HeardSource;
        if (theme is not null && theme == coming.Clip)
            return;
        if (theme is not null && !UtilitySC.isArcadeScene)
        {
            CrossfadeBgAudio(theme);
            return;
        }
        crossfade?.Stop();
        IdleSource.Stop();
        if (theme is null)
            MuteBgAndPlaySound(null, loop: false);
    }

    private void PlayOutcome(SoundClip? jingle, SoundClip? music)
    {
        MuteBgAndPlaySound(music, loop: true);
        PlayOneShot(UIVolume, jingle);
    }

    private void StartCrossfade(SoundClip? clip, bool saveCurrent) =>
        Restart(ref crossfade, AnimateMusicCrossfade(changeBgCrossfadeDur, clip, saveCurrent));

    private IEnumerable<Wait> AnimateMusicCrossfade(float duration, SoundClip? newAudio, bool saveCurrent)
    {
        if (saveCurrent)
            currentSource = newAudio;
        PlayOn(IdleSource, newAudio, volume: 0f, loop: true);
        if (newAudio is not null)
            newCrossFadeSource = IdleSource;

        float from = newAudio is null ? BGVolume : HeardSource.Volume;
        foreach (float done in Progress(duration, realTime: true))
        {
            HeardSource.Volume = MusicIsOn ? from * (1f - done) : 0f;
            if (newAudio is not null)
                IdleSource.Volume = SwitchedVolume * done;
            yield return Wait.Frame;
        }
        HeardSource.Stop();
        activeBgSourceIndex = 1 - activeBgSourceIndex;
    }

    private IEnumerable<Wait> _MuteBgAndPlaySound(float duration, SoundClip? sound, bool loop)
    {
        yield return Wait.For(FadeOut(duration));
        if (sound is not null && SoundIsOn)
            PlayOn(HeardSource, sound, BGVolume, loop);
    }

    private IEnumerable<Wait> _MuteBgAndPlaySoundEffect(float duration, SoundClip? sound)
    {
        yield return Wait.For(FadeOut(duration));
        PlayOneShotUI(UIVolume, sound);
        After(JinglePause, PlayBackground);
    }

    private IEnumerable<Wait> FadeOut(float duration)
    {
        float from = HeardSource.Volume;
        foreach (float done in Progress(duration, realTime: false))
        {
            HeardSource.Volume = from * (1f - done);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> TurnMusic(bool lower, float duration)
    {
        foreach (float done in Progress(duration, realTime: true))
        {
            HeardSource.Volume = BGVolume * (lower ? 1f - done : done);
            yield return Wait.Frame;
        }
    }

    /// <summary>The share of a fade that is done, asked for once a frame; the last is 1.</summary>
    private static IEnumerable<float> Progress(float duration, bool realTime)
    {
        for (float done = 0f; done < 1f; )
        {
            done += (realTime ? Time.RealDelta : Time.Delta) / duration;
            yield return Mathf.Clamp01(done);
        }
    }

    private void Restart(ref Sequence? running, IEnumerable<Wait> steps)
    {
        running?.Stop();
        running = Run(steps);
    }

    private void SetMusicVolumes(float volume)
    {
        if (Record is null)
            return;
        foreach (SoundSource source in bgSource)
            source.Volume = volume;
    }

    private static void PlayOn(SoundSource source, SoundClip? clip, float volume, bool loop)
    {
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play();
    }
}
