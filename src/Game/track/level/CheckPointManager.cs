using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The revive point of a level: a percent on the track and the first enemy after it, whose
/// level a revived player gets.
/// </summary>
public sealed class CheckPointManager : Behaviour
{
    public static CheckPointManager? instance;

    public SplinePositioner positioner = null!;
    public PlayerMovementController? playerFollower;
    public EnemyController? nextEnemy;

    public double position => positioner.position;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        positioner = GetComponent<SplinePositioner>()!;
    }

    protected override void Start() => playerFollower = FindObjectOfType<PlayerMovementController>();

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>True once the player's percent on the track reaches the checkpoint (equal counts).</summary>
    public bool PlayerReachedCheckPoint()
    {
        if (playerFollower == null) playerFollower = FindObjectOfType<PlayerMovementController>();
        return playerFollower != null && playerFollower.splineFollower.result.percent >= position;
    }

    public void SubscribeToRvCompletedEvent() => RV_Manager.OnRewardedVideoCompleted.Add(this, HandleRewardedVideoRevive);

    public void HandleRewardedVideoRevive(RewardType rewType)
    {
        if (rewType != RewardType.revive) return;
        RV_Manager.OnRewardedVideoCompleted.Remove(this, HandleRewardedVideoRevive);
        SaveLoadManager.isRevive = true;
        SceneManager.LoadScene(GameApp.gameSceneIndex);
    }

    public int GetReviveLevel() => nextEnemy?.characterLevel ?? 1;
}
