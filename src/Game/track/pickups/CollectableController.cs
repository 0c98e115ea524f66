using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Gloves, and the plus and multiply gates. A glove is switched off when taken; a gate stays
/// in view but shuts its whole row, so only one gate of a row can be taken.
/// </summary>
public sealed partial class CollectableController : Behaviour, IHurtboxResponder, IAttractable
{
    public CollectableType collectableType;
    public CollectableSubType collectableSubType;
    public int pickupValue;
    public Routine? getAttractedCo;
    public bool goldGloves;

    public const string glovesId = "gloves";
    public const string goldGlovesId = "goldGloves";

    protected override void Awake()
    {
        if (collectableSubType == CollectableSubType.glove) goldGloves = pickupValue > 1;
        ScaleValue();
    }

    /// <summary>
    /// Levels added grow with the starting-level bonus like every level number; a multiplier
    /// is a ratio and keeps the factor its label shows.
    /// </summary>
    private void ScaleValue()
    {
        if (collectableType == CollectableType.adder) pickupValue = LevelScaling.Scale(pickupValue);
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        var player = PickupContact.PlayerOf(transform);
        if (player == null || !PickupContact.Available(this)) return;
        SwitchOffColliders();
        if (collectableType == CollectableType.multiplier) pickupValue = player.characterLevel * (pickupValue - 1);
        if (collectableSubType == CollectableSubType.glove) mechanicId = TakeGlove();
        GameEvents.OnCollectablePickup.Invoke(pickupValue, mechanicId);
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }

    private void SwitchOffColliders()
    {
        if (collectableSubType == CollectableSubType.gate) PickupContact.SwitchOffRow(this);
        else PickupContact.SwitchOffOwn(this);
    }

    /// <summary>The glove's sound and mission, and its name in the pickup event.</summary>
    private string TakeGlove()
    {
        SoundManager.Instance?.PlaySound(goldGloves ? SoundType.GoldGloves : SoundType.Gloves);
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(goldGloves ? MissionId.collectGoldenGloves : MissionId.collectGloves);
        gameObject.SetActive(false);
        return goldGloves ? goldGlovesId : glovesId;
    }

    public void GetAttracted(Transform target)
    {
        if (collectableSubType == CollectableSubType.gate || getAttractedCo != null || !isActiveAndEnabled) return;
        getAttractedCo = StartCoroutine(Attraction.GetAttractedCo(transform, target));
    }

    public void TriggerExit() { }

    public int GetLevelValue() => pickupValue;

    public string GetMechanicId() => "";
}
