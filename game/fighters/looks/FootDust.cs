namespace Kettlebrawl.Fighters;

/// <summary>
/// Dust at a fighter's feet: a puff kicked back at every stride while it runs on the ground, a little one when it
/// leaves the ground and a ring of them when it lands from a fall. It only looks: it reads the body and moves nothing.
/// </summary>
public sealed class FootDust : Component
{
    /// <summary>Units a second along the ground above which the strides raise dust.</summary>
    private const float RunSpeed = 6f;

    /// <summary>Seconds between the puffs of a run.</summary>
    private const float StrideTime = 0.1f;

    /// <summary>Units a second of falling that raise a ring on landing.</summary>
    private const float LandSpeed = 12f;

    /// <summary>Units a second of rising that show a take-off.</summary>
    private const float TakeOffSpeed = 8f;

    /// <summary>From the chest down to where the feet meet the ground.</summary>
    private static readonly Vector2 Feet = new(0f, 0.3f - FighterRig.StandingHeight);

    private static Sprite Puff => Art.Get("effects/dust");

    private static readonly Curve Grow = new((0f, 0.5f), (1f, 1.3f));
    private static readonly Curve Fade = new((0f, 0.9f), (0.5f, 0.7f), (1f, 0f));

    /// <summary>Dust kicked up and back, to the left or to the right of the feet.</summary>
    private static readonly ParticleStyle[] Kicks = [Kick(160f), Kick(20f)];

    private static readonly ParticleStyle Ring = new()
    {
        Sprites = [Puff],
        Burst = 8,
        Duration = 0.05f,
        Lifetime = (0.35f, 0.55f),
        Area = new Vector2(1.6f, 0.2f),
        Direction = 90f,
        Spread = 200f,
        Speed = (4f, 9f),
        Drag = 5f,
        Size = (1.4f, 2.2f),
        SizeOverLife = Grow,
        AlphaOverLife = Fade,
        MaxParticles = 24,
    };

    private static readonly ParticleStyle Hop = Ring with { Burst = 4, Speed = (2f, 5f), Size = (1.1f, 1.7f) };

    private Fighter? fighter;
    private Target? target;
    private ParticleEmitter? dust;
    private bool wasGrounded = true;
    private float fallSpeed;
    private float stride;

    /// <summary>Gives a fighter's root, as it is assembled, its dust and the emitter that throws it.</summary>
    public static void AddTo(Node root)
    {
        root.Child("FootDust")
            .Add(
                new ParticleEmitter
                {
                    style = Ring,
                    playOnActivate = false,
                    SortingLayer = SortingLayer.Items,
                }
            );
        root.Add(new FootDust());
    }

    private static ParticleStyle Kick(float direction) =>
        new()
        {
            Sprites = [Puff],
            Burst = 2,
            Duration = 0.05f,
            Lifetime = (0.35f, 0.55f),
            Area = new Vector2(0.6f, 0.1f),
            Direction = direction,
            Spread = 35f,
            Speed = (2.5f, 5f),
            Drag = 4f,
            Size = (1.8f, 2.8f),
            SizeOverLife = Grow,
            AlphaOverLife = Fade,
            MaxParticles = 24,
        };

    protected override void OnStart()
    {
        fighter = Node.Get<Fighter>();
        target = Node.Get<Target>();
        dust = Node.FindChild("FootDust")?.Get<ParticleEmitter>();
    }

    protected override void OnAnimate()
    {
        if (fighter is not { alive: true, ChestRb: { } chest } || dust is null || target is { isHide: true })
        {
            wasGrounded = true;
            fallSpeed = 0f;
            return;
        }
        bool grounded = fighter.groundCol is { touchWalkable: true };
        Vector2 velocity = chest.Velocity;
        if (grounded && !wasGrounded && fallSpeed >= LandSpeed)
            Throw(Ring);
        else if (!grounded && wasGrounded && velocity.Y >= TakeOffSpeed)
            Throw(Hop);

        if (grounded && MathF.Abs(velocity.X) >= RunSpeed)
        {
            stride += Time.Delta;
            if (stride >= StrideTime)
            {
                stride = 0f;
                Throw(Kicks[velocity.X > 0f ? 0 : 1]);
            }
        }
        else
            stride = StrideTime / 2f;

        fallSpeed = grounded ? 0f : MathF.Max(fallSpeed, -velocity.Y);
        wasGrounded = grounded;
    }

    private void Throw(ParticleStyle style)
    {
        dust!.style = style;
        dust.Node.Place(Node.Position + Feet, 0f);
        dust.Play();
    }
}
