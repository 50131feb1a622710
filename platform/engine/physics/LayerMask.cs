/*
 * Packs a set of layers into one immutable int, layer n as bit n, so set operations are plain bit
 * arithmetic.
 */
namespace Kettlebrawl.Engine;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public const int LayerCount = 32;

    public static readonly LayerMask None = new(0);
    public static readonly LayerMask All = new(~0);

    /// <summary>
    /// Layer 31 is the sign bit, so a non-empty mask may be negative.
    /// </summary>
    public bool IsEmpty => Bits == 0;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        LayerMask mask = None;
        foreach (int layer in layers)
            mask = mask.With(layer);
        return mask;
    }

    /// <summary>
    /// Expects 0 to 31: an int shift keeps only the count's low five bits, so 32 would test layer
    /// 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1 << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    /// <summary>
    /// Flips all 32 bits, so ~None equals All.
    /// </summary>
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
