/*
 * Checks the pickups that take levels away: minus and divide gates, pies and draining zones. A
 * touch reports its loss as a pickup event with the pickup's id, lowers the runner's level and
 * slows the runner, shown as subtractor True and later False. Most tests compare the whole raised
 * list, so order and number of events count as much as the level reached. Zone builds the draining
 * strip used by the timed tests.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class SubtractorTests : PickupTest
{
    /// <summary>
    /// The columns after the value are bonus, level before, change and level after. 7 divided by 2
    /// is 3.5, rounded up to 4, a change of -3. Bonus 1 doubles a subtracted 5 to 10 but leaves a
    /// divisor as it is, so 9 becomes 5. A subtracted -5 still takes 5 away: the sign is ignored.
    /// </summary>
    [Theory]
    [InlineData("divide", 2, 0, 7, -3, 4)]
    [InlineData("divide", 3, 0, 1, 0, 1)]
    [InlineData("divide", 2, 1, 9, -4, 5)]
    [InlineData("subtract", 5, 1, 20, -10, 10)]
    [InlineData("subtract", -5, 0, 20, -5, 15)]
    public void A_minus_or_divide_gate_lowers_the_level_to_its_difference_or_rounded_up_quotient(string op, int value, int bonus, int level, int change, int after)
    {
        Bonus(bonus);
        Level(new PlacementTemplate { kind = "gate", id = "g", at = 0.3f, op = op, value = value });
        var player = Player(level);
        Touch(player, Placed<SubtractorController>("g"));
        // The slowing event comes even when the change is 0, as for level 1 divided by 3.
        Assert.Equal([$"pickup {change} gate0", "subtractor True"], raised);
        Assert.Equal(after, player.characterLevel);
    }

    /// <summary>
    /// Dividing by 0 must not throw: the quotient counts as 0, so level 7 loses 7. Level 1 divided
    /// by 5 rounds up to 1 and loses nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 0, -7)]
    [InlineData(7, 2, -3)]
    [InlineData(1, 5, 0)]
    [InlineData(0, 3, 0)]
    public void A_divisor_of_0_leaves_a_quotient_of_0(int level, int divisor, int change) =>
        Assert.Equal(change, SubtractorController.DivisionLoss(level, divisor));

    [Fact]
    public void A_pie_that_brings_the_level_to_0_defeats_the_runner_and_the_report_names_the_pie()
    {
        // A second pie is present so that the id has to name the right one: the first placed ends
        // in 0.
        Level(new PlacementTemplate { kind = "pie", id = "pie", at = 0.3f, value = 4 }, new PlacementTemplate { kind = "pie", id = "pie2", at = 0.4f, value = 1 });
        var player = Player(4);
        string? failedWith = null;
        GameEvents.OnLevelFailed.Add(this, (lev, id, revive, boss) => failedWith = id);
        var pie = Placed<SubtractorController>("pie");
        Assert.Equal("evilPie0", pie.GetMechanicId());

        Touch(player, pie);
        // The failure is looked for after a wait and not straight after the touch, as it need not
        // come in the same frame.
        Seconds(1.2f);

        Assert.Equal(0, player.characterLevel);
        Assert.Contains("defeated evilPie0", raised);
        Assert.Equal("evilPie0", failedWith);
    }

    /// <summary>
    /// From level 5, subtracting 5 leaves 0 and a defeat, while dividing by 5 leaves 1. The add
    /// gate beside the tested one does not push its number on to 2.
    /// </summary>
    [Theory]
    [InlineData("subtract", 5, -5)]
    [InlineData("divide", 5, -4)]
    public void A_minus_or_divide_gate_is_named_by_its_place_among_the_gates_and_a_defeat_reports_it(string op, int value, int change)
    {
        Level(new PlacementTemplate { kind = "gate", id = "first", at = 0.2f, op = "subtract", value = 1 },
            new PlacementTemplate { kind = "gates", id = "row", at = 0.3f, gates = [new() { op = "add", value = 1 }, new() { op = op, value = value }] });
        var player = Player(5);
        string? failedWith = null;
        GameEvents.OnLevelFailed.Add(this, (lev, id, revive, boss) => failedWith = id);

        Touch(player, Placed<SubtractorController>("row"));
        Seconds(1.2f);

        Assert.Equal($"pickup {change} gate1", raised[0]);
        if (player.characterLevel > 0) return; // a quotient is rounded up, so dividing never defeats
        Assert.Contains("defeated gate1", raised);
        Assert.Equal("gate1", failedWith);
    }

    [Fact]
    public void A_pie_goes_from_view_and_the_runner_is_slowed_for_half_a_second_once()
    {
        Level(new PlacementTemplate { kind = "pie", id = "pie", at = 0.3f, value = 2 });
        var player = Player(10);
        var pie = Placed<SubtractorController>("pie");
        Touch(player, pie);
        // The second touch must do nothing: one loss of 2 takes 10 to 8, and the slowing is
        // neither repeated nor made longer.
        Touch(player, pie);
        Assert.False(pie.transform.GetChild(0).gameObject.activeSelf);
        Assert.False(pie.GetComponent<Collider>()!.enabled);
        // The checks at 0.4 s and 0.6 s stand on either side of the half second, so small frame
        // steps do not matter.
        Seconds(0.4f);
        Assert.Equal(["pickup -2 evilPie0", "subtractor True"], raised);
        Seconds(0.2f);
        Assert.Equal(["pickup -2 evilPie0", "subtractor True", "subtractor False"], raised);
        Assert.Equal(8, player.characterLevel);
    }

    [Fact]
    public void Touched_in_fever_mode_a_loss_neither_lowers_the_level_nor_slows_the_runner()
    {
        Level(new PlacementTemplate { kind = "gate", id = "g", at = 0.3f, op = "subtract", value = 3 });
        var player = Player(10);
        // Fever is set on the runner directly and not through the event, so raised holds no fever
        // entry.
        player.HandleFeverMode(true);
        Touch(player, Placed<SubtractorController>("g"));
        Seconds(1f);
        // The pickup is still reported with its full loss; it is the runner who does not apply it.
        Assert.Equal(["pickup -3 gate0"], raised);
        Assert.Equal(10, player.characterLevel);
    }

    private TimedSubtractorController Zone(int value = 1, float interval = 0.5f)
    {
        Level(new PlacementTemplate { kind = "drain", id = "zone", at = 0.3f, value = value, interval = interval, length = 6f });
        return Placed<TimedSubtractorController>("zone");
    }

    /// <summary>
    /// With an interval of 0.5 s the first tick comes on entry, then at 0.5 and 1.0 s, so a stay of
    /// 1.2 s costs 3 and leaves 17. The second after the exit must add no tick.
    /// </summary>
    [Fact]
    public void A_draining_zone_ticks_at_0_half_and_one_second_over_a_1_2_second_stay_and_lets_go_on_leaving()
    {
        var zone = Zone();
        var player = Player(20);
        Touch(player, zone);
        Seconds(1.2f);
        zone.TriggerExit();
        Seconds(1f);
        Assert.Equal(["pickup -1 slowingPlatform0", "subtractor True", "pickup -1 slowingPlatform0", "subtractor True", "pickup -1 slowingPlatform0", "subtractor True", "subtractor False"], raised);
        Assert.Equal(17, player.characterLevel);

        // On a new visit the first tick comes at once again, so even a stay of one frame costs a
        // level.
        raised.Clear();
        Touch(player, zone);
        Frames();
        zone.TriggerExit();
        Assert.Equal(["pickup -1 slowingPlatform0", "subtractor True", "subtractor False"], raised);
    }

    [Fact]
    public void A_second_box_entering_a_draining_zone_does_not_double_its_rate()
    {
        var zone = Zone(value: 2);
        var player = Player(20);
        Touch(player, zone);
        Touch(player, zone);
        // Enters a third time by calling the hit method directly. In 0.6 s there are two ticks of
        // 2, so 20 falls to 16; a second timer would take it lower.
        zone.GetHittedBy(player.transform, "player");
        Seconds(0.6f);
        Assert.Equal(16, player.characterLevel);
    }

    /// <summary>
    /// Bonus 1 makes each tick 6, so the level goes 13, 7, 1 and then 0, as it does not fall below
    /// 0. The last tick still reports -6, and the defeat stands where the slowing event would have
    /// been.
    /// </summary>
    [Fact]
    public void A_draining_zone_stops_when_the_runner_is_defeated_and_scales_with_the_bonus()
    {
        Bonus(1);
        var zone = Zone(value: 3);
        var player = Player(13);
        Touch(player, zone);
        Seconds(1.2f);
        Assert.Equal(0, player.characterLevel);
        Assert.Equal(["pickup -6 slowingPlatform0", "subtractor True", "pickup -6 slowingPlatform0", "subtractor True", "pickup -6 slowingPlatform0", "defeated slowingPlatform0", "subtractor False"], raised);
        Seconds(1f);
        // The count is unchanged a second later, although no TriggerExit came: the defeat alone
        // ended the ticking.
        Assert.Equal(7, raised.Count);
    }
}
