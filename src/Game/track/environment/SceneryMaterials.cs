using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The shared materials of the scenery, made once so the renderer batches them.</summary>
public static class SceneryMaterials
{
    private static readonly Dictionary<string, Material> cache = new();

    public static Material Get(string name, Color colour, float gloss = 0.15f)
    {
        if (!cache.TryGetValue(name, out var m)) cache[name] = m = new Material(name, colour) { glossiness = gloss };
        return m;
    }

    public static Material Ground(EnvironmentProgressionBar.Environment env, Color colour) =>
        Get($"ground-{env}", colour, env == EnvironmentProgressionBar.Environment.punchIslands ? 0.6f : 0.05f);
}
