/*
 * Drives a particle emitter through simulated time and checks its particle count, its playing
 * state and the height of its particles. Both tests open a TestWorld, put an emitter on a new
 * scene object, then take turns letting time pass and checking, so each expected figure depends on
 * the total time run so far.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_plays_once_and_its_particles_fall_and_die_after_their_lifetime()
    {
        using var world = new TestWorld();
        var emitter = new SceneObject("confetti").Add(new ParticleEmitter
        {
            Bursts = [(0, 30)],
            Lifetime = new Spread(0.5f, 1f),
            Gravity = 1,
            Duration = 0.2f,
        });
        emitter.Transform.Position = new Vector3(0, 10, 0);
        emitter.Play();
        world.Frames();
        Assert.Equal(30, emitter.ParticleCount);
        float meanHeight = 0;
        // After 0.45 s more even the shortest life of 0.5 s has not run out, but the 0.2 s
        // duration has: playing ends while particles still fall.
        world.Seconds(0.45);
        foreach (var p in emitter.Particles) meanHeight += p.Position.Y / emitter.ParticleCount;
        Assert.True(meanHeight < 10);
        Assert.False(emitter.IsPlaying);
        // The total now passes 1 s, the longest lifetime.
        world.Seconds(0.6);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_looping_rate_keeps_emitting_within_the_pool_until_stopped()
    {
        using var world = new TestWorld();
        var emitter = new SceneObject("snow").Add(new ParticleEmitter
        {
            Rate = 60,
            Lifetime = 10,
            MaxParticles = 100,
            Looping = true,
            PlayOnEnable = true,
            EndColor = Color.White,
        });
        world.Seconds(1);
        Assert.InRange(emitter.ParticleCount, 58, 61);
        // Three seconds at 60 a second would make 180, and none dies within its 10 s, so the pool
        // of 100 sets the count.
        world.Seconds(2);
        Assert.Equal(100, emitter.ParticleCount);
        emitter.Looping = false;
        world.Seconds(1.1);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(100, emitter.ParticleCount);
        emitter.Stop(clear: true);
        Assert.Equal(0, emitter.ParticleCount);
    }
}
