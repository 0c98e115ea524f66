using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A minus or divide gate, or an evil pie. Each acts once: the loss travels as a negative
/// pickup, and the character is slowed for half a second.
/// </summary>
public sealed partial class SubtractorController : Behaviour, IHurtboxResponder
{
    public CollectableType collectableType;
    public CollectableSubType collectableSubType;
    /// <summary>Levels taken (negative) for a subtractor, the divisor (positive) for a divider.</summary>
    public int subtractValue;

    private const float slowTime = 0.5f;
    private Action? subtractorExit;

    protected override void Awake()
    {
        subtractorExit = SubtractorExit;
        NormaliseSign();
        ScaleValue();
    }

    private void NormaliseSign() =>
        subtractValue = collectableType == CollectableType.divider ? Math.Abs(subtractValue) : -Math.Abs(subtractValue);

    /// <summary>Levels taken grow with the starting-level bonus; a divisor is a ratio and keeps the number its label shows.</summary>
    private void ScaleValue()
    {
        if (collectableType == CollectableType.subtractor) subtractValue = LevelScaling.Scale(subtractValue);
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        var player = PickupContact.PlayerOf(transform);
        if (player == null || !PickupContact.Available(this)) return;
        if (collectableSubType == CollectableSubType.gate) PickupContact.SwitchOffRow(this);
        else PickupContact.SwitchOffOwn(this);
        if (collectableType == CollectableType.divider) subtractValue = DivisionLoss(player.characterLevel, subtractValue);
        GiveDamage(player);
        // A pie goes from view but stays, so its pending end of the slowdown still comes.
        if (collectableSubType == CollectableSubType.pie) PickupContact.HideLook(this);
    }

    /// <summary>The change that leaves the level at the quotient rounded up; a divisor of 0 leaves a quotient of 0.</summary>
    public static int DivisionLoss(int level, int divisor)
    {
        int quotient = divisor == 0 ? 0 : (int)MathF.Ceiling((float)level / divisor);
        return quotient - level;
    }

    private void GiveDamage(PlayerController player)
    {
        GameEvents.OnCollectablePickup.Invoke(subtractValue, GetMechanicId());
        // Fever mode ignores the loss, so there is nothing to slow down for.
        if (!player.isFeverMode) GameEvents.OnSubtractor.Invoke(true);
        HapticFeedback.Impact(ImpactFeedback.Medium);
        if (player.isFeverMode) return;
        CancelInvoke(subtractorExit!);
        Invoke(subtractorExit!, slowTime);
    }

    public void SubtractorExit() => GameEvents.OnSubtractor.Invoke(false);

    public void TriggerExit() { }

    public int GetLevelValue() => subtractValue;

    public string GetMechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
