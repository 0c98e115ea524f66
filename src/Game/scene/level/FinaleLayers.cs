using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The finale's tiles and chests see only loose bodies (the thrown boss): not the road they
/// stand on, not each other, not the player.
/// </summary>
public static class FinaleLayers
{
    public const int trigger = Layers.IgnoreRaycast;

    public static void Apply()
    {
        for (int layer = 0; layer < Layers.Count; layer++)
            Physics.IgnoreLayerCollision(trigger, layer, layer != Layers.Ragdoll);
    }
}
