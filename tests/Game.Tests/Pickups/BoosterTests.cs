/*
 * Checks that a booster pad raises its event once with its percent and duration, sleeps through
 * fever mode and speeds the runner up. Pads are described by templates placed in a level and then
 * touched through the Touch helper, or run over for real in the last test. The outcome is read
 * mainly from raised, the ordered list of event texts that the tests share through their base
 * class.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class BoosterTests : PickupTest
{
    /// <summary>
    /// A pad with no values of its own uses the defaults, 20 percent for 3 seconds.
    /// </summary>
    [Theory]
    [InlineData(null, null, "booster 20 3")]
    [InlineData(50, 2f, "booster 50 2")]
    public void A_booster_raises_its_speed_and_duration_once_and_counts_for_the_booster_mission(int? percent, float? duration, string expected)
    {
        CountMissions(MissionId.useBooster);
        Level(new PlacementTemplate { kind = "booster", id = "b", at = 0.3f, value = percent, duration = duration });
        var player = Player();
        var pad = Placed<BoosterHurtbox>("b");
        Touch(player, pad);
        Touch(player, pad);
        Assert.Equal([expected], raised);
        Assert.True(pad.triggered);
        Assert.Equal(1, Mission(MissionId.useBooster));
    }

    [Fact]
    public void A_booster_passed_in_fever_mode_does_nothing_and_works_after_it_unless_used()
    {
        design.feverModeDuration = 1f;
        Level(
            new PlacementTemplate { kind = "booster", id = "unused", at = 0.3f },
            new PlacementTemplate { kind = "booster", id = "used", at = 0.4f });
        var player = Player();
        var unused = Placed<BoosterHurtbox>("unused");
        var used = Placed<BoosterHurtbox>("used");
        Touch(player, used);
        // Drops the event of the pad just used, so the list below holds only what happens from the
        // start of fever on.
        raised.Clear();

        GameEvents.OnFeverMode.Invoke(true);
        Assert.False(unused.boosterCollider!.enabled);
        Touch(player, unused);
        Assert.Equal(["fever True"], raised);

        Seconds(1.1f);
        Assert.True(unused.boosterCollider!.enabled);
        // The end of fever may switch on only the pads not yet used; one already triggered has to
        // stay off.
        Assert.False(used.boosterCollider!.enabled);
        Touch(player, unused);
        Assert.Equal(["fever True", "fever False", "booster 20 3"], raised);
    }

    [Fact]
    public void The_runner_speeds_up_over_a_pad_on_its_way()
    {
        Level(new PlacementTemplate { kind = "booster", id = "b", at = 0.05f, value = 50, duration = 2f });
        var player = Player();
        StartRun();
        Seconds(1.6f);
        Assert.Equal(["booster 50 2"], raised);
        // Fifty percent more is 1.5 times the run speed. The check at 1.6 s has to come after the
        // pad is reached and before its 2 s boost ends.
        Assert.Equal(1.5f * Movement(player).zSpeed, Movement(player).splineFollower.followSpeed, 3);
    }
}
