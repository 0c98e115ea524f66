/*
 * Checks the order in which particles and whole particle systems are drawn, and how a particle's
 * colour is packed. ParticleDepthOrder yields indices into the particles it was given, which
 * Indices copies out for comparing, while drawOrder compares the entries of systems.
 */
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Desktop.Tests;

public sealed class ParticleOrderTests
{
    /// <summary>
    /// With the eye at the origin looking along Z, as in these tests, z is the particle's depth.
    /// </summary>
    private static Particle At(float z) => new() { position = new Vector3(0f, 0f, z) };

    [Fact]
    public void Blended_particles_go_farthest_first_and_additive_ones_keep_their_order()
    {
        var particles = new[] { At(5f), At(30f), At(-2f), At(12f) };
        var order = new ParticleDepthOrder();

        // Depths 5, 30, -2 and 12 give 30, 12, 5, -2, which are indices 1, 3, 0, 2. The particle
        // behind the eye is kept and comes last.
        order.Build(particles, Vector3.Zero, Vector3.UnitZ, sort: true);
        Assert.Equal([1, 3, 0, 2], Indices(order));

        order.Build(particles, Vector3.Zero, Vector3.UnitZ, sort: false);
        Assert.Equal([0, 1, 2, 3], Indices(order));
    }

    [Fact]
    public void The_order_grows_past_its_first_size_and_then_shrinks_back_to_what_it_is_given()
    {
        var many = new Particle[700];
        // Seven depth bands 3 apart mix the order, and the small term, at most 0.699, keeps the
        // depths distinct.
        for (int i = 0; i < many.Length; i++) many[i] = At(i % 7 * 3f + i * 0.001f);
        var order = new ParticleDepthOrder();

        order.Build(many, Vector3.Zero, Vector3.UnitZ, sort: true);
        Assert.Equal(many.Length, order.count);
        for (int i = 1; i < order.count; i++) Assert.True(many[order[i - 1]].position.Z >= many[order[i]].position.Z);

        // The same instance is used again, so indices left from the 700 particles would show up
        // here.
        order.Build([At(1f), At(2f)], Vector3.Zero, Vector3.UnitZ, sort: true);
        Assert.Equal([1, 0], Indices(order));
    }

    [Fact]
    public void Systems_draw_by_sorting_order_first_then_farthest_first()
    {
        var entries = new[]
        {
            new ParticleDrawEntry { sortingOrder = 2, depth = 50f },
            new ParticleDrawEntry { sortingOrder = 0, depth = 5f },
            new ParticleDrawEntry { sortingOrder = 0, depth = 40f },
            new ParticleDrawEntry { sortingOrder = 1, depth = 1f },
        };
        entries.AsSpan().Sort(ParticleDrawEntry.drawOrder);
        // The entry at depth 50 is the farthest yet comes last, because its sorting order is the
        // highest.
        Assert.Equal([(0, 40f), (0, 5f), (1, 1f), (2, 50f)], Array.ConvertAll(entries, e => (e.sortingOrder, e.depth)));
    }

    [Fact]
    public void Colours_are_premultiplied_and_additive_ones_cover_less()
    {
        var c = new BrawlerRun.Engine.Color(1f, 0.5f, 0.2f, 0.5f);
        var blended = ParticleColors.Premultiplied(c, additive: false);
        var additive = ParticleColors.Premultiplied(c, additive: true);

        // Each colour is multiplied by alpha and scaled to 255: 127.5, 63.75 and 25.5 round to
        // 128, 64 and 26, and alpha itself to 128.
        Assert.Equal(new byte[] { 128, 64, 26, 128 }, BitConverter.GetBytes(blended));
        // The low three bytes are the colour and the top one is alpha, so the additive form
        // differs in alpha only.
        Assert.Equal(blended & 0xFFFFFFu, additive & 0xFFFFFFu);
        Assert.True(additive >> 24 < blended >> 24);
        Assert.Equal(0u, ParticleColors.Premultiplied(c.WithAlpha(0f), additive: false));
    }

    private static int[] Indices(ParticleDepthOrder order)
    {
        var result = new int[order.count];
        for (int i = 0; i < result.Length; i++) result[i] = order[i];
        return result;
    }
}
