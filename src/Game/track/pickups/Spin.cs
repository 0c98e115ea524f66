using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Spins authored in degrees per frame, kept at their 60-frames-a-second pace whatever the frame rate.</summary>
public static class Spin
{
    private const float authoredFrameRate = 60f;

    public static float PerFrame(float degreesPerFrame) => degreesPerFrame * Time.deltaTime * authoredFrameRate;
}
