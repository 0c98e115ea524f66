/*
 * Checks that running particle effects put no garbage on the managed heap. Both tests follow one
 * order: build the emitters, run the code once as a warm-up, read the thread's allocated byte
 * count, do the work, then read it again. The difference must be exactly zero. Live particle
 * counts are asserted as well, because a zero from systems that emitted nothing would prove
 * nothing.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class ParticleAllocationTests : ParticleTest
{
    [Fact]
    public void Busy_systems_allocate_nothing_after_warm_up()
    {
        var runner = new GameObject("runner").transform;
        var target = new GameObject("target").transform;
        var flames = Emitter(p =>
        {
            p.loop = true; p.duration = 0.5f; p.rateOverTime = 300f; p.bursts = [new ParticleBurst(0f, 40), new ParticleBurst(0.25f, 20)];
            p.maxParticles = 400; p.startLifetime = new ParticleRange(0.3f, 0.9f); p.startSpeed = new ParticleRange(1f, 3f);
            p.startColor = ParticleColorRange.Palette(Color.white, Color.black, new Color(1f, 0.5f, 0f));
            p.shape = ParticleShape.Cone(25f, 0.4f) with { randomizeDirection = 0.2f };
            p.sizeOverLifetime = new ParticleCurve(0f, 1f, ParticleEase.Bell); p.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
            p.gravityModifier = -0.2f; p.damping = 1f; p.rotationSpeed = new ParticleRange(-90f, 90f);
            p.attractor = target; p.attractorDelay = 0.5f; p.renderMode = ParticleRenderMode.Mesh;
        });
        flames.transform.SetParent(runner);
        var streaks = Emitter(p =>
        {
            p.loop = true; p.rateOverDistance = 6f; p.simulationSpace = ParticleSimulationSpace.World; p.startLifetime = 0.4f;
            p.shape = ParticleShape.Box(new Vector3(4f, 2f, 1f)); p.useUnscaledTime = true;
        });
        streaks.transform.SetParent(runner);

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // At 6 particles a unit, 0.2 units a frame gives the child streaks about 1.2
                // births a frame; the attractor target moves along so the flames keep chasing it.
                runner.position += new Vector3(0f, 0f, 0.2f);
                target.position = runner.position + new Vector3(0f, 2f, 1f);
                // In the measured 200 frames this fires at 0, 50, 100 and 150, so restarts and
                // manual emission are measured along with steady play.
                if (i % 50 == 0) { flames.Stop(); flames.Play(); streaks.Emit(10); }
                GameLoop.RunFrame(Frame);
            }
        }

        // Sixty frames reach i = 50, so the restart branch has run twice before counting starts.
        Run(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Read after the byte count, since the interpolated messages may allocate themselves.
        Assert.True(flames.particleCount > 100, $"only {flames.particleCount} flames");
        // The last manual Emit was 50 frames earlier and streaks live 0.4 s, or 24 frames, so
        // these come from movement alone.
        Assert.True(streaks.particleCount > 10, $"only {streaks.particleCount} streaks");
    }

    [Fact]
    public void A_first_burst_long_after_the_system_was_built_allocates_nothing()
    {
        // An effect built with the level but silent until something happens in play (a hit, a pickup).
        var hit = Emitter(p => { p.playOnAwake = false; p.maxParticles = 64; });
        var warm = Emitter(p => p.playOnAwake = false);
        warm.Emit(30); // the emission path's own first run, so only the pool is measured
        Step(10);
        // Shows the next Emit is the first that this system ever makes.
        Assert.Equal(0, hit.particleCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        hit.Emit(30);
        // One simulated frame falls inside the measured window, so updating the new particles must
        // not allocate either.
        Step(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(30, hit.particleCount);
    }
}
