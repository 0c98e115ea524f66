/*
 * Drives buttons with a simulated pointer and checks clicks, pressed and hovered state, drawing
 * scale and the listener list. The constructor puts two buttons on one canvas and counts their
 * clicks in separate fields, so a click that reaches the wrong button shows up. PointerFrame sets
 * the pointer and runs a frame, while Input.SetPointer alone only queues a change for the next
 * frame. The scale is animated, so tests run extra frames before they compare its resting value.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class ButtonTests : UITest
{
    /// <summary>
    /// The play button covers x 20..220 and y 800..900, the shop button x 320..520 at the same
    /// height. The second point lies on neither and the third on the shop button.
    /// </summary>
    private static readonly Vector2 inside = new(120, 850);
    private static readonly Vector2 outside = new(400, 300);
    private static readonly Vector2 onOther = new(420, 850);

    private readonly Canvas canvas;
    private readonly Button button;
    private readonly Button other;
    private int clicks, otherClicks;

    public ButtonTests()
    {
        canvas = NewCanvas("start screen");
        button = NewButton(canvas, "play", 20, 800, 200, 100);
        other = NewButton(canvas, "shop", 320, 800, 200, 100);
        button.onClick.AddListener(() => clicks++);
        other.onClick.AddListener(() => otherClicks++);
    }

    [Theory]
    [InlineData("tap inside", 1)]
    [InlineData("press and release within one frame", 1)]
    [InlineData("released outside", 0)]
    [InlineData("dragged out and back in", 1)]
    [InlineData("pressed outside, released inside", 0)]
    [InlineData("released over another button", 0)]
    [InlineData("not interactable", 0)]
    [InlineData("made not interactable while held", 0)]
    [InlineData("button disabled", 0)]
    [InlineData("hidden while held", 0)]
    public void A_click_needs_the_press_and_the_release_over_the_same_live_button(string gesture, int expected)
    {
        switch (gesture)
        {
            case "tap inside":
                PointerFrame(inside, true); PointerFrame(inside, false); break;
            case "press and release within one frame":
                // The press is set without a frame of its own, so the frame that follows sees
                // press and release together and must still count a click.
                Input.SetPointer(inside, true); PointerFrame(inside, false); break;
            case "released outside":
                PointerFrame(inside, true); PointerFrame(outside, true); PointerFrame(outside, false); break;
            case "dragged out and back in":
                // Leaving the button does not cancel the press: coming back with the pointer still
                // down and letting go there counts.
                PointerFrame(inside, true); PointerFrame(outside, true); PointerFrame(inside, true); PointerFrame(inside, false); break;
            case "pressed outside, released inside":
                PointerFrame(outside, true); PointerFrame(inside, true); PointerFrame(inside, false); break;
            case "released over another button":
                PointerFrame(inside, true); PointerFrame(onOther, true); PointerFrame(onOther, false); break;
            case "not interactable":
                button.interactable = false; PointerFrame(inside, true); PointerFrame(inside, false); break;
            case "made not interactable while held":
                // The button is usable again before the release, so a zero count can only mean
                // that the press was dropped during the frame in which it was off.
                PointerFrame(inside, true); button.interactable = false; PointerFrame(inside, true); button.interactable = true; PointerFrame(inside, false); break;
            case "button disabled":
                button.enabled = false; PointerFrame(inside, true);
                Assert.True(EventSystem.IsPointerOverGameObject()); // its image still blocks
                PointerFrame(inside, false); break;
            case "hidden while held":
                // As above, the button is shown again before the release: hiding it for one frame
                // is enough to lose the press.
                PointerFrame(inside, true); button.gameObject.SetActive(false); PointerFrame(inside, true);
                button.gameObject.SetActive(true); PointerFrame(inside, false); break;
        }
        Assert.Equal(expected, clicks);
        Assert.Equal(0, otherClicks);
        Assert.False(button.isPressed);
        // Holds after every gesture, including those that end off the button or with it disabled:
        // no press may linger into the next one.
        Assert.Null(EventSystem.pressedButton);
    }

    [Fact]
    public void A_held_button_is_pressed_while_the_pointer_is_over_it_and_draws_shrunk_about_its_centre()
    {
        var label = new GameObject("label").AddComponent<Text>();
        label.transform.SetParent(button.transform, false);
        label.rectTransform.Stretch();
        var layout = button.rectTransform.GetScreenRect();
        button.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // Half of the 200 by 100 size makes up for moving the pivot from the corner to the centre.
        button.rectTransform.anchoredPosition += new Vector2(100, 50); // same place, centred pivot
        Near(layout, button.rectTransform.GetScreenRect());

        PointerFrame(inside, true);
        Assert.True(button.isPressed);
        Assert.Same(button, EventSystem.pressedButton);
        // At scale 0.92 the button is drawn 184 by 92. The lost 16 and 8 units are split evenly
        // between the sides, which gives the offsets 8 and 4.
        var shrunk = new Rect(20 + 8, 800 + 4, 184, 92);
        Near(shrunk, button.rectTransform.GetDrawRect());
        // The label is stretched over its parent, so it must get the same shrunken rectangle: the
        // scale passes down to children.
        Near(shrunk, label.rectTransform.GetDrawRect());
        Near(new Vector2(0.92f, 0.92f), label.rectTransform.GetDrawScale());
        Near(layout, button.rectTransform.GetScreenRect()); // the hit area does not shrink

        // Dragged off: it springs back past full size and settles there.
        float peak = 0f;
        PointerFrame(outside, true);
        Assert.False(button.isPressed);
        // The peak is sampled on every frame because the overshoot is brief and would be missed by
        // looking only at the end.
        for (int i = 0; i < 30; i++) { Frames(1); peak = MathF.Max(peak, button.drawScale); }
        Assert.InRange(peak, 1.005f, 1.05f);
        // An exact comparison: the spring has to land on 1 and not merely come close to it.
        Assert.Equal(1f, button.drawScale);
        Near(layout, button.rectTransform.GetDrawRect());
        // The pointer was never released, so returning resumes the same press, and the release
        // below makes the only click.
        PointerFrame(inside, true);
        Assert.True(button.isPressed);
        PointerFrame(inside, false);
        Assert.False(button.isPressed);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_pointer_resting_over_a_live_button_grows_it_a_little_and_one_that_cannot_be_used_stays_still()
    {
        PointerFrame(inside, false);
        // Gives the growth time to finish, since the next check compares with hoverScale exactly.
        Frames(30);
        Assert.True(button.isHovered);
        Assert.Equal(button.hoverScale, button.drawScale);

        PointerFrame(outside, false);
        Frames(30);
        Assert.False(button.isHovered);
        Assert.Equal(1f, button.drawScale);

        button.interactable = false;
        PointerFrame(inside, false);
        Frames(30);
        // Hovering is still reported for a button that cannot be used; only the growth is held
        // back.
        Assert.True(button.isHovered);
        Assert.Equal(1f, button.drawScale);

        button.interactable = true;
        button.gameObject.SetActive(false);
        // No frame runs after the hiding, so the hover has to end at once and not at the next
        // pointer update.
        Assert.False(button.isHovered);
    }

    [Fact]
    public void A_tap_on_a_button_that_hides_its_screen_is_still_a_tap_on_the_interface_for_the_whole_frame()
    {
        var journal = new List<string>();
        var shop = new GameObject("shop");
        // Made inactive before the probe is added, so that Awake waits for the click to switch the
        // object on and lands in the journal with the rest.
        shop.SetActive(false);
        shop.AddComponent<Probe>(p => { p.id = "shop"; p.journal = journal; });
        // The click hides the very canvas that was tapped. A check made later in the frame must
        // still answer that the pointer was over the interface.
        button.onClick.AddListener(() => { canvas.enabled = false; shop.SetActive(true); });
        var steering = new GameObject("steering").AddComponent<TapWatcher>();

        Input.SetPointer(inside, true);
        // The whole tap fits in this one frame, so the journal below can hold only one Update.
        PointerFrame(inside, false);

        Assert.Equal(1, clicks);
        Assert.True(steering.sawTap);
        Assert.True(steering.overInterfaceAtTap);
        // Whatever the click switched on starts before its first Update of the same frame.
        Assert.Equal(["shop.Awake", "shop.OnEnable", "shop.Start", "shop.Update", "shop.LateUpdate"], journal);
    }

    [Fact]
    public void Listeners_can_leave_during_an_invoke_and_come_off_by_method()
    {
        var ev = new UIEvent();
        var calls = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when it leaves the
        // list.
        Action first = null!;
        first = () => { calls.Add("first"); ev.RemoveListener(first); };
        ev.AddListener(first);
        ev.AddListener(() => calls.Add("second"));
        // "first" removes itself while the list is being walked, and "second" must not be skipped
        // for it. The next Invoke then reaches "second" alone.
        ev.Invoke();
        ev.Invoke();
        Assert.Equal(["first", "second", "second"], calls);

        ev.AddListener(Count);
        ev.AddListener(Count);
        // One call takes off both copies: the list goes from three entries to one, the "second"
        // lambda. Listeners are matched by delegate equality, so naming the method again is
        // enough.
        ev.RemoveListener(Count);
        Assert.Equal(1, ev.listenerCount);
        ev.RemoveAllListeners();
        Assert.Equal(0, ev.listenerCount);
    }

    [Theory]
    [InlineData(Button.Transition.ScaleAndGrey, 0.92f, true)]
    [InlineData(Button.Transition.Scale, 0.92f, false)]
    [InlineData(Button.Transition.Grey, 1f, true)]
    [InlineData(Button.Transition.None, 1f, false)]
    public void The_transition_says_whether_a_press_shrinks_and_a_disabled_button_greys(Button.Transition transition, float heldScale, bool greysWhenOff)
    {
        button.transition = transition;
        PointerFrame(inside, true);
        // Checked after a single frame and exactly, so the shrink on a press is immediate; only
        // the way back is animated.
        Assert.Equal(heldScale, button.drawScale);
        Assert.False(button.greyed);
        PointerFrame(inside, false);
        button.interactable = false;
        Assert.Equal(greysWhenOff, button.greyed);
        // With game time stopped, the scale can return to 1 only if the spring runs on real time.
        Time.timeScale = 0f; // a pause screen's buttons still spring back
        Frames(40);
        Assert.Equal(1f, button.drawScale);
    }

    private void Count() => clicks++;
}
