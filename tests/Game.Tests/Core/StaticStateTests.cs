using BrawlerRun.Engine;
using Xunit;
using Xunit.Sdk;

namespace BrawlerRun.Game.Tests;

/// <summary>What a test leaves in the game's statics is gone when the next test starts, even when it failed half-way.</summary>
public sealed class StaticStateTests
{
    /// <summary>A test that sets flags the way tests do and fails before it could put any back.</summary>
    private sealed class FailingHalfWay : GameTest
    {
        public void Run()
        {
            NewCore();
            LevelFailedReport.shown = true;
            GameSettings.consentFlowType = GameSettings.ConsentFlowType.detailed;
            SyncAnimator.SetAnimatorFixedSpeed(2.5f);
            SaveLoadManager.isRevive = SaveLoadManager.isVipLevel = true;
            SaveLoadManager.isFirstStart = false;
            GameEvents.OnLevelStarted.Add(this, _ => { });
            GameEvents.InvokeLevelFailedEvent(true, false, "spike0");
            RV_Manager.LastTimeRvShowed = 40f;
            SlowTime(0.25f);
            Assert.Fail("a failed assertion half-way");
        }
    }

    private sealed class NextTest : GameTest;

    [Fact]
    public void A_test_failing_half_way_leaves_no_flag_handler_or_time_request_to_the_next_test()
    {
        var failed = new FailingHalfWay();
        Assert.Throws<FailException>(failed.Run);
        Assert.True(LevelFailedReport.shown && GameEvents.levelEnded && GameEventBase.TotalHandlers() > 0);
        try
        {
            // The next test starts before the failed one's clean-up: a crash can skip that.
            using var next = new NextTest();
            Assert.False(LevelFailedReport.shown);
            Assert.Equal(GameSettings.ConsentFlowType.unknown, GameSettings.consentFlowType);
            Assert.Equal(1f, SyncAnimator.GetSpeed());
            Assert.Equal((false, false, true), (SaveLoadManager.isRevive, SaveLoadManager.isVipLevel, SaveLoadManager.isFirstStart));
            Assert.False(GameEvents.levelEnded);
            Assert.Equal(0, GameEventBase.TotalHandlers());
            Assert.Equal(0f, RV_Manager.LastTimeRvShowed);
            AnalyticsFile.FlushAll();
            Assert.False(Directory.Exists(AnalyticsFile.Folder), "the failed test's analytics lines reached the next test's folder");
            Assert.Equal((0, 1f), (GameTime.requestCount, Time.timeScale));
            Assert.Null(SaveLoadManager.Instance);
        }
        finally
        {
            failed.Dispose();
        }
    }
}
