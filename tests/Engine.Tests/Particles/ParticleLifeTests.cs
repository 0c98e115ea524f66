/*
 * Checks what happens to particles after birth: ageing and death, simulation space, stopping and
 * clearing, curves, forces, attraction and repeatable randomness. Tests build emitters with the
 * base class helper, usually emit a known number by hand, step 1/60 s frames and read the live
 * particles. Particle positions and velocities are read in world space, even for systems that
 * simulate locally. Times are chosen a few frames either side of the moment under test, so
 * changing a lifetime or a step count means working out the others again.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class ParticleLifeTests : ParticleTest
{
    [Fact]
    public void Particles_end_when_their_lifetime_runs_out()
    {
        // The 0.1 s duration ends emission early, so isAlive at the end depends on the particles
        // alone. The checks fall at 27, 45 and 63 frames: 0.45 s is before the shortest life, 0.75
        // s is between the limits and 1.05 s is past the longest.
        var ps = Emitter(p => { p.startLifetime = new ParticleRange(0.5f, 1f); p.bursts = [new ParticleBurst(0f, 50)]; p.duration = 0.1f; });

        Seconds(0.45f);
        Assert.Equal(50, ps.particleCount);
        Seconds(0.3f);
        Assert.InRange(ps.particleCount, 1, 49);
        // The live span must hold no expired particle, even in the frame where some have just
        // died.
        foreach (ref readonly var p in ps.particles) Assert.True(p.age < p.lifetime);
        Seconds(0.3f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isAlive);
    }

    [Fact]
    public void Local_particles_move_and_turn_with_the_emitter_while_world_ones_stay_where_emitted()
    {
        var local = Emitter(p => { p.shape = ParticleShape.Point() with { position = new Vector3(0f, 0f, 1f) }; });
        var world = Emitter(p => { p.shape = ParticleShape.Point() with { position = new Vector3(0f, 0f, 1f) }; p.simulationSpace = ParticleSimulationSpace.World; });
        local.Emit(1);
        world.Emit(1);

        // Both are moved only after emitting. The local particle keeps its offset of 1 along the
        // emitter's forward axis, which now points to +X from x = 5, giving 6; the world particle
        // stays at its birth point.
        foreach (var ps in new[] { local, world })
        {
            ps.transform.position = new Vector3(5f, 0f, 0f);
            ps.transform.rotation = MathUtil.Euler(0f, 90f, 0f);
        }
        Step(1);

        Near(new Vector3(6f, 0f, 0f), local.particles[0].position); // forward turned to +X
        Near(new Vector3(0f, 0f, 1f), world.particles[0].position);
    }

    [Fact]
    public void Local_particles_fly_along_the_emitter_and_report_world_velocity()
    {
        // A zero-sized box births at the origin and flies along +Y; the shape's 90 degree turn
        // about X makes that the emitter's forward.
        var ps = Emitter(p => { p.startSpeed = 2f; p.shape = ParticleShape.Box(Vector3.Zero) with { rotation = new Vector3(90f, 0f, 0f) }; });
        ps.transform.rotation = MathUtil.Euler(0f, -90f, 0f); // forward is now -X
        ps.Emit(1);
        Seconds(0.5f);

        // The tolerance is below one frame's travel, 2/60 or about 0.033, so a step too many or
        // too few would fail.
        Near(new Vector3(-1f, 0f, 0f), ps.particles[0].position, 0.02f);
        Near(new Vector3(-2f, 0f, 0f), ps.particles[0].velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stop_ends_emission_and_leaves_live_particles_to_finish_unless_cleared(bool clear)
    {
        // After 15 frames about 15 particles are live and none has reached its 0.5 s life, so
        // every birth is still counted.
        var ps = Emitter(p => { p.loop = true; p.rateOverTime = 60f; p.startLifetime = 0.5f; });
        Seconds(0.25f);
        int live = ps.particleCount;

        ps.Stop(clear);

        Assert.False(ps.isPlaying);
        Assert.Equal(clear ? 0 : live, ps.particleCount);
        // A further frame shows that emission has really ended and that no live particle was
        // dropped.
        Step(1);
        Assert.Equal(clear ? 0 : live, ps.particleCount);
        // The youngest particle is now at least 31 frames old, past its 30 frame life.
        Seconds(0.5f);
        Assert.Equal(0, ps.particleCount);

        // Playing again must give the same count over the same time, within one for a fractional
        // birth.
        ps.Play();
        Seconds(0.25f);
        Assert.InRange(ps.particleCount, live - 1, live + 1);
    }

    [Fact]
    public void Play_stop_and_clear_reach_systems_on_child_objects()
    {
        var parent = Emitter(p => { p.playOnAwake = false; p.loop = true; p.rateOverTime = 60f; });
        var child = Emitter(p => { p.playOnAwake = false; p.loop = true; p.rateOverTime = 60f; });
        // Parented after both were built, so the calls below must find the child through the
        // transform hierarchy.
        child.transform.SetParent(parent.transform);

        parent.Play();
        Seconds(0.5f);
        Assert.True(child.isPlaying);
        Assert.InRange(child.particleCount, 29, 31);

        // With only the parent stopped and emptied, isAlive can be true just because of the child.
        parent.Stop(withChildren: false);
        parent.Clear(withChildren: false);
        Assert.True(parent.isAlive); // its child still shows
        // Called without withChildren, so this also shows that the default reaches the child.
        parent.Stop(clear: true);
        Assert.False(parent.isAlive);
        Assert.False(child.isPlaying);
        Assert.Equal(0, child.particleCount);

        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Switching_the_object_off_clears_it_and_back_on_replays_it()
    {
        var ps = Emitter(p => p.bursts = [new ParticleBurst(0f, 12)]);
        Step(1);
        Assert.Equal(1, CountEnabled(ps));

        ps.gameObject.SetActive(false);
        // No frame is stepped first: switching off empties the system and takes it out of
        // enabledSystems at once.
        Assert.Equal(0, ps.particleCount);
        Assert.Equal(0, CountEnabled(ps));

        ps.gameObject.SetActive(true);
        Step(1);
        // Twelve and not 24: the old particles are gone and the time zero burst has fired again.
        Assert.Equal(12, ps.particleCount);
        Assert.Equal(1, CountEnabled(ps));
    }

    /// <summary>
    /// Counts occurrences instead of asking whether the system is present, so a system registered
    /// twice after being switched back on would show as 2.
    /// </summary>
    private static int CountEnabled(ParticleSystem ps)
    {
        int n = 0;
        foreach (var s in ParticleSystem.enabledSystems) if (s == ps) n++;
        return n;
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_and_the_colour_fades_to_the_end_colour()
    {
        var red = new Color(1f, 0f, 0f, 0f);
        var ps = Emitter(p =>
        {
            p.startLifetime = 1f;
            p.startSize = 0.5f;
            p.startColor = new Color(1f, 1f, 1f, 0.8f);
            // The curve multiplies the start size: 0.5 at birth, 0.5 * 2 = 1 halfway and close to
            // 1.5 at the end.
            p.sizeOverLifetime = new ParticleCurve(1f, 3f);
            p.colorOverLifetime = new ParticleGradient(Color.white, red);
        });
        ps.Emit(1);
        Assert.Equal(0.5f, ps.particles[0].size, 3);
        Assert.Equal(0.8f, ps.particles[0].color.a, 3);

        Seconds(0.5f);
        var mid = ps.particles[0];
        Assert.Equal(1f, mid.size, 2);
        // The gradient multiplies the start colour: halfway from white to transparent red, green
        // and blue are 0.5 and alpha is 0.8 * 0.5 = 0.4.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.4f), Round(mid.color));

        // Brings the age to 59 frames, the last one before the 1 s life runs out; one more and
        // particles[0] would be gone. Green is then about 0.017 and size about 1.48.
        Step(29);
        var end = ps.particles[0];
        Assert.True(end.color.a < 0.02f && end.color.g < 0.02f && end.color.r > 0.99f, $"{end.color}");
        Assert.InRange(end.size, 1.45f, 1.5f);
    }

    /// <summary>
    /// Rounds to two decimals so colours can be compared with plain equality despite float error.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.r, 2), MathF.Round(c.g, 2), MathF.Round(c.b, 2), MathF.Round(c.a, 2));

    [Fact]
    public void Gravity_force_and_damping_shape_the_flight()
    {
        var world = Emitter(p => { p.gravityModifier = 1f; p.force = new Vector3(2f, 0f, 0f); p.simulationSpace = ParticleSimulationSpace.World; });
        // Gravity and force are world directions, however a local-space emitter is turned.
        var local = Emitter(p => { p.gravityModifier = 1f; p.force = new Vector3(2f, 0f, 0f); });
        local.transform.rotation = MathUtil.Euler(30f, 60f, 90f);
        // The zero-sized box sends the particle straight up, so the damped speed can be read from
        // Y alone.
        var damped = Emitter(p => { p.startSpeed = 4f; p.damping = 2f; p.shape = ParticleShape.Box(Vector3.Zero); });
        world.Emit(1);
        local.Emit(1);
        damped.Emit(1);

        Seconds(1f);

        // One second of gravity at 9.81 and a force of 2 adds exactly those amounts to a particle
        // that starts at rest.
        Near(new Vector3(2f, -9.81f, 0f), world.particles[0].velocity, 1e-2f);
        Near(new Vector3(2f, -9.81f, 0f), local.particles[0].velocity, 1e-2f);
        // Exponential damping: 4 * e^-2 after a second, whatever the frame rate.
        Assert.Equal(4f * MathF.Exp(-2f), damped.particles[0].velocity.Y, 2);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World)]
    [InlineData(ParticleSimulationSpace.Local)]
    public void Particles_home_in_on_the_attractor_and_are_done_on_reaching_it(ParticleSimulationSpace space)
    {
        var target = new GameObject("counter").transform;
        target.position = new Vector3(0f, 3f, 8f);
        var ps = Emitter(p =>
        {
            p.simulationSpace = space;
            p.startLifetime = 1.5f;
            p.startSpeed = 4f;
            p.shape = ParticleShape.Sphere(0.5f);
            p.attractor = target;
            p.attractorDelay = 0.2f;
            p.attractorRadius = 0.3f;
        }, new Vector3(2f, 0f, 0f));
        // The turned and offset emitter matters in the Local case, where the target's world
        // position has to be brought into the emitter's space.
        ps.transform.rotation = MathUtil.Euler(0f, 135f, 0f);
        ps.Emit(20);

        Seconds(0.75f);
        target.position = new Vector3(-2f, 3f, 8f); // the target moves: they follow it
        Seconds(0.7f);

        // This is frame 87, or 1.45 s of a 1.5 s life, so whatever is still live must be close to
        // the target's new place.
        foreach (ref readonly var p in ps.particles)
            Assert.True(Vector3.Distance(p.position, target.position) < 0.6f, $"{p.position} is far from the target");
        // Frame 91 is about 1.52 s, just past the lifetime, so nothing may remain.
        Step(4);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_same_seed_plays_the_same_particles()
    {
        var first = Run();
        // Clears the engine so the second run starts from the same state and the first emitter
        // doesn't draw random numbers alongside it.
        GameLoop.Reset();
        var second = Run();

        Assert.Equal(first, second);
        // Guards against a trivial match: the particles within one run must differ from each
        // other.
        Assert.NotEqual(first[0], first[1]);
    }

    /// <summary>
    /// Seeds before the emitter is built, so every random draw of the run comes after the seed. The
    /// values are copied into an array because they must outlast the reset between the two runs.
    /// </summary>
    private static (Vector3 position, Color color, float size, float rotation)[] Run()
    {
        Rng.Seed(42);
        var ps = Emitter(p =>
        {
            p.loop = true;
            p.rateOverTime = 40f;
            p.startSpeed = new ParticleRange(1f, 3f);
            p.startSize = new ParticleRange(0.1f, 0.4f);
            p.startColor = new ParticleColorRange(Color.white, Color.black);
            p.rotationSpeed = new ParticleRange(-90f, 90f);
            p.shape = ParticleShape.Cone(30f, 0.5f);
        });
        Seconds(1f);
        var snapshot = new (Vector3, Color, float, float)[ps.particleCount];
        for (int i = 0; i < snapshot.Length; i++)
        {
            var p = ps.particles[i];
            snapshot[i] = (p.position, p.color, p.size, p.rotation);
        }
        return snapshot;
    }
}
