/*
 * Picks the builder for a placement by looking up its kind in a fixed table, then lets that
 * builder fill the given object in place.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The object template of each placement kind, by the kind's name in the level files.</summary>
public static class LevelTemplates
{
    /// <summary>
    /// Keys must match the kind exactly, including case. A repeated key would not fail here: the
    /// later entry would silently replace the earlier one. Gloves and goldGloves share one class
    /// and differ only in the value used when the placement gives none.
    /// </summary>
    private static readonly Dictionary<string, Action<GameObject, PlacementTemplate>> builders = new()
    {
        ["enemy"] = EnemyTemplate.Build,
        ["spikes"] = SpikesTemplate.Build,
        ["blade"] = BladeTemplate.Build,
        ["rotator"] = RotatorTemplate.Build,
        ["circle"] = CircleTemplate.Build,
        ["knife"] = KnifeTemplate.Build,
        [HoleTemplate.kind] = HoleTemplate.Build,
        ["tape"] = TapeTemplate.Build,
        ["faller"] = FallerTemplate.Build,
        ["wall"] = WallTemplate.Build,
        ["gloves"] = GloveBuilder.Gloves,
        ["goldGloves"] = GloveBuilder.GoldGloves,
        ["gems"] = GemBuilder.Gems,
        ["gate"] = GateBuilder.Single,
        ["gates"] = GateBuilder.Row,
        ["pie"] = SubtractorBuilder.Pie,
        ["drain"] = SubtractorBuilder.Drain,
        ["booster"] = BoosterTemplate.Build,
        ["fever"] = FeverTemplate.Build,
        ["special"] = SpecialCollectableBuilder.Placeholder,
        [JumpTemplate.kind] = JumpTemplate.Build,
        [MonkeyBarTemplate.kind] = MonkeyBarTemplate.Build,
        [PitStopTemplate.kind] = PitStopTemplate.Build,
    };

    /// <summary>
    /// A kind with no entry throws KeyNotFoundException, so a new kind must be added to the table
    /// first.
    /// </summary>
    public static void Build(GameObject go, PlacementTemplate p) => builders[p.kind](go, p);
}
