namespace Kettlebrawl.Foundation;

/// <summary>Tuning of poison and of the heroes' specials.</summary>
public struct SpecialSetup
{
    /// <summary>Health that each bite of poison takes.</summary>
    public float damage { get; init; }

    /// <summary>Seconds between the bites.</summary>
    [InRange(0.05, 10)]
    public float rate { get; init; }

    /// <summary>Seconds that poison lasts.</summary>
    public float timeEnabled { get; init; }

    /// <summary>Seconds that the warding shield lasts.</summary>
    public float witcherShieldTime { get; init; }

    /// <summary>Seconds that the thrown hammer lasts.</summary>
    public float hammerLiveTime { get; init; }

    /// <summary>The hammer's effect on the ground.</summary>
    public Template? harleyGround { get; init; }

    /// <summary>The hammer's effect on a fighter.</summary>
    public Template? harleyHit { get; init; }
}
