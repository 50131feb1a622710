/*
 * Runs particle emitters in a live scene and checks how they end, how many particles they keep,
 * and where these fly and land. Each test sets up emitters on the shared effect node, adds it to
 * the active scene, runs frames for a span of game time and reads the emitter.
 */
namespace Kettlebrawl.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    private readonly Node effect = new("Effect");

    [Fact]
    public void Stopped_comes_once_when_the_last_particle_of_every_layer_has_died()
    {
        ParticleEmitter flash = effect.Add(
            new ParticleEmitter
            {
                style = new() { Burst = 3, Lifetime = 0.2f },
            }
        );
        effect
            .Child("Smoke")
            .Add(
                new ParticleEmitter
                {
                    style = new() { Burst = 3, Lifetime = 1f },
                }
            );
        int stops = 0;
        flash.Stopped += () => stops++;
        Scenes.Active.Add(effect);

        Seconds(0.9f);
        // The flash's own particles died at 0.2 s, but the smoke below it lives for 1 s and keeps
        // the whole effect playing.
        Assert.Equal((0, true), (stops, flash.IsPlaying));
        Seconds(1f);
        Assert.Equal((1, false), (stops, flash.IsPlaying));

        flash.Play();
        Seconds(0.5f);
        // Deactivation with smoke still alive ends the effect without a second Stopped.
        effect.Active = false;
        Seconds(2f);
        Assert.Equal((1, false), (stops, flash.IsPlaying));
    }

    [Fact]
    public void A_loop_keeps_its_rate_until_stopped_and_obeys_its_own_speed()
    {
        ParticleEmitter glow = effect.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Loop = true,
                    Rate = 20f,
                    Lifetime = 1f,
                },
            }
        );
        Scenes.Active.Add(effect);
        Seconds(3f);
        // 20 a second, living 1 s each, makes about 20 alive at a time.
        Assert.InRange(glow.Count, 19, 21);

        glow.simulationSpeed = 4f;
        glow.Stop();
        // 0.3 s at fourfold speed is 1.2 s for the particles, longer than their life of 1 s.
        Seconds(0.3f);
        Assert.False(glow.IsPlaying);
    }

    [Fact]
    public void Particles_leave_a_mirrored_and_scaled_node_the_way_it_faces_and_stay_behind()
    {
        effect.LocalScale = new Vector2(-2f, 2f);
        ParticleEmitter muzzle = effect.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Burst = 1,
                    Spread = 0f,
                    Speed = 5f,
                    Lifetime = 2f,
                },
            }
        );
        Scenes.Active.Add(effect);
        Frames();
        effect.Position = new Vector2(50f, 50f);
        Seconds(1f);
        // Speed 5 times scale 2 is 10 units in a second, turned towards negative x by the mirror.
        // Moving the node does not drag along a particle already out.
        Assert.Equal(0f, muzzle.Particles[0].Position.DistanceTo(new Vector2(-10f, 0f)), 0.01f);
    }

    [Fact]
    public void Particles_bounce_a_few_times_and_come_to_rest_on_the_ground()
    {
        Node ground = effect.Child("Ground", new Vector2(0f, -6f));
        ground.Add(new BoxCollider { Size = new Vector2(20f, 2f) });
        ParticleEmitter shells = effect.Add(
            new ParticleEmitter
            {
                style = new()
                {
                    Burst = 1,
                    Gravity = 40f,
                    Lifetime = 4f,
                },
                collidesWith = LayerMask.All,
            }
        );
        int bounces = 0;
        shells.Collided += () => bounces++;
        Scenes.Active.Add(effect);

        Seconds(3f);
        Assert.InRange(bounces, 2, 4);
        // The box is centred at -6 and 2 high, so its top is at -5.
        Assert.Equal(-5f, shells.Particles[0].Position.Y, 0.1f);
    }
}
