namespace BrawlerRun.Game;

/// <summary>The picture and the name of one kind of reward.</summary>
public sealed class ResourceData
{
    public string resourceSprite = "";
    /// <summary>The name passed on with a claim.</summary>
    public string resourceType = "";
}
