/*
 * Checks the music and sound effects by staging scenes and reading what the audio sources play.
 * Visit loads an empty scene by name and lets time pass, and Music then lists the background
 * pieces that are audible. Fades take game time, so the seconds between a step and its assertion
 * decide whether a test sees the middle of a fade or its end. The settings record and the audio
 * manager are reached through static members, so a change to a switch also holds for the scenes
 * visited after it.
 */
namespace Kettlebrawl.Tests;

public sealed class AudioTests : GameTest
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each starts with both switches on, whatever
    /// the one before left in the record.
    /// </summary>
    public AudioTests() => (Record.sound, Record.music) = (true, true);

    private static AudioFiles Files => Audio.audioFiles;
    private static PlayerGlobalSettings Record => PlayerGlobalSettings.Instance;

    /// <summary>The names of the pieces that can be heard.</summary>
    private static string Music =>
        string.Join(
            " + ",
            Audio.bgSource.Where(source => source.IsPlaying && source.Volume > 0f).Select(source => source.Clip)
        );

    [Fact]
    public void EveryEntryHeroGunSkillAndItemHasItsSound()
    {
        // Reflection picks up a newly added public SoundClip field by itself; the field's name is
        // the failure message.
        Assert.All(typeof(AudioFiles).GetFields().Where(field => field.FieldType == typeof(SoundClip)), field =>
            Assert.True(field.GetValue(Files) is not null, field.Name)
        );
        foreach (HeroType hero in Enum.GetValues<HeroType>())
            Assert.All(Enum.GetValues<AudioFiles.VoiceType>(), line => Assert.NotNull(Files.GetHeroVoice(hero, line)));
        Assert.Null(Files.GetAudioByEnum(WeaponType.None));

        // The {0} takes the name of the enum value, so adding a value to one of these enums calls
        // for clips under that name as well.
        HaveClips<WeaponType>("guns/{0}/shot", "guns/{0}/impact", "guns/{0}/body");
        HaveClips<WeaponItemType>("items/{0}/use", "items/{0}/hit");
        HaveClips<InstantWeaponType>("items/{0}/use", "items/{0}/hit");
        HaveClips<ShieldType>("shields/{0}/on", "shields/{0}/hit");
        HaveClips<BonusType>("boosts/{0}");
        HaveClips<SkillType>("skills/{0}");
        HaveClips<TrapsType>("traps/{0}");
    }

    [Fact]
    public void TheGameOpensOnTheMenuTheme()
    {
        Game.Launch();
        Assert.Equal("music/menu", Music);
    }

    [Fact]
    public void MusicFollowsAPlayerFromTheMenuThroughABattleAndBack()
    {
        Visit("Menu");
        Assert.Equal("music/menu", Music);
        // 0.3 seconds falls inside the cross-fade, so both pieces are audible; a second later only
        // the new one is left.
        Visit("Load", seconds: 0.3f);
        Assert.Equal("music/menu + music/loading", Music);
        Game.Seconds(1f);
        Assert.Equal("music/loading", Music);

        // A battle fades the old music out while its own theme fades in.
        Game.Stage(_ => Audio.MuteBgAndPlaySound(null, false), "Arena");
        Game.Seconds(1f);
        // Comparing the volume as well proves that the fade has ended, since Music accepts any
        // volume above zero.
        Assert.Equal(("music/battle", Audio.BGVolume), (Music, Audio.HeardSource.Volume));
        Visit("MultiReset");
        Assert.Equal("music/battle", Music);

        Audio.WinSound();
        // The jingle is checked with no time passed, the victory theme only after a second for the
        // fade.
        Assert.True(Audio.oneShotSource.IsPlayingClip(Files.winAudio));
        Game.Seconds(1f);
        Assert.Equal("music/victory", Music);
        Visit("Menu");
        Assert.Equal("music/menu", Music);
    }

    [Fact]
    public void TurningBackInMidFadeBringsTheMenuThemeBack()
    {
        Visit("Menu");
        // 0.2 seconds is too short for the fade to end, so the return to the menu has to reverse
        // one that is still running.
        Visit("Load", seconds: 0.2f);
        Visit("Menu");
        Assert.Equal("music/menu", Music);
    }

    [Fact]
    public void AnArcadeThemeWaitsForPlayAndAMissingOneMeansSilence()
    {
        Visit("Load");
        (Record.playIndex, Record.playArcadeLevel.Value) = (0, 1);
        Visit("ArcadeScene");
        // Loading the arcade scene leaves the loading music on; the level's theme comes only with
        // ReturnArcadeSound, after the talking audio has silenced the old piece.
        Assert.Equal("music/loading", Music);
        Audio.PlayTalkingAudio();
        Game.Seconds(1f);
        Audio.StopTalkingAudio();
        Assert.Equal("", Music);
        Audio.ReturnArcadeSound();
        Game.Seconds(1f);
        Assert.Equal("music/brawl", Music);

        // No theme belongs to level 999, so even the loading music must be gone after the visit.
        Record.playArcadeLevel.Value = 999;
        Visit("ArcadeScene");
        Assert.Equal("", Music);
    }

    [Fact]
    public void TheMusicSwitchFadesOnAStoppedClockAndHoldsAcrossScenes()
    {
        Visit("Menu");
        // With the scale at zero, a fade driven by scaled time would never move. The scale stays
        // at zero for the rest of the test.
        Time.Scale = 0f;
        Record.music = false;
        // The record decides the result, not the method's name: TurnOnMusic with the record off
        // ends in silence, and TurnOffMusic below with the record on ends at full volume.
        Audio.TurnOnMusic();
        Game.Seconds(1f);
        Assert.Equal("", Music);
        Visit("Arena");
        AudioManager.DisableMusic(false);
        Assert.Equal("", Music);

        Record.music = true;
        Audio.TurnOffMusic();
        Game.Seconds(1f);
        // The battle theme, not the menu's, comes back, so the scene change made during the
        // silence was still followed.
        Assert.Equal(("music/battle", Audio.BGVolume), (Music, Audio.HeardSource.Volume));
    }

    [Fact]
    public void TheSoundSwitchSilencesAllButItsOwnChime()
    {
        Visit("Arena");
        Record.sound = false;
        Audio.Click();
        Audio.RandomPunch();
        Audio.LoseSound();
        AudioManager.PlayKillVoice(HeroType.TinyKnight);
        // Effects may come from either of two sources, so both must be idle.
        Assert.False(Audio.IsOneShotPlaying() || Audio.mixerSource.IsPlaying);
        Game.Seconds(1f);
        Assert.Equal("", Music);

        Audio.TurnSoundOn();
        Assert.True(Audio.IsOneShotPlaying());
        AudioManager.StopStartEffect("intro");
        Assert.False(Audio.IsOneShotPlaying());
    }

    [Fact]
    public void AJingleInterruptsTheMenuThemeForItsPause()
    {
        Visit("Menu");
        Audio.MuteBgAndPlaySoundEffect(Files.achievementAudio);
        Game.Seconds(0.15f);
        Assert.True(Audio.oneShotSource.IsPlayingClip(Files.achievementAudio));
        // 3.65 seconds after the jingle began the theme is still silent, and at 3.95 it is heard,
        // so the pause must end between the two.
        Game.Seconds(3.5f);
        Assert.Equal("", Music);
        Game.Seconds(0.3f);
        Assert.Equal("music/menu", Music);
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndLeavesTheMusicToTheFirst()
    {
        AudioManager first = Audio;
        // The first manager is already alive, so the one built into this scene is the duplicate
        // that has to go.
        Game.Stage(scene => scene.Add(AudioManager.Template.Build()), "Menu");
        Assert.Same(first, Assert.Single(Scenes.FindAll<AudioManager>()));
        Assert.Equal("music/menu", Music);
    }

    [Fact]
    public void EveryButtonOfTheMenuAnswersAClickWithASound()
    {
        Game.LaunchSeasoned();
        List<string> buttons = [.. Game.Survey().Buttons.Select(button => button.Widget.Node.Name).Distinct()];
        // The header's cups and gift and the pass's strip open their screens as cards, not as buttons of the kit.
        Assert.Contains("Gift", buttons);
        Assert.Contains("Pass", buttons);
        List<string> silent = [];
        foreach (string button in buttons)
        {
            // A click may open another screen, so each button gets a fresh launch and time to
            // settle. Both sources are then stopped, so that leftover sound isn't taken for an
            // answer.
            Game.Launch().UntilScene(UtilitySC.MenuScene);
            Game.Seconds(1.5f);
            Audio.oneShotSource.Stop();
            Audio.mixerSource.Stop();
            Game.Click(button);
            bool heard = false;
            // Looks before it steps, so a sound that starts and ends within the first frame's
            // reach still counts; after ten frames the button is held to be silent.
            for (int frame = 0; frame < 10 && !heard; frame++)
            {
                heard = Audio.oneShotSource.IsPlaying || Audio.mixerSource.IsPlaying;
                Game.Frames(1);
            }
            if (!heard)
                silent.Add(button);
        }
        Assert.Empty(silent);
    }

    /// <summary>
    /// A kind K with the pattern "guns/{0}/shot" is looked up as "guns/K/shot". The returned clip
    /// is not inspected: a kind fails through an exception from Sounds.Get, which Assert.All
    /// collects over the patterns. Both spellings of the empty value are left out.
    /// </summary>
    private static void HaveClips<T>(params string[] patterns)
        where T : struct, Enum
    {
        foreach (string kind in Enum.GetNames<T>().Except(["None", "none"]))
            Assert.All(patterns, pattern => Sounds.Get(string.Format(pattern, kind)));
    }

    /// <summary>Loads an empty scene of that name.</summary>
    private void Visit(string scene, float seconds = 1f)
    {
        Game.Stage(_ => { }, scene);
        Game.Seconds(seconds);
    }
}
