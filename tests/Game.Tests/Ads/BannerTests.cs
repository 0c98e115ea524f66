/*
 * Follows the banner from the opening of a level: it waits ten seconds, shows, and hides or
 * returns with the consent banner's events. LevelOpens puts the level in the save before the ads
 * are built and raises the level event last, so each test only has to let time pass and ask the
 * SDK whether a banner is up.
 */
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

public sealed class BannerTests : AdsTest
{
    private void LevelOpens(int level)
    {
        LiveRemoteConfigs.FetchRemoteConfigs();
        save.playerData.currentLevel = level;
        BuildAds();
        GameEvents.OnLevelGenerated.Invoke();
    }

    [Fact]
    public void The_banner_comes_ten_seconds_into_a_level_and_stays_until_hidden()
    {
        LevelOpens(2);
        Seconds(9.9f);
        Assert.False(AdsSdk.IsBannerShowing());
        Seconds(0.2f);
        Assert.True(AdsSdk.IsBannerShowing());
        Assert.Equal("true", AdsSdk.Find(BannerManager.Instance!.BannerAdUnitId)!.extras["adaptive_banner"]);

        GameEvents.OnGdprBannerEnabled.Invoke();
        Assert.False(AdsSdk.IsBannerShowing());
        // The wait starts again from here: 10.1 more seconds bring the banner back.
        GameEvents.OnGdprBannerDisabled.Invoke();
        Seconds(10.1f);
        Assert.True(AdsSdk.IsBannerShowing());
    }

    [Fact]
    public void The_first_level_never_shows_the_banner()
    {
        LevelOpens(0);
        Seconds(60f);
        Assert.False(AdsSdk.IsBannerShowing());
    }

    [Fact]
    public void Bought_away_ads_show_no_banner_and_stop_trying()
    {
        save.playerData.allInOnePurchased = true;
        LevelOpens(4);
        Seconds(30f);
        Assert.False(AdsSdk.IsBannerShowing());
        // The manager's own flag has to drop too, which tells a banner given up from one merely
        // not shown yet.
        Assert.False(BannerManager.Instance!.bannerEnabled);
    }
}
