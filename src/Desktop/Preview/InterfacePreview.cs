/*
 * Builds a fixed interface scene in a hidden window, plays 40 scripted frames of it, times 100
 * more draws and saves the last state as a PNG. Run drives it all: Build creates the canvases and
 * leaves the button to press in a static field, PressHeld feeds the pointer to it before each
 * frame, and Measure returns the summary text. The window must be open before the renderer is
 * initialised, and the renderer is unloaded before the window closes, even when a step throws.
 */
using System.Diagnostics;
using System.Numerics;
using BrawlerRun.Desktop.Rendering;
using BrawlerRun.Engine;
using BrawlerRun.Game;
using Raylib_cs;
using Color = BrawlerRun.Engine.Color;
using Image = BrawlerRun.Engine.Image;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// A window of interface pieces for looking at the interface pass: a settings panel with a
/// slider, a masked list scrolled part way, a radial timer, a panel at half alpha, a held and
/// a disabled button, a dimmed backdrop and confetti. Saves a PNG and measures what a frame of
/// drawing allocates. Not part of the game.
/// </summary>
public static class InterfacePreview
{
    private static readonly Color card = new(0.28f, 0.36f, 0.85f);
    private static readonly Color green = new(0.3f, 0.85f, 0.35f);
    private static readonly Color gold = new(1f, 0.76f, 0.12f);
    /// <summary>
    /// Set by Build and read by PressHeld, which does nothing while this is null.
    /// </summary>
    private static Button? held;

    public static string Run(string pngPath, int width, int height)
    {
        // raylib reads these flags when the window is created, so they have to be set before
        // InitWindow.
        Raylib.SetConfigFlags(SceneRenderer.windowFlags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Brawler Run interface preview");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("No window could be opened (is there a display?)");
        try
        {
            // The size is read back from raylib, since the window it opened may differ from the
            // one asked for. Build lays out after this, so the canvases see the real size.
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            GameLoop.Reset();
            SceneRenderer.Init();
            var confetti = Build();
            // The script fixes how old each thing is in the picture. By the end the burst has had
            // 35 frames (5 to 39, about 0.58 s), the rain 30 and the press 10.
            for (int i = 0; i < 40; i++)
            {
                if (i == 5) confetti.Burst(new Vector2(0.5f, 0.75f), 120);
                if (i == 10) confetti.Rain(60);
                PressHeld(i >= 30);
                GameLoop.RunFrame(1f / 60f, DrawFrame);
            }
            // Measure draws but never steps the game loop, so the capture after it still shows the
            // state left by the fortieth frame.
            var summary = Measure();
            RenderPreview.Capture(pngPath);
            return summary;
        }
        finally
        {
            SceneRenderer.Unload();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Kept in a field so that the loop passes one delegate instead of making one per frame.
    /// </summary>
    private static readonly Action DrawFrame = static () =>
    {
        Raylib.BeginDrawing();
        SceneRenderer.Draw();
        Raylib.EndDrawing();
    };

    /// <summary>
    /// The centre is worked out anew on each call, so the pointer stays on the button if layout
    /// moves it. The first 30 calls hover with the pointer up, which makes the later press begin on
    /// the button.
    /// </summary>
    private static void PressHeld(bool down)
    {
        if (held == null) return;
        var r = held.rectTransform.GetScreenRect();
        Input.SetPointer(r.center, down);
    }

    /// <summary>
    /// The clock runs only around Draw(), leaving out the buffer swap and any frame-rate wait in
    /// EndDrawing, while the byte count covers the whole loop. With a 10 MHz clock, 2,000,000 ticks
    /// are 200 ms in total, shown as 2.00 ms a frame.
    /// </summary>
    private static string Measure()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long ticks = 0;
        for (int i = 0; i < 100; i++)
        {
            Raylib.BeginDrawing();
            long t0 = Stopwatch.GetTimestamp();
            SceneRenderer.Draw();
            ticks += Stopwatch.GetTimestamp() - t0;
            Raylib.EndDrawing();
        }
        // Read before the summary is put together, so the string's own allocation is not counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return $"{Screen.width}x{Screen.height}: {allocated} bytes allocated over 100 drawn frames; Draw() {ticks * 1000.0 / Stopwatch.Frequency / 100:0.00} ms CPU";
    }

    private static Confetti Build()
    {
        var back = UiFactory.Canvas("Backdrop", 0);
        UiFactory.Stretched(back, "Sky").gameObject.AddComponent<Image>(i => i.color = new Color(0.45f, 0.75f, 1f));
        UiFactory.Button(back, "Behind", "BEHIND", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 80f), gold);

        var popup = UiFactory.Canvas("Popup", 10);
        var dim = UiFactory.DimOverlay(popup);
        var panel = UiFactory.Panel(popup, "Settings", new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(480f, 700f), card, 0.08f);
        UiFactory.Label(panel, "Title", "SETTINGS", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(400f, 64f), 48f, Color.white);
        UiFactory.Slider(panel, "Volume", new Vector2(0.5f, 0f), new Vector2(-40f, 120f), new Vector2(320f, 26f), green, 0f, 1f, 0.65f);
        UiFactory.RadialFill(panel, "Timer", new Vector2(1f, 0f), new Vector2(-50f, 120f), 64f, gold, 0.7f).outlineWidth = 4f;
        List(panel);
        Faded(panel);
        held = UiFactory.Button(panel, "Claim", "CLAIM", new Vector2(0.5f, 1f), new Vector2(-110f, -60f), new Vector2(190f, 80f), green);
        var off = UiFactory.Button(panel, "Later", "LATER", new Vector2(0.5f, 1f), new Vector2(110f, -60f), new Vector2(190f, 80f), gold);
        off.interactable = false;
        Fills(popup);
        // Set before Show, so the backdrop has no fade left to play when it appears.
        dim.fadeDuration = 0f;
        dim.Show();
        return UiFactory.ConfettiLayer();
    }

    // Ten rows in a view that shows about three and a half, scrolled so rows are cut at both edges.
    private static void List(Component panel)
    {
        var scroll = UiFactory.ScrollView(panel, "Rewards", new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(420f, 250f), 10 * 76f, new Color(0.12f, 0.14f, 0.4f));
        for (int i = 0; i < 10; i++)
        {
            var row = UiFactory.Panel(scroll.content!, "Day " + (i + 1), new Vector2(0.5f, 0f), new Vector2(0f, 38f + i * 76f), new Vector2(390f, 64f), i % 2 == 0 ? gold : green, 0.3f);
            UiFactory.Label(row, "Label", "DAY " + (i + 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 50f), 34f, Color.white);
        }
        // Row i covers 6 + 76i to 70 + 76i of the content, and the 250 high view now shows 110 to
        // 360. Row 1 (82 to 146) is therefore cut at the top and row 4 (310 to 374) at the bottom.
        scroll.content!.anchoredPosition = new Vector2(0f, -110f);
    }

    // One of each fill at 0.6: from the right, from the bottom, radial from the right turning
    // back, and radial on a square panel.
    private static void Fills(Component canvas)
    {
        Fill(canvas, -180f, Image.FillMethod.Horizontal, 1, true, 0f);
        Fill(canvas, -60f, Image.FillMethod.Vertical, 1, true, 0f);
        Fill(canvas, 60f, Image.FillMethod.Radial360, 1, false, 40f);
        Fill(canvas, 180f, Image.FillMethod.Radial360, 0, true, 8f);
    }

    /// <summary>
    /// The square is 80 on a side, so a rounding of 40 is half of it and turns the third sample
    /// into a disc, while 8 only softens the corners of the fourth.
    /// </summary>
    private static void Fill(Component canvas, float x, Image.FillMethod method, int origin, bool clockwise, float rounded)
    {
        var image = UiFactory.Panel(canvas, method + " fill", new Vector2(0.5f, 0f), new Vector2(x, 800f), new Vector2(80f, 80f), gold);
        image.rounded = rounded;
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = 0.6f;
    }

    /// <summary>
    /// The alpha sits on the group's object and the label is its child with an opaque white, so the
    /// picture shows whether a group's alpha reaches what is inside it.
    /// </summary>
    private static void Faded(Component panel)
    {
        var group = UiFactory.Panel(panel, "Half alpha", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(420f, 70f), new Color(0.95f, 0.3f, 0.4f), 0.3f);
        group.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        UiFactory.Label(group, "Label", "HALF ALPHA GROUP", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 50f), 32f, Color.white);
    }
}
