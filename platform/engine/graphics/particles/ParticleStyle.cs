namespace Kettlebrawl.Engine;

/// <summary>What an emitter throws out and how that moves. Lengths are in the emitter's own units, so scaling its node scales the effect.</summary>
public sealed record ParticleStyle
{
    private static readonly Curve Constant = new((0f, 1f));
    private static readonly Curve FadeLate = new((0.6f, 1f), (1f, 0f));

    /// <summary>Each particle takes one at random.</summary>
    public Sprite[] Sprites { get; init; } = [Shapes.Disc];

    /// <summary>Each particle takes one at random.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>The colour that a particle turns to over its life, if any.</summary>
    public Color? EndColor { get; init; }

    public bool Additive { get; init; }

    /// <summary>Seconds for which one round emits.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool Loop { get; init; }

    /// <summary>Seconds between playing and the first round.</summary>
    public float Delay { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second throughout a round.</summary>
    public float Rate { get; init; }

    /// <summary>Particles for each world unit that the emitter travels.</summary>
    public float RateOverDistance { get; init; }

    public int MaxParticles { get; init; } = 256;

    /// <summary>Seconds.</summary>
    public FloatRange Lifetime { get; init; } = 0.6f;

    /// <summary>Particles start this far out, at most, in the direction in which they fly.</summary>
    public float Radius { get; init; }

    /// <summary>Width and height of a box in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees from the node's x axis.</summary>
    public float Direction { get; init; }

    /// <summary>The whole width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; init; } = 360f;

    /// <summary>Units a second.</summary>
    public FloatRange Speed { get; init; }

    /// <summary>Units a second squared, downwards; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The sprite's width, in units.</summary>
    public FloatRange Size { get; init; } = 1f;

    /// <summary>A factor on the size, from birth (0) to death (1).</summary>
    public Curve SizeOverLife { get; init; } = Constant;

    /// <summary>A factor on the opacity, from birth (0) to death (1).</summary>
    public Curve AlphaOverLife { get; init; } = FadeLate;

    /// <summary>Degrees at birth.</summary>
    public FloatRange Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Above 0, a particle points where it flies and is longer by this many seconds of its flight.</summary>
    public float Stretch { get; init; }

    /// <summary>Particles move with the node; otherwise they stay behind in the world.</summary>
    public bool Local { get; init; }

    /// <summary>The part of its speed that a particle keeps when it hits something.</summary>
    public float Bounce { get; init; } = 0.4f;
}
