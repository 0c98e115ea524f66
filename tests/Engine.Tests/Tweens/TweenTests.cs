/*
 * Checks easing curves and the life of a tween: delay, loops, completion, killing, loss of its
 * target and reuse. The constructor fixes the clock step and makes the box that many tests
 * animate; a test then creates tweens, advances time with Frames and compares values or the
 * journal. The journal collects lines from completion callbacks, and in one test from value
 * callbacks too, so it shows both whether they ran and in what order. Since a frame is 0.25 s,
 * durations translate directly into frame counts, and changing the step would invalidate the
 * expected numbers.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>Tweens stepped by a manual clock of quarter-second frames (exact in binary, so ends land exactly).</summary>
public sealed class TweenTests : EngineTest
{
    private readonly Transform box;
    private readonly List<string> journal = new();

    public TweenTests()
    {
        clock.step = 0.25f;
        box = new GameObject("box").transform;
    }

    public static TheoryData<Ease> Eases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1_and_a_tween_lands_on_its_value(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Input outside 0 to 1 is held to the end values, so a frame that overshoots the duration
        // cannot push a tween past its target.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));

        var to = new Vector3(3.3f, -7.1f, 0.7f);
        Tween.Move(box, to, 0.75f).SetEase(ease);
        // Three frames of 0.25 s make up the whole 0.75 s, and the comparison that follows allows
        // no tolerance.
        Frames(3);
        Assert.Equal(to, box.localPosition);
    }

    [Fact]
    public void The_curves_have_their_shapes()
    {
        // Halfway, InQuad gives 0.5 squared, 0.25, and OutQuad is its mirror image, 1 - 0.25 =
        // 0.75.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutCubic, 0.5f), 5);
        // The Back and Elastic curves leave the 0 to 1 range on purpose, so code that uses an
        // eased value must accept results below 0 and above 1.
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 4); // first touch down
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutBounce, 1.5f / 2.75f), 4); // top of the first bounce
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var tween = Tween.Move(box, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Frames(1);
        box.localPosition = new Vector3(2, 0, 0); // moved by something else during the delay
        // The second frame uses up the 0.5 s delay. The tween must take 2 as its start here, not
        // the 0 the box had when the tween was made.
        Frames(1);
        Assert.Equal(2f, box.localPosition.X);
        Frames(2);
        // Two frames are half of the 1 s duration, so the box has covered half of the 8 units from
        // 2 to 10 and stands at 6.
        Assert.Equal(2f + 8f * 0.5f, box.localPosition.X, 4);
        Frames(2);
        Assert.Equal(10f, box.localPosition.X);
        Assert.False(tween.active);
    }

    [Fact]
    public void While_the_game_is_paused_only_tweens_on_real_time_move()
    {
        Time.timeScale = 0f;
        float scaled = 0f, real = 0f;
        Tween.Value(0f, 1f, 0.5f, v => scaled = v).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on real time, and its delay runs on real time as well:
        // frame one spends the 0.25 s delay, frame two reaches 0.5 and frame three reaches 1.
        Tween.Value(0f, 1f, 0.5f, v => real = v).SetEase(Ease.Linear).SetUpdate(true).SetDelay(0.25f);
        Frames(2);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real);
        Frames(1);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Completions_run_after_the_final_value_in_the_order_the_tweens_were_made()
    {
        var image = new GameObject("icon").AddComponent<Image>();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        Tween.Scale(box, new Vector3(2, 2, 2), 0.5f).OnComplete(() => journal.Add($"scale {box.localScale.X}"));
        Tween.Fade(image, 0f, 0.5f).OnComplete(() => journal.Add($"fade {image.color.a}"));
        Tween.Fade(group, 0.5f, 0.25f).OnComplete(() =>
        {
            journal.Add($"group {group.alpha}");
            // Chained in a completion: starts on the next frame from the value just set.
            Tween.Fade(group, 1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => journal.Add($"group back {group.alpha}"));
        });
        Frames(1);
        Assert.Equal(["group 0.5"], journal);
        Frames(1);
        // The chained fade was made last, so it comes last, although it finishes in the same frame
        // as the scale and the image fade. It can finish here only because its single 0.25 s frame
        // is this one.
        Assert.Equal(["group 0.5", "scale 2", "fade 0", "group back 1"], journal);
        Assert.Equal(0, Tween.activeCount);
    }

    [Fact]
    public void Kill_by_target_stops_every_tween_on_it_where_it_is_and_skips_their_completions()
    {
        var other = new GameObject("other").transform;
        var owner = new GameObject("counter");
        float counted = 0f;
        Tween.Move(box, new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("move"));
        Tween.Scale(box, Vector3.Zero, 1f).OnComplete(() => journal.Add("scale"));
        // A value tween has no object of its own, so SetTarget is what lets Kill(owner) find it.
        Tween.Value(0f, 100f, 1f, v => counted = v).SetTarget(owner).OnComplete(() => journal.Add("value"));
        var untouched = Tween.Move(other, new Vector3(1, 0, 0), 1f);
        Frames(2);

        // The move and the scale both count as tweens on the box, while the later second call
        // returns 0 because nothing is left on it.
        Assert.Equal(2, Tween.Kill(box));
        Assert.Equal(1, Tween.Kill(owner));
        Assert.Equal(0, Tween.Kill(box));
        var stoppedAt = counted;
        Frames(6);
        // Two frames of a linear 1 s move to 4 stop at 2, and six more frames must not change
        // that.
        Assert.Equal(2f, box.localPosition.X, 4);
        Assert.Equal(stoppedAt, counted);
        Assert.Empty(journal);
        Assert.Equal(new Vector3(1, 0, 0), other.localPosition);
        Assert.False(untouched.active);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end_and_runs_the_completion_once()
    {
        var moving = Tween.Move(box, new Vector3(4, 0, 0), 1f).OnComplete(() => journal.Add($"move {box.localPosition.X}"));
        var delayed = Tween.Scale(box, new Vector3(3, 3, 3), 1f).SetDelay(5f).OnComplete(() => journal.Add($"scale {box.localScale.X}"));
        var yoyo = Tween.Value(0f, 9f, 1f, v => journal.Add($"value {v}")).SetLoops(2, yoyo: true).SetTarget(box);
        Frames(1);
        // The looping value tween writes to the journal on each update, so those lines are cleared
        // to leave just what Kill produces.
        journal.Clear();

        Assert.Equal(3, Tween.Kill(box, complete: true));
        // The scale tween still had most of its 5 s delay to go, yet completing it applies the
        // final value and runs its completion.
        Assert.Equal(["move 4", "scale 3", "value 0"], journal); // a two-pass yoyo ends where it began
        // Killing a tween that has already completed must not run its completion again, so the
        // journal stays at three lines.
        moving.Kill(complete: true);
        Frames(8);
        Assert.Equal(3, journal.Count);
        Assert.False(moving.active || delayed.active || yoyo.active);
    }

    [Fact]
    public void A_tween_stops_silently_when_its_target_is_destroyed_or_its_scene_unloads()
    {
        var image = new GameObject("gem").AddComponent<Image>();
        var child = new GameObject("label");
        child.transform.SetParent(box, false);
        float loose = 0f, owned = 0f;
        Tween.Fade(image, 0f, 1f).OnComplete(() => journal.Add("fade"));
        Tween.Move(child.transform, Vector3.One, 1f).OnComplete(() => journal.Add("child"));
        Tween.Value(0f, 1f, 1f, v => owned = v).SetTarget(image).OnComplete(() => journal.Add("owned"));
        Tween.Value(0f, 1f, 1f, v => loose = v).OnComplete(() => journal.Add("loose"));
        Frames(1);

        EngineObject.Destroy(image.gameObject);
        EngineObject.Destroy(box.gameObject); // takes the child along
        Frames(1);
        // Read one frame after the destruction, so the test asks that the value stays put from
        // then on, not that it froze at the Destroy call itself.
        var ownedAt = owned;
        SceneManager.Register(3, "next", () => { });
        // The loose tween has no target that could be destroyed; the scene change is what ends it,
        // about halfway through its 1 s.
        SceneManager.LoadSceneNow(3);
        var looseAt = loose;
        Frames(8);

        Assert.Empty(journal);
        Assert.Equal(ownedAt, owned);
        Assert.Equal(looseAt, loose);
        Assert.Equal(0, Tween.activeCount);
    }

    [Theory]
    [InlineData(false, new[] { 5f, 0f, 5f, 0f, 5f, 10f })]
    [InlineData(true, new[] { 5f, 10f, 5f, 0f, 5f, 10f })]
    public void Loops_restart_or_go_back_and_forth_and_complete_once_after_the_last(bool yoyo, float[] expected)
    {
        var seen = new List<float>();
        float value = -1f;
        Tween.Value(0f, 10f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(3, yoyo).OnComplete(() => journal.Add("done"));
        for (int i = 0; i < expected.Length; i++) { Frames(1); seen.Add(value); }
        Frames(4);
        Assert.Equal(expected, seen);
        Assert.Equal(["done"], journal);
    }

    [Fact]
    public void A_tween_that_loops_forever_never_completes_until_killed()
    {
        var pulse = Tween.Scale(box, new Vector3(1.2f, 1.2f, 1.2f), 0.5f).SetLoops(-1, yoyo: true).OnComplete(() => journal.Add("done"));
        // Forty frames are 10 s, or twenty passes of 0.5 s, without a completion.
        Frames(40);
        Assert.True(pulse.active);
        Assert.Empty(journal);
        // Resetting the loop must drop the running tween without calling its completion.
        GameLoop.Reset();
        Assert.Equal(0, Tween.activeCount);
        Assert.Empty(journal);
    }

    [Fact]
    public void Finished_tweeners_are_reused_so_a_tween_allocates_nothing_once_the_pool_is_warm()
    {
        // Both delegates are made once, before measuring, so that creating them is not counted as
        // an allocation of the tweens.
        Action<float> sink = _ => { };
        Action done = () => { };
        // Warms the pool with eight tweens alive at once, the same number that each measured round
        // needs.
        for (int i = 0; i < 8; i++) Tween.Value(0f, 1f, 0.25f, sink).SetTarget(box).OnComplete(done);
        Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
        {
            for (int i = 0; i < 8; i++)
                Tween.Scale(box, Vector3.One, 0.25f).SetEase(Ease.OutBack).SetDelay(0.25f).OnComplete(done);
            // Delay and duration take one frame each, so three frames finish a round and its
            // tweeners are free before the next one asks for eight.
            Frames(3);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
