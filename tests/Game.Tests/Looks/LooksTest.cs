using BrawlerRun.Engine;
using BrawlerRun.Game.Tests.Player;

namespace BrawlerRun.Game.Tests.Looks;

/// <summary>A level, the scene's pools of level texts, and the player on it with its looks.</summary>
public abstract class LooksTest : PlayerTest
{
    /// <summary>Bands with their own colours, so a test can tell which one is painted.</summary>
    protected static ColorSetup[] Bands(params (int min, int max)[] ranges)
    {
        var bands = new ColorSetup[ranges.Length];
        for (int i = 0; i < bands.Length; i++)
        {
            float t = (i + 1f) / ranges.Length;
            bands[i] = new ColorSetup
            {
                min = ranges[i].min,
                max = ranges[i].max,
                charMaterial = new CharMaterial
                {
                    skinMainColor = new Color(t, 0.5f, 0.2f),
                    skinShadowColor = new Color(t * 0.5f, 0.2f, 0.1f),
                    glovesTexture = "gloves_" + i,
                    glovesMainColor = new Color(0.1f, t, 0.9f),
                    levelFrameColor = new Color(0.3f, 0.3f, t, 0.2f),
                },
            };
        }
        return bands;
    }

    protected PlayerController LookingPlayer()
    {
        StraightLevel();
        new GameObject("ObjectPooler").AddComponent<ObjectPooler>(p => p.pools = LevelTextTemplates.Pools());
        var player = NewPlayer();
        Frames();
        return player;
    }

    /// <summary>The shown floating texts, as they read.</summary>
    protected static List<string> ShownTexts(ObjectPooler.PoolType type)
    {
        var shown = new List<string>();
        foreach (var pool in ObjectPooler.Instance!.pools)
            if (pool.poolType == type)
                foreach (var go in pool.poolList)
                    if (go.activeSelf) shown.Add(go.GetComponent<TextMesh>()!.text);
        return shown;
    }

    protected static T Get<T>(PlayerController player) where T : class => player.GetComponent<T>()!;
}
