/*
 * Checks how many particles a system emits, how long it plays, how it moves them and what it
 * draws. Each test builds a system from a ParticleStyle, steps the runtime by fixed times, then
 * reads Count and IsPlaying or fills a QuadBatch to look at the vertices.
 */
namespace Fenwick.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    public ParticleSystemTests() => Runtime.Reset();

    [Theory]
    [InlineData(false, 13, false)]
    [InlineData(true, 26, true)]
    public void Bursts_and_rate_last_one_cycle_unless_looping(bool loop, int emitted, bool playsOn)
    {
        var system = ParticleSystem.Create(
            new ParticleStyle
            {
                Burst = 5,
                Rate = 8,
                Life = 3,
                Loop = loop,
            },
            playOnEnable: true
        );
        for (int i = 0; i < 16; i++)
            Runtime.Step(0.125f);
        // After 16 steps, 2 seconds, one cycle has given 5 + 8 = 13 particles and looping has
        // given two cycles, 26. With a life of 3 none has died yet.
        Assert.Equal(emitted, system.Count);
        for (int i = 0; i < 24; i++)
            Runtime.Step(0.125f);
        // Three more seconds outlast the last particle of a single cycle.
        Assert.Equal(playsOn, system.IsPlaying);
    }

    [Fact]
    public void A_made_system_plays_its_first_cycle_without_growing()
    {
        var style = new ParticleStyle
        {
            Burst = 9,
            Rate = 20,
            Duration = 0.5f,
            Life = 1,
        };
        // A first system plays beforehand, so that one-time allocations fall outside the
        // measurement.
        ParticleSystem.Create(style, playOnEnable: true);
        Runtime.Step(0.125f);
        var system = ParticleSystem.Create(style);
        var made = GC.GetAllocatedBytesForCurrentThread();
        system.Play();
        for (int i = 0; i < 4; i++)
            Runtime.Step(0.125f);
        // The burst of 9 plus 20 a second for half a second makes 19, all still alive, with no
        // bytes allocated since Play.
        Assert.Equal((19, 0), (system.Count, GC.GetAllocatedBytesForCurrentThread() - made));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void Stopped_particles_live_on_and_follow_their_object_only_when_local(bool local, float x)
    {
        var system = ParticleSystem.Create(
            new ParticleStyle
            {
                Burst = 1,
                Speed = 4,
                Local = local,
            },
            playOnEnable: true
        );
        Runtime.Step(0.1f);
        system.Stop();
        // Moved after the particle was emitted: a local one is carried along to x = 5, a world one
        // stays at 0.
        system.Transform.Position = new Vector3(5, 0, 0);
        Runtime.Step(0.25f);

        var batch = new QuadBatch();
        system.Fill(batch);
        Assert.False(system.IsPlaying);
        // At speed 4 for the last 0.25 seconds the particle is 1 along Z, although the system has
        // stopped.
        Assert.True(Vector3.Distance(new Vector3(x, 0, 1), batch.Vertices[0].Position) < 0.1f);
    }

    /// <summary>
    /// Either the particle's own alpha or the system's tint can hide it, and 0.001 already counts
    /// as invisible.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 2)]
    [InlineData(0f, 1f, 0)]
    [InlineData(1f, 0.001f, 0)]
    public void A_particle_that_has_faded_out_adds_no_triangles(float alpha, float tint, int triangles)
    {
        var system = ParticleSystem.Create(
            new ParticleStyle { Burst = 1, ColorOverLife = _ => Color.White.WithAlpha(alpha) },
            playOnEnable: true
        );
        system.Tint = Color.White.WithAlpha(tint);
        Runtime.Step(0.1f);

        var batch = new QuadBatch();
        system.Fill(batch);
        // The particle is still counted as alive when hidden; only its two triangles, 6 vertices,
        // are left out.
        Assert.Equal((1, triangles * 3), (system.Count, batch.Vertices.Length));
    }
}
