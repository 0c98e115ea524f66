/*
 * Checks the clips as data and as motion on a built rig. The data tests sample every track of
 * every clip in normalized time, from 0 at the start to 1 at the end, for valid values and clean
 * ends. The rest build bones or a whole brawler and measure world positions: the standing figure,
 * the gloves while running, and the grip on the bar. The last test proves that characters share a
 * controller without sharing playback state.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Animation;

public sealed class HumanoidClipTests : BrawlerAnimatorTest
{
    /// <summary>
    /// Feeds clip names rather than clips to the theories, so each case is reported by name; Clip
    /// looks the object up again.
    /// </summary>
    public static TheoryData<string> ClipNames() => new(HumanoidClips.All.Select(c => c.name));

    /// <summary>
    /// Single throws when two clips share a name, so names must stay unique.
    /// </summary>
    private static AnimationClip Clip(string name) => HumanoidClips.All.Single(c => c.name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_poses_known_bones_with_finite_values_all_the_way_through(string name)
    {
        var clip = Clip(name);
        Assert.NotEmpty(clip.Tracks);
        foreach (var track in clip.Tracks)
        {
            // A negative index means the rig has no such bone, as a misspelt track name would
            // give.
            Assert.True(HumanoidRig.IndexOf(track.boneName) >= 0, $"{name} drives an unknown bone {track.boneName}");
            // 201 samples in steps of 0.005, with both ends included.
            for (int i = 0; i <= 200; i++)
            {
                var v = track.Evaluate(i / 200f);
                var q = MathUtil.Euler(v);
                Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{name}/{track.boneName} at {i / 200f}");
                // A usable rotation has length 1; this holds it to four decimals.
                Assert.Equal(1f, q.Length(), 4);
            }
        }
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_loop_joins_up_and_a_one_shot_holds_its_last_pose(string name)
    {
        var clip = Clip(name);
        foreach (var track in clip.Tracks)
        {
            // Samples just short of the end, to catch a jump at the seam: a loop must arrive at
            // its first pose, a one-shot at its last.
            var end = track.Evaluate(0.99999f);
            var start = clip.loop ? track.Evaluate(0f) : track.Evaluate(1f);
            // Rotation tracks hold Euler angles, whose numbers run larger than the offsets in
            // other tracks, so they get a wider margin.
            float tolerance = track.kind == AnimationTrackKind.Rotation ? 0.05f : 1e-3f;
            Assert.True(Vector3.Distance(start, end) < tolerance, $"{name}/{track.boneName}: {end} -> {start}");
            // Time past the end must hold the final pose exactly instead of wrapping or
            // extrapolating.
            if (!clip.loop) Assert.Equal(track.Evaluate(1f), track.Evaluate(3f));
        }
    }

    [Fact]
    public void The_rig_builds_a_standing_figure_with_the_hierarchy_the_clips_expect()
    {
        var root = new GameObject("brawler").transform;
        // Moving the root off the origin makes the checks below prove that bones follow it: left
        // and right are judged around x = 3, not 0.
        root.position = new Vector3(3, 0, 0);
        var bones = HumanoidRig.BuildBones(root);
        Assert.Equal(HumanoidRig.boneNames, bones.Select(b => b.gameObject.name));
        foreach (var bone in HumanoidRig.bones)
            Assert.Equal(bone.parent ?? "brawler", Bone(bones, bone.name).parent!.gameObject.name);

        Assert.Equal(0.9f, Bone(bones, HumanoidRig.hips).position.Y, 3);
        Assert.InRange(Bone(bones, HumanoidRig.footL).position.Y, 0f, 0.12f);
        Assert.InRange(Bone(bones, HumanoidRig.head).position.Y, 1.5f, HumanoidRig.height);
        Assert.True(Bone(bones, HumanoidRig.handL).position.X < 3f && Bone(bones, HumanoidRig.handR).position.X > 3f, "left hand on the left");
    }

    [Theory]
    [InlineData("Run", false)]
    [InlineData("FeverRun", true)]
    public void Running_holds_both_gloves_out_past_the_body_where_the_camera_behind_sees_them(string clip, bool fever)
    {
        var (a, bones) = Brawler();
        // The flag must agree with the clip, or the controller would swap Run and FeverRun and the
        // state check in the loop would fail.
        a.SetBool("feverMode", fever);
        a.Play(clip, 0, 0f);
        for (int i = 0; i < 40; i++)
        {
            Frames();
            Assert.Equal(clip, State(a, 0));
            // Hands are measured from the chest, so the body's own sway and bob don't count.
            var chest = Bone(bones, HumanoidRig.chest).position;
            var left = Bone(bones, HumanoidRig.handL).position - chest;
            var right = Bone(bones, HumanoidRig.handR).position - chest;
            // The torso hides about 0.3 m either side of its middle from behind.
            Assert.True(left.X < -0.42f && right.X > 0.42f, $"{clip} frame {i}: hands at {left.X:F2} and {right.X:F2} from the chest");
            Assert.InRange(left.Y, -0.3f, 0.3f);
            Assert.InRange(right.Y, -0.3f, 0.3f);
        }
    }

    [Fact]
    public void Swinging_on_the_bar_pivots_on_the_gripping_hand()
    {
        var (a, bones) = Brawler();
        a.Play("BarSwing", 0, 0f);
        var hand = Bone(bones, HumanoidRig.handR);
        var hips = Bone(bones, HumanoidRig.hips);
        var hipTrail = new List<Vector3>();
        for (int i = 0; i < 72; i++)
        {
            Frames();
            // The brawler stands at the origin, so the grip point can be compared directly with
            // the hand's world position; 2 cm of drift is allowed.
            Assert.True(Vector3.Distance(HumanoidClips.barGrip, hand.position) < 0.02f, $"hand at {hand.position}");
            hipTrail.Add(hips.position);
        }
        // A frozen pose would also keep the hand on the bar, so the hips must travel more than 0.4
        // m front to back over the 72 frames.
        float swing = hipTrail.Max(p => p.Z) - hipTrail.Min(p => p.Z);
        Assert.True(swing > 0.4f, $"the body swings {swing} m");
    }

    [Fact]
    public void Characters_share_one_frozen_controller_but_play_it_independently()
    {
        var (a, _) = Brawler("a");
        var (b, _) = Brawler("b");
        Assert.Same(a.controller, b.controller);
        // Since the controller is shared, a parameter added through one character would reach all
        // of them; the frozen controller refuses it.
        Assert.Throws<InvalidOperationException>(() => a.controller!.AddTrigger("extra"));
        a.SetTrigger("jump");
        a.SetBool("feverMode", true);
        Frames();
        Assert.Equal("Jump", State(a, 0));
        // The second brawler got no commands, so its state and its flag must be untouched by the
        // first one's jump and fever.
        Assert.Equal("Idle", State(b, 0));
        Assert.False(b.GetBool("feverMode"));
    }
}
