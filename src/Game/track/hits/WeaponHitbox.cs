using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The character's fist (tagged "Weapon"): the fight happens here. It lands once the character
/// is punching, and on a wall at any time.
/// </summary>
public sealed class WeaponHitbox : CharacterHitbox
{
    public GameObject? feverWeaponHitbox;

    protected override GameObject? FeverBox => feverWeaponHitbox;

    public bool IsFeverMode() => playerController.isFeverMode;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsLive(other)) return;
        var responder = other.GetComponent<IHurtboxResponder>();
        if (responder == null) return;
        if (playerController.GetCurrentFsmState() != CharacterState.attack && other.GetComponentInParent<WallController>() == null) return;
        // The opponent reacts first, against the level the character has before absorbing it.
        responder.GetHittedBy(transform, "player");
        playerController.HandleAttack(responder.GetLevelValue(), playerController.isFeverMode, responder.GetMechanicId());
    }
}
