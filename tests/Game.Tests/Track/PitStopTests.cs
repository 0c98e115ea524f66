/*
 * Drives a runner down a generated road to a pit stop and checks the offer, the video and the lane
 * detour that follow. Build has to run first in a test, because it fills the fields the helpers
 * read. RunUntilOfferOpens then advances frames to the offer, the test answers it, and
 * AssertLaneRun or the closing asserts check that steering, time scale, camera and subscriptions
 * came back. Loops that wait on the runner or the popup have a frame limit, so a stuck run ends in
 * a failed assert instead of hanging.
 */
using System.Numerics;
using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Hazards;
using Xunit;

namespace BrawlerRun.Game.Tests.Track;

public sealed class PitStopTests : HazardTest
{
    private CameraController camera = null!;
    private PitstopRVPopup popup = null!;
    private PitStopController pitStop = null!;
    private PlayerController player = null!;
    /// <summary>
    /// Filled by the handler Build adds, with one entry per rewarded video shown, so an empty list
    /// proves that a reward came without a video.
    /// </summary>
    private readonly List<RewardType> shown = new();

    /// <summary>
    /// A right-hand pit stop at 60 on a road 3 wide: its bay runs from 53 to 67 and the offer
    /// is open from 44 to 52. The ad stand-in fills as asked; a video plays 3 seconds.
    /// </summary>
    private void Build(bool seen, AdFill fill = AdFill.ready)
    {
        // The fill decides which way an offer can go: ready plays a video, none leaves nothing to
        // offer, and fail lets the offer open but breaks it when the video is asked for.
        AdsSdk.Configure(new AdsSettings { fill = fill, videoSeconds = 3f, interstitialSeconds = 2f, loadSeconds = 0.2f }, AdIdentifiers.Load());
        AdsBuilder.BuildSurvivors();
        camera = NewCamera();
        save.playerData.pitStopRVSeen = seen;
        popup = PitstopRVPopupBuilder.Build();
        // The main track is 200 long, so 0.3 puts the middle of the bay at 60, and a length of 14
        // reaches 7 to each side: 53 to 67.
        pitStop = Level(new PlacementTemplate { kind = "pitStop", at = 0.3f, side = PitStopController.Direction.Right, length = 14f, slowMoTime = 0.25f })
            .GetComponentInChildren<PitStopController>()!;
        GameEvents.OnRewardedVideoShown.Add(this, shown.Add);
        player = RunnerOnLevel();
    }

    private PlayerMovementController movement => Movement(player);

    /// <summary>
    /// Stops at the distance or after 1200 frames, whichever comes first, and does not itself check
    /// that the runner arrived.
    /// </summary>
    private void RunTo(float z)
    {
        for (int f = 0; f < 1200 && player.transform.position.Z < z; f++) Frames();
    }

    private void RunUntilOfferOpens()
    {
        for (int f = 0; f < 600 && !popup.gameObject.activeSelf; f++) Frames();
        Assert.True(popup.gameObject.activeSelf, "the offer never opened");
    }

    /// <summary>
    /// True while the pit stop owns a handler on either the completed or the failed event. Both
    /// lists go into one, so a false result proves that neither subscription was left behind.
    /// </summary>
    private bool Subscribed()
    {
        var owners = new List<object>();
        RV_Manager.OnRewardedVideoCompleted.CollectOwners(owners);
        RV_Manager.OnRewardedVideoFailed.CollectOwners(owners);
        return owners.Contains(pitStop);
    }

    /// <summary>
    /// The 0.25 is the slowMoTime given in Build. The decline button is expected to be hidden here
    /// because it only comes up later in the countdown.
    /// </summary>
    private void AssertOfferOpen()
    {
        Assert.Equal(0.25f, Time.timeScale);
        Assert.False(movement.canMove);
        Assert.True(camera.pitStopCamera);
        Assert.True(popup.getItButton!.activeSelf);
        Assert.False(popup.noThanksButton!.activeSelf);
    }

    /// <summary>The lane runs out of the road to the right and back, picking up the bonus.</summary>
    private void AssertLaneRun(int levelBefore)
    {
        // The detour takes the runner off the spline follower, and that shows one frame after the
        // offer is accepted. Without this frame the loop below could end before it began.
        Frames();
        Assert.False(movement.splineFollower.follow);
        float widest = 0f;
        for (int f = 0; f < 600 && !movement.splineFollower.follow; f++)
        {
            // Checked before the frame is advanced, so the frame that hands the runner back to the
            // road, where steering returns too, is not held to it.
            Assert.False(movement.canMove);
            Frames();
            widest = MathF.Max(widest, player.transform.position.X);
        }
        Assert.True(movement.splineFollower.follow);
        // The road is 3 wide and ends at 1.5 from its centre, so 3.5 can only be reached out in
        // the lane, which lies at 3.9.
        Assert.True(widest > 3.5f, $"widest {widest}");
        Assert.True(player.characterLevel > levelBefore);
        Assert.True(movement.canMove);
    }

    [Fact]
    public void The_first_pit_stop_is_free_and_says_so_and_runs_the_lane_without_a_video()
    {
        Build(seen: false);
        RunUntilOfferOpens();
        AssertOfferOpen();
        Assert.True(popup.firstTimeText!.gameObject.activeSelf);
        Assert.False(popup.defaultText!.gameObject.activeSelf);
        Assert.False(popup.rvIcon!.activeSelf);
        int level = player.characterLevel;

        // Goes through the button's own click event, which also proves that the builder wired the
        // button; other tests call GetItButton directly.
        popup.getItButton!.GetComponent<Button>()!.onClick.Invoke();

        Assert.True(save.playerData.pitStopRVSeen);
        Assert.Empty(shown);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(camera.pitStopCamera); // reset at once
        Assert.False(popup.gameObject.activeSelf);
        AssertLaneRun(level);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_lane_run_widens_the_real_pickup_box_over_the_bay_and_gives_its_size_back()
    {
        Build(seen: false);
        // Beside the lane (at 3.9), off the route line but inside the bay.
        var aside = new GameObject("aside");
        aside.transform.position = new Vector3(2.1f, 0.75f, 60f);
        GloveBuilder.Glove(aside, 5);
        var box = player.GetComponentInChildren<PickupHitbox>()!.boxCollider!;
        // Taken before the offer opens, as the lane run changes the box and the last assert needs
        // the untouched size.
        var size = box.size;
        RunUntilOfferOpens();
        int level = player.characterLevel;

        popup.GetItButton();
        for (int f = 0; f < 600 && player.transform.position.Z < 60f; f++) Frames();
        // The box size is in local units, so it is multiplied by the world scale to compare it
        // with the bay's width. It is read at 60, in the middle of the bay, while the widening is
        // in force.
        Assert.Equal(PitStopTemplate.bayWidth, box.size.X * MathF.Abs(box.transform.lossyScale.X), 3);
        AssertLaneRun(level);
        Assert.False(aside.activeSelf);
        // The gain is three bonus pickups of the default value plus the 5 of the glove set aside,
        // which only the widened box can reach.
        Assert.Equal(level + 3 * PitStopTemplate.defaultValue + 5, player.characterLevel);
        Assert.Equal(size, box.size);
    }

    [Fact]
    public void The_offer_counts_down_while_the_runner_crosses_it_and_brings_up_no_thanks_on_the_way()
    {
        Build(seen: true);
        RunUntilOfferOpens();
        AssertOfferOpen();
        var fill = popup.radialFill!;
        Assert.InRange(fill.fillAmount, 0.95f, 1f);

        float last = 1f;
        for (int f = 0; f < 600 && popup.gameObject.activeSelf && !popup.noThanksButton!.activeSelf; f++)
        {
            Frames();
            // The fill may stand still between two frames but must not rise.
            Assert.True(fill.fillAmount <= last);
            last = fill.fillAmount;
        }
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.noThanksButton!.activeSelf);
        // No thanks appears once between 28% and 40% of the fill has gone.
        Assert.InRange(last, 0.6f, 0.72f);

        // Left alone, the fill runs out as the runner leaves the trigger.
        for (int f = 0; f < 600 && popup.gameObject.activeSelf; f++)
        {
            // Read before the frame advances, so after the loop it holds the fill from the last
            // frame on which the popup was still open.
            last = fill.fillAmount;
            Frames();
        }
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(last < 0.08f, $"fill {last} when the offer closed");
        Assert.True(movement.canMove);
    }

    [Fact]
    public void With_no_video_loaded_a_later_pit_stop_neither_slows_down_nor_offers()
    {
        Build(seen: true, AdFill.none);
        // Runs to 70, past the end of the bay at 67, so each frame of the approach, the offer
        // stretch and the bay is checked.
        for (int f = 0; f < 600 && player.transform.position.Z < 70f; f++)
        {
            Frames();
            Assert.Equal(1f, Time.timeScale);
            Assert.False(popup.gameObject.activeSelf);
            Assert.True(movement.canMove);
        }
        Assert.True(player.transform.position.Z >= 70f);
    }

    [Fact]
    public void A_watched_video_runs_the_lane_and_its_close_afterwards_gives_no_steering_back_early()
    {
        Build(seen: true);
        RunUntilOfferOpens();
        AssertOfferOpen();
        Assert.True(popup.rvIcon!.activeSelf);
        Assert.True(popup.defaultText!.gameObject.activeSelf);
        Assert.False(Subscribed()); // only right before the video
        int level = player.characterLevel;

        popup.GetItButton();
        Assert.Equal([RewardType.pitStop_RV], shown);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Subscribed());

        // A video of another placement ends meanwhile: not ours.
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.revive);
        RV_Manager.OnRewardedVideoFailed.Invoke(RewardType.revive);
        Assert.True(Subscribed());
        Assert.Equal(0f, Time.timeScale);
        Assert.True(movement.splineFollower.follow);

        // Just over the 3 seconds the video plays, so the reward is in while the overlay still
        // waits to be closed.
        Seconds(3.2f); // the reward comes at the end of the video
        Assert.False(Subscribed());
        Assert.False(camera.pitStopCamera);
        CloseOverlay(); // the overlay held time still until now and gives back the scale set behind it
        Assert.Equal(1f, Time.timeScale);
        // Closing the video must not return steering, because the lane run has already taken it
        // and keeps it until the runner is back on the road.
        Assert.False(movement.canMove);
        AssertLaneRun(level);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("failed to show")]
    [InlineData("declined")]
    [InlineData("ran past")]
    public void An_offer_that_ends_without_a_reward_gives_the_run_back_with_a_slow_camera_reset(string how)
    {
        Build(seen: true, how == "failed to show" ? AdFill.fail : AdFill.ready);
        RunUntilOfferOpens();
        AssertOfferOpen();

        switch (how)
        {
            case "closed early":
                popup.GetItButton();
                // One second into a 3 second video, so the overlay closes before the reward is
                // earned.
                Seconds(1f);
                CloseOverlay();
                break;
            case "failed to show":
                popup.GetItButton();
                Frames(2);
                break;
            case "declined":
                // The decline button is hidden when the offer opens, so the tap has to wait for
                // the countdown to bring it up.
                for (int f = 0; f < 600 && !popup.noThanksButton!.activeSelf; f++) Frames();
                Tap(popup.noThanksButton!.GetComponent<Button>()!);
                break;
            case "ran past":
                // The offer stretch ends at 52, so 52.5 is just outside it, with no button
                // pressed.
                RunTo(52.5f);
                Frames(2);
                break;
        }

        Assert.Equal(1f, Time.timeScale);
        Assert.True(movement.canMove);
        Assert.False(Subscribed());
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(camera.pitStopCamera); // coming back over half a second
        Seconds(0.6f);
        Assert.False(camera.pitStopCamera);
        Assert.True(movement.splineFollower.follow);
        // Carries on past the bay, which ends at 67, to show that a lost offer does not start the
        // lane or slow time again later.
        RunTo(80f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(movement.splineFollower.follow);
        Assert.Empty(defeats);
    }

    /// <summary>
    /// Looks through the scene roots for the overlay that is playing, presses its close button and
    /// gives the close one frame to take effect. It fails the test when no video is playing, so a
    /// missing video cannot pass as a closed one.
    /// </summary>
    private void CloseOverlay()
    {
        foreach (var root in GameLoop.Roots)
        {
            var overlay = root.GetComponent<AdOverlay>();
            if (overlay == null || !overlay.isPlaying) continue;
            overlay.closeButton.onClick.Invoke();
            Frames();
            return;
        }
        Assert.Fail("no video playing");
    }
}
