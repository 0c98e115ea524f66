namespace BrawlerRun.Engine;

/// <summary>A named event a clip fires when its playback crosses <see cref="normalizedTime"/>.</summary>
public readonly struct AnimationEventKey(float normalizedTime, string name)
{
    public readonly float normalizedTime = normalizedTime;
    public readonly string name = name;
}
