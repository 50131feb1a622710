namespace Kettlebrawl.Weapons;

/// <summary>The weapons' way to the audio manager, which may be missing in a bare scene.</summary>
internal static class GunSounds
{
    public static AudioManager? Manager => AudioManager.instance.IfExists();

    public static AudioFiles? Files => Manager?.audioFiles;

    public static void Shoot(SoundClip? clip) => Manager?.PlayOneShotShootMixer(clip);

    public static void Effect(SoundClip? clip) => Manager?.PlayOneShotEffectsMixer(clip);

    public static void Ui(SoundClip? clip) => Manager?.PlayOneShotUiMixer(clip);
}
