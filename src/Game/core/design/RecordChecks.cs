namespace BrawlerRun.Game;

/// <summary>The checks that several records share.</summary>
internal static class RecordChecks
{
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
}
