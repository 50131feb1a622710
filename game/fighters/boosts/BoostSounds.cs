namespace Corvanth.Boosts;

/// <summary>The sounds of boosts being taken and going off, through the player's sound switch, and the take's sparkle.</summary>
internal static class BoostSounds
{
    /// <summary>Seconds that the sparkle of a take stays.</summary>
    private const float SparkleLife = 1f;

    /// <summary>A clip by its name, when the place where it happens is in view.</summary>
    public static void Play(Node at, string clip)
    {
        if (AudioManager.instance.IfExists() is { } audio && Camera.Sees(at.Position))
            audio.PlayOneShotEffectsMixer(Sounds.Find(clip));
    }

    public static void Taken(Node at, BonusType kind) => Taken(at, $"boosts/{kind}");

    /// <summary>A take: its sound and a burst of sparkles where the boost lay.</summary>
    public static void Taken(Node at, string clip)
    {
        Play(at, clip);
        BoostTemplates.Sparkle.Instantiate(at.Position).Destroy(SparkleLife);
    }
}
