/*
 * Checks one placement at a time and returns the first broken rule as text, or null when it may
 * stand. Tests for the wrong spline or a stray x come before those on sizes and times. Only the
 * jump rule reads the level, for the road's width at the pad.
 */
using static System.FormattableString;

namespace BrawlerRun.Game;

/// <summary>
/// Where the things that shape the road may stand: holes and monkey bars span it, spring pads,
/// monkey bars and pit stops stand on the main track and hand the runner to a movement that
/// must end on the road, walls have blocks. One rule per kind.
/// </summary>
public static class TrackPlacementCheck
{
    public static string? Hole(LevelTemplate t, PlacementTemplate p)
    {
        if (p.on != null) return $"a hole is cut in the main track, not in pathway '{p.on}'";
        if (p.x != 0) return "a hole spans the whole road; leave out x";
        return null;
    }

    /// <summary>
    /// An absent count or spacing passes, but a spacing of 0 fails even for a single block.
    /// </summary>
    public static string? Wall(LevelTemplate t, PlacementTemplate p) =>
        p.count is < 1 || p.spacing is <= 0 ? "a wall needs a count of at least 1 and a spacing above 0" : null;

    /// <summary>
    /// The length must be present, as the landing point is computed from it.
    /// </summary>
    public static string? Jump(LevelTemplate t, PlacementTemplate p)
    {
        if (p.on != null) return OnMainTrack(p);
        if (p.length < JumpTemplate.minLength) return Invariant($"the pit must be at least {JumpTemplate.minLength} long");
        if (p.midYOffset is <= 0) return "midYOffset must be above 0";
        // The least endOffset grows with the pit: start of the gap, plus its length, plus a margin
        // beyond it.
        float landing = JumpTemplate.gapStart + p.length!.Value + JumpTemplate.landingMargin;
        if (p.endOffset < landing) return Invariant($"endOffset {p.endOffset} lands in the pit; it must be at least {landing}");
        float width = p.width ?? JumpTemplate.defaultWidth;
        if (width <= 0) return "width must be above 0";
        // Compares the pad's outer edge with the road's half width: x -2 and width 2 reach 3, so
        // the road must be at least 6 wide there.
        if (MathF.Abs(p.x) + width * 0.5f > LevelTemplateCheck.WidthAt(t, p.at) * 0.5f) return Invariant($"the pad at x {p.x} sticks out of the road");
        return null;
    }

    public static string? MonkeyBar(LevelTemplate t, PlacementTemplate p)
    {
        if (p.on != null) return OnMainTrack(p);
        if (p.x != 0) return "monkey bars span the whole road; leave out x";
        if (p.jumpTime is <= 0) return "jumpTime must be above 0";
        return null;
    }

    public static string? PitStop(LevelTemplate t, PlacementTemplate p)
    {
        if (p.on != null) return OnMainTrack(p);
        if (p.x != 0) return "a pit stop stands beside the road; leave out x and say its side";
        if (p.length < PitStopTemplate.minLength) return Invariant($"the bay must be at least {PitStopTemplate.minLength} long");
        // Unlike the neighbouring checks, this one also rejects an absent value, since null does
        // not match the range. 0.3 and 1 pass; 0 and 1.5 fail.
        if (p.slowMoTime is not (> 0 and <= 1)) return "slowMoTime must be above 0 and at most 1";
        if (p.speedMultiplier is <= 0) return "speedMultiplier must be above 0";
        if (p.rotationTime is < 0) return "rotationTime must not be negative";
        if (p.count is < 1 || p.value is < 1) return "the bonus needs a count and a value of at least 1";
        return null;
    }

    private static string OnMainTrack(PlacementTemplate p) => $"stands on the main track, not on pathway '{p.on}'";
}
