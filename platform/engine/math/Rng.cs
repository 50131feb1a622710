namespace Kettlebrawl.Engine;

/// <summary>
/// The one random generator of the rules. Peers that seed it alike draw alike, so decoration that may differ between
/// them draws from <see cref="Cosmetic"/> instead.
/// </summary>
public static class Rng
{
    private static readonly RandomStream Shared = new(0);

    /// <summary>For sparks, dust and the like: drawing from it never disturbs the rules.</summary>
    public static RandomStream Cosmetic { get; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Shared.Value;

    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;

    public static void Seed(int seed) => Shared.Seed(seed);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int top) => Shared.Range(min, top);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Shared.Shuffle(items);
}
