using BrawlerRun.Engine;
using BrawlerRun.Game;
using BrawlerRun.Desktop.Rendering;
using Raylib_cs;

namespace BrawlerRun.Desktop;

/// <summary>
/// The game in a resizable portrait window: the frame loop on the wall clock, every click and
/// key press since the last frame into the engine's input, pause on focus loss, the remembered
/// window, the screenshot key, sound, and the --screenshot run.
/// </summary>
public sealed class WindowHost
{
    public const string title = "Brawler Run";

    /// <summary>A stalled frame (minimised window, a drag) must not arrive as one huge step.</summary>
    public const float maxFrameDelta = 0.1f;

    private const int minWindowWidth = 200, minWindowHeight = 300;

    /// <summary>Frames a second while the window is in the background: the game waits, so there is little to draw.</summary>
    public const int unfocusedFrameRate = 15;

    public const Key screenshotKey = Key.F2;

    private readonly HostOptions options;
    private readonly WindowKeeper keeper;
    private readonly Action draw;
    private bool focused = true;
    private AutoplaySession? autoplay;
    private LevelWatcher? watcher;
    private readonly List<string> faultLines = new();
    private string? faultShown;
    private int faultWidth;
    private readonly InputEvents input = new();
    private readonly GamepadMap gamepads = new(new RaylibGamepads());

    private WindowHost(HostOptions options)
    {
        this.options = options;
        keeper = new WindowKeeper(options);
        draw = Draw; // one delegate for the whole run, not one a frame
    }

    public static int Run(HostOptions options) => new WindowHost(options).Run();

    private int Run()
    {
        // The game boots while the window opens and the renderer loads: the two take about as long.
        // The game is built for the size the window opens at; the first frame reads the real one.
        (Screen.width, Screen.height) = keeper.OpeningSize;
        bool windowOpen = false;
        if (!GameStarter.TryBoot(options, () => (windowOpen = OpenWindow()) && InitRenderer()))
        {
            if (windowOpen) Raylib.CloseWindow();
            return 1;
        }
        var audio = RaylibAudio.Start();
        Application.clipboardWriter = Raylib.SetClipboardText;
        autoplay = AutoplayRun.Start(options);
        watcher = LevelWatcher.Start(options);
        // The bot drives the pointer itself; otherwise every click, however short, goes through GLFW's callback.
        if (autoplay == null && !GlfwMouse.Hook(input))
            Debug.LogWarning("mouse clicks shorter than a frame may be missed: GLFW's button callback could not be reached");
        bool ok = Loop();
        GlfwMouse.Unhook();
        int code = AutoplayRun.Finish(autoplay);
        keeper.Save();
        GameApp.Shutdown();
        Application.clipboardWriter = null;
        SceneRenderer.Unload();
        audio?.Stop();
        Raylib.CloseWindow();
        return ok ? code : 1;
    }

    private bool OpenWindow()
    {
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot open a window: {problem}. Use --headless to play without one.");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RaylibLog.Start();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | SceneRenderer.windowFlags);
        var (width, height) = keeper.OpeningSize;
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{CommandLine.programName} cannot open a window: raylib could not create one (are the GL libraries installed?).");
            return false;
        }
        RaylibLog.WindowOpened();
        GameIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        Raylib.SetTargetFPS(Application.targetFrameRate);
        Raylib.SetWindowMinSize(minWindowWidth, minWindowHeight);
        keeper.Place();
        ShowCurtain();
        return true;
    }

    private static double StartedMilliseconds()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private static bool InitRenderer()
    {
        SceneRenderer.Init();
        return true;
    }

    /// <summary>
    /// The loading curtain's colour at once, in both buffers, so the seconds the game takes to
    /// boot show what its first frame will, not a black window.
    /// </summary>
    private static void ShowCurtain()
    {
        var curtain = ColorConvert.ToRaylib(UiStyle.curtain);
        for (int i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(curtain);
            Raylib.EndDrawing();
        }
    }

    /// <summary>Plays frames until the window closes, the game quits or the frame limit; false when a wanted screenshot failed.</summary>
    private bool Loop()
    {
        int? limit = options.FrameLimit;
        for (int frame = 1; !Raylib.WindowShouldClose() && !Application.quitRequested && !QuitSignals.raised; frame++)
        {
            UpdateScreenSize();
            UpdateFocus();
            if (autoplay == null)
            {
                input.Pointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
                input.Wheel(Raylib.GetMouseWheelMove());
            }
            else autoplay.BeforeFrame();
            KeyMap.Gather(input);
            gamepads.Gather(input);
            input.Feed();
            float delta = Math.Clamp(Raylib.GetFrameTime(), 0f, maxFrameDelta);
            Raylib.BeginDrawing();
            GameApp.RunFrame(delta, draw);
            watcher?.Poll();
            if (DesignerLevel.fault != null) DrawFault(DesignerLevel.fault);
            bool last = frame == limit || autoplay?.AfterFrame() == true;
            bool saved = last && options.screenshot != null && SaveScreenshot(options.screenshot);
            if (Input.GetKeyDown(screenshotKey)) SaveScreenshot(ScreenshotKeyPath());
            Raylib.EndDrawing();
            // The start screen takes a tap from the second frame on: how long a player waited for it.
            if (frame == 2) Debug.Log($"Start-up: the second frame, the first that takes a tap, was shown {StartedMilliseconds():0} ms after the process started");
            if (last) return options.screenshot == null || saved;
            HandleFullscreenKeys();
        }
        if (options.screenshot == null) return true;
        Console.Error.WriteLine($"{CommandLine.programName}: the run ended before frame {limit}, so no screenshot was saved");
        return false;
    }

    private static void Draw() => SceneRenderer.Draw();

    /// <summary>A level file saved with a mistake: its fault across the top of the window until a good save.</summary>
    private void DrawFault(string fault)
    {
        const int size = 16, pad = 8;
        int width = Raylib.GetScreenWidth() - 2 * pad;
        if (!ReferenceEquals(fault, faultShown) || width != faultWidth) WrapFault(fault, width, size);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), faultLines.Count * (size + 4) + 2 * pad, new Raylib_cs.Color(150, 20, 30, 230));
        for (int i = 0; i < faultLines.Count; i++) Raylib.DrawText(faultLines[i], pad, pad + i * (size + 4), size, Raylib_cs.Color.White);
    }

    /// <summary>Breaks the fault into lines that fit, once per fault and window width.</summary>
    private void WrapFault(string fault, int width, int size)
    {
        faultShown = fault;
        faultWidth = width;
        var lines = faultLines;
        lines.Clear();
        var line = "";
        foreach (var word in fault.Split(' '))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(next, size) > width) { lines.Add(line); line = word; }
            else line = next;
        }
        lines.Add(line);
    }

    /// <summary>The window's own keys, read from the frame's input like the game's, so a short tap counts here too.</summary>
    private void HandleFullscreenKeys()
    {
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetKeyDown(Key.F11) || (alt && Input.GetKeyDown(Key.Enter))) keeper.ToggleFullscreen();
    }

    /// <summary>A new file each press, named by the local time, in the data folder's screenshots/.</summary>
    private static string ScreenshotKeyPath() =>
        Path.Combine(PersistentData.folder, "screenshots", $"brawler-run-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture)}.png");

    private static void UpdateScreenSize()
    {
        Screen.width = Raylib.GetScreenWidth();
        Screen.height = Raylib.GetScreenHeight();
    }

    private void UpdateFocus()
    {
        bool now = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (now == focused) return;
        focused = now;
        Application.isFocused = now;
        Raylib.SetTargetFPS(now ? Application.targetFrameRate : unfocusedFrameRate);
        GameApp.Pause(!now);
    }

    /// <summary>Reads the frame just drawn (before the buffers swap) and writes it as a PNG.</summary>
    private static bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Console.WriteLine($"Screenshot saved: {full}");
        else Console.Error.WriteLine($"{CommandLine.programName}: could not write the screenshot {full}");
        return ok;
    }
}
