namespace Kettlebrawl.Engine;

/// <summary>
/// The one random generator of the rules' choices. Peers that seed it alike draw alike, so decoration that may differ
/// between them draws from <see cref="Cosmetic"/> instead, and the world's small motions from <see cref="Motion"/>.
/// </summary>
public static class Rng
{
    private static readonly RandomStream Shared = new(0);

    /// <summary>Where <see cref="Reseed"/> and <see cref="FreshSeed"/> take their seeds.</summary>
    private static readonly RandomStream Seeds = new(0);

    /// <summary>
    /// For sparks, dust, number pops, sounds and the like: drawing from it never disturbs the rules, so what draws
    /// from it must only be looked at, never read back by the rules or moved by a force.
    /// </summary>
    public static RandomStream Cosmetic { get; } = new(0);

    /// <summary>
    /// For the world's small motions that draw at every step or swing: a belt's wander, an idle arm's swing, a
    /// casing's kick, the view's shake. They play a part in the rules, so looks never draw from it; they have a
    /// stream of their own, so how often they draw leaves the rules' choices, a spawn, a bot's mind, alone.
    /// </summary>
    public static RandomStream Motion { get; } = new(0);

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
        Motion.Seed(seed ^ 0x3071);
        Seeds.Seed(seed ^ 0x5EED5);
    }

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int top) => Shared.Range(min, top);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Shared.Shuffle(items);
}
