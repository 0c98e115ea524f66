using BrawlerRun.Engine;
using BrawlerRun.Game;

namespace BrawlerRun.Desktop;

/// <summary>The game with no window: a fixed 60 Hz step, silent, for CI, soak runs and the bot.</summary>
public static class HeadlessHost
{
    public const float frameTime = 1f / 60f;

    public static int Run(HostOptions options)
    {
        if (!GameStarter.TryBoot(options)) return 1;
        int frames = options.FrameLimit ?? HostOptions.defaultHeadlessFrames;
        for (int i = 0; i < frames && !Application.quitRequested; i++) GameApp.RunFrame(frameTime);
        GameApp.Shutdown();
        return 0;
    }
}
