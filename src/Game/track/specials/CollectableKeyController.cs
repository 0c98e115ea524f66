using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A key for the key chest room: it spins, and in the level that introduces keys an arrow points at it.</summary>
public sealed class CollectableKeyController : Behaviour, IHurtboxResponder, IAttractable
{
    /// <summary>Degrees per frame at 60 frames a second.</summary>
    public float rotationSpeed = 3f;
    public Transform? keyMesh;
    public GameObject? tutorialArrow;
    public Routine? getAttractedCo;

    protected override void Awake()
    {
        keyMesh = transform.childCount > 0 ? transform.GetChild(0) : null;
        tutorialArrow?.SetActive(IsKeyTutorialLevel());
    }

    /// <summary>Keys first appear at twice the key interval; that level explains them.</summary>
    private static bool IsKeyTutorialLevel()
    {
        var design = GameDesign.Instance;
        var save = SaveLoadManager.Instance;
        return design != null && save != null && save.playerData.currentLevel == 2 * design.GetKeySpawnInterval();
    }

    protected override void Update() => keyMesh?.Rotate(new System.Numerics.Vector3(0f, Spin.PerFrame(rotationSpeed), 0f));

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (PickupContact.PlayerOf(transform) == null || !PickupContact.Available(this)) return;
        StopCoroutine(getAttractedCo);
        GameEvents.OnKeyPickup.Invoke(this.transform.position);
        gameObject.SetActive(false);
        HapticFeedback.Impact(ImpactFeedback.Light);
        SoundManager.Instance?.PlaySound(SoundType.Key);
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
