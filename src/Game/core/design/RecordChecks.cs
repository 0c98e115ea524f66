using System.Numerics;

namespace BrawlerRun.Game;

/// <summary>The checks that several records share.</summary>
internal static class RecordChecks
{
    /// <summary>Gems a price, a reward or a prize can hold: far above any design, far below overflow when added up.</summary>
    public const int maxGems = 1_000_000;

    /// <summary>A level number or level count the rules still compute with safely.</summary>
    public const int maxLevel = 100_000;

    /// <summary>Seconds any timer or slow motion may run.</summary>
    public const float maxSeconds = 60f;

    /// <summary>A list the rules index into: at least one entry, none blank.</summary>
    public static void Entries(string file, string field, string[] entries)
    {
        if (entries.Length == 0) throw new ContentException(file, field, "empty list");
        for (int i = 0; i < entries.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(entries[i])) throw new ContentException(file, $"{field}[{i}]", "blank entry");
        }
    }

    public static void AtLeast(string file, string field, int value, int min)
    {
        if (value < min) throw new ContentException(file, field, $"is {value}, must be at least {min}");
    }

    public static void Between(string file, string field, int value, int min, int max)
    {
        if (value < min || value > max) throw new ContentException(file, field, $"is {value}, must be from {min} to {max}");
    }

    public static void Between(string file, string field, float value, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max) throw new ContentException(file, field, $"is {value}, must be from {min} to {max}");
    }

    /// <summary>A number the rules divide by or scale with: above 0, at most <paramref name="max"/>.</summary>
    public static void Positive(string file, string field, float value, float max)
    {
        if (!float.IsFinite(value) || value <= 0f || value > max) throw new ContentException(file, field, $"is {value}, must be above 0 and at most {max}");
    }

    /// <summary>A min-max pair: both inside the bounds, min not above max.</summary>
    public static void Range(string file, string field, Vector2Int range, int min, int max)
    {
        Between(file, $"{field}.x", range.x, min, max);
        Between(file, $"{field}.y", range.y, min, max);
        if (range.x > range.y) throw new ContentException(file, field, $"x {range.x} is above y {range.y}");
    }

    public static void Range(string file, string field, Vector2 range, float min, float max)
    {
        Between(file, $"{field}.x", range.X, min, max);
        Between(file, $"{field}.y", range.Y, min, max);
        if (range.X > range.Y) throw new ContentException(file, field, $"x {range.X} is above y {range.Y}");
    }

    public static void Gems(string file, string field, int value) => Between(file, field, value, 0, maxGems);

    public static void Seconds(string file, string field, float value) => Between(file, field, value, 0f, maxSeconds);
}
