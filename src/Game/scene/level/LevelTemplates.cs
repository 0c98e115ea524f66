/*
 * Picks the template for a placement by its kind: Build looks the kind up in a table of delegates,
 * and the one found fills the given object from the placement's settings.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The object template of each placement kind, by the kind's name in the level files.</summary>
public static class LevelTemplates
{
    /// <summary>
    /// Keys match exactly, case included: "goldGloves" is found, "GoldGloves" is not. Repeating a
    /// key here would silently replace the earlier entry instead of failing.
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
        ["gloves"] = GloveTemplates.Gloves,
        ["goldGloves"] = GloveTemplates.GoldGloves,
        ["gems"] = GemTemplates.Gems,
        ["gate"] = GateTemplates.Single,
        ["gates"] = GateTemplates.Row,
        ["pie"] = SubtractorTemplates.Pie,
        ["drain"] = SubtractorTemplates.Drain,
        ["booster"] = BoosterTemplate.Build,
        ["fever"] = FeverTemplate.Build,
        ["special"] = SpecialCollectableTemplates.Placeholder,
        [JumpTemplate.kind] = JumpTemplate.Build,
        [MonkeyBarTemplate.kind] = MonkeyBarTemplate.Build,
        [PitStopTemplate.kind] = PitStopTemplate.Build,
    };

    /// <summary>
    /// A kind missing from the table throws KeyNotFoundException before go is touched.
    /// </summary>
    public static void Build(GameObject go, PlacementTemplate p) => builders[p.kind](go, p);
}
