using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

/// <summary>The builder never guesses a gate's op: a placement that did not pass the level check is refused, not built as a divider.</summary>
public sealed class GateOperationTests : PickupTest
{
    [Fact]
    public void A_gate_or_row_with_an_unknown_op_is_refused_by_name()
    {
        var single = Assert.Throws<ArgumentException>(() =>
            Level(new PlacementTemplate { kind = "gate", id = "g", at = 0.3f, op = "double", value = 2 }));
        Assert.Equal("op: 'double' is not add, multiply, subtract or divide", single.Message);

        var row = Assert.Throws<ArgumentException>(() =>
            Level(new PlacementTemplate { kind = "gates", id = "r", at = 0.3f, gates = [new() { op = "add", value = 1 }, new() { op = "Add", value = 1 }] }));
        Assert.Equal("op: 'Add' is not add, multiply, subtract or divide", row.Message);
    }
}
