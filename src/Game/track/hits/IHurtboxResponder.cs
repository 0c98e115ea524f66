using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What every hitbox finds on the collider it touches: pickups, gates, walls, enemies, the
/// player's body. The hitbox says who hit it and on behalf of which obstacle.
/// </summary>
public interface IHurtboxResponder
{
    /// <summary>Touched by the hitbox on <paramref name="transform"/>; <paramref name="mechanicId"/> names the attacker ("player", "pickupHitbox", a hazard's id).</summary>
    void GetHittedBy(Transform transform, string mechanicId);

    /// <summary>The pickup hitbox left this responder's trigger.</summary>
    void TriggerExit();

    /// <summary>The level the character fights against when its fist hits this; 0 means no fight.</summary>
    int GetLevelValue();

    /// <summary>The obstacle's name in a level-failed report, or an empty string.</summary>
    string GetMechanicId();
}
