/*
 * Supplies the skeleton, clips and controller that the animation tests play. The bones table sets
 * the order of boneNames, which the controller is built from, and of the transforms BuildBones
 * returns, so one index means the same bone in both. Key and event times in the clips are
 * fractions of the clip's length, not seconds. The controller is put together on the first read of
 * Controller and then reused, so a change to a clip or transition here reaches all the tests that
 * play it.
 */
using System.Numerics;

namespace BrawlerRun.Engine.Tests;

/// <summary>
/// A small stick figure with a controller of three layers, enough to exercise the animator:
/// base (idle, run, sprint while "fast", jump, cheer), upper body (a punch, "hit" at full
/// reach) and flinch (a head snap), both masked to the upper body.
/// </summary>
internal static class TestRig
{
    public const string hips = "Hips", spine = "Spine", head = "Head";
    public const string armL = "ArmL", handL = "HandL", armR = "ArmR", handR = "HandR", legL = "LegL", legR = "LegR";

    /// <summary>
    /// These must match the order of the AddLayer calls in BuildController, since tests pass them
    /// as layer numbers.
    /// </summary>
    public const int baseLayer = 0, upperBodyLayer = 1, flinchLayer = 2;

    public const string fast = "fast";

    /// <summary>
    /// A fraction of the punch clip, used both for the keys at full stretch and for the "hit"
    /// event, so the event stays on the pose: 0.3 of 0.35 s is 0.105 s.
    /// </summary>
    public const float punchReach = 0.3f;

    /// <summary>Parents before children, each with its rest offset from its parent.</summary>
    private static readonly (string name, string? parent, Vector3 rest)[] bones =
    [
        (hips, null, new Vector3(0f, 1f, 0f)),
        (spine, hips, new Vector3(0f, 0.2f, 0f)),
        (head, spine, new Vector3(0f, 0.4f, 0f)),
        (armL, spine, new Vector3(-0.2f, 0.3f, 0f)),
        (handL, armL, new Vector3(0f, -0.5f, 0f)),
        (armR, spine, new Vector3(0.2f, 0.3f, 0f)),
        (handR, armR, new Vector3(0f, -0.5f, 0f)),
        (legL, hips, new Vector3(-0.1f, 0f, 0f)),
        (legR, hips, new Vector3(0.1f, 0f, 0f)),
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below bones.
    /// </summary>
    public static readonly string[] boneNames = bones.Select(b => b.name).ToArray();

    /// <summary>
    /// Mask for the two upper layers. Hips and legs are left out, which keeps the base layer in
    /// charge of them.
    /// </summary>
    public static readonly string[] upperBody = [spine, head, armL, handL, armR, handR];

    /// <summary>
    /// Names that BuildController declares; its OnTrigger calls use the same strings.
    /// </summary>
    public static readonly string[] triggers = ["idle", "run", "jump", "cheer", "punch", "flinch"];

    /// <summary>
    /// The curves are whole sine cycles over t from 0 to 1, so the end meets the start and the loop
    /// has no jump.
    /// </summary>
    public static readonly AnimationClip idle = new AnimationClipBuilder("Idle", 2f, loop: true)
        .RotateBy(spine, t => new Vector3(5f + 2f * Sin(t), 0f, 0f))
        .RotateBy(head, t => new Vector3(0f, 4f * Sin(t), 0f))
        .RotateBy(armL, t => new Vector3(-30f + 3f * Sin(t), 25f, -12f))
        .RotateBy(armR, t => new Vector3(-30f + 3f * Sin(t), -25f, 12f))
        .RotateBy(legL, t => new Vector3(-5f * Sin(t), 0f, 0f))
        .Build();

    /// <summary>Legs and arms swinging; "step" as each foot strikes.</summary>
    public static readonly AnimationClip run = new AnimationClipBuilder("Run", 0.6f, loop: true)
        .MoveBy(hips, t => new Vector3(0f, 0.03f * Cos(t, 2f), 0f), 16)
        .RotateBy(spine, t => new Vector3(10f, -10f * Sin(t), 0f))
        .RotateBy(head, t => new Vector3(-5f, 5f * Sin(t), 0f))
        .RotateBy(armL, t => new Vector3(-25f + 45f * Sin(t), 15f, -12f))
        .RotateBy(armR, t => new Vector3(-25f - 45f * Sin(t), -15f, 12f))
        .RotateBy(legL, t => new Vector3(-15f - 40f * Sin(t), 0f, 0f))
        .RotateBy(legR, t => new Vector3(-15f + 40f * Sin(t), 0f, 0f))
        .Event(0.25f, "step")
        .Event(0.75f, "step")
        .Build();

    /// <summary>
    /// Steps sit at the same fractions as in Run, but the shorter clip brings them at 0.1 and 0.3
    /// s.
    /// </summary>
    public static readonly AnimationClip sprint = new AnimationClipBuilder("Sprint", 0.4f, loop: true)
        .RotateBy(spine, t => new Vector3(20f, -5f * Sin(t), 0f))
        .RotateBy(armL, t => new Vector3(-80f + 8f * Sin(t), 20f, -8f))
        .RotateBy(armR, t => new Vector3(-80f - 8f * Sin(t), -20f, 8f))
        .RotateBy(legL, t => new Vector3(-20f - 50f * Sin(t), 0f, 0f))
        .RotateBy(legR, t => new Vector3(-20f + 50f * Sin(t), 0f, 0f))
        .Event(0.25f, "step")
        .Event(0.75f, "step")
        .Build();

    /// <summary>
    /// Starts in a crouch, is highest at 0.4 (0.2 s) and ends with spine, arm and leg still bent;
    /// the fade into Run has to carry them on from there.
    /// </summary>
    public static readonly AnimationClip jump = new AnimationClipBuilder("Jump", 0.5f, loop: false)
        .Move(hips, (0f, new Vector3(0f, -0.1f, 0f)), (0.4f, new Vector3(0f, 0.1f, 0f)), (1f, Vector3.Zero))
        .Rotate(spine, (0f, new Vector3(20f, 0f, 0f)), (0.4f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)))
        .Rotate(armL, (0f, new Vector3(30f, 0f, -15f)), (0.4f, new Vector3(-110f, 0f, -20f)), (1f, new Vector3(-40f, 0f, -30f)))
        .Rotate(legL, (0f, new Vector3(-40f, 0f, 0f)), (0.4f, new Vector3(-90f, 0f, 0f)), (1f, new Vector3(-20f, 0f, 0f)))
        .Build();

    /// <summary>Both arms high over the head, far from any other pose's arms.</summary>
    public static readonly AnimationClip cheer = new AnimationClipBuilder("Cheer", 0.8f, loop: true)
        .RotateBy(armL, t => new Vector3(25f, 0f, -145f - 15f * Sin(t)))
        .RotateBy(armR, t => new Vector3(25f, 0f, 145f + 15f * Sin(t)))
        .RotateBy(head, t => new Vector3(-12f + 4f * Sin(t), 0f, 0f))
        .Build();

    /// <summary>A left punch with a step into it; the leg is outside the upper-body mask, so a masked layer must drop it.</summary>
    public static readonly AnimationClip punch = new AnimationClipBuilder("Punch", 0.35f, loop: false)
        .Rotate(spine, (0f, new Vector3(8f, 0f, 0f)), (punchReach, new Vector3(10f, 20f, 0f)), (1f, new Vector3(8f, 0f, 0f)))
        .Rotate(armL, (0f, new Vector3(-30f, 25f, -12f)), (punchReach, new Vector3(-88f, -6f, -4f)), (1f, new Vector3(-30f, 25f, -12f)))
        .Rotate(handL, (0f, new Vector3(-10f, 0f, 0f)), (punchReach, Vector3.Zero), (1f, new Vector3(-10f, 0f, 0f)))
        .Rotate(legL, (0f, Vector3.Zero), (punchReach, new Vector3(-30f, 0f, 0f)), (1f, Vector3.Zero))
        .Event(punchReach, "hit")
        .Build();

    /// <summary>
    /// Starts and ends at zero turn. The head peaks at 0.12 (0.06 s), just before the spine at 0.15
    /// (0.075 s).
    /// </summary>
    public static readonly AnimationClip flinch = new AnimationClipBuilder("Flinch", 0.5f, loop: false)
        .Rotate(spine, (0f, Vector3.Zero), (0.15f, new Vector3(-22f, 0f, 5f)), (1f, Vector3.Zero))
        .Rotate(head, (0f, Vector3.Zero), (0.12f, new Vector3(-30f, 10f, 8f)), (1f, Vector3.Zero))
        .Build();

    private static AnimatorController? shared;

    /// <summary>Built once and shared, as a game shares its controllers.</summary>
    public static AnimatorController Controller => shared ??= BuildController();

    /// <summary>
    /// Gives -1 for an unknown name, which then fails as an array index.
    /// </summary>
    public static int IndexOf(string bone) => Array.IndexOf(boneNames, bone);

    /// <summary>Makes the empty bone objects under <paramref name="parent"/> at rest, in <see cref="boneNames"/> order.</summary>
    public static Transform[] BuildBones(Transform parent)
    {
        var made = new Transform[bones.Length];
        for (int i = 0; i < made.Length; i++)
        {
            var (name, boneParent, rest) = bones[i];
            var t = new GameObject(name).transform;
            // A bone's parent must already be in made, which is why the table lists parents first.
            // A null parent puts the bone directly under the given transform, as with the hips.
            t.SetParent(boneParent == null ? parent : made[IndexOf(boneParent)], false);
            t.localPosition = rest;
            made[i] = t;
        }
        return made;
    }

    /// <summary>
    /// Declares the parameters, then the layers in the order of the layer constants, and ends with
    /// Build, after which the controller takes no more changes.
    /// </summary>
    private static AnimatorController BuildController()
    {
        var c = new AnimatorController(boneNames);
        foreach (var t in triggers) c.AddTrigger(t);
        c.AddBool(fast);

        var body = c.AddLayer("Base");
        // Random starts keep idle figures out of step. A test that needs a known time must call
        // Play with one.
        body.AddState("Idle", idle).RandomStart();
        // These two transitions wait on the bool alone, so changing fast moves a running figure
        // without a new trigger.
        body.AddState("Run", run).AddTransition("Sprint", 0.2f).When(fast, true);
        body.AddState("Sprint", sprint).AddTransition("Run", 0.25f).When(fast, false);
        body.AddState("Jump", jump).Then("Run", 0.2f);
        body.AddState("Cheer", cheer);
        body.SetDefault("Idle");
        body.AddAnyStateTransition("Idle", 0.2f).OnTrigger("idle");
        // The "run" trigger has two targets, and opposite values of fast make sure that just one
        // of them applies.
        body.AddAnyStateTransition("Run", 0.2f).OnTrigger("run").When(fast, false);
        body.AddAnyStateTransition("Sprint", 0.2f).OnTrigger("run").When(fast, true);
        body.AddAnyStateTransition("Jump", 0.1f).OnTrigger("jump");
        body.AddAnyStateTransition("Cheer", 0.25f).OnTrigger("cheer");

        var arms = c.AddLayer("UpperBody", 1f, upperBody);
        // A state without a clip, which gives the layer somewhere to rest between punches.
        arms.AddState("Empty", null);
        arms.AddState("Punch", punch).Then("Empty", 0.15f);
        // AllowSelf lets a second "punch" restart the clip. Without it the trigger would be used
        // up with no effect, as "run" is while already running.
        arms.AddAnyStateTransition("Punch", 0.05f).OnTrigger("punch").AllowSelf();

        var flinching = c.AddLayer("Flinch", 1f, upperBody);
        flinching.AddState("Empty", null);
        flinching.AddState("Flinch", flinch).Then("Empty", 0.2f);
        flinching.AddAnyStateTransition("Flinch", 0.05f).OnTrigger("flinch").AllowSelf();
        return c.Build();
    }

    /// <summary>
    /// Here t is a fraction of the clip and cycles is the number of full waves in it: Sin(0.25) is
    /// 1.
    /// </summary>
    private static float Sin(float t, float cycles = 1f) => MathF.Sin(MathF.Tau * cycles * t);

    /// <summary>
    /// With two cycles this is -1 at 0.25 and 0.75, which puts the hips of Run at their lowest on
    /// its two "step" events.
    /// </summary>
    private static float Cos(float t, float cycles = 1f) => MathF.Cos(MathF.Tau * cycles * t);
}
