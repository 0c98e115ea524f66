using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A speed pad: how much faster, in percent of the base forward speed, and for how long.</summary>
public sealed class BoosterController : Component
{
    public float boosterIncreaseSpeedPerc = 20f;
    public float boosterDuration = 3f;
}
