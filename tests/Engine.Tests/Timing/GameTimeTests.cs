/*
 * Checks how several TimeScaleRequest objects combine into the one Time.timeScale and
 * Time.fixedDeltaTime. The lowest active scale wins, a hold counts as zero, and only requests made
 * with scalesFixedStep touch the fixed step. Ending a request brings back whatever the remaining
 * ones ask for, not the value seen when it began. Each request also belongs to a GameObject and
 * ends when that owner is destroyed, in a scene reload or otherwise.
 */
using System.Globalization;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class GameTimeTests : EngineTest
{
    /// <summary>
    /// A script of requests, one step a word: H is a hold, A and B slow motions, W a slow motion
    /// that shortens the fixed step; "+0.2" begins (or changes) one at that scale, "-" ends it.
    /// After each step the time scale and fixed step must be the ones listed.
    /// </summary>
    [Theory]
    [InlineData("slow motion inside a hold", "H+ A+0.2 A- H-", "0 0 0 1")]
    [InlineData("slow motion outliving a hold", "H+ A+0.2 H- A-", "0 0 0.2 1")]
    [InlineData("hold inside a slow motion", "A+0.2 H+ H- A-", "0.2 0 0.2 1")]
    [InlineData("hold outliving a slow motion", "A+0.2 H+ A- H-", "0.2 0 0 1")]
    [InlineData("two holds", "H+ B+0 H- B-", "0 0 0 1")]
    [InlineData("two slow motions: the slowest wins", "A+0.5 B+0.2 B- A-", "0.5 0.2 0.5 1")]
    [InlineData("a slow motion easing back under another", "A+0.2 B+0.3 A+0.6 A+1 A- B-", "0.2 0.2 0.3 0.3 0.3 1")]
    [InlineData("ending twice or never begun", "A- A+0.5 A- A-", "1 0.5 1 1")]
    [InlineData("a fixed-step slow motion alone", "W+0.25 W+0.5 W-", "0.25/0.005 0.5/0.01 1/0.02")]
    [InlineData("a hold over a fixed-step slow motion keeps its step", "W+0.25 H+ H-", "0.25/0.005 0/0.005 0.25/0.005")]
    [InlineData("a plain slow motion leaves the step alone", "A+0.2 W+0.5 W-", "0.2/0.02 0.2/0.01 0.2/0.02")]
    public void Requests_compose_whatever_their_order(string name, string script, string expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        var owner = new GameObject("owner");
        var requests = new Dictionary<char, TimeScaleRequest>
        {
            ['H'] = new(owner), ['A'] = new(owner), ['B'] = new(owner), ['W'] = new(owner, scalesFixedStep: true),
        };
        var steps = script.Split(' ');
        var wants = expected.Split(' ');
        Assert.Equal(steps.Length, wants.Length);
        for (int i = 0; i < steps.Length; i++)
        {
            // The first letter picks the request, the second character the action, and the rest is
            // the scale. "A+0.2" calls Begin(0.2) on A, while "H+" has length 2 and so becomes a
            // hold.
            var r = requests[steps[i][0]];
            if (steps[i][1] == '-') r.End();
            else if (steps[i].Length == 2) r.Hold();
            else r.Begin(float.Parse(steps[i][2..], CultureInfo.InvariantCulture));

            // "0.25/0.005" checks both scale and step: the normal step of 0.02 times 0.25 gives
            // 0.005. A want without a slash leaves the step unchecked.
            var want = wants[i].Split('/');
            Assert.True(float.Parse(want[0], CultureInfo.InvariantCulture) == Time.timeScale, $"after {steps[i]} (step {i + 1}): scale {Time.timeScale}");
            if (want.Length > 1) Assert.Equal(float.Parse(want[1], CultureInfo.InvariantCulture), Time.fixedDeltaTime, 6);
        }
        // Ends requests that were never begun or have already ended too, which must do nothing. A
        // count above zero afterwards would mean that a request leaked.
        foreach (var r in requests.Values) r.End();
        Assert.Equal(0, GameTime.requestCount);
        Assert.Equal((1f, GameTime.normalFixedStep), (Time.timeScale, Time.fixedDeltaTime));
    }

    [Fact]
    public void A_scene_reload_drops_the_requests_of_the_objects_it_destroys_and_keeps_the_survivors()
    {
        SceneManager.Register(1, "Game", () => { });
        SceneManager.LoadSceneNow(1);
        var survivor = new GameObject("ad overlay");
        EngineObject.DontDestroyOnLoad(survivor);
        var sceneThing = new GameObject("wall");
        var overlayHold = new TimeScaleRequest(survivor);
        var wallSlowmo = new TimeScaleRequest(sceneThing, scalesFixedStep: true);
        wallSlowmo.Begin(0.25f);
        // Both requests are now active, so the scale is 0 and the fixed step is shortened by the
        // wall's request.
        overlayHold.Hold();

        SceneManager.LoadScene(1);
        // LoadScene takes effect when a frame runs, unlike LoadSceneNow above.
        Frames();
        Assert.False(wallSlowmo.active);
        Assert.True(overlayHold.active);
        // The survivor's hold still stops time, yet the step is back to normal, because the
        // request that shortened it went with the wall.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(GameTime.normalFixedStep, Time.fixedDeltaTime);

        overlayHold.End();
        Assert.Equal(1f, Time.timeScale);
        wallSlowmo.End(); // its owner's late clean-up changes nothing
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void An_owner_destroyed_outside_a_reload_takes_its_request_with_it_at_the_end_of_the_frame()
    {
        var owner = new GameObject("killer");
        var slowmo = new TimeScaleRequest(owner);
        slowmo.Begin(0.2f);
        EngineObject.Destroy(owner);
        // Nothing calls End here: running the frame is what drops the request of the destroyed
        // owner.
        Frames();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(slowmo.active);
    }
}
