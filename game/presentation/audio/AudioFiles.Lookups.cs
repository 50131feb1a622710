/*
 * Finds clips in the catalogue's tables by scene name, call name, hero, weapon or trap. Searches
 * by key take the first entry that fits, and a lookup without a match returns null, which callers
 * must accept. Hits and hero voices are drawn at random through AnyOf.
 */
namespace Kettlebrawl.Presentation;

public sealed partial class AudioFiles
{
    private const string ArcadeScenePrefix = "ArcadeScene";

    public SoundClip? GetBgTheme(string name)
    {
        // With bgAudio filled, arcade scenes are settled here, before the prefix search: level 2
        // gives the third clip, a level beyond the array null.
        if (bgAudio.Length > 0 && name.StartsWith(ArcadeScenePrefix, StringComparison.Ordinal))
            return bgArcadeAudio.ElementAtOrDefault(PlayerGlobalSettings.Instance.playArcadeLevel.Value);
        return Array
            .Find(bgAudio, entry => name.StartsWith(entry.sceneNameStartsWith, StringComparison.Ordinal))
            ?.bgTheme;
    }

    public SoundClip? GetFightEffect(string name) => FirstContaining(countAudio, name);

    public SoundClip? GetGameStartEffect(string name) => FirstContaining(gameStartAudio, name);

    public SoundClip? GetHitEffect() => AnyOf(ListHitAudio);

    public SoundClip? GetHeroVoice(HeroType hero, VoiceType action)
    {
        // A hero without an entry yields an empty array, so the next search finds nothing and
        // AnyOf returns null.
        VoiceAction[] lines = Array.Find(ListHeroVoice, entry => entry.type == hero)?.ListVoices ?? [];
        return AnyOf(Array.Find(lines, line => line.voiceType == action)?.ListClips ?? []);
    }

    public GunAudioFiles? GetAudioByEnum(WeaponType type) => FirstOfKind(gunAudioList, type);

    public TurretAudioFiles? GetTurretAudioByEnum(WeaponType type) => FirstOfKind(turretAudioList, type);

    public TrapAudioFiles? GetTrapAudioByEnum(TrapsType type) => Array.Find(trapAudioList, entry => entry.type == type);

    /// <summary>Drawn from decoration's generator: what one peer hears must not move the rules' random numbers.</summary>
    internal static SoundClip? AnyOf(SoundClip[] clips) => clips.Length > 0 ? Rng.Cosmetic.Pick(clips) : null;

    /// <summary>
    /// The entry's name must contain the argument, not the reverse: "Round1" also fits an entry
    /// named "Round10" if that comes first.
    /// </summary>
    private static SoundClip? FirstContaining(EffectAudio[] table, string name) =>
        Array.Find(table, entry => entry.name.Contains(name, StringComparison.Ordinal))?.clip;

    /// <summary>
    /// Returns the table's own element type, so turret lookups need no cast.
    /// </summary>
    private static T? FirstOfKind<T>(T[] table, WeaponType type)
        where T : GunAudioFiles
    {
        foreach (T entry in table)
        {
            if (entry.type == type)
                return entry;
        }
        return null;
    }
}
