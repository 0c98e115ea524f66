using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Drives the finale: the move into position, the taps, the timer, the outcome, the revive.</summary>
public sealed class FinalGameManager : Behaviour
{
    public static FinalGameManager? instance;

    public FinalGameType gameType;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Called by the game-over screen right before it shows the boss-fight revive video.</summary>
    public void SubscribeToResumeBossFightRvEvents() { }

    /// <summary>The revive video failed, or the player declined it.</summary>
    public void ResumeBossFight(RewardType rewardType) { }
}
