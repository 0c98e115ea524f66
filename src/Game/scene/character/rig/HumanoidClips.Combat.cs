/*
 * Holds the fighting clips, each built once when the class is initialised and then shared through
 * its static field. Key times are fractions of the clip's length, and the angles are degrees about
 * X, Y and Z. Poses that differ between the sides are written for the left and passed through
 * Side, which mirrors them for the right; bends about X alone are used unchanged on both. The jabs
 * and the uppercut raise a "punch" event at the blow, so its time must move together with the arm
 * keys. Jabs and stuns end in the pose they began with, whereas the uppercut and the death hold
 * their last pose.
 */
using BrawlerRun.Engine;
using static BrawlerRun.Game.HumanoidRig;

namespace BrawlerRun.Game;

public static partial class HumanoidClips
{
    /// <summary>A left jab from the guard, the torso turning into it; "punch" at full reach.</summary>
    public static readonly AnimationClip attackLeft = Jab(right: false);

    /// <summary>
    /// The same keys as the left jab, mirrored, so a change to Jab alters both punches together.
    /// </summary>
    public static readonly AnimationClip attackRight = Jab(right: true);

    /// <summary>A deep wind-up, then a rising right uppercut off the toes; "punch" as it lands.</summary>
    public static readonly AnimationClip finalPunch = FinalPunch();

    /// <summary>A hit to the face: head and torso snap back, arms fly out, then recover.</summary>
    public static readonly AnimationClip stunOne = StunOne();

    /// <summary>A harder hit from the right: the body twists away as it snaps back.</summary>
    public static readonly AnimationClip stunTwo = StunTwo();

    /// <summary>A short recoil, held until the ragdoll takes the body.</summary>
    public static readonly AnimationClip die = Die();

    /// <summary>When the jab is at full reach, as a fraction of the clip.</summary>
    private const float jabReach = 0.3f;

    /// <summary>
    /// Builds either jab from one set of keys. Full reach comes at 0.3 × 0.35 = 0.105 s, and arm,
    /// torso and event all use jabReach so that they peak together. The spine and chest turn 8 + 16
    /// = 24 degrees and the neck takes back 18, leaving the face only 6 degrees off the target.
    /// Hips, legs and head have no keys here.
    /// </summary>
    private static AnimationClip Jab(bool right)
    {
        // These suffixes complete the bone names below, so they must match the rig's spelling. The
        // guarding arm is the opposite one, which is why its keys are mirrored with !right.
        string punching = right ? "R" : "L", guarding = right ? "L" : "R";
        return new AnimationClipBuilder(right ? "AttackRight" : "AttackLeft", 0.35f, loop: false)
            .Rotate(spine, Side(right, (0f, E(8f)), (jabReach, E(10f, 8f)), (0.55f, E(10f, 7f)), (1f, E(8f))))
            .Rotate(chest, Side(right, (0f, E(2f)), (jabReach, E(4f, 16f)), (0.55f, E(4f, 13f)), (1f, E(2f))))
            // The head stays on the target while the shoulders turn.
            .Rotate(neck, Side(right, (0f, E(-4f)), (jabReach, E(-4f, -18f)), (1f, E(-4f))))
            .Rotate("Shoulder" + punching, Side(right, (0f, E()), (jabReach, E(0f, 8f)), (1f, E())))
            .Rotate("UpperArm" + punching, Side(right,
                (0f, GuardUpperArm), (jabReach, E(-88f, -6f, -4f)), (0.55f, E(-85f, -4f, -4f)), (1f, GuardUpperArm)))
            .Rotate("LowerArm" + punching, (0f, E(guardElbow)), (jabReach, E(-8f)), (0.55f, E(-12f)), (1f, E(guardElbow)))
            .Rotate("Hand" + punching, (0f, E(-10f)), (jabReach, E()), (1f, E(-10f)))
            .Rotate("UpperArm" + guarding, Side(!right, (0f, E(-32f, 25f, -10f)), (jabReach, E(-25f, 25f, -10f)), (1f, E(-32f, 25f, -10f))))
            .Rotate("LowerArm" + guarding, (0f, E(-120f)))
            .Rotate("Hand" + guarding, (0f, E(-10f)))
            .Event(jabReach, "punch")
            .Build();
    }

    /// <summary>
    /// The coil is deepest at 0.4 × 0.8 = 0.32 s and the arm is up at 0.48 s; the event at 0.58
    /// fires at 0.464 s, just before the arm's last upward key. The right arm is written directly
    /// in right-side angles, so only its guard pose needs Mirror. The punching arm ends at -135,
    /// not in the guard, so whatever plays next has to blend out of the raised pose.
    /// </summary>
    private static AnimationClip FinalPunch()
    {
        // 0-0.4 sink and coil, 0.4-0.6 explode upwards, then hold the finish.
        var b = new AnimationClipBuilder("FinalPunch", 0.8f, loop: false)
            .Move(hips, (0f, E(0f, -0.03f)), (0.4f, E(0f, -0.2f, -0.04f)), (0.55f, E(0f, 0.02f, 0.08f)), (0.65f, E(0f, 0.06f, 0.1f)), (1f, E(0f, 0f, 0.05f)))
            .Rotate(hips, (0f, E()), (0.4f, E(10f, 12f)), (0.6f, E(-6f, -12f)), (1f, E(0f, -8f)))
            .Rotate(spine, (0f, E(8f)), (0.4f, E(25f, 15f, -5f)), (0.6f, E(-12f, -15f, 5f)), (1f, E(-4f, -8f)))
            .Rotate(chest, (0f, E(2f)), (0.4f, E(15f, 20f)), (0.6f, E(-10f, -25f, 8f)), (1f, E(-4f, -10f)))
            .Rotate(neck, (0f, E(-4f)), (0.4f, E(-20f, -20f)), (0.6f, E(-10f, 15f)), (1f, E(-6f, 8f)))
            .Rotate(head, (0f, E(-2f)), (0.4f, E(-10f, -10f)), (0.6f, E(-25f, 10f)), (1f, E(-12f, 5f)))
            .Rotate(upperArmR, (0f, Mirror(GuardUpperArm)), (0.4f, E(20f, -10f, 20f)), (0.6f, E(-140f, -10f, 5f)), (1f, E(-135f, -10f, 5f)))
            .Rotate(lowerArmR, (0f, E(guardElbow)), (0.4f, E(-110f)), (0.6f, E(-30f)), (1f, E(-35f)))
            .Rotate(handR, (0f, E(-10f)), (0.4f, E(10f)), (0.6f, E()))
            .Rotate(upperArmL, (0f, GuardUpperArm), (0.4f, E(-40f, 30f, -15f)), (0.6f, E(-10f, 20f, -30f)), (1f, E(-20f, 20f, -25f)))
            .Rotate(lowerArmL, (0f, E(-120f)), (0.4f, E(-125f)), (1f, E(-110f)))
            .Event(0.58f, "punch");
        // The return value of Rotate is ignored inside the loop, so this relies on the builder
        // adding the keys to itself.
        foreach (bool right in new[] { false, true })
        {
            // Thigh, knee and foot pitches are chosen together. Relative to the hips they cancel
            // at the start (-12 + 20 - 8 = 0) and in the crouch (-55 + 85 - 30 = 0), keeping the
            // sole level; at 0.6 they sum to -5 + 5 + 20 = 20, which lifts the heel. Changing one
            // of the three tilts the foot.
            b.Rotate(right ? upperLegR : upperLegL, Side(right, (0f, E(-12f, 0f, -6f)), (0.4f, E(-55f, 0f, -10f)), (0.6f, E(-5f, 0f, -6f)), (1f, E(-8f, 0f, -6f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(20f)), (0.4f, E(85f)), (0.6f, E(5f)), (1f, E(10f)));
            b.Rotate(right ? footR : footL, (0f, E(-8f)), (0.4f, E(-30f)), (0.6f, E(20f)), (1f, E(5f)));
        }
        return b.Build();
    }

    /// <summary>
    /// The head peaks at 0.12, or 0.06 s, slightly ahead of the torso at 0.15, so the blow seems to
    /// travel down from the face. Recovery takes the rest of the half second.
    /// </summary>
    private static AnimationClip StunOne()
    {
        var b = new AnimationClipBuilder("StunOne", 0.5f, loop: false)
            .Rotate(spine, (0f, E(6f)), (0.15f, E(-22f, 0f, 5f)), (0.45f, E(-10f, 0f, 2f)), (1f, E(6f)))
            .Rotate(chest, (0f, E(2f)), (0.15f, E(-15f, 8f)), (0.45f, E(-6f, 3f)), (1f, E(2f)))
            .Rotate(neck, (0f, E(-4f)), (0.15f, E(-25f)), (0.5f, E(-10f)), (1f, E(-4f)))
            .Rotate(head, (0f, E()), (0.12f, E(-30f, 10f, 8f)), (0.5f, E(-12f, 4f, 3f)), (1f, E()));
        foreach (bool right in new[] { false, true })
        {
            // Both arms fling out by the same 45 degrees of roll, mirrored, because this hit comes
            // from straight ahead; compare the uneven arms of the second stun.
            b.Rotate(right ? upperArmR : upperArmL, Side(right, (0f, GuardUpperArm), (0.15f, E(-20f, 0f, -45f)), (0.5f, E(-25f, 15f, -25f)), (1f, GuardUpperArm)));
            b.Rotate(right ? lowerArmR : lowerArmL, (0f, E(guardElbow)), (0.15f, E(-60f)), (0.5f, E(-95f)), (1f, E(guardElbow)));
        }
        return b.Build();
    }

    /// <summary>
    /// Spine and chest together turn -15 - 25 = -40 degrees, against 8 in the first stun. The arms
    /// are keyed one by one because they react unequally, rolling -70 on the left and 40 on the
    /// right, so Side cannot serve here.
    /// </summary>
    private static AnimationClip StunTwo()
    {
        return new AnimationClipBuilder("StunTwo", 0.6f, loop: false)
            .Rotate(spine, (0f, E(6f)), (0.15f, E(-28f, -15f, -10f)), (0.5f, E(-12f, -6f, -4f)), (1f, E(6f)))
            .Rotate(chest, (0f, E(2f)), (0.15f, E(-18f, -25f, -8f)), (0.5f, E(-8f, -10f, -3f)), (1f, E(2f)))
            .Rotate(neck, (0f, E(-4f)), (0.15f, E(-20f, -15f)), (1f, E(-4f)))
            .Rotate(head, (0f, E()), (0.12f, E(-35f, -25f, -12f)), (0.5f, E(-15f, -8f, -5f)), (1f, E()))
            .Rotate(upperArmL, (0f, GuardUpperArm), (0.15f, E(-60f, 0f, -70f)), (0.55f, E(-35f, 15f, -30f)), (1f, GuardUpperArm))
            .Rotate(lowerArmL, (0f, E(guardElbow)), (0.15f, E(-40f)), (0.55f, E(-90f)), (1f, E(guardElbow)))
            .Rotate(upperArmR, (0f, Mirror(GuardUpperArm)), (0.15f, E(10f, 0f, 40f)), (0.55f, E(-20f, -10f, 20f)), (1f, Mirror(GuardUpperArm)))
            .Rotate(lowerArmR, (0f, E(guardElbow)), (0.15f, E(-30f)), (0.55f, E(-90f)), (1f, E(guardElbow)))
            .Build();
    }

    /// <summary>
    /// The recoil is mostly over by 0.35 × 0.4 = 0.14 s and then only settles. No track returns to
    /// the guard, so the body stays thrown back at the end of the clip.
    /// </summary>
    private static AnimationClip Die()
    {
        var b = new AnimationClipBuilder("Die", 0.4f, loop: false)
            .Move(hips, (0f, E(0f, -0.03f)), (0.35f, E(0f, -0.1f, -0.12f)), (1f, E(0f, -0.14f, -0.15f)))
            .Rotate(hips, (0f, E()), (0.35f, E(-12f)), (1f, E(-15f)))
            .Rotate(spine, (0f, E(6f)), (0.3f, E(-30f)), (1f, E(-26f)))
            .Rotate(chest, (0f, E(2f)), (0.3f, E(-18f, 10f)), (1f, E(-15f, 8f)))
            .Rotate(neck, (0f, E(-4f)), (0.25f, E(-30f)), (1f, E(-25f)))
            .Rotate(head, (0f, E()), (0.2f, E(-35f, 15f)), (1f, E(-30f, 12f)));
        foreach (bool right in new[] { false, true })
        {
            b.Rotate(right ? upperArmR : upperArmL, Side(right, (0f, GuardUpperArm), (0.3f, E(-50f, 0f, -85f)), (1f, E(-45f, 0f, -80f))));
            b.Rotate(right ? lowerArmR : lowerArmL, (0f, E(guardElbow)), (0.3f, E(-30f)), (1f, E(-35f)));
            // Thighs and knees give way by 0.4 while the feet ease over the whole clip; at the end
            // the three pitches sum to -28 + 45 - 15 = 2, so the soles finish almost level with
            // the hips' own tilt.
            b.Rotate(right ? upperLegR : upperLegL, Side(right, (0f, E(-12f, 0f, -6f)), (0.4f, E(-30f, 0f, -12f)), (1f, E(-28f, 0f, -12f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(20f)), (0.4f, E(45f)), (1f, E(45f)));
            b.Rotate(right ? footR : footL, (0f, E(-8f)), (1f, E(-15f)));
        }
        return b.Build();
    }
}
