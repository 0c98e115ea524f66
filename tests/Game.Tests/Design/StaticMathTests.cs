/*
 * Pins the numeric edge cases of the math helpers: values outside the range, reversed and empty
 * ranges, and curve parameters beyond or between the ends.
 */
using System.Numerics;
using Xunit;

namespace BrawlerRun.Game.Tests.Design;

public class StaticMathTests
{
    /// <summary>
    /// Reversed source, traced: (0.25 - 1) / (0 - 1) = 0.75, and 10 + 0.75 * 10 = 17.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]   // not clamped
    [InlineData(0.25f, 1f, 0f, 10f, 20f, 17.5f)] // reversed source range
    [InlineData(3f, 2f, 2f, 7f, 9f, 7f)]         // zero-width source maps to from2
    public void Remap(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, StaticMath.Remap(value, from1, to1, from2, to2), 4);

    /// <summary>
    /// In the reversed target, 0.5 maps to 15, below 20, and gives 20; 0 maps to 20 and -1 to 30,
    /// both above 10, and give 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 1f, 10f, 20f, 15f)]
    [InlineData(-1f, 0f, 1f, 10f, 20f, 10f)]
    [InlineData(2f, 0f, 1f, 10f, 20f, 20f)]
    // With from2 > to2 a value mapped below from2 gives from2; anything else is above to2 and gives to2.
    [InlineData(0.5f, 0f, 1f, 20f, 10f, 20f)]
    [InlineData(0f, 0f, 1f, 20f, 10f, 10f)]
    [InlineData(-1f, 0f, 1f, 20f, 10f, 10f)]
    public void RemapClamped(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, StaticMath.RemapClamped(value, from1, to1, from2, to2), 4);

    [Fact]
    public void LerpIsNotClamped()
    {
        Assert.Equal(12f, StaticMath.Lerp(2f, 4f, 5f));
        Assert.Equal(0f, StaticMath.Lerp(2f, 4f, -1f));
    }

    [Fact]
    public void QuadraticCurveRunsFromATowardsBToC()
    {
        Assert.Equal(0f, StaticMath.QuadraticCurve(0f, 10f, 4f, 0f));
        // At 0.5 the weights are 0.25, 0.5 and 0.25: 0 + 5 + 1 = 6.
        Assert.Equal(6f, StaticMath.QuadraticCurve(0f, 10f, 4f, 0.5f));
        Assert.Equal(4f, StaticMath.QuadraticCurve(0f, 10f, 4f, 1f));
        // At 0.25 the weights are 0.5625, 0.375 and 0.0625, so y is 3.75.
        Assert.Equal(new Vector3(0.25f, 3.75f, 0.5f), StaticMath.QuadraticCurve(Vector3.Zero, new Vector3(0, 10, 0), new Vector3(4, 0, 8), 0.25f));
    }
}
