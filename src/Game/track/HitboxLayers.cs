using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Which boxes can touch. The player's reach and fist (layer Hitbox) meet enemies, walls and
/// pickups, never the player's own body, the road, loose bodies or the pathway triggers on
/// Default. Hazards (layer Hazard) meet only the player's body (layer Hurtbox), so a blade
/// swinging through an enemy does nothing.
/// </summary>
public static class HitboxLayers
{
    private static readonly int[] notForHitboxes =
        [Layers.Default, Layers.Player, Layers.Pathway, Layers.Hitbox, Layers.Hurtbox, Layers.Ragdoll, Layers.Ground];

    public static void Apply()
    {
        foreach (int layer in notForHitboxes) Physics.IgnoreLayerCollision(Layers.Hitbox, layer);
        for (int layer = 0; layer < Layers.Count; layer++)
            if (layer != Layers.Hurtbox) Physics.IgnoreLayerCollision(Layers.Hazard, layer);
    }
}
