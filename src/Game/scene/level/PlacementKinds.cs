/*
 * Ties each kind name used in level files to its build delegate and to the limits a checker can
 * ask for. The entries are written once as an array, and a dictionary over the same objects is
 * derived from it when the class initialises. TryGet suits names that may be unknown, while Of
 * expects a name already known to be listed; PlacementBuilder uses Of to reach the build delegate.
 */
using System.Diagnostics.CodeAnalysis;

namespace BrawlerRun.Game;

/// <summary>
/// Every kind a level file can place. The level check, the level builder and the content
/// tests read this list: a new kind is one entry here, its behaviour and its template.
/// </summary>
public static class PlacementKinds
{
    /// <summary>
    /// The lambdas run per placement and return metres. Across is half the distance between the
    /// outermost pieces' centres: a wall with count 3 and spacing 2 gives (3 - 1) * 2 * 0.5 = 2,
    /// and a single piece gives 0. A hole reaches only half its length past its percent, so length
    /// 6 gives 3. Optional fields stay nullable even when listed in needs, hence the fallbacks.
    /// </summary>
    public static readonly PlacementKind[] all =
    [
        new() { name = "enemy", needs = ["level"], build = EnemyTemplate.Build },
        new()
        {
            name = "spikes", build = SpikesTemplate.Build,
            across = p => ((p.count ?? SpikesTemplate.defaultCount) - 1) * (p.spacing ?? SpikesTemplate.defaultSpacing) * 0.5f,
        },
        new() { name = "blade", build = BladeTemplate.Build },
        new() { name = "rotator", build = RotatorTemplate.Build },
        new() { name = "circle", build = CircleTemplate.Build },
        new() { name = "knife", build = KnifeTemplate.Build },
        new()
        {
            name = HoleTemplate.kind, needs = ["length"], build = HoleTemplate.Build, rules = TrackPlacementCheck.Hole,
            reach = p => (p.length ?? HoleTemplate.defaultLength) * 0.5f,
        },
        new() { name = "tape", build = TapeTemplate.Build },
        new() { name = "faller", build = FallerTemplate.Build },
        new()
        {
            name = "wall", build = WallTemplate.Build, rules = TrackPlacementCheck.Wall,
            across = p => ((p.count ?? 1) - 1) * (p.spacing ?? WallTemplate.blockWidth) * 0.5f,
        },
        new() { name = "gloves", build = GloveBuilder.Gloves, values = PickupPlacementCheck.Gloves, rowSpacing = GloveBuilder.defaultSpacing },
        new() { name = "goldGloves", build = GloveBuilder.GoldGloves, values = PickupPlacementCheck.GoldGloves, rowSpacing = GloveBuilder.defaultSpacing },
        new() { name = "gems", needs = ["count"], build = GemBuilder.Gems, values = PickupPlacementCheck.Gems, rowSpacing = GemBuilder.defaultSpacing },
        new() { name = "gate", needs = ["op", "value"], build = GateBuilder.Single, values = PickupPlacementCheck.Gate },
        new() { name = "gates", needs = ["gates"], build = GateBuilder.Row, values = PickupPlacementCheck.Gates },
        new() { name = "pie", needs = ["value"], build = SubtractorBuilder.Pie, values = PickupPlacementCheck.Pie },
        new()
        {
            name = "drain", needs = ["value"], build = SubtractorBuilder.Drain, values = PickupPlacementCheck.Drain,
            reach = p => p.length ?? SubtractorBuilder.defaultDrainLength,
        },
        new() { name = "booster", build = BoosterTemplate.Build, values = PickupPlacementCheck.Booster, bounds = PickupPlacementCheck.BoosterPercent },
        new() { name = "fever", build = FeverTemplate.Build },
        new() { name = "special", build = SpecialCollectableBuilder.Placeholder },
        new()
        {
            name = JumpTemplate.kind, needs = ["length", "midYOffset", "endOffset"], build = JumpTemplate.Build, rules = TrackPlacementCheck.Jump,
            reach = p => p.endOffset ?? 0f,
        },
        new()
        {
            name = MonkeyBarTemplate.kind, needs = ["length", "jumpTime"], build = MonkeyBarTemplate.Build, rules = TrackPlacementCheck.MonkeyBar,
            reach = p => p.length ?? 0f,
        },
        new()
        {
            name = PitStopTemplate.kind, needs = ["side", "length", "slowMoTime"], build = PitStopTemplate.Build, rules = TrackPlacementCheck.PitStop,
            reach = p => p.length ?? 0f,
        },
    ];

    /// <summary>
    /// Must stay below the array: static initialisers run in textual order, and ByName would
    /// otherwise loop over null.
    /// </summary>
    private static readonly Dictionary<string, PlacementKind> byName = ByName();

    /// <summary>
    /// Matching is exact and case-sensitive, so "Wall" does not find "wall"; an unknown name gives
    /// false and a null kind.
    /// </summary>
    public static bool TryGet(string name, [NotNullWhen(true)] out PlacementKind? kind) => byName.TryGetValue(name, out kind);

    /// <summary>A kind the level check has let through.</summary>
    public static PlacementKind Of(string name) => byName[name];

    private static Dictionary<string, PlacementKind> ByName()
    {
        var kinds = new Dictionary<string, PlacementKind>();
        // Add throws on a repeated name, where the indexer would silently replace the earlier
        // entry, so a duplicate stops the class from initialising.
        foreach (var k in all) kinds.Add(k.name, k);
        return kinds;
    }
}
