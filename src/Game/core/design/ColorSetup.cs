namespace BrawlerRun.Game;

/// <summary>The look of a character whose level tier lies in [min, max].</summary>
public sealed class ColorSetup
{
    public int min;
    public int max;
    public CharMaterial charMaterial = new();
}
