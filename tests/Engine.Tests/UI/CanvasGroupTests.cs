/*
 * Checks how canvas groups and masks affect drawing and pointer input in a nested interface. The
 * constructor builds panel, section and claim button inside one another on a popup canvas above a
 * backdrop, with a group on the panel and another on the section. Tests change a group or a mask,
 * then look at the popup's draw list or send a pointer through the event system.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

/// <summary>A popup panel with a nested section, a button and a label, over a backdrop on a lower canvas.</summary>
public sealed class CanvasGroupTests : UITest
{
    private readonly Canvas popup;
    private readonly Image panel;
    private readonly Image section;
    private readonly Button claim;
    private readonly CanvasGroup panelGroup, sectionGroup;
    private int clicks;
    /// <summary>
    /// Nested offsets add up: the button starts at x 50 + 20 + 50 = 120 and y 200 + 100 + 50 = 350
    /// and measures 200 by 100, so this point is inside it.
    /// </summary>
    private static readonly Vector2 onClaim = new(200, 400);

    public CanvasGroupTests()
    {
        var low = NewCanvas("world ui");
        NewImage(low, "backdrop", 0, 0, 540, 960);
        popup = NewCanvas("popup", sortingOrder: 5);
        panel = NewImage(popup, "panel", 50, 200, 440, 500);
        section = NewImage(panel, "section", 20, 100, 400, 300);
        claim = NewButton(section, "claim", 50, 50, 200, 100);
        claim.onClick.AddListener(() => clicks++);
        panelGroup = panel.gameObject.AddComponent<CanvasGroup>();
        sectionGroup = section.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Reads the alpha from the popup's draw list, after the groups have been applied, so the
    /// graphic must be on that canvas and not culled.
    /// </summary>
    private float DrawnAlpha(Graphic g)
    {
        var list = new List<UIDrawItem>();
        popup.GetDrawList(list);
        return list.Find(d => d.graphic == g).alpha;
    }

    [Fact]
    public void Group_alphas_multiply_down_the_tree_and_a_group_at_zero_draws_nothing()
    {
        panelGroup.alpha = 0.5f;
        sectionGroup.alpha = 0.5f;
        Assert.Equal(0.5f, DrawnAlpha(panel));
        Assert.Equal(0.25f, DrawnAlpha(claim.GetComponent<Image>()!));
        Assert.Equal(0.25f, CanvasGroup.AlphaOf(claim.transform));
        sectionGroup.enabled = false;
        // A disabled group drops out of the product: 0.5 from the panel remains instead of 0.5 *
        // 0.5.
        Assert.Equal(0.5f, DrawnAlpha(claim.GetComponent<Image>()!));

        panelGroup.alpha = 0f;
        var list = new List<UIDrawItem>();
        popup.GetDrawList(list);
        Assert.Empty(list);
    }

    [Theory]
    [InlineData("all on", 1, "claim")]
    [InlineData("panel not interactable", 0, "claim")]
    [InlineData("section not interactable", 0, "claim")]
    [InlineData("section lets the pointer through", 0, "panel")]
    [InlineData("panel lets the pointer through", 0, "backdrop")]
    [InlineData("group disabled", 1, "claim")]
    public void Groups_switch_off_the_buttons_and_the_pointer_blocking_below_them(string setting, int expectedClicks, string expectedHit)
    {
        switch (setting)
        {
            case "panel not interactable": panelGroup.interactable = false; break;
            case "section not interactable": sectionGroup.interactable = false; break;
            case "section lets the pointer through": sectionGroup.blocksRaycasts = false; break;
            case "panel lets the pointer through": panelGroup.blocksRaycasts = false; break;
            // Switched off while not interactable, to show that a disabled group's settings are
            // ignored.
            case "group disabled": panelGroup.interactable = false; panelGroup.enabled = false; break;
        }
        PointerFrame(onClaim, true);
        PointerFrame(onClaim, false);
        Assert.Equal(expectedClicks, clicks);
        Assert.True(EventSystem.Raycast(onClaim, out var hit));
        Assert.Equal(expectedHit, hit.gameObject.name);
        // The button greys when a group makes it not interactable, but not when the pointer merely
        // passes through it; in that case the hit is a different object.
        Assert.Equal(expectedClicks == 0 && expectedHit == "claim", claim.greyed);
    }

    [Fact]
    public void Nested_masks_clip_to_the_overlap_of_their_rects_and_a_hidden_mask_graphic_is_not_drawn()
    {
        panel.gameObject.AddComponent<RectMask2D>();
        var mask = section.gameObject.AddComponent<Mask>();
        mask.showMaskGraphic = false;
        section.rectTransform.anchoredPosition = new Vector2(300, 100); // hangs 280 units out of the panel's right side
        var list = new List<UIDrawItem>();
        popup.GetDrawList(list);
        Assert.Equal(["panel", "claim"], list.ConvertAll(d => d.graphic.gameObject.name));
        // The section now covers x 350 to 750 and y 300 to 600, the panel x 50 to 490 and y 200 to
        // 700. Their overlap is 140 wide and 300 high.
        Near(new Rect(350, 300, 140, 300), list[1].clip);

        // Moved wholly outside the overlap: culled.
        claim.rectTransform.anchoredPosition = new Vector2(200, 50);
        // The button now starts at x 350 + 200 = 550, beyond the clip's right edge at 490. The
        // same list is passed again and must hold the panel alone, so earlier items may not remain
        // in it.
        popup.GetDrawList(list);
        Assert.Equal(["panel"], list.ConvertAll(d => d.graphic.gameObject.name));
        // The point is inside the button's own rectangle but outside the clip, so clipping has to
        // apply to pointer hits as well as to drawing.
        Assert.False(EventSystem.Raycast(new Vector2(560 + 50, 400), out _));
    }
}
