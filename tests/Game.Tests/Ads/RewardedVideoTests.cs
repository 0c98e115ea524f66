/*
 * Rewarded videos are played through the manager's ShowRV, and the two static events that report
 * the outcome, completed and failed, are checked for order and type. Most tests build the ads,
 * wait 0.6 seconds for a load, show a video, let time pass and tap the overlay's close button.
 * Placement plays the part of a game object that waits for a reward, while RecordCallbacks notes
 * the raw events whoever else listens. Comparing the two tells an event that was not raised from
 * one that a placement did not hear.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class RewardedVideoTests : AdsTest
{
    /// <summary>A placement that follows the contract: both handlers in before ShowRV, other types ignored, both out before acting.</summary>
    private sealed class Placement : Behaviour
    {
        public RewardType type;
        public readonly List<string> log = new();
        /// <summary>
        /// Starts true and can only turn false, so one removal that left a handler behind is
        /// remembered to the end of the test.
        /// </summary>
        public bool handlersGoneWhenActing = true;

        public void Show(RV_Manager rv)
        {
            // Both handlers go in before ShowRV, so an outcome raised at any moment after the call
            // finds them.
            Subscribe();
            rv.ShowRV(type);
        }

        public void Subscribe()
        {
            RV_Manager.OnRewardedVideoCompleted.Add(this, Completed);
            RV_Manager.OnRewardedVideoFailed.Add(this, Failed);
        }

        public bool IsSubscribed() => Owns(RV_Manager.OnRewardedVideoCompleted) && Owns(RV_Manager.OnRewardedVideoFailed);

        private void Completed(RewardType t)
        {
            // The events are static and shared by the placements, so each one must let other types
            // pass and stay subscribed.
            if (t != type) return;
            // Closing a watched video also raises failed with the same type. Removing both
            // handlers here, before acting, is what keeps "no reward" from following "reward" in
            // the log.
            Remove();
            log.Add("reward");
        }

        private void Failed(RewardType t)
        {
            if (t != type) return;
            Remove();
            log.Add("no reward");
        }

        private void Remove()
        {
            RV_Manager.OnRewardedVideoCompleted.Remove(this, Completed);
            RV_Manager.OnRewardedVideoFailed.Remove(this, Failed);
            handlersGoneWhenActing &= !Owns(RV_Manager.OnRewardedVideoCompleted) && !Owns(RV_Manager.OnRewardedVideoFailed);
        }

        /// <summary>
        /// Asks the event itself who its owners are, so the answer does not depend on this class's
        /// own bookkeeping.
        /// </summary>
        private bool Owns(GameEventBase e)
        {
            var owners = new List<object>();
            e.CollectOwners(owners);
            return owners.Contains(this);
        }
    }

    private static Placement NewPlacement(RewardType type) => new GameObject(type.ToString()).AddComponent<Placement>(p => p.type = type);

    private List<string> RecordCallbacks()
    {
        var seen = new List<string>();
        RV_Manager.OnRewardedVideoCompleted.Add(this, t => seen.Add($"completed {t}"));
        RV_Manager.OnRewardedVideoFailed.Add(this, t => seen.Add($"failed {t}"));
        return seen;
    }

    private void WatchToTheEnd()
    {
        // 3.2 seconds is past the point of completion: the first test below hears nothing after 1
        // second and has its completed event after 1 + 2.2 seconds.
        Seconds(3.2f);
        Tap(Overlay.closeButton);
    }

    [Fact]
    public void A_watched_video_raises_completed_then_failed_on_close_with_the_same_type()
    {
        BuildAds();
        Seconds(0.6f);
        var seen = RecordCallbacks();
        Assert.True(Rv.IsRVReady());

        Rv.ShowRV(RewardType.revive);
        Seconds(1f);
        Assert.Empty(seen);
        Seconds(2.2f);
        Assert.Equal(["completed revive"], seen);
        Tap(Overlay.closeButton);

        // Failed comes on close even though the reward was earned, so a listener that stays
        // subscribed hears both.
        Assert.Equal(["completed revive", "failed revive"], seen);
        Assert.False(Overlay.gameObject.activeSelf);
        // The stamp must lie within 0.05 seconds of now. One taken when the video opened would be
        // about 3.2 seconds old and fail.
        Assert.Equal(Time.realtimeSinceStartup, RV_Manager.LastTimeRvShowed, 0.05f);
        Assert.Contains(AnalyticsLines.Publisher(), l => l.Contains("\"RewardVideoCollect\""));
    }

    [Fact]
    public void A_placement_that_removed_its_handlers_reacts_once_and_another_placement_is_left_waiting()
    {
        BuildAds();
        Seconds(0.6f);
        var revive = NewPlacement(RewardType.revive);
        var vip = NewPlacement(RewardType.vipLevel);
        vip.Subscribe(); // still waiting from an earlier offer

        revive.Show(Rv);
        WatchToTheEnd();

        // A single entry shows that the failed event raised by the close found no handler of this
        // placement.
        Assert.Equal(["reward"], revive.log);
        Assert.True(revive.handlersGoneWhenActing);
        Assert.Empty(vip.log);
        Assert.True(vip.IsSubscribed());
    }

    [Fact]
    public void A_placement_destroyed_while_its_video_shows_leaves_no_handler_and_hears_nothing()
    {
        BuildAds();
        Seconds(0.6f);
        var upgrade = NewPlacement(RewardType.upgradePlayerLevel);
        var seen = RecordCallbacks();

        upgrade.Show(Rv);
        Seconds(1f);
        EngineObject.Destroy(upgrade.gameObject);
        Frames();
        Assert.False(GameEventBase.Holds(upgrade));
        WatchToTheEnd();

        Assert.Empty(upgrade.log);
        Assert.False(upgrade.IsSubscribed());
        // The recorder still hears both events, so the empty log above comes from the missing
        // handlers and not from a video that stopped.
        Assert.Equal(["completed upgradePlayerLevel", "failed upgradePlayerLevel"], seen);
    }

    [Fact]
    public void Closing_a_video_before_its_end_is_a_failed_video_only()
    {
        BuildAds();
        Seconds(0.6f);
        var fever = NewPlacement(RewardType.feverModeButton);
        var seen = RecordCallbacks();

        fever.Show(Rv);
        Seconds(1f);
        Tap(Overlay.closeButton);
        // Waits well beyond the video's full length, so a completion that was still running after
        // the close would show up in the lists.
        Seconds(5f);

        Assert.Equal(["no reward"], fever.log);
        Assert.Equal(["failed feverModeButton"], seen);
        Assert.DoesNotContain(AnalyticsLines.Publisher(), l => l.Contains("\"RewardVideoCollect\""));
    }

    [Theory]
    [InlineData(AdFill.none)]
    [InlineData(AdFill.ready)]
    public void With_no_video_loaded_show_does_nothing_at_all(AdFill fill)
    {
        BuildAds(fill);
        // The ready case runs one frame, too short for the load to finish. The none case waits 10
        // seconds, and there is still no video.
        if (fill == AdFill.ready) Frames(); // asked for, not loaded yet
        else Seconds(10f);
        var seen = RecordCallbacks();
        int shown = 0;
        GameEvents.OnRewardedVideoShown.Add(this, _ => shown++);

        Assert.False(Rv.IsRVReady());
        Rv.ShowRV(RewardType.revive);
        // A further wait gives a late callback time to arrive. The ready case is checked at once,
        // while its load is still under way.
        if (fill == AdFill.none) Seconds(10f);

        Assert.Empty(seen);
        Assert.Equal(0, shown);
        Assert.False(AdsSdk.IsShowingFullscreenAd());
    }

    [Fact]
    public void A_video_that_fails_to_show_raises_failed_only_and_loads_the_next()
    {
        BuildAds(AdFill.fail);
        Seconds(0.6f);
        var seen = RecordCallbacks();

        Rv.ShowRV(RewardType.shop);
        // The failure is expected within two frames, without any tap on a close button.
        Frames(2);

        Assert.Equal(["failed shop"], seen);
        Assert.False(AdsSdk.IsShowingFullscreenAd());
        Seconds(0.6f);
        // Nothing here asks for a load, so being ready again means that the failed show led to
        // one.
        Assert.True(Rv.IsRVReady());
    }

    [Fact]
    public void While_a_video_plays_the_game_stands_still_and_hears_no_tap()
    {
        BuildAds();
        Seconds(0.6f);
        var slowmo = SlowTime(0.4f); // a slow motion under way
        Rv.ShowRV(RewardType.shop);
        // Game time is noted after ShowRV and compared to six decimals two frames later, so even a
        // slowed clock would be noticed.
        double gameTime = Time.timeAsDouble;
        Frames(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(gameTime, Time.timeAsDouble, 6);

        Input.SetPointer(new System.Numerics.Vector2(270, 700), true);
        Frames();
        Assert.True(EventSystem.IsPointerOverGameObject());
        Input.SetPointer(new System.Numerics.Vector2(270, 700), false);
        Frames();

        // The slow motion ends while the video holds time at 0. After the close the scale must be
        // 1, and not the 0.4 that was in force when the video began.
        slowmo.End(); // the slow motion ended behind the video
        WatchToTheEnd();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Each_impression_reports_its_revenue_once()
    {
        BuildAds();
        Seconds(0.6f);
        Rv.ShowRV(RewardType.shop);
        WatchToTheEnd();

        var impressions = AnalyticsLines.Read(MobileAnalyticsSdk.file).FindAll(l => l.Contains("\"ad_impression\""));
        // Exactly one line is required, so a second report of the same impression fails here just
        // as a missing one does.
        var line = Assert.Single(impressions);
        var ids = AdsSdk.identifiers;
        Assert.Contains($"\"ad_platform\":\"{ids.adPlatform}\"", line);
        Assert.Contains($"\"ad_unit_name\":\"{ids.rewardedAdUnitId}\"", line);
        Assert.Contains("\"currency\":\"USD\"", line);
        Assert.Single(AnalyticsLines.Read(AttributionSdk.file), t => t.Contains("\"AdRevenue\"") && t.Contains($"\"source\":\"{ids.revenueSourceId}\""));
    }
}
