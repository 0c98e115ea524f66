/*
 * Runs the particle presets frame by frame and checks what their particles do, without drawing
 * anything. Preset turns a test name into the set-up action, and Tree collects the systems that
 * action built, nested ones included. The first test holds every listed preset to common limits
 * through Sane, while the other two check the path of the wind streaks and the timing and spread
 * of the firework shells.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class ParticlePresetTests : GameTest
{
    /// <summary>
    /// The time one Frames() step covers, used to turn speeds into distances per frame and frame
    /// counts into seconds.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The gems need a target to fly to, so their entry makes one when the action runs, not when
    /// the name is looked up. An unknown name throws.
    /// </summary>
    private static Action<ParticleSystem> Preset(string name) => name switch
    {
        "level up" => ParticlePresets.LevelUpBurst,
        "punch" => ParticlePresets.PunchHit,
        "wall dust" => ParticlePresets.WallDust,
        "confetti" => ParticlePresets.Confetti,
        "fever" => ParticlePresets.FeverFlames,
        "wind" => ParticlePresets.Wind,
        "gem sparkle" => ParticlePresets.GemSparkle,
        "gems to counter" => ps => ParticlePresets.GemsFlyTo(ps, new GameObject("counter") { transform = { position = new Vector3(0f, 4f, 3f) } }.transform),
        "death" => ParticlePresets.DeathPoof,
        "fireworks" => ParticlePresets.Fireworks,
        _ => throw new ArgumentException(name),
    };

    private static List<ParticleSystem> Tree(GameObject root)
    {
        var systems = new List<ParticleSystem>();
        root.GetComponentsInChildren(systems);
        return systems;
    }

    [Theory]
    [InlineData("level up", false, 2)]
    [InlineData("punch", false, 2)]
    [InlineData("wall dust", false, 1)]
    [InlineData("confetti", false, 1)]
    [InlineData("fever", true, 1)]
    [InlineData("wind", true, 1)]
    [InlineData("gem sparkle", true, 1)]
    [InlineData("gems to counter", false, 1)]
    [InlineData("death", false, 2)]
    [InlineData("fireworks", false, 3)]
    public void Each_preset_plays_on_awake_within_its_caps_and_one_shots_finish(string name, bool loops, int systemCount)
    {
        // A fixed seed makes the random spread the same on each run, so a failure can be repeated.
        Rng.Seed(11);
        var runner = new GameObject(name);
        runner.AddComponent(Preset(name));
        var systems = Tree(runner);
        Assert.Equal(systemCount, systems.Count);

        var emitted = new bool[systems.Count];
        // 600 frames are ten seconds, by which time the one-shot presets must have died out and
        // the looping ones must still be alive.
        for (int f = 0; f < 600; f++)
        {
            runner.transform.position += new Vector3(0f, 0f, 10f * Frame); // running, so wind blows
            Frames();
            for (int i = 0; i < systems.Count; i++)
            {
                var ps = systems[i];
                Assert.InRange(ps.particleCount, 0, ps.maxParticles);
                // A burst may be over long before the loop ends, so one frame with particles is
                // enough to count the system as having emitted.
                emitted[i] |= ps.particleCount > 0;
                foreach (ref readonly var p in ps.particles) Sane(in p, name);
            }
        }

        Assert.All(emitted, Assert.True);
        Assert.Equal(loops, systems.Exists(s => s.isAlive));
        foreach (var ps in systems)
            if (ps.renderMode == ParticleRenderMode.Mesh) Assert.True(ps.mesh != null && ps.material != null, $"{name} draws meshes without one");
    }

    private static void Sane(in Particle p, string name)
    {
        // One sum tests three numbers: a NaN or an infinity in any coordinate makes the whole sum
        // non-finite.
        Assert.True(float.IsFinite(p.position.X + p.position.Y + p.position.Z), $"{name}: position {p.position}");
        Assert.True(p.size >= 0f && p.size < 3f, $"{name}: size {p.size}");
        var c = p.color;
        Assert.True(c.r is >= 0f and <= 1f && c.g is >= 0f and <= 1f && c.b is >= 0f and <= 1f && c.a is >= 0f and <= 1f, $"{name}: colour {c}");
    }

    [Fact]
    public void Wind_streaks_come_only_while_running_and_pass_round_the_runner_not_through_it()
    {
        var runner = new GameObject("runner").AddComponent<ParticleSystem>(ParticlePresets.Wind);
        // The runner stands still for a second, so no streak may appear yet.
        Seconds(1f);
        Assert.Equal(0, runner.particleCount);

        int seen = 0;
        for (int f = 0; f < 60; f++)
        {
            runner.transform.position += new Vector3(0f, 0f, 10f * Frame);
            Frames();
            foreach (ref readonly var p in runner.particles)
            {
                // Distance from an axis at height 0.6 along the run. Streaks keep about 2.2 from
                // it, and the height check below leaves out the lower part of that ring.
                var across = new Vector2(p.position.X, p.position.Y - 0.6f);
                Assert.InRange(across.Length(), 2.1f, 2.3f);
                Assert.True(p.position.Y >= 0.5f, $"a streak below the ground line: {p.position}");
                Assert.True(p.velocity.Z < -3.9f && MathF.Abs(p.velocity.X) < 1e-3f, $"streak velocity {p.velocity}");
                seen++;
            }
        }
        // Counts each streak once per frame it lives. Without this the checks inside the loop
        // would pass with no streaks at all.
        Assert.True(seen > 100, $"only {seen} streak frames");
    }

    [Fact]
    public void Fireworks_shells_burst_one_after_another_in_different_places()
    {
        var show = new GameObject("show").AddComponent<ParticleSystem>(ParticlePresets.Fireworks);
        var shells = Tree(show.gameObject);
        var firstSeen = new float[shells.Count];
        var centre = new Vector3[shells.Count];
        for (int f = 1; f <= 90; f++)
        {
            Frames();
            // Zero stands for not seen yet, which works because f starts at 1 and a recorded time
            // is therefore above zero.
            for (int i = 0; i < shells.Count; i++)
                if (firstSeen[i] == 0f && shells[i].particleCount > 0)
                {
                    firstSeen[i] = f * Frame;
                    // Adding each position divided by the count gives the average, the middle of
                    // the burst in its first visible frame.
                    foreach (ref readonly var p in shells[i].particles) centre[i] += p.position / shells[i].particleCount;
                }
        }

        // The shells are due 0.45 seconds apart, at about 0.017, 0.467 and 0.917 seconds, with a
        // frame and a half allowed either way.
        Assert.Equal([Frame, 0.45f + Frame, 0.9f + Frame], firstSeen, (a, b) => MathF.Abs(a - b) < 1.5f * Frame);
        Assert.True(Vector3.Distance(centre[0], centre[1]) > 3f && Vector3.Distance(centre[1], centre[2]) > 3f);
    }
}
