/*
 * Checks how many particles a system emits and when: from bursts, from rates over time and
 * distance, from direct Emit calls and from child layers. Emitter builds a system whose particles
 * last 10 seconds and do not move, so within these short runs particleCount is the total emitted
 * so far, unless a cap limits it. Step and Seconds then advance the engine in frames of 1/60 s.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class ParticleEmissionTests : ParticleTest
{
    [Fact]
    public void A_burst_emits_exactly_its_count_in_the_frame_its_time_comes()
    {
        var ps = Emitter(p => p.bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 30)]);

        Step(1);
        Assert.Equal(5, ps.particleCount);
        Step(28); // 29 frames: just short of 0.5 s
        Assert.Equal(5, ps.particleCount);
        // Frame 30 falls on about 0.5 s, where rounding could go either way; two steps reach frame
        // 31, clearly past it.
        Step(2);
        Assert.Equal(35, ps.particleCount);
        Seconds(2f);
        Assert.Equal(35, ps.particleCount);
    }

    [Theory]
    [InlineData(false, 1f, 60)]
    [InlineData(false, 0.5f, 30)]   // slow motion
    [InlineData(false, 0f, 0)]      // paused
    [InlineData(true, 0f, 60)]      // an effect on real time plays through the pause
    public void Rate_over_time_emits_rate_times_seconds_of_its_own_time(bool unscaled, float timeScale, int expected)
    {
        var ps = Emitter(p => { p.rateOverTime = 30f; p.useUnscaledTime = unscaled; });
        Time.timeScale = timeScale;

        Seconds(2f);

        // 30 a second for 2 seconds is 60, halved to 30 at time scale 0.5; one either way is
        // allowed for rounding.
        Assert.InRange(ps.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void Rate_over_distance_emits_only_while_the_emitter_moves_and_spreads_along_its_path()
    {
        var ps = Emitter(p => { p.rateOverDistance = 4f; p.simulationSpace = ParticleSimulationSpace.World; p.loop = true; });
        Seconds(1f);
        Assert.Equal(0, ps.particleCount);

        // 10 units in 20 frames: half a unit a frame, two particles each.
        for (int i = 0; i < 20; i++)
        {
            ps.transform.position += new Vector3(0f, 0f, 0.5f);
            Step(1);
        }
        Assert.InRange(ps.particleCount, 39, 41);
        float minZ = float.MaxValue, maxZ = float.MinValue;
        foreach (ref readonly var p in ps.particles) { minZ = MathF.Min(minZ, p.position.Z); maxZ = MathF.Max(maxZ, p.position.Z); }
        // At 4 per unit the first particle lies near 0.25. If each frame's particles all appeared
        // at the emitter's new position, none would lie below 0.5.
        Assert.InRange(minZ, 0f, 0.3f);
        Assert.InRange(maxZ, 9.9f, 10f);

        int before = ps.particleCount;
        Seconds(1f);
        Assert.Equal(before, ps.particleCount);
    }

    [Fact]
    public void A_move_made_while_paused_leaves_no_trail()
    {
        var ps = Emitter(p => { p.rateOverDistance = 4f; p.loop = true; });
        Time.timeScale = 0f;
        ps.transform.position = new Vector3(0f, 0f, 50f);
        // The step at time scale 0 must take in the new position; otherwise the jump would count
        // on resuming, as 50 × 4 = 200 particles.
        Step(1);
        Time.timeScale = 1f;
        Step(10);
        Assert.Equal(0, ps.particleCount);
    }

    [Theory]
    [InlineData(true, 0f, 4)]     // bursts at the start of every 0.5 s cycle
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0.75f, 3)]  // the delay holds the first cycle back
    public void Cycles_repeat_their_bursts_when_looping_and_end_otherwise(bool loop, float delay, int bursts)
    {
        var ps = Emitter(p => { p.duration = 0.5f; p.loop = loop; p.startDelay = delay; p.bursts = [new ParticleBurst(0f, 10)]; });

        // 1.99 s rounds to 119 frames, just before a fifth cycle at 2 s. Looping cycles start at
        // 0, 0.5, 1 and 1.5, or with the delay at 0.75, 1.25 and 1.75.
        Seconds(1.99f);

        Assert.Equal(bursts * 10, ps.particleCount);
        Assert.Equal(loop, ps.isPlaying);
    }

    [Fact]
    public void Max_particles_caps_bursts_and_rates_and_a_smaller_cap_keeps_the_live_ones_that_fit()
    {
        var ps = Emitter(p => { p.maxParticles = 40; p.loop = true; p.rateOverTime = 100f; p.bursts = [new ParticleBurst(0f, 100)]; });
        Step(1);
        Assert.Equal(40, ps.particleCount);
        Seconds(1f);
        Assert.Equal(40, ps.particleCount);

        // Lowering the cap trims at once, with no frame run in between, and Emit then finds no
        // room.
        ps.maxParticles = 25;
        Assert.Equal(25, ps.particleCount);
        ps.Emit(5);
        Assert.Equal(25, ps.particleCount);
    }

    [Fact]
    public void Emit_adds_particles_now_whether_playing_or_not()
    {
        var ps = Emitter(p => p.playOnAwake = false);
        ps.Emit(7);
        Assert.Equal(7, ps.particleCount);
        Assert.False(ps.isPlaying);
        // Live particles keep the system alive although it is not playing.
        Assert.True(ps.isAlive);
    }

    /// <summary>An effect of two kinds of particle: four dots and, on a layer, one flash.</summary>
    private static void Layered(ParticleSystem ps)
    {
        ps.loop = false;
        ps.duration = 0.2f;
        ps.bursts = [new ParticleBurst(0f, 4)];
        ps.AddLayer("flash", f =>
        {
            f.loop = false;
            f.duration = 0.2f;
            f.bursts = [new ParticleBurst(0f, 1)];
        });
    }

    [Theory]
    [InlineData(false)] // set up from AddComponent: the layer waits for the system to wake
    [InlineData(true)]  // set up on a system already added: the layer comes at once
    public void A_layer_is_a_child_system_that_follows_its_parents_play_on_awake(bool alreadyAdded)
    {
        var go = new GameObject("fx");
        var ps = alreadyAdded ? go.AddComponent<ParticleSystem>(p => p.playOnAwake = false) : go.AddComponent<ParticleSystem>(Layered);
        if (alreadyAdded) Layered(ps);

        var layers = new List<ParticleSystem>();
        go.GetComponentsInChildren(layers);
        Assert.Equal(2, layers.Count);
        Assert.Equal("flash", layers[1].gameObject.name);
        // Layered leaves playOnAwake alone, so both systems play in the first case. In the second
        // the parent was told not to, and the layer must wait with it.
        Assert.All(layers, l => Assert.Equal(!alreadyAdded, l.isPlaying));

        // Only the parent is started; the layer's one particle shows that Play reaches it too.
        if (alreadyAdded) ps.Play();
        Step(1);
        Assert.Equal([4, 1], layers.Select(l => l.particleCount));
    }
}
