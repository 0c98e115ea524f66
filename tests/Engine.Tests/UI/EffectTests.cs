/*
 * Checks three interface effects: confetti, items flying to a target and the dimming overlay. All
 * share one canvas made in the constructor, and two fixtures prepare the confetti and the flight.
 * Tests start an effect, step frames and look at positions, alpha or callbacks; some pause game
 * time first to show that the effect runs on real time, and others measure allocated bytes after a
 * warm-up.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class EffectTests : UITest
{
    private readonly Canvas canvas;

    public EffectTests() => canvas = NewCanvas("effects");

    private Confetti NewConfetti()
    {
        var confetti = Box(canvas, "confetti", 0, 0, 540, 960).gameObject.AddComponent<Confetti>();
        // Lets a frame pass so that the component has been through its start-up before a test uses
        // it.
        Frames(1);
        return confetti;
    }

    [Fact]
    public void A_confetti_burst_flies_up_falls_off_the_bottom_on_real_time_and_lets_taps_through()
    {
        var confetti = NewConfetti();
        var behind = NewButton(canvas, "play", 0, 0, 540, 960);
        // Made after the confetti, the button would lie on top of it; moving it first puts the
        // confetti in front, so hitting "play" proves that the pointer passes through.
        behind.transform.SetAsFirstSibling();
        Time.timeScale = 0f;
        confetti.Burst(new Vector2(0.5f, 0.9f), 60);
        Assert.Equal(60, confetti.pieces.Length);
        Frames(20);
        float highest = 960f;
        foreach (var p in confetti.pieces) highest = MathF.Min(highest, p.position.Y);
        // Y grows downwards, so the highest piece has the smallest Y. The burst starts at 0.9 *
        // 960 = 864, and a piece must rise more than 150 above that.
        Assert.True(highest < 864f - 150f, "thrown well up");
        Assert.True(EventSystem.Raycast(new Vector2(270, 600), out var hit));
        Assert.Equal("play", hit.gameObject.name);

        Frames(60 * 8);
        Assert.False(confetti.isPlaying);
    }

    [Fact]
    public void Confetti_keeps_to_its_capacity_and_allocates_nothing_once_built()
    {
        var confetti = NewConfetti();
        confetti.Rain(10);
        Frames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Asks for more pieces than fit while rain is already falling; the surplus must neither
        // grow the storage nor allocate.
        confetti.Burst(new Vector2(0.5f, 0.5f), Confetti.capacity + 50);
        confetti.Rain(40);
        Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Confetti.capacity, confetti.pieces.Length);
    }

    /// <summary>
    /// The item and the counter have different parents, so a flight must work in canvas
    /// coordinates. The centred pivot makes the item's canvas pivot its middle.
    /// </summary>
    private (RectTransform item, RectTransform counter) FlightFixture()
    {
        var layer = Box(canvas, "fly layer", 0, 0, 540, 960);
        var counter = Box(canvas, "gem counter", 400, 20, 100, 40);
        var gem = Box(layer, "gem", 0, 0, 30, 30);
        gem.pivot = new Vector2(0.5f, 0.5f);
        return (gem, counter);
    }

    [Fact]
    public void A_flight_bends_on_its_way_lands_on_the_target_centre_and_then_calls_back()
    {
        var (gem, counter) = FlightFixture();
        var arrivedAt = Vector2.Zero;
        int arrivals = 0;
        var from = new Vector2(100, 800);
        UiFlight.Fly(gem, from, counter, 0.5f, Ease.Linear, () => { arrivals++; arrivedAt = gem.GetCanvasPivot(); });
        Near(from, gem.GetCanvasPivot());

        Frames(15);
        // The counter's centre is (400 + 50, 20 + 20) = (450, 40); with linear easing, half the
        // flight time would put an unbent path at the midpoint.
        var straight = Vector2.Lerp(from, new Vector2(450, 40), 0.5f);
        Assert.True(Vector2.Distance(straight, gem.GetCanvasPivot()) > 50f, "off the straight line mid-way");
        counter.anchoredPosition = new Vector2(300, 20); // the target moves: the flight still meets it
        Frames(20);
        Assert.Equal(1, arrivals);
        // After the move the counter's centre is (300 + 50, 20 + 20) = (350, 40), read inside the
        // callback to show that the item had landed before it ran.
        Near(new Vector2(350, 40), arrivedAt);
    }

    [Theory]
    [InlineData("item destroyed")]
    [InlineData("killed by item")]
    public void A_flight_whose_item_goes_stops_without_calling_back_and_its_slot_is_reused(string how)
    {
        var (gem, counter) = FlightFixture();
        int arrivals = 0;
        Action arrive = () => arrivals++;
        UiFlight.Fly(gem, Vector2.Zero, counter, 0.5f, onArrive: arrive);
        Frames(5);
        // Both ways of losing the item must end the flight before its 0.5 s are up, without an
        // arrival.
        if (how == "item destroyed") EngineObject.Destroy(gem.gameObject);
        else Assert.Equal(1, Tween.Kill(gem));
        Frames(60);
        Assert.Equal(0, arrivals);

        var second = Box(canvas, "second gem", 0, 0, 30, 30);
        UiFlight.Fly(second, Vector2.Zero, counter, 0.25f, onArrive: arrive);
        // Two frames take the first steps of the flight before measuring; the window then covers
        // its landing and a complete further flight, both without allocating.
        Frames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        UiFlight.Fly(second, Vector2.Zero, counter, 0.25f, onArrive: arrive);
        Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Both arrivals belong to the second item; the abandoned flight adds none.
        Assert.Equal(2, arrivals);
    }

    [Fact]
    public void The_dimming_overlay_fades_in_on_real_time_blocks_taps_and_lets_them_through_as_it_hides()
    {
        int worldTaps = 0;
        var behind = NewButton(NewCanvas("hud", sortingOrder: -1), "pause", 0, 0, 540, 960);
        behind.onClick.AddListener(() => worldTaps++);
        var dimRect = Box(canvas, "dim", 0, 0, 540, 960);
        dimRect.gameObject.AddComponent<Image>().color = new Color(0, 0, 0, 0.6f);
        var dim = dimRect.gameObject.AddComponent<DimOverlay>();
        // Starts inactive, so Show has to activate the object as well as start the fade.
        dimRect.gameObject.SetActive(false);
        var group = dimRect.GetComponent<CanvasGroup>() ?? dimRect.gameObject.AddComponent<CanvasGroup>();

        Time.timeScale = 0f;
        dim.Show();
        Assert.Equal(0f, group.alpha);
        Frames(6);
        Assert.InRange(group.alpha, 0.3f, 0.9f);
        Frames(10);
        Assert.Equal(1f, group.alpha);
        PointerFrame(new Vector2(270, 480), true);
        PointerFrame(new Vector2(270, 480), false);
        // The overlay's canvas sorts above the one holding the button, so the tap stops at the
        // overlay.
        Assert.Equal(0, worldTaps);

        dim.Hide();
        // Tapped straight after Hide, before the fade has finished: taps pass through from the
        // moment hiding begins, while the object stays active until the fade ends.
        PointerFrame(new Vector2(270, 480), true);
        PointerFrame(new Vector2(270, 480), false);
        Assert.Equal(1, worldTaps);
        Assert.True(dimRect.gameObject.activeSelf); // still fading out
        Frames(15);
        Assert.False(dimRect.gameObject.activeSelf);
        Assert.False(dim.isShown);
    }
}
