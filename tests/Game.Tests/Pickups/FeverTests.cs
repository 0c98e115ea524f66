/*
 * Checks fever mode from its two ends: the fever objects a runner touches on the track, and the
 * start-screen offer that places one for a watched video or an owned power-up. Tests set the
 * design and save values first, then build the level, runner or offer, and move time on with
 * Seconds or Frames, since the effects play out over frames. What happened is read from the raised
 * list of the base class, in which events appear as short strings in the order they came, or from
 * the state of the objects. The helper Offer builds the button for a given level and ownership,
 * and Greyed reads whether it is in its disabled look.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class FeverTests : PickupTest
{
    /// <summary>
    /// Fever lasts 2 s here. The second object is touched 1 s in and must stay active with no
    /// event, so that it can still be used. After 1.1 s more, 2.1 s in all, the fever has ended,
    /// and the same object then starts a new one.
    /// </summary>
    [Fact]
    public void A_fever_object_starts_fever_once_and_one_touched_during_fever_waits_for_the_next()
    {
        design.feverModeDuration = 2f;
        Level(new PlacementTemplate { kind = "fever", id = "f1", at = 0.3f }, new PlacementTemplate { kind = "fever", id = "f2", at = 0.4f });
        var player = Player();
        var first = Placed<FeverModeObject>("f1");
        var second = Placed<FeverModeObject>("f2");

        Touch(player, first);
        Assert.True(player.isFeverMode);
        Assert.False(first.gameObject.activeSelf);
        Seconds(1f);
        Touch(player, second);
        Assert.True(second.gameObject.activeSelf);
        Seconds(1.1f);
        Assert.False(player.isFeverMode);
        Assert.Equal(["fever True", "fever False"], raised);

        Touch(player, second);
        Assert.Equal(["fever True", "fever False", "fever True"], raised);
    }

    /// <summary>
    /// Items are set to both sides of the road, so a pickup event can come from the magnet and not
    /// from the runner's own path. The exact list also proves the gate gave nothing: its add of 3
    /// would appear as one more pickup event.
    /// </summary>
    [Fact]
    public void In_fever_mode_the_magnet_pulls_gems_gloves_keys_and_letters_to_the_runner_but_never_gates()
    {
        design.feverModeDuration = 10f;
        Level(
            new PlacementTemplate { kind = "gems", id = "gem", at = 0.015f, x = 1.8f, count = 1 },
            new PlacementTemplate { kind = "gloves", id = "glove", at = 0.02f, x = -1.7f },
            new PlacementTemplate { kind = "gate", id = "gate", at = 0.02f, x = 1.6f, width = 1f, op = "add", value = 3 });
        var player = Player();
        var key = SpecialCollectableBuilder.key.Instantiate(null, new Vector3(-1.5f, 0f, 2.5f), null);
        var letter = SpecialCollectableBuilder.Letters()['K'].Instantiate(null, new Vector3(1.5f, 0f, 1.5f), null);
        var gate = level.transform.Find("gate")!.GetChild(0);
        var gateAt = gate.position;

        // A second without fever comes first, to show that the items stay put and raise nothing
        // until the magnet is on.
        Seconds(1f);
        Assert.Empty(raised);

        GameEvents.OnFeverMode.Invoke(true);
        Seconds(1f);
        // Arrival order depends on distance and is not part of the rule, so the events are
        // compared sorted.
        Assert.Equal(["fever True", "gem", "key", "letter", "pickup 1 gloves"], Sorted(raised));
        Assert.False(key.activeSelf);
        Assert.False(letter.activeSelf);
        // An unmoved gate is not enough: its collider must still be enabled, or the runner could
        // no longer take it.
        Assert.Equal(gateAt, gate.position);
        Assert.True(gate.GetComponent<Collider>()!.enabled);
    }

    private static List<string> Sorted(List<string> events)
    {
        // Sorts a copy, which leaves raised in the order the events came. Ordinal comparison keeps
        // the result the same under any culture.
        var copy = new List<string>(events);
        copy.Sort(StringComparer.Ordinal);
        return copy;
    }

    [Fact]
    public void An_item_answers_the_magnet_once()
    {
        Level(new PlacementTemplate { kind = "gems", id = "gem", at = 0.3f, count = 1 });
        var gem = Placed<CollectableGemsController>("gem");
        var target = new GameObject("magnet").transform;
        gem.GetAttracted(target);
        var first = gem.getAttractedCo;
        // A second call while the item is already flying must keep the coroutine of the first. A
        // new one would start the flight over from wherever the item had got to.
        gem.GetAttracted(target);
        Assert.NotNull(first);
        Assert.Same(first, gem.getAttractedCo);
        var start = gem.transform.position;
        Seconds(0.6f);
        Assert.True(first!.isDone);
        // The end is judged relative to the flight: after 0.6 s less than 5% of the starting
        // distance may be left, so the item need not land on the exact point.
        Assert.True(Vector3.Distance(gem.transform.position, target.position) < 0.05f * Vector3.Distance(start, target.position));
    }

    // The offer -----------------------------------------------------------------------

    private FeverModeButton Offer(int currentLevel, bool owned = false)
    {
        // The save is filled in before Build, so that the button finds its level and purchases
        // there from the start.
        save.playerData.currentLevel = currentLevel;
        if (owned) save.playerData.powerupsPurchased!.Add(PowerupType.feverMode);
        return FeverModeButtonBuilder.Build();
    }

    /// <summary>
    /// The disabled look has three parts that must agree: no clicks taken, the grey frame showing
    /// and the glow off. A half-changed button therefore counts as not greyed.
    /// </summary>
    private static bool Greyed(FeverModeButton b) => !b.feverModeButton!.interactable && b.buttonDisabledFrame!.activeSelf && !b.vfx!.activeSelf;

    /// <summary>
    /// Covers a small portrait, a landscape and a large portrait window, because the glow's place
    /// on screen follows from the window's size.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_offers_glow_stays_inside_the_window_through_its_whole_pulse(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        var offer = Offer(5);
        // With no video ready the offer keeps its glow off, so it is switched on by hand to be
        // measured.
        offer.vfx!.SetActive(true);
        var glow = offer.vfx.GetComponent<RectTransform>()!;
        // Both start at the opposite extreme, so the first frame sets them and later frames can
        // but widen the span. One frame alone could miss the widest point of the pulse.
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            Frames();
            var r = glow.GetDrawRect();
            left = MathF.Min(left, r.x);
            right = MathF.Max(right, r.x + r.width);
        }
        // The right side keeps a margin of 2 pixels: in the 540 wide window the glow may reach
        // 538.
        Assert.True(left >= 0f && right <= width - 2f, $"the glow spans {left:F1} to {right:F1} of {width}");
    }

    [Fact]
    public void Fever_burns_the_windows_edges_while_it_lasts_and_they_throb()
    {
        var cue = FeverScreenCueBuilder.Build();
        Frames();
        Assert.False(cue.canvas!.enabled);
        GameEvents.OnFeverMode.Invoke(true);
        var edge = cue.GetComponentInChildren<Image>()!;
        var alphas = new List<float>();
        // Alpha is sampled over 30 frames, and the gap between highest and lowest shows the throb.
        // A steady edge would give a gap of 0.
        for (int i = 0; i < 30; i++) { Frames(); alphas.Add(edge.color.a); }
        Assert.True(cue.canvas.enabled);
        Assert.True(alphas.Max() - alphas.Min() > 0.02f, "the edges hold still");
        GameEvents.OnFeverMode.Invoke(false);
        Frames();
        Assert.False(cue.canvas.enabled);
    }

    [Fact]
    public void An_owner_of_the_fever_power_up_gets_a_fever_object_half_a_second_after_setup_and_never_the_button()
    {
        var offer = Offer(7, owned: true);
        Level();
        var player = Player();
        // Right after setup both must be absent: the button because the power-up is owned, the
        // object because its half second has not passed.
        Assert.False(offer.feverModeButton!.gameObject.activeSelf);
        Assert.Null(offer.feverObj);
        Seconds(0.5f);
        Assert.NotNull(offer.feverObj);
        var spot = offer.feverObj!.GetComponent<SplinePositioner>()!;
        // The object stands a fixed share of the track ahead of the runner, 0.015, so it is met
        // soon after the start.
        Assert.Equal(Movement(player).splineFollower.percent + 0.015f, spot.position, 5);

        // The run itself must reach the object and start fever, with no touch made by the test.
        StartRun();
        Seconds(1f);
        Assert.Equal(["fever True"], raised);
    }

    /// <summary>
    /// Levels count from 0, so 3 is the fourth level and 4 the first with an offer. Two seconds
    /// pass before the check, and without ownership no object may appear in that time.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_first_four_levels_make_no_offer(int currentLevel, bool shown)
    {
        var offer = Offer(currentLevel);
        Player();
        Seconds(2f);
        Assert.Equal(shown, offer.feverModeButton!.gameObject.activeSelf);
        Assert.Null(offer.feverObj);
    }

    [Fact]
    public void With_no_video_ready_the_offer_stays_greyed_and_a_tap_shows_nothing()
    {
        var offer = Offer(6);
        Player();
        // Handler counts are taken before the tap, so that a tap which shows no video is also seen
        // to leave no subscription behind.
        int completedHandlers = RV_Manager.OnRewardedVideoCompleted.Count, failedHandlers = RV_Manager.OnRewardedVideoFailed.Count;
        int shown = 0;
        GameEvents.OnRewardedVideoShown.Add(this, _ => shown++);
        Seconds(3f);
        Assert.True(Greyed(offer));

        offer.feverModeButton!.onClick.Invoke();

        Assert.Equal(0, shown);
        Assert.Equal(completedHandlers, RV_Manager.OnRewardedVideoCompleted.Count);
        Assert.Equal(failedHandlers, RV_Manager.OnRewardedVideoFailed.Count);
        Assert.True(Greyed(offer));
        // Starting the level takes the offer away, even though it was not used.
        GameEvents.OnLevelStarted.Invoke(6);
        Assert.False(offer.feverModeButton.gameObject.activeSelf);
    }

    [Fact]
    public void An_offer_made_before_the_ads_object_exists_lights_up_once_a_video_is_ready_and_plays_it()
    {
        var offer = Offer(6);
        Player();
        Seconds(1f);
        Assert.True(Greyed(offer));
        var shown = new List<RewardType>();
        GameEvents.OnRewardedVideoShown.Add(this, shown.Add);

        // The ads are built after the offer has already greyed itself, so the offer has to keep
        // looking for a video and not settle it once at setup.
        BuildAds();
        Seconds(2f);
        Assert.False(Greyed(offer));
        offer.feverModeButton!.onClick.Invoke();
        Assert.Equal([RewardType.feverModeButton], shown);
        Assert.True(AdsSdk.IsShowingFullscreenAd());
    }

    [Fact]
    public void A_completed_video_of_the_offer_places_one_fever_object_and_other_placements_results_are_ignored()
    {
        var offer = Offer(6);
        Player();
        // Results for other placements reach the same handlers, so the reward type has to be
        // checked before anything is placed.
        offer.HandleRewardedVideoCompleted(RewardType.revive);
        offer.HandleRewaredVideoFailed(RewardType.shop);
        Assert.Null(offer.feverObj);
        offer.HandleRewardedVideoCompleted(RewardType.feverModeButton);
        var placed = offer.feverObj;
        // A repeated result must keep the object already there, or two would stand on the track.
        offer.HandleRewardedVideoCompleted(RewardType.feverModeButton);
        Assert.NotNull(placed);
        Assert.Same(placed, offer.feverObj);
        Assert.NotNull(placed!.GetComponentInChildren<ParticleSystem>());
    }

    [Fact]
    public void Buying_the_power_up_on_the_start_screen_places_the_fever_object_at_once_and_greys_the_offer()
    {
        var offer = Offer(6);
        Player();
        // The saved power-ups decide, not the product id: the same call does nothing until
        // feverMode is in the save. No time passes before the checks, so the half-second wait of
        // an owner's setup does not apply here.
        offer.OnPurchaseCompleted("allinone");
        Assert.Null(offer.feverObj);
        save.playerData.powerupsPurchased!.Add(PowerupType.feverMode);
        offer.OnPurchaseCompleted("allinone");
        Assert.NotNull(offer.feverObj);
        Assert.True(Greyed(offer));
    }
}
