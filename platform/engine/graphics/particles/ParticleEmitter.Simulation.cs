/*
 * Simulates and draws an emitter's particles, which live packed at the front of one array. In each
 * late update Move ages, moves and drops them, and EmitFor then adds new ones, so a newborn is not
 * aged in its first frame. Spawn makes each particle in the emitter's coordinates, and
 * LeaveInWorld converts it unless the style is local. Draw has to make the same distinction when
 * it picks a transform.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Kettlebrawl.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>World units by which a particle is kept clear of what it hit.</summary>
    private const float Clearance = 0.02f;

    /// <summary>World units a second below which a particle is settling rather than bouncing.</summary>
    private const float LeastImpact = 2f;

    /// <summary>
    /// Only the first Count entries are live; the rest are spare or stale.
    /// </summary>
    private Particle[] particles = [];
    /// <summary>
    /// Null until the first step after Begin, so that a move made before playing earns no
    /// particles.
    /// </summary>
    private Vector2? lastOrigin;

    /// <summary>The fraction of a particle that the rates have earned but not yet emitted.</summary>
    private float owed;

    public int Count { get; private set; }

    /// <summary>The live particles, oldest first. They may be changed.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>World units for one of the style's.</summary>
    private float UnitLength => MathF.Abs(Node.WorldScale.Y);

    /// <summary>Throws out particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Vector2.Zero);
    }

    protected override void Draw(DrawList list)
    {
        // Read before the loop overwrites it. Local particles still need the node's transform; the
        // others are already in the world.
        Matrix3x2 space = style.Local ? list.Transform : Matrix3x2.Identity;
        list.Additive = style.Additive;
        list.Flash = 0f;
        list.Tint *= tint;
        foreach (ref readonly Particle particle in Particles)
        {
            float life = particle.Age / particle.Lifetime;
            Vector2 size = particle.Size * style.SizeOverLife.Evaluate(life);
            float rotation = particle.Rotation;
            if (style.Stretch > 0f)
            {
                // At speed 10, a stretch of 0.05 adds 0.5 to the length. The heading replaces the
                // rotation, so spin does not show.
                size.X += particle.Velocity.Length() * style.Stretch;
                rotation = particle.Velocity.Angle();
            }
            Color color = style.EndColor is { } end ? Color.Lerp(particle.Color, end, life) : particle.Color;
            // The sprite is drawn as a unit square with its pivot at the origin, and this matrix
            // gives it its size, angle and place.
            list.Transform = new Pose(particle.Position, rotation, size).Matrix * space;
            Vector2 pivot = particle.Sprite.Pivot;
            list.Sprite(
                particle.Sprite,
                new Rect(-pivot.X, -pivot.Y, 1f, 1f),
                color.WithAlpha(color.A * style.AlphaOverLife.Evaluate(life))
            );
        }
    }

    private void EmitFor(float delta)
    {
        Vector2 travel = Node.Position - (lastOrigin ?? Node.Position);
        lastOrigin = Node.Position;
        clock += delta;
        // lastOrigin has already moved on, so travel during the delay earns nothing.
        if (clock < 0f)
            return;
        if (burstIsDue)
            Emit(style.Burst);
        burstIsDue = false;

        // Spread along the way travelled, or a fast emitter would leave clumps.
        owed += style.Rate * delta + style.RateOverDistance * travel.Length();
        // With 2.5 owed, 2 are emitted and 0.5 is kept. Whole particles above the maximum are
        // forgotten, not postponed. For 4 due, the offsets are 3/4, 1/2, 1/4 and 0 of the way
        // back; for 0 the loop never divides.
        int due = Math.Min((int)owed, style.MaxParticles);
        owed %= 1f;
        for (int i = due - 1; i >= 0; i--)
            Spawn(-travel * i / due);

        if (clock < style.Duration)
            return;
        // A loop restarts at 0, not at minus the delay, so the delay comes only once; its burst
        // follows in the next update.
        clock = 0f;
        IsEmitting = burstIsDue = style.Loop;
    }

    private void Spawn(Vector2 worldOffset)
    {
        if (Count >= style.MaxParticles)
            return;
        // Capacity goes 8, 16, 32 and so on. Resizing replaces the array, so a span taken from
        // Particles earlier no longer reaches the live ones.
        if (Count == particles.Length)
            Array.Resize(ref particles, Math.Max(8, 2 * Count));

        RandomStream random = Rng.Cosmetic;
        Sprite sprite = random.Pick(style.Sprites);
        // With direction 90, spread 60 and a draw of 0.75, the heading is 105 degrees.
        Vector2 heading = Mathf.Direction(style.Direction + style.Spread * (random.Value - 0.5f));
        Vector2 inBox = (area ?? style.Area) * new Vector2(random.Value - 0.5f, random.Value - 0.5f);
        // The square root spreads particles evenly over the fan's area: a draw of 0.25 lands at
        // half the radius. Size scales both sides by one factor, so a 2 by 4 sprite at size 1
        // becomes 1 by 2.
        var particle = new Particle
        {
            Sprite = sprite,
            Color = random.Pick(style.Colors),
            Position = inBox + heading * (style.Radius * MathF.Sqrt(random.Value)),
            Velocity = heading * style.Speed.Draw(random),
            Size = sprite.Size * (style.Size.Draw(random) / sprite.Size.X),
            Rotation = startRotation + style.Rotation.Draw(random),
            Spin = style.Spin.Draw(random),
            Lifetime = style.Lifetime.Draw(random),
        };
        if (!style.Local)
            LeaveInWorld(ref particle, worldOffset);
        particles[Count++] = particle;
        // Keeps late updates running after a bare Emit, until the particles have died and Stopped
        // is raised.
        stopIsDue = true;
    }

    private void LeaveInWorld(ref Particle particle, Vector2 offset)
    {
        particle.Position = Node.ToWorld(particle.Position) + offset;
        particle.Velocity = Node.ToWorldDirection(particle.Velocity) * UnitLength;
        // Going through a direction lets a mirrored node mirror the angle as well.
        particle.Rotation = Node.ToWorldDirection(Mathf.Direction(particle.Rotation)).Angle();
        particle.Size *= new Vector2(1f, Node.WorldPose.Handedness) * UnitLength;
    }

    private void Move(float delta)
    {
        // World down measured along the node's axes: for a node turned by 90 degrees it is (-1,
        // 0).
        Vector2 down = style.Local ? -new Vector2(Node.Right.Y, Node.Up.Y) : Vector2.Down * UnitLength;
        Vector2 fall = down * (style.Gravity * delta);
        // Exponential, so that two half steps slow a particle by the same factor as one whole
        // step.
        float kept = MathF.Exp(-style.Drag * delta);
        int survivors = 0;
        bool collided = false;
        foreach (ref Particle particle in Particles)
        {
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = (particle.Velocity + fall) * kept;
            collided |= Fly(ref particle, delta);
            particle.Rotation += particle.Spin * delta;
            // Closes the gaps in place and in order; survivors never passes the entry being read.
            particles[survivors++] = particle;
        }
        // Set before the event, so that handlers see only survivors and can emit more.
        Count = survivors;
        if (collided)
            Collided?.Invoke();
    }

    /// <returns>Whether it bounced.</returns>
    private bool Fly(ref Particle particle, float delta)
    {
        Vector2 goal = particle.Position + particle.Velocity * delta;
        bool collides = !collidesWith.IsEmpty && !style.Local && goal != particle.Position;
        // A hit at distance 0 is ignored, and the particle flies on.
        if (
            !collides
            || Physics.Line(particle.Position, goal, collidesWith, triggers: false) is not { Distance: > 0f } hit
        )
        {
            particle.Position = goal;
            return false;
        }

        float impact = -Vector2.Dot(particle.Velocity, hit.Normal);
        // The clearance keeps the next line from starting on the surface. The rest of this step's
        // flight is dropped.
        particle.Position = hit.Point + hit.Normal * Clearance;
        particle.Velocity = Vector2.Reflect(particle.Velocity, hit.Normal) * style.Bounce;
        particle.Spin *= style.Bounce;
        // Velocity (3, -4) on a floor has impact 4 and counts; at bounce 0.4 it leaves as (1.2,
        // 1.6).
        return impact > LeastImpact;
    }
}
