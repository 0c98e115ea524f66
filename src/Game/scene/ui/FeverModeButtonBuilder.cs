using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The fever-mode offer on the start screen: a flaming-orange button with a glow when a video is ready, greyed out when not.</summary>
public static class FeverModeButtonBuilder
{
    public static FeverModeButton Build()
    {
        var canvas = UiFactory.Canvas("FeverModeCanvas", 11);
        // At the side, clear of the brawler; half size so the start view stays open; in far enough
        // that the glow at the top of its pulse still fits in the window.
        var offer = UiFactory.Rect(canvas, "FeverModeButton", new Vector2(1f, 1f), new Vector2(-122f, -338f), new Vector2(300f, 100f));
        offer.localScale = new System.Numerics.Vector3(0.62f, 0.62f, 1f);
        var vfx = UiFactory.Panel(offer, "vfx", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(324f, 124f), UiStyle.glow);
        vfx.raycastTarget = false;
        vfx.shadow = false;
        vfx.gameObject.AddComponent<PulseLook>(l => { l.period = 0.9f; l.swell = 0.06f; });
        var face = UiFactory.Panel(offer, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f), UiStyle.orange);
        // Its own greyed frame says when it is off; the automatic grey on top would darken it twice.
        var button = face.gameObject.AddComponent<Button>(b => b.transition = Button.Transition.Scale);
        UiFactory.Icon(face, "fever", new Vector2(0f, 0.5f), new Vector2(52f, 0f), 70f);
        UiFactory.Label(face, "Label", "FEVER MODE", new Vector2(0.5f, 0.5f), new Vector2(34f, 0f), new Vector2(200f, 70f), 38f, Color.white);
        var frame = UiFactory.Panel(face, "buttonDisabledFrame", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f), UiStyle.greyedOut);
        frame.raycastTarget = false;
        frame.shadow = false;
        return offer.gameObject.AddComponent<FeverModeButton>(f =>
        {
            f.feverModeObject = FeverTemplate.feverModeObject;
            f.levelUpParticle = FeverTemplate.levelUpParticle;
            f.vfx = vfx.gameObject;
            f.buttonDisabledFrame = frame.gameObject;
            f.feverModeButton = button;
        });
    }
}
