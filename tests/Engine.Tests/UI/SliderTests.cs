/*
 * Checks a slider from both sides: values set by code and values dragged by the pointer. The track
 * is the fill area, not the slider's own rect: it runs from x = 90 to x = 450 on screen, so with a
 * range of 0 to 10 one unit of value is 36 pixels. The constructor prepares a slider at 0 for each
 * test, and its listener records reported values in order.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A 400-unit slider at (70, 500) whose fill and handle live in an area inset 20 units at each end.</summary>
public sealed class SliderTests : UITest
{
    private readonly Slider slider;
    private readonly RectTransform fill, handle;
    private readonly List<float> changes = new();

    public SliderTests()
    {
        var canvas = NewCanvas("settings");
        var back = NewImage(canvas, "volume", 70, 500, 400, 40);
        slider = back.gameObject.AddComponent<Slider>();
        var fillArea = Box(back, "fill area", 20, 0, 360, 40);
        fill = NewImage(fillArea, "fill", 0, 0, 0, 0).rectTransform;
        // Stretched anchors with zero size: the fill covers just the part of the area between its
        // anchors.
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        handle = NewImage(fillArea, "handle", 0, 0, 30, 50).rectTransform;
        // Box puts the pivot at the top-left; centring it makes the handle's middle, not its left
        // edge, mark the value.
        handle.pivot = new Vector2(0.5f, 0.5f);
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.onValueChanged.AddListener(changes.Add);
        Frames(1);
    }

    [Theory]
    [InlineData(4f, false, 4f)]
    [InlineData(-3f, false, 0f)]
    [InlineData(12f, false, 10f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(3.6f, true, 4f)]
    [InlineData(3.4f, true, 3f)]
    public void The_value_stays_in_range_and_whole_when_asked(float set, bool whole, float expected)
    {
        slider.wholeNumbers = whole;
        slider.value = set;
        Assert.Equal(expected, slider.value);
        Assert.Equal(expected / 10f, slider.normalizedValue, 5);
        // The slider starts at 0, so a set that ends at 0, such as -3 or NaN, is no change and
        // reports nothing. Otherwise the listener gets the corrected value once: 10 for 12, 4 for
        // 3.6.
        Assert.Equal(expected == 0f ? [] : [expected], changes);
    }

    [Fact]
    public void The_fill_and_the_handle_follow_the_value()
    {
        slider.value = 2.5f;
        // 2.5 of 10 is a quarter of the 360-unit track, 90 units, starting at the track's left
        // end.
        Near(new Rect(90, 500, 90, 40), fill.GetScreenRect());
        Assert.Equal(90f + 90f, handle.GetScreenRect().center.X, 3);
        slider.SetValueWithoutNotify(10f);
        Near(new Rect(90, 500, 360, 40), fill.GetScreenRect());
        // The silent set moved the fill but added no second entry.
        Assert.Equal([2.5f], changes);
    }

    [Fact]
    public void A_press_jumps_to_the_pointer_and_a_drag_follows_it_over_the_inset_track()
    {
        slider.wholeNumbers = true;
        PointerFrame(new Vector2(90 + 36 * 3, 520), true);
        Assert.Equal(3f, slider.value);
        // 7.2 rounds to 7 because only whole numbers are allowed. The y of 700 is well below the
        // slider, which ends at 540.
        PointerFrame(new Vector2(90 + 36 * 7.2f, 700), true); // off the slider, still dragging
        Assert.Equal(7f, slider.value);
        PointerFrame(new Vector2(60, 520), true); // past the left end, before the inset
        Assert.Equal(0f, slider.value);
        // The frame that lets go still applies its own position: x = 500 is past the track's end
        // and clamps to 10.
        PointerFrame(new Vector2(500, 520), false);
        Assert.Equal(10f, slider.value);
        PointerFrame(new Vector2(90 + 36 * 5, 700), false); // released: no longer follows
        Assert.Equal([3f, 7f, 0f, 10f], changes);
    }

    [Theory]
    [InlineData("slider not interactable")]
    [InlineData("group not interactable")]
    [InlineData("made not interactable mid-drag")]
    public void A_slider_that_cannot_be_used_ignores_the_pointer(string how)
    {
        if (how == "slider not interactable") slider.interactable = false;
        if (how == "group not interactable") slider.gameObject.AddComponent<CanvasGroup>().interactable = false;
        // x = 90 is the track's left end, so even a working slider stays at 0 on this press. The
        // mid-drag case therefore tests only the later move to 450, which would otherwise give 10.
        PointerFrame(new Vector2(90, 520), true);
        if (how == "made not interactable mid-drag") slider.interactable = false;
        PointerFrame(new Vector2(450, 520), true);
        PointerFrame(new Vector2(450, 520), false);
        Assert.Equal(0f, slider.value);
        // A slider that cannot be used still counts as interface under the pointer.
        Assert.True(EventSystem.IsPointerOverGameObject());
    }
}
