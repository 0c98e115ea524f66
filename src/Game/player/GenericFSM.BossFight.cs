/*
 * Plays the boss fight's animations and the beaten boss's flight. While the fight lasts, attacks
 * and stuns set layer weights and triggers at the shared SyncAnimator speed. Defeat goes through
 * DieWithForce, a single impulse, or DieWithSpeed, whose coroutine steers the spine from wall to
 * wall, may start slow motion once, and ends in FreezeBody. Both first disable the animator and
 * collect the rigidbodies into bossRbs, which FreezeBody and IncreaseBossDrag then work on.
 */
using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class GenericFSM
{
    /// <summary>The physics step at time scale 1; slow motion shortens it in proportion.</summary>
    private const float normalStep = GameTime.normalFixedStep;

    /// <summary>The boss's slow motion by the last wall or the chest, made when first needed.</summary>
    private TimeScaleRequest? bossSlowmo;

    private const float bossThrowForce = 7f;
    private const float wallReach = 0.5f;
    private const float restReach = 1f;
    /// <summary>
    /// Physics steps in a row without real progress before the flight toward the rest point is
    /// given up.
    /// </summary>
    private const int stallSteps = 30;

    private const float bossHitFaceDelay = 0.5f;

    private readonly List<Vector3> flightTargets = new(8);
    private Action? bossHitFace;
    private WaitForSeconds? stunWait;
    private float stunWaitSpeed;

    public void FinalFightAttack()
    {
        SetAnimatorSpeed(SyncAnimator.speed);
        SetBossFightLayer();
        HandleAttackAnimation();
    }

    public void FinalPunch()
    {
        SetAnimatorSpeed(SyncAnimator.speed);
        SetLayerWeight(HumanoidRig.bossLayer, 1f);
        Trigger("finalPunch");
    }

    public void SetBossFightLayer()
    {
        SetLayerWeight(HumanoidRig.upperBodyLayer, 0f);
        SetLayerWeight(HumanoidRig.bossLayer, 1f);
    }

    public void ResetBossFightLayer()
    {
        SetLayerWeight(HumanoidRig.upperBodyLayer, 1f);
        SetLayerWeight(HumanoidRig.bossLayer, 0f);
    }

    /// <summary>
    /// Zero speed holds the current pose. ResumeAnimator goes back to 1, not to the fight speed,
    /// which the next attack, punch or stun sets again.
    /// </summary>
    public void PauseAnimator() => SetAnimatorSpeed(0f);

    public void ResumeAnimator() => SetAnimatorSpeed(1f);

    /// <summary>The boss hit by a tap: a stun reaction, the two kinds in turn.</summary>
    public void FinalFightStun()
    {
        SetAnimatorSpeed(SyncAnimator.speed);
        SetLayerWeight(HumanoidRig.stunLayer, 1f);
        StartCoroutine(StunCo());
    }

    /// <summary>
    /// The index is read after the wait, so overlapping stuns still alternate in the order they
    /// wake.
    /// </summary>
    private IEnumerator StunCo()
    {
        yield return StunWait();
        if (stunIndex == 0)
        {
            Trigger("stunOne");
            stunIndex = 1;
        }
        else
        {
            Trigger("stunTwo");
            stunIndex = 0;
        }
        facialExpressionManager?.SetHittedFace(true);
    }

    // Taps come fast: remake the wait only when the fight speed changed.
    private WaitForSeconds StunWait()
    {
        if (stunWait == null || stunWaitSpeed != SyncAnimator.speed)
        {
            stunWaitSpeed = SyncAnimator.speed;
            // The delay shrinks as the fight speeds up: half a second at speed 1, a quarter at
            // speed 2.
            stunWait = WaitForSeconds.Of(1f / (stunWaitSpeed * 2f));
        }
        return stunWait;
    }

    private void ShowBossHitFaceSoon()
    {
        if (facialExpressionManager == null) return;
        // Passing false leaves the hit face on, and SetHittedFace also cancels any return to anger
        // still pending from a stun.
        bossHitFace ??= () => facialExpressionManager?.SetHittedFace(false);
        Invoke(bossHitFace, bossHitFaceDelay);
    }

    /// <summary>The beaten boss of the walls finale: thrown up and back.</summary>
    public void DieWithForce(float extraForce)
    {
        DisableAnimator();
        CollectBossBodies();
        // The direction is not normalised: with an extra force of 1 each body gets 10.5 upward and
        // 7 backward.
        var impulse = bossThrowForce * extraForce * (1.5f * Vector3.UnitY - transform.forward);
        foreach (var body in bossRbs)
        {
            body.isKinematic = false;
            body.AddForce(impulse, ForceMode.Impulse);
        }
        SoundManager.Instance?.PlaySound(SoundType.Punch);
        ShowBossHitFaceSoon();
    }

    /// <summary>The beaten boss flies through the multiplier walls up to <paramref name="lastWallIndex"/> and comes to rest beyond it.</summary>
    public void DieWithSpeed(Transform wallsContainer, int lastWallIndex, Transform? chestToHit)
    {
        DisableAnimator();
        CollectBossBodies();
        foreach (var body in bossRbs)
        {
            body.isKinematic = false;
            // With gravity on, the bodies would sink between steering steps; FreezeBody turns it
            // on again.
            body.useGravity = false;
        }
        SoundManager.Instance?.PlaySound(SoundType.Punch);
        ShowBossHitFaceSoon();
        StartCoroutine(BossFlyToPosition(wallsContainer, lastWallIndex, chestToHit));
    }

    private IEnumerator BossFlyToPosition(Transform wallsContainer, int lastWallIndex, Transform? chestToHit)
    {
        var design = GameDesign.Instance!;
        var body = spine!;
        float speed = design.GetBossDieSpeed();
        FillFlightTargets(wallsContainer, lastWallIndex);
        body.constraints = RigidbodyConstraints.FreezeRotation;
        bool slowmoStarted = false;
        int target = 0;
        while (target <= lastWallIndex)
        {
            // Moves on to the next wall without yielding, so several walls within reach are passed
            // in the same physics step.
            if (Vector3.Distance(body.position, flightTargets[target]) <= wallReach) { target++; continue; }
            // Without a chest, slow motion starts near the last wall; with one, the second loop
            // starts it near the chest. The shared flag keeps it to one start per flight.
            if (!slowmoStarted && chestToHit == null &&
                Vector3.Distance(body.position, flightTargets[lastWallIndex]) <= design.GetLastWallSlowmoDistanceActivation())
            {
                slowmoStarted = true;
                StartSlowmo(design.GetLastWallSlowmoDuration());
            }
            Steer(body, flightTargets[target], speed);
            yield return WaitForFixedUpdate.Instance;
        }
        speed *= 0.5f;
        var rest = flightTargets[lastWallIndex + 1];
        // A big boss's legs can hold its hips off the road short of the point: it rests where
        // it stops getting closer.
        float closest = float.MaxValue;
        int stalled = 0;
        while (stalled < stallSteps)
        {
            float distance = Vector3.Distance(body.position, rest);
            if (distance <= restReach) break;
            // Compared with the best distance so far, not the previous one, so a slow creep still
            // counts: from 5.000, steps to 4.996 and 4.992 count as stalled, then 4.988 resets the
            // count.
            if (distance < closest - 0.01f) { closest = distance; stalled = 0; }
            else stalled++;
            if (!slowmoStarted && chestToHit != null &&
                Vector3.Distance(body.position, chestToHit.position) <= design.GetChestSlowmoDistanceActivation())
            {
                slowmoStarted = true;
                StartSlowmo(design.GetChestSlowmoDuration());
            }
            Steer(body, rest, speed);
            yield return WaitForFixedUpdate.Instance;
        }
        yield return WaitForEndOfFrame.Instance;
        FreezeBody();
    }

    /// <summary>Each wall's centre up to the last one, then the rest point just beyond it and lower.</summary>
    private void FillFlightTargets(Transform wallsContainer, int lastWallIndex)
    {
        flightTargets.Clear();
        for (int i = 0; i <= lastWallIndex; i++) flightTargets.Add(WallCenter(wallsContainer.GetChild(i)));
        var next = WallCenter(wallsContainer.GetChild(lastWallIndex + 1));
        var last = flightTargets[lastWallIndex];
        // Stored at lastWallIndex + 1. With centres (0, 3, 20) and (0, 3, 24) the rest point is
        // (0, 1, 22).
        flightTargets.Add(new Vector3((next.X + last.X) * 0.5f, next.Y - 2f, (next.Z + last.Z) * 0.5f));
    }

    private static Vector3 WallCenter(Transform wall) => (wall.Find("centerPlaceholder") ?? wall).position;

    // Design speeds are units per second at the normal step; slow motion slows the flight further.
    private static void Steer(Rigidbody body, Vector3 target, float speed)
    {
        var toTarget = target - body.position;
        float distance = toTarget.Length();
        // Avoids dividing by almost zero when already on the target; the velocity then stays as it
        // was.
        if (distance < 1e-5f) return;
        // At half the normal step a speed of 10 becomes 5, so each step covers a quarter of the
        // usual distance.
        body.velocity = toTarget / distance * speed * (Time.fixedDeltaTime / normalStep);
    }

    /// <summary>
    /// Ends the steering, not the physics: the bodies stay non-kinematic and settle under gravity,
    /// and the spine may rotate again.
    /// </summary>
    public void FreezeBody()
    {
        foreach (var body in bossRbs)
        {
            body.useGravity = true;
            body.velocity = Vector3.Zero;
        }
        if (spine == null) return;
        spine.constraints = RigidbodyConstraints.None;
        spine.velocity = Vector3.Zero;
    }

    private void StartSlowmo(float duration)
    {
        bossSlowmo ??= new TimeScaleRequest(this, scalesFixedStep: true);
        // Wall and chest share this scale; only the duration differs. Scaling the fixed step as
        // well is what makes Steer slow down.
        bossSlowmo.Begin(GameDesign.Instance!.GetLastWallSlowmoValue());
        StartCoroutine(DisableSlowmoCo(duration));
    }

    /// <summary>Counts real time, so it ends whatever the time scale.</summary>
    private IEnumerator DisableSlowmoCo(float delay)
    {
        yield return WaitForSecondsRealtime.Of(delay);
        float smoothTime = GameDesign.Instance!.GetLastWallSlowmoDeactivationSmoothTime();
        var slowmo = bossSlowmo!;
        float from = slowmo.scale;
        for (float t = 0f; t < smoothTime; t += Time.unscaledDeltaTime)
        {
            // Eases back in real time: from 0.2 the scale is 0.6 halfway. A smooth time of zero
            // skips the loop and goes straight to End.
            slowmo.Begin(MathUtil.Lerp(from, 1f, t / smoothTime));
            yield return null;
        }
        slowmo.End();
    }

    /// <summary>The final multipliers slow the flying boss down.</summary>
    public void IncreaseBossDrag()
    {
        foreach (var body in bossRbs) body.drag = 2f;
    }

    private void CollectBossBodies()
    {
        CollectBodies(transform, bodies);
        // Copied to an array, so later refills of the shared list leave bossRbs unchanged.
        bossRbs = bodies.ToArray();
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (animator != null) animator.speed = speed;
    }
}
