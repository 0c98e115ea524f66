using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A gem: the HUD counts it and flies it to the counter; here it is only taken.</summary>
public sealed class CollectableGemsController : Behaviour, IHurtboxResponder, IAttractable
{
    public Routine? getAttractedCo;

    /// <summary>Gems woken and not yet destroyed: what the counter can still count up through.</summary>
    public static int inScene;

    private bool counted;

    protected override void Awake()
    {
        counted = true;
        inScene++;
    }

    protected override void OnDestroy()
    {
        if (counted) inScene--;
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (PickupContact.PlayerOf(transform) == null || !PickupContact.Available(this)) return;
        StopCoroutine(getAttractedCo);
        GameEvents.OnGemPickup.Invoke(this.transform.position);
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.collectGem);
        gameObject.SetActive(false);
        HapticFeedback.Impact(ImpactFeedback.Light);
        SoundManager.Instance?.PlaySound(SoundType.Gems);
    }

    public void GetAttracted(Transform target)
    {
        if (getAttractedCo != null || !isActiveAndEnabled) return;
        getAttractedCo = StartCoroutine(Attraction.GetAttractedCo(transform, target));
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
