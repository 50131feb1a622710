/*
 * Sends each kind of hero line to AudioManager. Kill, hurt and death lines must first pass
 * TryLock, while ready, lose-time and start lines play on every call. Each locked kind has its own
 * flag, so a hurt line never holds back a death line.
 */
namespace Kettlebrawl.Fighters;

/// <summary>Speaks a hero's lines, and keeps those of a fight from stuttering when hits come fast.</summary>
public sealed class HeroVoiceSC : Component
{
    /// <summary>Seconds before a kill, hurt or death line may be spoken again.</summary>
    private const float LockSeconds = 0.5f;

    /// <summary>
    /// These flags follow the lock time, not the sound: they clear after LockSeconds however long
    /// the clip runs.
    /// </summary>
    private bool isDeadPlaying;
    private bool isKillPlaying;
    private bool isHurtPlaying;

    public void PlayHeroVoice(HeroType hero, AudioFiles.VoiceType type)
    {
        // A type without its own arm falls through to the ready line.
        Action<HeroType> speak = type switch
        {
            AudioFiles.VoiceType.Kill => PlayKillVoice,
            AudioFiles.VoiceType.Hurt => PlayHurtVoice,
            AudioFiles.VoiceType.Death => PlayDeathVoice,
            AudioFiles.VoiceType.LoseTime => PlayLoseTimeVoice,
            AudioFiles.VoiceType.StartGame => PlayStartVoice,
            _ => PlayReadyVoice,
        };
        speak(hero);
    }

    public void PlayKillVoice(HeroType hero)
    {
        if (TryLock(ref isKillPlaying, EnableKillVoice))
            AudioManager.PlayKillVoice(hero);
    }

    public void PlayHurtVoice(HeroType hero)
    {
        if (TryLock(ref isHurtPlaying, EnableHurtVoice))
            AudioManager.PlayHurtVoice(hero);
    }

    public void PlayDeathVoice(HeroType hero)
    {
        if (TryLock(ref isDeadPlaying, EnableDeadVoice))
            AudioManager.PlayDeathVoice(hero);
    }

    public void PlayReadyVoice(HeroType hero) => AudioManager.PlayReadyVoice(hero);

    public void PlayLoseTimeVoice(HeroType hero) => AudioManager.PlayLoseTimeVoice(hero);

    public void PlayStartVoice(HeroType hero) => AudioManager.PlayStartVoice(hero);

    public void EnableKillVoice() => isKillPlaying = false;

    public void EnableHurtVoice() => isHurtPlaying = false;

    public void EnableDeadVoice() => isDeadPlaying = false;

    /// <summary>
    /// The unlock comes as a delegate because a lambda cannot capture a ref parameter. Calls at 0,
    /// 0.3 and 0.6 seconds speak, drop and speak; a dropped call is not queued and does not extend
    /// the lock.
    /// </summary>
    private bool TryLock(ref bool locked, Action unlock)
    {
        if (locked)
            return false;
        locked = true;
        After(LockSeconds, unlock);
        return true;
    }
}
