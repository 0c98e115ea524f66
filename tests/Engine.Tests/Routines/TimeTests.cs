/*
 * Checks how real time becomes game time and physics steps. One test counts FixedUpdate calls
 * through StepCounter over a real second at several scales, and the other feeds the loop one
 * oversized frame.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class TimeTests : EngineTest
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;
        public float lastDelta;
        /// <summary>
        /// Inside FixedUpdate, Time.deltaTime reads as the fixed step, not the frame's length.
        /// </summary>
        protected override void FixedUpdate() { steps++; lastDelta = Time.deltaTime; }
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0.5f, 0.02f, 25)]   // slow motion: fewer steps per real second
    [InlineData(0.5f, 0.01f, 50)]   // the fixed step following the time scale keeps the rate
    [InlineData(0f, 0.02f, 0)]
    public void Physics_steps_follow_game_time(float scale, float fixedStep, int expectedSteps)
    {
        var c = new GameObject("c").AddComponent<StepCounter>();
        Time.timeScale = scale;
        Time.fixedDeltaTime = fixedStep;
        clock.step = 0.01f;
        Frames(100); // one real second
        // The count is real seconds * scale / fixed step, for example 1 * 0.5 / 0.02 = 25. One
        // step either way is allowed for rounding and for where the last frame ends.
        Assert.InRange(c.steps, expectedSteps - 1, expectedSteps + 1);
        if (expectedSteps > 0) Assert.Equal(fixedStep, c.lastDelta);
    }

    [Fact]
    public void A_long_stall_is_clamped_and_scaled_time_lags_real_time()
    {
        Time.timeScale = 0.25f;
        // The stall is clamped first and scaled afterwards, so both deltas derive from
        // maximumDeltaTime and not from the 5 seconds passed in.
        GameLoop.RunFrame(5f);
        Assert.Equal(Time.maximumDeltaTime, Time.unscaledDeltaTime, 5);
        Assert.Equal(Time.maximumDeltaTime * 0.25f, Time.deltaTime, 5);
        Assert.Equal(1, Time.frameCount);
    }
}
