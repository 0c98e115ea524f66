using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.HumanoidRig;

namespace BrawlerRun.Game;

/// <summary>
/// The brawler's clips, built once and shared. Angles are Euler degrees in the parent's frame
/// (rest: arms hanging, legs straight, facing +Z). For an arm or leg, -X swings it forward and
/// up; for the spine and head, +X bends forward; +Y turns right; a left limb's -Z lifts it out
/// sideways (a right limb's +Z). Motions are big on purpose: the camera sees a chunky figure
/// from behind and above.
/// </summary>
public static partial class HumanoidClips
{
    private const float tau = MathF.PI * 2f;

    /// <summary>Breathing and a light bounce, gloves up by the chin.</summary>
    public static readonly AnimationClip idle = Idle();

    /// <summary>Legs cycling, gloves pumping against them held out wide of the body, where the camera behind sees them; "step" at each foot contact.</summary>
    public static readonly AnimationClip run = Run();

    /// <summary>Faster, lower, leaning in with both gloves driven forward and out past the shoulders.</summary>
    public static readonly AnimationClip feverRun = FeverRun();

    /// <summary>Crouch, spring, tuck, open up for the landing.</summary>
    public static readonly AnimationClip jump = Jump();

    /// <summary>Deep squat on impact, rising back into the run.</summary>
    public static readonly AnimationClip land = Land();

    /// <summary>Spring up with both arms reaching for the bar, the right hand first.</summary>
    public static readonly AnimationClip monkeyJump = MonkeyJump();

    /// <summary>Hanging by the right hand, body and legs swinging under it.</summary>
    public static readonly AnimationClip barSwing = BarSwing();

    /// <summary>Let go: arms come down and out, legs reach for the ground.</summary>
    public static readonly AnimationClip monkeyDown = MonkeyDown();

    /// <summary>Toppling backwards, arms windmilling and legs kicking.</summary>
    public static readonly AnimationClip fallDown = FallDown();

    /// <summary>Both gloves high in a V, hopping.</summary>
    public static readonly AnimationClip win = Win();

    /// <summary>Leaning back, gloves up at the face, trembling.</summary>
    public static readonly AnimationClip idleSurprised = IdleSurprised();

    /// <summary>Every clip, for tools and checks.</summary>
    public static IReadOnlyList<AnimationClip> All =>
    [
        idle, run, feverRun, jump, land, monkeyJump, barSwing, monkeyDown, fallDown, win, idleSurprised,
        attackLeft, attackRight, finalPunch, stunOne, stunTwo, die,
    ];

    // Helpers ----------------------------------------------------------------------------

    private static Vector3 E(float x = 0f, float y = 0f, float z = 0f) => new(x, y, z);

    private static float Sin(float t, float cycles = 1f, float phase = 0f) => MathF.Sin(tau * (cycles * t + phase));

    private static float Cos(float t, float cycles = 1f, float phase = 0f) => MathF.Cos(tau * (cycles * t + phase));

    /// <summary>A left-side rotation seen in the mirror: the same bend, the turn and lift reversed.</summary>
    private static Vector3 Mirror(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);

    private static Vector3 Side(bool right, Vector3 leftEuler) => right ? Mirror(leftEuler) : leftEuler;

    private static (float, Vector3)[] Side(bool right, params (float t, Vector3 euler)[] leftKeys)
    {
        if (!right) return leftKeys;
        var keys = new (float, Vector3)[leftKeys.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = (leftKeys[i].t, Mirror(leftKeys[i].euler));
        return keys;
    }

    /// <summary>The boxing guard, left arm; gloves in front of the chin.</summary>
    private static Vector3 GuardUpperArm => E(-30f, 25f, -12f);

    private const float guardElbow = -115f;

    // Locomotion -------------------------------------------------------------------------

    private static AnimationClip Idle()
    {
        // The bounce: knees give as the hips sink, feet stay flat.
        static float Bob(float t) => Sin(t, 2f);
        return new AnimationClipBuilder("Idle", 2f, loop: true)
            .MoveBy(hips, t => E(0f, -0.03f + 0.012f * Bob(t)))
            .RotateBy(spine, t => E(6f + 1.5f * Sin(t)))
            .RotateBy(chest, t => E(2f + 2f * Sin(t, 1f, 0.1f)))
            .RotateBy(neck, t => E(-4f - 1.5f * Sin(t)))
            .RotateBy(head, t => E(-2f + Sin(t, 1f, 0.2f), 3f * Sin(t, 1f, 0.3f)))
            .RotateBy(upperArmL, t => GuardUpperArm + E(3f * Bob(t)))
            .RotateBy(upperArmR, t => Mirror(GuardUpperArm + E(3f * Bob(t))))
            .RotateBy(lowerArmL, t => E(guardElbow + 4f * Bob(t)))
            .RotateBy(lowerArmR, t => E(guardElbow + 4f * Bob(t)))
            .Rotate(handL, (0f, E(-10f)))
            .Rotate(handR, (0f, E(-10f)))
            .RotateBy(upperLegL, t => E(-12f + 3f * Bob(t), 0f, -6f))
            .RotateBy(upperLegR, t => E(-12f + 3f * Bob(t), 0f, 6f))
            .RotateBy(lowerLegL, t => E(20f - 6f * Bob(t)))
            .RotateBy(lowerLegR, t => E(20f - 6f * Bob(t)))
            .RotateBy(footL, t => E(-8f + 3f * Bob(t)))
            .RotateBy(footR, t => E(-8f + 3f * Bob(t)))
            .Build();
    }

    private static AnimationClip Run()
    {
        // Phase 0.25: left foot strikes, furthest forward; 0.75: the right one.
        return new AnimationClipBuilder("Run", 0.6f, loop: true)
            .MoveBy(hips, t => E(0f, -0.05f + 0.035f * Cos(t, 2f)), 16)
            .RotateBy(hips, t => E(4f, 8f * Sin(t)))
            .RotateBy(spine, t => E(10f, -4f * Sin(t)))
            .RotateBy(chest, t => E(4f, -12f * Sin(t)))
            .RotateBy(neck, t => E(-6f, 6f * Sin(t)))
            .RotateBy(head, t => E(-6f, 2f * Sin(t)))
            .RotateBy(upperArmL, t => E(-20f + 28f * Sin(t), 0f, -55f))
            .RotateBy(upperArmR, t => E(-20f - 28f * Sin(t), 0f, 55f))
            .RotateBy(lowerArmL, t => E(-80f + 12f * Sin(t)))
            .RotateBy(lowerArmR, t => E(-80f - 12f * Sin(t)))
            .Rotate(handL, (0f, E(-10f)))
            .Rotate(handR, (0f, E(-10f)))
            .RotateBy(upperLegL, t => E(-15f - 40f * Sin(t), 0f, -3f))
            .RotateBy(upperLegR, t => E(-15f + 40f * Sin(t), 0f, 3f))
            .RotateBy(lowerLegL, t => E(48f + 44f * Cos(t)))
            .RotateBy(lowerLegR, t => E(48f - 44f * Cos(t)))
            .RotateBy(footL, t => E(5f - 20f * Sin(t)))
            .RotateBy(footR, t => E(5f + 20f * Sin(t)))
            .Event(0.25f, "step")
            .Event(0.75f, "step")
            .Build();
    }

    private static AnimationClip FeverRun()
    {
        return new AnimationClipBuilder("FeverRun", 0.42f, loop: true)
            .MoveBy(hips, t => E(0f, -0.07f + 0.045f * Cos(t, 2f)), 16)
            .RotateBy(hips, t => E(8f, 10f * Sin(t)))
            .RotateBy(spine, t => E(20f, -4f * Sin(t)))
            .RotateBy(chest, t => E(8f, -10f * Sin(t)))
            .RotateBy(neck, t => E(-18f, 5f * Sin(t)))
            .RotateBy(head, t => E(-10f, -1f * Sin(t)))
            .RotateBy(upperArmL, t => E(-65f + 8f * Sin(t), 10f, -42f))
            .RotateBy(upperArmR, t => E(-65f - 8f * Sin(t), -10f, 42f))
            .RotateBy(lowerArmL, t => E(-35f - 8f * Sin(t)))
            .RotateBy(lowerArmR, t => E(-35f + 8f * Sin(t)))
            .RotateBy(upperLegL, t => E(-20f - 50f * Sin(t), 0f, -4f))
            .RotateBy(upperLegR, t => E(-20f + 50f * Sin(t), 0f, 4f))
            .RotateBy(lowerLegL, t => E(55f + 50f * Cos(t)))
            .RotateBy(lowerLegR, t => E(55f - 50f * Cos(t)))
            .RotateBy(footL, t => E(5f - 25f * Sin(t)))
            .RotateBy(footR, t => E(5f + 25f * Sin(t)))
            .Event(0.25f, "step")
            .Event(0.75f, "step")
            .Build();
    }

    private static AnimationClip Jump()
    {
        var b = new AnimationClipBuilder("Jump", 0.7f, loop: false)
            .Move(hips, (0f, E(0f, -0.12f)), (0.15f, E(0f, 0.02f)), (0.45f, E(0f, 0.05f)), (1f, E()))
            .Rotate(spine, (0f, E(20f)), (0.15f, E()), (0.45f, E(28f)), (0.8f, E(25f)), (1f, E(12f)))
            .Rotate(chest, (0f, E(5f)), (0.45f, E(10f)), (1f, E(4f)))
            .Rotate(neck, (0f, E(-12f)), (0.45f, E(-25f)), (1f, E(-10f)));
        foreach (bool right in new[] { false, true })
        {
            b.Rotate(right ? upperArmR : upperArmL, Side(right,
                (0f, E(30f, 15f, -15f)), (0.15f, E(-110f, 15f, -20f)), (0.45f, E(-70f, 25f, -20f)), (0.8f, E(-65f, 25f, -25f)), (1f, E(-40f, 20f, -30f))));
            b.Rotate(right ? lowerArmR : lowerArmL, (0f, E(-60f)), (0.15f, E(-40f)), (0.45f, E(-100f)), (1f, E(-80f)));
            b.Rotate(right ? upperLegR : upperLegL, Side(right,
                (0f, E(-40f, 0f, -6f)), (0.15f, E(5f, 0f, -4f)), (0.45f, E(right ? -85f : -95f, 0f, -10f)), (0.8f, E(-90f, 0f, -10f)), (1f, E(-40f, 0f, -6f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(70f)), (0.15f, E(10f)), (0.45f, E(120f)), (0.8f, E(115f)), (1f, E(45f)));
            b.Rotate(right ? footR : footL, (0f, E(-30f)), (0.15f, E(35f)), (0.45f, E(15f)), (1f, E(-5f)));
        }
        return b.Build();
    }

    private static AnimationClip Land()
    {
        var b = new AnimationClipBuilder("Land", 0.3f, loop: false)
            .Move(hips, (0f, E(0f, -0.05f)), (0.3f, E(0f, -0.28f)), (1f, E(0f, -0.05f)))
            .Rotate(spine, (0f, E(15f)), (0.3f, E(32f)), (1f, E(10f)))
            .Rotate(neck, (0f, E(-10f)), (0.3f, E(-28f)), (1f, E(-6f)));
        foreach (bool right in new[] { false, true })
        {
            b.Rotate(right ? upperArmR : upperArmL, Side(right, (0f, E(-40f, 20f, -30f)), (0.3f, E(-30f, 10f, -45f)), (1f, E(-25f, 15f, -12f))));
            b.Rotate(right ? lowerArmR : lowerArmL, (0f, E(-80f)), (0.3f, E(-70f)), (1f, E(-95f)));
            b.Rotate(right ? upperLegR : upperLegL, Side(right, (0f, E(-35f, 0f, -6f)), (0.3f, E(-65f, 0f, -10f)), (1f, E(-15f, 0f, -4f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(40f)), (0.3f, E(105f)), (1f, E(35f)));
            b.Rotate(right ? footR : footL, (0f, E(-5f)), (0.3f, E(-40f)), (1f, E(-20f)));
        }
        return b.Build();
    }

    private static AnimationClip MonkeyJump()
    {
        var b = new AnimationClipBuilder("MonkeyJump", 0.4f, loop: false)
            .Move(hips, (0f, E(0f, -0.1f)), (0.4f, E(0f, 0.05f)), (1f, E(0f, 0.05f)))
            .Rotate(spine, (0f, E(18f)), (0.4f, E(-6f)), (1f, E(-4f, 0f, 6f)))
            .Rotate(chest, (0f, E(4f)), (0.5f, E(-8f)), (1f, E(-4f, 0f, 4f)))
            .Rotate(neck, (0f, E(-10f)), (0.5f, E(-20f)), (1f, E(-18f)))
            // The right hand grabs the bar; the left one reaches but stays lower.
            .Rotate(upperArmR, (0f, E(20f, -15f, 15f)), (0.5f, E(-160f, 0f, 10f)), (1f, barGripArm))
            .Rotate(lowerArmR, (0f, E(-60f)), (0.5f, E(-15f)), (1f, E()))
            .Rotate(upperArmL, (0f, E(20f, 15f, -15f)), (0.5f, E(-150f, 0f, -15f)), (1f, E(-120f, 0f, -30f)))
            .Rotate(lowerArmL, (0f, E(-60f)), (0.5f, E(-20f)), (1f, E(-30f)));
        foreach (bool right in new[] { false, true })
        {
            b.Rotate(right ? upperLegR : upperLegL, Side(right, (0f, E(-40f, 0f, -6f)), (0.4f, E(10f, 0f, -4f)), (1f, E(-15f, 0f, -4f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(70f)), (0.4f, E(10f)), (1f, E(25f)));
            b.Rotate(right ? footR : footL, (0f, E(-30f)), (0.4f, E(30f)), (1f, E(15f)));
        }
        return b.Build();
    }

    /// <summary>The right arm straight up, a touch forward and out, holding the bar.</summary>
    private static Vector3 barGripArm => E(-172f, 0f, 10f);

    private const float barLean = 15f;

    private static AnimationClip BarSwing()
    {
        // The body pivots about the gripping hand, not the hips: shift the hips so the hand stays put.
        var grip = GripInHips();
        static Vector3 Body(float t) => E(18f * Sin(t), 0f, barLean);
        return new AnimationClipBuilder("BarSwing", 1.2f, loop: true)
            .RotateBy(hips, Body, 16)
            .MoveBy(hips, t => grip - Vector3.Transform(grip, MathUtil.Euler(Body(t))), 16)
            // Spine and gripping arm stay straight: the pivot above assumes them.
            .Rotate(spine, (0f, E()))
            .RotateBy(neck, t => E(-10f - 9f * Sin(t), 0f, -8f))
            .Rotate(upperArmR, (0f, barGripArm))
            .Rotate(lowerArmR, (0f, E()))
            .RotateBy(upperArmL, t => E(-20f + 10f * Sin(t, 1f, -0.1f), 0f, -25f))
            .Rotate(lowerArmL, (0f, E(-30f)))
            .RotateBy(upperLegL, t => E(-15f - 20f * Sin(t, 1f, -0.15f), 0f, -4f))
            .RotateBy(upperLegR, t => E(-15f - 20f * Sin(t, 1f, -0.15f), 0f, 4f))
            .RotateBy(lowerLegL, t => E(25f + 15f * Sin(t, 1f, -0.22f)))
            .RotateBy(lowerLegR, t => E(25f + 15f * Sin(t, 1f, -0.22f)))
            .Rotate(footL, (0f, E(15f)))
            .Rotate(footR, (0f, E(15f)))
            .Build();
    }

    /// <summary>Where the right hand holds the bar while swinging, from the character's root: hang the root this far below the bar.</summary>
    public static Vector3 barGrip => RestPosition(hips) + GripInHips();

    /// <summary>Where the right hand sits relative to the hips with the arm up and the spine straight.</summary>
    private static Vector3 GripInHips()
    {
        var shoulder = RestPosition(spine) + RestPosition(chest) + RestPosition(shoulderR) + RestPosition(upperArmR);
        var arm = Vector3.Transform(RestPosition(lowerArmR) + RestPosition(handR), MathUtil.Euler(barGripArm));
        return shoulder + arm;
    }

    private static AnimationClip MonkeyDown()
    {
        var b = new AnimationClipBuilder("MonkeyDown", 0.35f, loop: false)
            .Move(hips, (0f, E()), (1f, E(0f, -0.05f)))
            .Rotate(hips, (0f, E(0f, 0f, 12f)), (0.6f, E(5f)), (1f, E(4f)))
            .Rotate(spine, (0f, E()), (1f, E(10f)))
            .Rotate(neck, (0f, E(-12f)), (1f, E(-6f)))
            .Rotate(upperArmR, (0f, barGripArm), (0.4f, E(-100f, 0f, 45f)), (1f, E(-30f, -15f, 25f)))
            .Rotate(lowerArmR, (0f, E()), (0.4f, E(-40f)), (1f, E(-90f)))
            .Rotate(upperArmL, (0f, E(-120f, 0f, -30f)), (0.4f, E(-80f, 0f, -50f)), (1f, E(-30f, 15f, -25f)))
            .Rotate(lowerArmL, (0f, E(-30f)), (0.4f, E(-50f)), (1f, E(-90f)));
        foreach (bool right in new[] { false, true })
        {
            b.Rotate(right ? upperLegR : upperLegL, Side(right, (0f, E(-15f, 0f, -4f)), (0.5f, E(-30f, 0f, -8f)), (1f, E(-20f, 0f, -5f))));
            b.Rotate(right ? lowerLegR : lowerLegL, (0f, E(25f)), (0.5f, E(20f)), (1f, E(35f)));
            b.Rotate(right ? footR : footL, (0f, E(15f)), (0.5f, E(10f)), (1f, E(-10f)));
        }
        return b.Build();
    }

    private static AnimationClip FallDown()
    {
        return new AnimationClipBuilder("FallDown", 0.8f, loop: true)
            .RotateBy(hips, t => E(-20f + 3f * Sin(t), 0f, 4f * Sin(t)))
            .RotateBy(spine, t => E(-20f + 4f * Sin(t, 2f), 0f, 6f * Sin(t)))
            .RotateBy(chest, t => E(-10f, 8f * Sin(t)))
            .Rotate(neck, (0f, E(-10f)))
            .RotateBy(head, t => E(-15f + 5f * Sin(t, 2f), 10f * Sin(t)))
            // Windmills, the arms half a turn apart.
            .RotateBy(upperArmL, t => E(-110f + 70f * Sin(t), 0f, -55f + 25f * Cos(t)), 16)
            .RotateBy(upperArmR, t => E(-110f - 70f * Sin(t), 0f, 55f + 25f * Cos(t)), 16)
            .RotateBy(lowerArmL, t => E(-40f - 30f * Sin(t, 2f)), 16)
            .RotateBy(lowerArmR, t => E(-40f - 30f * Sin(t, 2f, 0.25f)), 16)
            .RotateBy(upperLegL, t => E(-45f - 25f * Sin(t), 0f, -10f))
            .RotateBy(upperLegR, t => E(-45f + 25f * Sin(t), 0f, 10f))
            .RotateBy(lowerLegL, t => E(60f + 30f * Sin(t, 1f, 0.15f)))
            .RotateBy(lowerLegR, t => E(60f - 30f * Sin(t, 1f, 0.15f)))
            .Rotate(footL, (0f, E(20f)))
            .Rotate(footR, (0f, E(20f)))
            .Build();
    }

    private static AnimationClip Win()
    {
        // 0 at the bottom of the hop, 1 at the top.
        static float Hop(float t) => 0.5f - 0.5f * Cos(t);
        return new AnimationClipBuilder("Win", 0.8f, loop: true)
            .MoveBy(hips, t => E(0f, -0.08f + 0.14f * Hop(t)))
            .RotateBy(spine, t => E(-4f, 0f, 4f * Sin(t)))
            .Rotate(chest, (0f, E(-10f)))
            .Rotate(neck, (0f, E(-10f)))
            .RotateBy(head, t => E(-12f + 4f * Hop(t)))
            .RotateBy(upperArmL, t => E(25f, 0f, -145f - 15f * Hop(t)))
            .RotateBy(upperArmR, t => E(25f, 0f, 145f + 15f * Hop(t)))
            .RotateBy(lowerArmL, t => E(-20f - 15f * (1f - Hop(t))))
            .RotateBy(lowerArmR, t => E(-20f - 15f * (1f - Hop(t))))
            .RotateBy(upperLegL, t => E(-20f + 16f * Hop(t), 0f, -5f))
            .RotateBy(upperLegR, t => E(-20f + 16f * Hop(t), 0f, 5f))
            .RotateBy(lowerLegL, t => E(40f - 36f * Hop(t)))
            .RotateBy(lowerLegR, t => E(40f - 36f * Hop(t)))
            .RotateBy(footL, t => E(-20f + 45f * Hop(t)))
            .RotateBy(footR, t => E(-20f + 45f * Hop(t)))
            .Build();
    }

    private static AnimationClip IdleSurprised()
    {
        static float Shake(float t) => Sin(t, 5f);
        return new AnimationClipBuilder("IdleSurprised", 1f, loop: true)
            .Move(hips, (0f, E(0f, -0.05f, -0.04f)))
            .Rotate(hips, (0f, E(-5f)))
            .RotateBy(spine, t => E(-15f + 1.5f * Sin(t, 4f)), 32)
            .Rotate(chest, (0f, E(-8f)))
            .Rotate(neck, (0f, E(-6f)))
            .RotateBy(head, t => E(-12f + 2f * Sin(t, 4f), 0f, 4f * Sin(t)), 32)
            .RotateBy(upperArmL, t => E(-55f, 30f, -25f + 2f * Shake(t)), 40)
            .RotateBy(upperArmR, t => E(-55f, -30f, 25f + 2f * Shake(t + 0.05f)), 40)
            .RotateBy(lowerArmL, t => E(-130f + 3f * Shake(t)), 40)
            .RotateBy(lowerArmR, t => E(-130f + 3f * Shake(t + 0.05f)), 40)
            .Rotate(handL, (0f, E(-20f)))
            .Rotate(handR, (0f, E(-20f)))
            .Rotate(upperLegL, (0f, E(-15f, 0f, -8f)))
            .Rotate(upperLegR, (0f, E(-15f, 0f, 8f)))
            .Rotate(lowerLegL, (0f, E(28f)))
            .Rotate(lowerLegR, (0f, E(28f)))
            .Rotate(footL, (0f, E(-13f)))
            .Rotate(footR, (0f, E(-13f)))
            .Build();
    }
}
