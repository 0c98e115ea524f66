using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>The game with no window: a fixed 60 Hz step, silent, for CI, soak runs and the bot.</summary>
public static class HeadlessHost
{
    public const float frameTime = 1f / 60f;

    public static int Run(HostOptions options)
    {
        // The same surface in every process, whatever ran before in this one (a replay sets its own).
        (Screen.width, Screen.height) = (Screen.defaultWidth, Screen.defaultHeight);
        if (!GameStarter.TryBoot(options)) return 1;
        var autoplay = AutoplayRun.Start(options);
        var watcher = LevelWatcher.Start(options);
        // A replay stops where its recording did.
        int frames = options.FrameLimit ?? (autoplay != null || options.replayFile != null ? int.MaxValue : HostOptions.defaultHeadlessFrames);
        for (int i = 0; i < frames && !Application.quitRequested && !QuitSignals.raised; i++)
        {
            autoplay?.BeforeFrame();
            GameApp.RunFrame(frameTime);
            watcher?.Poll();
            if (autoplay?.AfterFrame() == true) break;
        }
        int code = AutoplayRun.Finish(autoplay);
        GameApp.Shutdown();
        return code;
    }
}
