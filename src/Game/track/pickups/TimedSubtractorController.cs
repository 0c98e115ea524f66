using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A draining zone: while the character's pickup box is inside it loses levels at every tick
/// and runs slowed. It works again on every entry.
/// </summary>
public sealed class TimedSubtractorController : Behaviour, IHurtboxResponder
{
    /// <summary>Levels per tick, negative.</summary>
    public int subtractValue = -1;
    public float delayBetweenDamage = 0.5f;

    private Action? giveDamage;
    private PlayerController? drained;
    private bool slowing;

    protected override void Awake()
    {
        giveDamage = GiveDamage;
        subtractValue = LevelScaling.Scale(-Math.Abs(subtractValue));
        GameEvents.OnPlayerDefeated.Add(this, HandlePlayerDefeated);
    }

    /// <summary>
    /// Only the pickup box reports leaving, so only it starts the drain, and one drain at a
    /// time: another box of the character entering too must not double the rate.
    /// </summary>
    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (mechanicId != PickupHitbox.mechanicId || drained != null) return;
        drained = PickupContact.PlayerOf(transform);
        if (drained == null) return;
        InvokeRepeating(giveDamage!, 0f, delayBetweenDamage);
    }

    public void GiveDamage()
    {
        GameEvents.OnCollectablePickup.Invoke(subtractValue, GetMechanicId());
        HapticFeedback.Impact(ImpactFeedback.Medium);
        // A tick that ended the run has already let go; fever mode ignores the loss.
        if (drained == null || drained.isFeverMode) return;
        slowing = true;
        GameEvents.OnSubtractor.Invoke(true);
    }

    public void TriggerExit() => StopDraining();

    private void HandlePlayerDefeated(bool reviveEnabled, string mechanicId)
    {
        if (drained != null) StopDraining();
    }

    private void StopDraining()
    {
        CancelInvoke(giveDamage!);
        drained = null;
        if (!slowing) return;
        slowing = false;
        GameEvents.OnSubtractor.Invoke(false);
    }

    public int GetLevelValue() => subtractValue;

    public string GetMechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
