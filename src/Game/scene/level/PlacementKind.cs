using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One kind of thing a level file can place: its name in the files, the fields it cannot do
/// without, its own rules, how far it reaches along and across its road, and the object
/// template that builds it. The level check and the level builder know a kind only by this.
/// </summary>
/// <remarks>
/// A placement is checked in this order, the first fault wins: the shared checks of every
/// placement (percent, pathway, id), <see cref="needs"/>, <see cref="values"/>, the shared signs
/// (lengths, speeds, times), <see cref="rules"/>, the shared bounds, <see cref="bounds"/>, then its
/// reach along the track and its width across the road. Faults are said without the entry's
/// name ("value: must be at least 1"); the check puts it in front.
/// </remarks>
public sealed class PlacementKind
{
    public required string name;
    public required Action<GameObject, PlacementTemplate> build;
    /// <summary>Fields an entry of this kind must have, by their names in the level files.</summary>
    public string[] needs = [];
    /// <summary>Its values that could not work as authored.</summary>
    public Func<PlacementTemplate, string?>? values;
    /// <summary>Where it may stand and how its parts fit together on the level.</summary>
    public Func<LevelTemplate, PlacementTemplate, string?>? rules;
    /// <summary>Bounds tighter than the shared ones, checked after them.</summary>
    public Func<PlacementTemplate, string?>? bounds;
    /// <summary>A row laid along the track, count pieces this far apart unless told: it must end on its track.</summary>
    public float? rowSpacing;
    /// <summary>Metres it runs along its track past its percent: it must end on the track.</summary>
    public Func<PlacementTemplate, float>? reach;
    /// <summary>Half the width of a row laid across the road: every piece stands on the road, and count is bounded across it.</summary>
    public Func<PlacementTemplate, float>? across;
}
