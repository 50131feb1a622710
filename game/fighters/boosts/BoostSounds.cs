namespace Corvanth.Boosts;

/// <summary>The sounds of boosts being taken and going off, through the player's sound switch.</summary>
internal static class BoostSounds
{
    /// <summary>A clip by its name, when the place where it happens is in view.</summary>
    public static void Play(Node at, string clip)
    {
        if (AudioManager.instance.IfExists() is { } audio && Camera.Sees(at.Position))
            audio.PlayOneShotEffectsMixer(Sounds.Find(clip));
    }

    public static void Taken(Node at, BonusType kind) => Play(at, $"boosts/{kind}");
}
