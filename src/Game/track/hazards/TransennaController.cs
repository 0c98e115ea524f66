using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A barrier tape across the road, made of loose pieces: whatever of the runner touches it
/// snaps it, and the pieces fly off, lie a moment and shrink away. It never stops the
/// runner: no fist is needed, there is no fight and no slow motion.
/// </summary>
public sealed class TransennaController : Behaviour, IHurtboxResponder
{
    /// <summary>The pieces' bodies, collected from the children when created.</summary>
    public readonly List<Rigidbody> rbs = new();

    public float eRadius = 3f;
    public float ePower = 2.5f;
    public float eUpwardModifier = 0.8f;
    public float eForwardForce = 1.2f;

    /// <summary>Seconds the pieces lie before they shrink, and seconds the shrinking takes.</summary>
    public float hideFragDelay = 1.2f;
    public float hideFragDuration = 0.4f;

    /// <summary>Shown when the tape snaps.</summary>
    public GameObject? impactParticle;

    private Collider? wallCollider;
    private WaitForSeconds? lieStill;

    protected override void Awake()
    {
        rbs.Clear();
        GetComponentsInChildren(rbs);
        wallCollider = GetComponent<Collider>();
        lieStill = WaitForSeconds.Of(hideFragDelay);
    }

    /// <summary>Any hitter snaps it; a tape already snapped is left alone, so it counts once.</summary>
    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (wallCollider is { enabled: false }) return;
        GetHitted(transform);
        impactParticle?.SetActive(true);
    }

    /// <summary>
    /// Until the runner carries its hitboxes, its body snapping the tape is the touch; the
    /// broken tape ignores every later one.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<PlayerController>() != null) GetHittedBy(other.transform, "player");
    }

    public void GetHitted(Transform otherTrans)
    {
        if (wallCollider != null) wallCollider.enabled = false;
        BreakWall(otherTrans.position + Vector3.UnitY * 0.5f);
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.breakWall);
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }

    public void BreakWall(Vector3 impactPos)
    {
        var push = transform.forward * eForwardForce;
        foreach (var rb in rbs)
        {
            rb.isKinematic = false;
            rb.AddExplosionForce(ePower, impactPos, eRadius, eUpwardModifier, ForceMode.Impulse);
            rb.AddForce(push, ForceMode.Impulse);
            StartCoroutine(HideFragmentCo(rb.transform));
        }
        SoundManager.Instance?.PlaySound(SoundType.WallHit);
    }

    private IEnumerator HideFragmentCo(Transform fragment)
    {
        yield return lieStill;
        var from = fragment.localScale;
        for (float elapsed = 0f; elapsed < hideFragDuration; elapsed += Time.deltaTime)
        {
            fragment.localScale = from * (1f - MathUtil.Clamp01(elapsed / hideFragDuration));
            yield return null;
        }
        fragment.gameObject.SetActive(false);
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
