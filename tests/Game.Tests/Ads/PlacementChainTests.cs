/*
 * These tests open a level in the whole scene, start a rewarded video from a placement and check
 * what the game did once it was watched. The constructor configures the ads with a video of 3
 * seconds before any test opens a level. One test goes through the fever button, the other calls
 * ShowRV directly and follows the level reload that the reward causes.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Ads;

/// <summary>The placements that wait for a video, in the whole game scene, with a video ready.</summary>
public sealed class PlacementChainTests : GameSceneTest
{
    public PlacementChainTests() => AdsSdk.Configure(new AdsSettings { videoSeconds = 3f }, AdIdentifiers.Load());

    [Fact]
    public void The_fever_offer_plays_a_video_and_places_the_fever_object_without_starting_the_run()
    {
        OpenLevel(5, frames: 90); // a level that makes the fever offer
        var fever = FindObjectOfType<FeverModeButton>();
        Assert.True(fever.feverModeButton!.interactable);
        bool started = false;
        GameEvents.OnLevelStarted.Add(this, _ => started = true);

        Tap(fever.feverModeButton);
        Assert.True(AdsSdk.IsShowingFullscreenAd());
        WatchVideo();

        Assert.NotNull(fever.feverObj);
        Assert.False(started);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_revive_video_reloads_the_level_as_a_revive_behind_the_overlay()
    {
        OpenLevel(2, frames: 90);
        var checkpoint = CheckPointManager.instance!;
        checkpoint.SubscribeToRvCompletedEvent();
        AdSdkManager.Instance!.rv_manager!.ShowRV(RewardType.revive);
        // The wait has to outlast the 3-second video, since the reward is checked below before the
        // close button is tapped.
        Frames(190);

        Assert.True(SaveLoadManager.isRevive);
        Assert.False(EngineObject.Alive(checkpoint));
        Assert.NotSame(checkpoint, CheckPointManager.instance);
        Assert.True(AdsSdk.IsShowingFullscreenAd()); // the close comes after, in the new scene
        Assert.Equal(0f, Time.timeScale); // the overlay survives the reload, and so does its hold
        Tap(Overlay.closeButton);
        Assert.False(AdsSdk.IsShowingFullscreenAd());
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, CountRoots<AdSdkManager>());
    }

    private static T FindObjectOfType<T>() where T : Component
    {
        // Inactive children are searched too, and the first match in root order wins.
        foreach (var root in GameLoop.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } c) return c;
        throw new InvalidOperationException($"no {typeof(T).Name}");
    }

    private static int CountRoots<T>() where T : Component
    {
        int n = 0;
        // Only a component on the root object itself counts, so a result of 1 means the reload did
        // not leave a second manager.
        foreach (var root in GameLoop.Roots) if (root.GetComponent<T>() != null) n++;
        return n;
    }
}
