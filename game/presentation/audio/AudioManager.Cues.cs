/*
 * Gives game code one call per sound event, pairing a catalogue clip with a volume class.
 * Interface and announcer cues go through PlayOneShotUiMixer, which also notes the frame so that
 * ClickUnlessCued stays quiet in it; effects and shots only set a volume. These share
 * oneShotSource, while hero voices use mixerSource. Instance methods need a living AudioManager,
 * whereas the static ones look it up themselves and do nothing without one.
 */
namespace Kettlebrawl.Presentation;

// The catalogue's clips, each by its purpose and at its volume class.
public sealed partial class AudioManager
{
    /// <summary>
    /// Marks the frame like the other interface cues, so a second ClickUnlessCued in the same frame
    /// adds no second click.
    /// </summary>
    public void Click() => PlayOneShotUiMixer(audioFiles.click);

    public void MenuAndSettingsButtonAudio() => PlayOneShotUiMixer(audioFiles.buttonMenuAndSettingsClick);

    public void BackButton() => PlayOneShotUiMixer(audioFiles.backButton);

    public void SlidePlane() => PlayOneShotUiMixer(audioFiles.slidePlane);

    public void Select() => PlayOneShotUiMixer(audioFiles.selectSound);

    public void Scrolling() => PlayOneShotUiMixer(audioFiles.scrolling);

    public void SkillEnabled() => PlayOneShotUiMixer(audioFiles.skillEnabled);

    public void NoCoins() => PlayOneShotUiMixer(audioFiles.notEnoughtCoins);

    public void NoSouls() => PlayOneShotUiMixer(audioFiles.notEnoughSouls);

    public void PlayAchiveItem() => PlayOneShotUiMixer(audioFiles.achievementAudio);

    public void PlayPowerUpSound() => PlayOneShotUiMixer(audioFiles.powerUpSd);

    public void PlayLoadIconSound() => PlayOneShotUiMixer(audioFiles.loadIconAudio);

    public void PlayEndBoardAudio() => PlayOneShotUiMixer(audioFiles.endUIAudio);

    public void PlayButtonPlaySound() => PlayOneShotUiMixer(audioFiles.playSd);

    public void PlayNextSound() => PlayOneShotUiMixer(audioFiles.nextSd);

    public void PlayNoPointAudio() => PlayOneShotUiMixer(audioFiles.noPointSd);

    public void PlayStartPowerPointAudio() => PlayOneShotUiMixer(audioFiles.startPowerPoint);

    public void PlayEndPowerPointAudio() => PlayOneShotUiMixer(audioFiles.endPowerPoint);

    public void PlayPowerPointReadyUpAudio() => PlayOneShotUiMixer(audioFiles.powerBoardUpgradeSd);

    public void PlayPowerPointInAndOut() => PlayOneShotUiMixer(audioFiles.powerPointReady);

    public void PlayFlyOutPowerPointAudio() => PlayOneShotUiMixer(audioFiles.powerPointFlyOut);

    public void PlayFlyInPowerPointAudio() => PlayOneShotUiMixer(audioFiles.powerPointFlyIn);

    /// <summary>
    /// Effects cues don't mark the frame, so a button's click in the same frame is still heard over
    /// them.
    /// </summary>
    public void PlayCollectGem() => PlayOneShotEffectsMixer(audioFiles.diamondAudio);

    /// <summary>
    /// Shares the gem's clip, so replacing diamondAudio changes both pickups.
    /// </summary>
    public void PlayCollectEnergy() => PlayOneShotEffectsMixer(audioFiles.diamondAudio);

    public void PlayCollectItem() => PlayOneShotEffectsMixer(audioFiles.itemAudio);

    public void PlayEventUnlock() => PlayOneShotEffectsMixer(audioFiles.eventUnlockAudio);

    public void PlayGunReloaded() => PlayOneShotEffectsMixer(audioFiles.reloadsd);

    /// <summary>Heard even while the sound switch is off.</summary>
    public void TurnSoundOn() => PlayOneShotTurnSound(UIVolume, audioFiles.turnSoundOn);

    /// <summary>
    /// Picks a clip anew on each call, so repeated punches can differ.
    /// </summary>
    public void RandomPunch() => PlayOneShotShootMixer(AudioFiles.AnyOf(audioFiles.punches));

    /// <summary>
    /// Takes its clip from the fight effects like PlayFightEffect, but plays it at shootVolume and
    /// leaves the interface frame mark alone.
    /// </summary>
    public void PlayReadyEffect() => PlayOneShotShootMixer(audioFiles.GetFightEffect("ready"));

    /// <summary>
    /// The null-conditional call also skips its argument, so the catalogue isn't read when there is
    /// no player.
    /// </summary>
    public static void PlayFightEffect(string name) =>
        instance.IfExists()?.PlayOneShotUiMixer(instance.audioFiles.GetFightEffect(name));

    public static void PlayGameStartEffect(string name) =>
        instance.IfExists()?.PlayOneShotUiMixer(instance.audioFiles.GetGameStartEffect(name));

    /// <summary>Cuts the named call, and with it every other one-shot in progress.</summary>
    public static void StopStartEffect(string name) => instance.IfExists()?.oneShotSource.Stop();

    public static void PlayStartVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.StartGame);

    public static void PlayReadyVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.Ready);

    public static void PlayKillVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.Kill);

    public static void PlayHurtVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.Hurt);

    public static void PlayDeathVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.Death);

    public static void PlayLoseTimeVoice(HeroType hero) => PlayVoice(hero, AudioFiles.VoiceType.LoseTime);

    /// <summary>
    /// Voices play on mixerSource at effectVolume, so StopStartEffect, which stops only
    /// oneShotSource, doesn't cut them off.
    /// </summary>
    private static void PlayVoice(HeroType hero, AudioFiles.VoiceType type) =>
        instance.IfExists()?.PlayVoiceMixer(instance.audioFiles.GetHeroVoice(hero, type));
}
