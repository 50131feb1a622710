namespace Kettlebrawl.Engine;

/// <summary>
/// The one random generator of the rules. Peers that seed it alike draw alike, so decoration that may differ between
/// them draws from <see cref="Cosmetic"/> instead.
/// </summary>
public static class Rng
{
    private static readonly RandomStream Shared = new(0);

    /// <summary>Where <see cref="Reseed"/> and <see cref="FreshSeed"/> take their seeds.</summary>
    private static readonly RandomStream Seeds = new(0);

    /// <summary>For sparks, dust and the like: drawing from it never disturbs the rules.</summary>
    public static RandomStream Cosmetic { get; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Shared.Value;

    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;

    public static void Seed(int seed) => Shared.Seed(seed);

    /// <summary>
    /// Starts the numbers afresh, for a rule whose draws should owe nothing to the draws before it: a bot's looks, a
    /// name, a tip. The seeds come one after another from a stream that the launch's seed starts, so a launch with one
    /// seed plays alike however fast its frames go, and each battle of it still draws anew.
    /// </summary>
    public static void Reseed() => Shared.Seed(FreshSeed());

    /// <summary>A seed for a generator of a rule's own, taken from the same stream as <see cref="Reseed"/>'s.</summary>
    public static int FreshSeed() => Seeds.Range(int.MinValue, int.MaxValue);

    /// <summary>Seeds every stream from the launch's seed.</summary>
    internal static void Start(int seed)
    {
        Shared.Seed(seed);
        Cosmetic.Seed(~seed);
        Seeds.Seed(seed ^ 0x5EED5);
    }

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int top) => Shared.Range(min, top);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Shared.Shuffle(items);
}
