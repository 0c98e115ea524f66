namespace BrawlerRun.Engine;

/// <summary>The sun: a directional light along its transform's forward, plus the ambient term.</summary>
public sealed class Light : Component
{
    public Color color = new(1f, 0.96f, 0.88f);
    public float intensity = 1f;
    public Color ambient = new(0.55f, 0.6f, 0.7f);
}
