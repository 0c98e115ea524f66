/*
 * Checks that a straight pathway accepts a sideways offset by its sign: positive for right,
 * negative for left and zero for both. The trigger is created without a scene, as the answer needs
 * only its direction and the offset.
 */
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class PathwayTests : GameTest
{
    [Theory]
    [InlineData(PathwayDirection.right, 0.5f, true)]
    [InlineData(PathwayDirection.right, -0.5f, false)]
    [InlineData(PathwayDirection.left, -0.5f, true)]
    [InlineData(PathwayDirection.left, 0.5f, false)]
    [InlineData(PathwayDirection.right, 0f, true)] // the exact middle takes either side
    [InlineData(PathwayDirection.left, 0f, true)]
    public void A_straight_pathway_is_taken_only_from_its_own_side(PathwayDirection side, float offset, bool takes)
    {
        var trigger = new PathwayStraightTrigger { pathDirection = side };
        Assert.Equal(takes, trigger.IsOnPathwaySide(offset));
    }
}
