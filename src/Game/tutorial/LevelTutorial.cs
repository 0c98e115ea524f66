using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What a level teaches on its first play: its hints and arrows. Once the level list comes
/// round again they go, and the stage may take another maximum level.
/// </summary>
public sealed class LevelTutorial : Behaviour
{
    /// <summary>The stage maximum on replays; 0 or less keeps the level's own.</summary>
    public int playerLevelMax;

    public GameObject?[] objectsToDisable = [];

    // Before LevelSetup scales its maximum in Start, so a replacement is scaled the same way.
    protected override void Awake()
    {
        if (GameDesign.Instance?.isFirstTimePlayingThisLevel ?? true) return;
        SetNewPlayerLevelMax();
        DisableTutorialObjects();
    }

    public void SetNewPlayerLevelMax()
    {
        if (playerLevelMax <= 0) return;
        var setup = GetComponent<LevelSetup>();
        if (setup != null) setup.playerLevelMax = playerLevelMax;
    }

    public void DisableTutorialObjects()
    {
        foreach (var go in objectsToDisable)
            if (go != null) go.SetActive(false);
    }
}
