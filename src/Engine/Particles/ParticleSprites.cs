namespace BrawlerRun.Engine;

/// <summary>The sprite names the renderer knows how to draw for particles.</summary>
public static class ParticleSprites
{
    public const string circle = "circle";
    public const string spark = "spark";
    public const string star = "star";
    public const string square = "square";
    public const string smoke = "smoke";
    public const string flame = "flame";
    public const string confetti = "confetti";
    /// <summary>A contact shadow: dense in the middle, fading to a soft rim.</summary>
    public const string shadow = "shadow";
}
