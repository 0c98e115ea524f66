using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A breakable wall of loose fragments, held still until the fist (or the flying boss) breaks
/// it; then they burst away, lie a while and shrink to nothing. A gameplay wall's break slows
/// time for a moment.
/// </summary>
public partial class WallController : Behaviour, IHurtboxResponder
{
    public List<Rigidbody> rbs = new(16);

    public float eRadius = 2.5f;
    public float ePower = 3f;
    public float eUpwardModifier = 0.8f;
    public float eForwardForce = 3f;

    public float hideFragDelay = 1.5f;
    public float hideFragDuration = 0.6f;

    public TargetWall? targetWall;

    /// <summary>Dust that bursts from the point of impact.</summary>
    public ParticleSystem? breakDust;

    /// <summary>
    /// The wall whose slow motion is in effect: a later wall takes the slow motion over, and an
    /// earlier wall's return to normal speed gives way to it.
    /// </summary>
    private static WallController? slowmoWall;

    /// <summary>The wall slow motion shortens the physics step with it.</summary>
    private TimeScaleRequest? slowmo;

    private Collider? wallCollider;
    private WaitForSeconds? hideWait;
    private Vector3[] fragScales = [];
    private Vector3[] fragPositions = [];
    private float[] fragHalfHeights = [];
    private readonly RoutinePool<HideFragmentsRoutine> hideRoutines;
    private readonly RoutinePool<SlowmoEndRoutine> slowmoEnds;

    public WallController()
    {
        hideRoutines = new(() => new HideFragmentsRoutine(this));
        slowmoEnds = new(() => new SlowmoEndRoutine(this));
    }

    protected override void Awake()
    {
        wallCollider = GetComponent<Collider>();
        slowmo = new TimeScaleRequest(this, scalesFixedStep: true);
        targetWall = transform.parent?.GetComponent<TargetWall>();
        hideWait = WaitForSeconds.Of(hideFragDelay);
        CollectFragments();
        // Each made with the wall, so its break makes nothing.
        hideRoutines.Take();
        slowmoEnds.Take();
    }

    /// <summary>A wall switched off or unloaded in the middle of its slow motion must not leave the game slowed.</summary>
    protected override void OnDisable()
    {
        hideRoutines.FreeAll();
        slowmoEnds.FreeAll();
        slowmo?.End();
        if (slowmoWall == this) slowmoWall = null;
    }

    private void CollectFragments()
    {
        rbs.Clear();
        GetComponentsInChildren(rbs, includeInactive: true);
        fragScales = new Vector3[rbs.Count];
        fragPositions = new Vector3[rbs.Count];
        fragHalfHeights = new float[rbs.Count];
    }

    public virtual void GetHittedBy(Transform transform, string mechanicId)
    {
        if (!transform.CompareTag("Weapon") || !IsStanding()) return;
        targetWall?.Disabletext();
        GetHitted(transform);
        EnableSlowmo();
        StartPooledCoroutine(DisableSlowmoCo(GameDesign.Instance!.GetGameplayWallSlowmoDuration()));
    }

    private bool IsStanding() => wallCollider != null && wallCollider.enabled;

    public void GetHitted(Transform otherTrans)
    {
        if (wallCollider != null) wallCollider.enabled = false;
        BreakWall(otherTrans.position + 0.5f * Vector3.UnitY);
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.breakWall);
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }

    /// <summary>The flying boss breaks the final walls it passes: no slow motion, no mission count.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsStanding() || !IsBoss(other)) return;
        targetWall?.Disabletext();
        targetWall?.UpdateLastMultiplier();
        wallCollider!.enabled = false;
        // The boss's own node stays on the arena; the body part that arrived is where the boss is.
        BreakWall(other.transform.position);
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }

    /// <summary>Part of the arena but not of its final row: the row's own tiles, bricks and chests stand under the arena too.</summary>
    private static bool IsBoss(Collider other) =>
        other.GetComponentInParent<TargetBossManager>() != null && other.GetComponentInParent<FinalMultipliersManager>() == null;

    public void BreakWall(Vector3 impactPos)
    {
        // The bricks fly apart: nothing stands there to cast the blob any more.
        var shadow = GetComponent<BlobShadow>();
        if (shadow != null) shadow.enabled = false;
        var push = transform.forward * eForwardForce;
        for (int i = 0; i < rbs.Count; i++)
        {
            var rb = rbs[i];
            rb.isKinematic = false;
            rb.AddExplosionForce(ePower, impactPos, eRadius, eUpwardModifier, ForceMode.Impulse);
            rb.AddForce(push, ForceMode.Impulse);
        }
        // One routine for every fragment: they were all thrown at once, so they all shrink at once.
        StartPooledCoroutine(hideRoutines.Take().FromStart());
        if (breakDust != null)
        {
            breakDust.transform.position = impactPos;
            breakDust.Play();
        }
        SoundManager.Instance?.PlaySound(SoundType.WallHit);
    }

    /// <summary>
    /// Freezes each fragment where it lies: physics shapes keep their size, so a brick shrinking
    /// on its full-size box would hover. Shrinking, it sinks so its bottom stays on the ground.
    /// </summary>
    private void HoldFragments()
    {
        for (int i = 0; i < rbs.Count; i++)
        {
            var rb = rbs[i];
            rb.isKinematic = true;
            fragScales[i] = rb.transform.localScale;
            fragPositions[i] = rb.transform.position;
            var box = rb.GetComponent<Collider>();
            fragHalfHeights[i] = box != null ? box.bounds.extents.Y : 0f;
        }
    }

    private void ShrinkFragments(float fraction)
    {
        for (int i = 0; i < rbs.Count; i++)
        {
            var t = rbs[i].transform;
            t.localScale = fragScales[i] * (1f - fraction);
            t.position = fragPositions[i] - Vector3.UnitY * (fragHalfHeights[i] * fraction);
        }
    }

    /// <summary>The final wall the boss cannot reach: its fragments take the locked look.</summary>
    public void SetUnbreakable(Material unbreakableMaterial)
    {
        CollectFragments();
        for (int i = 0; i < rbs.Count; i++)
        {
            var renderer = rbs[i].GetComponent<MeshRenderer>();
            if (renderer != null) renderer.material = unbreakableMaterial;
        }
    }

    // Slow motion --------------------------------------------------------------------------

    public void EnableSlowmo()
    {
        // A later wall takes over: the earlier one's slow motion ends rather than composing.
        if (slowmoWall != null && slowmoWall != this) slowmoWall.slowmo?.End();
        slowmo!.Begin(GameDesign.Instance!.GetGameplayWallSlowmoValue());
        slowmoWall = this;
    }

    /// <summary>Counts real time, so the slow motion it ends does not stretch it.</summary>
    public IEnumerator DisableSlowmoCo(float delay) => slowmoEnds.Take().After(delay);

    // Responder ----------------------------------------------------------------------------

    public void TriggerExit() { }

    /// <summary>Walls have no level: they never stop the character and never change its level.</summary>
    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
