namespace BrawlerRun.Game;

/// <summary>How the host starts the game (from the command line).</summary>
public sealed class GameOptions
{
    /// <summary>The persistent-data folder; null for the platform's default.</summary>
    public string? dataDir;

    public int seed = 12345;

    public bool headless;

    /// <summary>Whether the ad stand-in fills; null leaves it to ads.json of the data folder.</summary>
    public AdFill? adFill;

    /// <summary>How long a rewarded video plays; null leaves it to ads.json of the data folder.</summary>
    public float? adSeconds;

    /// <summary>How the store stand-in answers a purchase; null leaves it to store.json of the data folder.</summary>
    public StoreAnswer? storeAnswer;

    /// <summary>A level file to play in place of the design's list (a normal, VIP or tutorial one); null for the list.</summary>
    public string? level;

    /// <summary>The content folder; null to find content/ beside the program.</summary>
    public string? contentRoot;
}
