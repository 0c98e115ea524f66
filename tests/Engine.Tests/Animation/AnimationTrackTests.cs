/*
 * Checks how AnimationTrack.Evaluate samples keyed rotations, with one track that stops at its
 * ends and one that wraps.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class AnimationTrackTests
{
    [Fact]
    public void A_track_passes_through_its_keys_and_eases_between_them()
    {
        var oneShot = new AnimationTrack("b", AnimationTrackKind.Rotation, loop: false, [0f, 0.5f, 1f], [Vector3.Zero, new(90, 0, 0), Vector3.Zero]);
        // No key sits at 1: from 0.75 the loop eases from -10 back to the first key's 0, so X is
        // still negative at 0.99 and already positive at 0.01.
        var looped = new AnimationTrack("b", AnimationTrackKind.Rotation, loop: true, [0f, 0.25f, 0.5f, 0.75f], [new(0, 0, 0), new(10, 0, 0), new(0, 0, 0), new(-10, 0, 0)]);
        Assert.Equal(90f, oneShot.Evaluate(0.5f).X, 3);
        Assert.InRange(oneShot.Evaluate(0.25f).X, 1f, 89f);
        // Before its first key a one-shot holds that key's value.
        Assert.Equal(Vector3.Zero, oneShot.Evaluate(-1f));
        // Across the wrap the loop keeps its slope rather than kinking.
        float before = looped.Evaluate(0.99f).X, after = looped.Evaluate(0.01f).X;
        Assert.True(before < 0f && after > 0f);
        Assert.Equal(-before, after, 2);
        Assert.Equal(looped.Evaluate(0.1f).X, looped.Evaluate(1.1f).X, 4);
    }
}
