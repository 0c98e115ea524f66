using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Which boxes can touch. The player's reach and fist (layer Hitbox) meet enemies and walls,
/// never pickups, the player's own body, the road, loose bodies or the pathway triggers on
/// Default. Hazards (layer Hazard) meet only the player's body (layer Hurtbox), so a blade
/// swinging through an enemy does nothing. The pickup box (layer Pickup) meets only pickups.
/// </summary>
public static class HitboxLayers
{
    // Pickups and gates are the pickup box's alone: a fist landing on a gate would fight its number.
    private static readonly int[] notForHitboxes =
        [Layers.Default, Layers.Player, Layers.Pathway, Layers.Hitbox, Layers.Hurtbox, Layers.Ragdoll, Layers.Ground, Layers.Collectable];

    public static void Apply()
    {
        foreach (int layer in notForHitboxes) Physics.IgnoreLayerCollision(Layers.Hitbox, layer);
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (layer != Layers.Hurtbox) Physics.IgnoreLayerCollision(Layers.Hazard, layer);
            // The pickup box (its own layer) meets only pickups and gates.
            if (layer != Layers.Collectable) Physics.IgnoreLayerCollision(Layers.Pickup, layer);
        }
    }
}
