/*
 * Turns the player's touch into a booster event that carries the percent and duration of the
 * BoosterController found on this object or above it. A touch and a fever change both switch the
 * collider, and they share the triggered flag to agree on its state.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The pad's trigger. Used once; off while fever mode runs, and back after it if still unused.</summary>
public sealed class BoosterHurtbox : Behaviour, IHurtboxResponder
{
    public BoosterController? boosterController;
    public Collider? boosterCollider;
    public bool triggered;

    protected override void Awake()
    {
        boosterController = GetComponentInParent<BoosterController>();
        boosterCollider = GetComponent<Collider>();
        GameEvents.OnFeverMode.Add(this, HandleFeverMode);
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        // Without a BoosterController there is nothing to send, so the touch leaves the pad
        // unused.
        if (triggered || boosterController == null || PickupContact.PlayerOf(transform) == null || !PickupContact.Available(this)) return;
        SoundManager.Instance?.PlaySound(SoundType.Boost);
        triggered = true;
        if (boosterCollider != null) boosterCollider.enabled = false;
        GameEvents.OnBoosterPickup.Invoke(boosterController.boosterIncreaseSpeedPerc, boosterController.boosterDuration);
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.useBooster);
    }

    public void HandleFeverMode(bool isFeverMode)
    {
        // At fever's end a used pad gives true && false, so it stays off.
        if (boosterCollider != null) boosterCollider.enabled = !isFeverMode && !triggered;
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
