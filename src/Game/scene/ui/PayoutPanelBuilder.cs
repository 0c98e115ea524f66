/*
 * Builds the pill that shows the payout and returns its PayoutPanel component, which holds the
 * three texts to fill in. The caller chooses parent and position; everything inside is placed from
 * the pill's left edge.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The payout panel of the level-completed screen: gems, multiplier and total on one pill.</summary>
public static class PayoutPanelBuilder
{
    /// <summary>
    /// The figures are placed for this width: the total's box ends at 312 + 62 = 374 of 380, so a
    /// narrower pill would cut into it.
    /// </summary>
    private static readonly Vector2 size = new(380f, 62f);

    public static PayoutPanel Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var pill = UiFactory.Panel(parent, "PayoutPanel", anchor, position, size, UiStyle.pill);
        pill.raycastTarget = false;
        var gem = UiFactory.Icon(pill, "gem", new Vector2(0f, 0.5f), new Vector2(36f, 0f), 50f);
        gem.shadow = true;
        var gems = Figure(pill, "Gems", new Vector2(112f, 0f), 96f, Color.white);
        var multiplier = Figure(pill, "Multiplier", new Vector2(212f, 0f), 104f, UiStyle.gold);
        var total = Figure(pill, "Total", new Vector2(312f, 0f), 124f, UiStyle.green);
        return pill.gameObject.AddComponent<PayoutPanel>(p => { p.gemsText = gems; p.multiplierText = multiplier; p.totalText = total; });
    }

    /// <summary>
    /// The x in "at" is the centre of the text box, not its left edge. The zero stands until
    /// PayoutPanel writes a value.
    /// </summary>
    private static Text Figure(Component pill, string name, Vector2 at, float width, Color colour)
    {
        var text = UiFactory.Label(pill, name, "0", new Vector2(0f, 0.5f), at, new Vector2(width, 50f), 36f, colour);
        text.raycastTarget = false;
        return text;
    }
}
