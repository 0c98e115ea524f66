/*
 * Builds the pit stop offer on a canvas at order 12: two alternative titles, a radial fill, the
 * accept button with its ad badge, and a decline button. The parts go to a PitstopRVPopup on the
 * panel, and both buttons then call methods of that popup. The caller gets the popup back.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The pit stop's offer: a panel in the upper half of the screen, clear of the brawler, with the accept button and a small decline.</summary>
public static class PitstopRVPopupBuilder
{
    private static readonly Color panel = new(0.12f, 0.14f, 0.3f, 0.88f);
    private static readonly Color green = new(0.25f, 0.8f, 0.3f);
    private static readonly Color grey = new(0.55f, 0.57f, 0.66f);
    private static readonly Color gold = new(1f, 0.84f, 0.18f);
    private static readonly Color adRed = new(0.92f, 0.2f, 0.25f);

    public static PitstopRVPopup Build()
    {
        var canvas = UiFactory.Canvas("PitstopCanvas", 12);
        var face = UiFactory.Panel(canvas, "PitstopRVPopup", new Vector2(0.5f, 0f), new Vector2(0f, 280f), new Vector2(440f, 240f), panel, 0.18f);
        // This title and the next share one position and size, so they are alternatives: with both
        // active the texts would overlap.
        var firstTime = UiFactory.Label(face, "FirstTimeText", "FREE PIT STOP!", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(400f, 56f), 42f, gold);
        var usual = UiFactory.Label(face, "DefaultText", "PIT STOP BONUS", new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(400f, 56f), 42f, gold);
        // Has the same centre as the accept button and is made before it, so the button lies over
        // its middle.
        var fill = UiFactory.RadialFill(face, "RadialFill", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), 112f, new Color(1f, 1f, 1f, 0.35f));
        var getIt = UiFactory.Button(face, "GetItButton", "GET IT", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(260f, 84f), green);
        var icon = UiFactory.Panel(getIt, "RvIcon", new Vector2(0f, 0f), new Vector2(6f, 6f), new Vector2(58f, 40f), adRed, 0.3f);
        icon.raycastTarget = false;
        // Neither the badge nor its text takes raycasts, so a tap on that corner still lands on
        // the accept button.
        UiFactory.Label(icon, "Label", "AD", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 34f), 26f, Color.white).raycastTarget = false;
        var noThanks = UiFactory.Button(face, "NoThanksButton", "No thanks", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(180f, 48f), grey);
        var popup = face.gameObject.AddComponent<PitstopRVPopup>(p =>
        {
            p.getItButton = getIt.gameObject;
            p.noThanksButton = noThanks.gameObject;
            p.radialFill = fill;
            p.firstTimeText = firstTime;
            p.defaultText = usual;
            p.rvIcon = icon.gameObject;
        });
        // The listeners are methods of the popup instance, so they can be attached only once
        // AddComponent has returned it.
        getIt.onClick.AddListener(popup.GetItButton);
        noThanks.onClick.AddListener(popup.NoThanksButton);
        return popup;
    }
}
