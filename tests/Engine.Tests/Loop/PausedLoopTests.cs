/*
 * Shows that pausing stops game time, updates and coroutines while real time and UI input go on,
 * so a button can lift the pause.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class PausedLoopTests : UITest
{
    [Fact]
    public void A_paused_loop_keeps_game_time_and_updates_still_but_a_button_can_resume_it()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var button = NewButton(NewCanvas("pause"), "resume", 100, 400, 300, 120);
        button.onClick.AddListener(() => GameLoop.paused = false);
        int ran = 0;
        probe.StartCoroutine(Count());
        // A scale other than 1 shows that pausing leaves the setting alone instead of writing 0 to
        // it.
        Time.timeScale = 0.5f;
        Frames(6);
        float time = Time.time, fixedTime = Time.fixedTime;
        double real = Time.realtimeAsDouble;
        probe.journal.Clear();

        GameLoop.paused = true;
        int before = ran;
        Frames(120);
        Assert.Equal(time, Time.time);
        Assert.Equal(fixedTime, Time.fixedTime);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.5f, Time.timeScale);
        // 120 frames of 1/60 s add 2 s of real time; 1.9 leaves room for rounding.
        Assert.True(Time.realtimeAsDouble > real + 1.9);
        Assert.Equal(before, ran);
        Assert.Empty(probe.journal);

        // Press and release take a frame each, and the click that resumes the loop needs both.
        PointerFrame(new Vector2(200, 450), true);
        PointerFrame(new Vector2(200, 450), false);
        Assert.False(GameLoop.paused);
        Frames();
        Assert.True(Time.time > time);
        Assert.Contains("p.Update", probe.journal);
        Assert.True(ran > before);

        // Counts how often the loop resumes it, once per yield.
        System.Collections.IEnumerator Count()
        {
            while (true) { ran++; yield return null; }
        }
    }
}
