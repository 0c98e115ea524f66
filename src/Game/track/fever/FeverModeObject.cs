using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The spinning star that starts fever mode. While fever runs every fever object is inert,
/// so one touched then is not used up and does not lengthen the fever.
/// </summary>
public sealed class FeverModeObject : Behaviour, IHurtboxResponder
{
    /// <summary>Degrees per frame at 60 frames a second.</summary>
    public float rotationSpeed = 2.5f;
    public bool feverModeObjectEnabled;
    private ParticleSystem? flames;

    protected override void Awake()
    {
        // One placed while fever already runs starts inert.
        feverModeObjectEnabled = !(PlayerController.instance?.isFeverMode ?? false);
        GameEvents.OnFeverMode.Add(this, SetFeverModeEnabledState);
    }

    protected override void Start()
    {
        flames = GetComponentInChildren<ParticleSystem>();
        if (!feverModeObjectEnabled) flames?.Stop();
    }

    protected override void Update() => transform.Rotate(new Vector3(0f, Spin.PerFrame(rotationSpeed), 0f));

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (!feverModeObjectEnabled || PickupContact.PlayerOf(transform) == null || !gameObject.activeInHierarchy) return;
        EnableFeverMode();
    }

    public void EnableFeverMode()
    {
        GameEvents.OnFeverMode.Invoke(true);
        SoundManager.Instance?.PlaySound(SoundType.Fever);
        HapticFeedback.Impact(ImpactFeedback.Medium);
        gameObject.SetActive(false);
    }

    /// <summary>Inert while fever runs; its flames die down to show it.</summary>
    public void SetFeverModeEnabledState(bool isFeverActive)
    {
        feverModeObjectEnabled = !isFeverActive;
        if (flames == null) return;
        if (isFeverActive) flames.Stop();
        else if (!flames.isPlaying) flames.Play();
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
