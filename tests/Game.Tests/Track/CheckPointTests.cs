/*
 * Covers the two jobs of a checkpoint: telling whether the player has reached it along the spline,
 * and reloading the scene after a revive video. Setup builds a straight track 100 long with a
 * checkpoint, its next enemy and a runner, and the tests then call the manager directly instead of
 * letting the runner run.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class CheckPointTests : GameTest
{
    private (CheckPointManager checkpoint, SplineFollower follower) Setup(double checkpointAt)
    {
        NewCore();
        var track = new GameObject("MainTrack").AddComponent<SplineComputer>();
        track.SetPoints([new SplinePoint(Vector3.Zero), new SplinePoint(new Vector3(0, 0, 100))]);
        var enemy = new GameObject("enemy").AddComponent<EnemyController>(e => e.characterLevel = 30);
        var go = new GameObject("CheckPoint");
        go.AddComponent<SplinePositioner>(p => { p.spline = track; p.position = checkpointAt; });
        var checkpoint = go.AddComponent<CheckPointManager>(c => c.nextEnemy = enemy);
        var runner = new GameObject("runner");
        // With follow off, the runner stays exactly where SetPercent puts it, which the case at
        // exactly 0.4 depends on.
        var follower = runner.AddComponent<SplineFollower>(f => { f.spline = track; f.follow = false; });
        runner.AddComponent<PlayerMovementController>(m => m.splineFollower = follower);
        checkpoint.playerFollower = runner.GetComponent<PlayerMovementController>();
        return (checkpoint, follower);
    }

    [Theory]
    [InlineData(0.39, false)]
    [InlineData(0.4, true)]   // exactly on it counts
    [InlineData(0.41, true)]
    public void The_checkpoint_is_reached_at_its_percent(double playerAt, bool reached)
    {
        var (checkpoint, follower) = Setup(0.4);
        follower.SetPercent(playerAt);
        Assert.Equal(reached, checkpoint.PlayerReachedCheckPoint());
        // The revive level is that of nextEnemy, set to 30 in Setup, whether or not the checkpoint
        // has been reached.
        Assert.Equal(30, checkpoint.GetReviveLevel());
    }

    [Fact]
    public void Only_a_revive_video_reloads_the_scene_and_until_then_the_checkpoint_stays_subscribed()
    {
        var (checkpoint, _) = Setup(0.5);
        SceneManager.Register(GameApp.gameSceneIndex, "Game", () => { });
        checkpoint.SubscribeToRvCompletedEvent();
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.feverModeButton);
        Assert.False(SceneManager.isLoadPending);
        // A reward of another type must not use up the subscription, or the revive video that
        // follows would find no listener.
        Assert.Equal(1, RV_Manager.OnRewardedVideoCompleted.Count);
        RV_Manager.OnRewardedVideoCompleted.Invoke(RewardType.revive);
        Assert.True(SceneManager.isLoadPending);
        Assert.True(SaveLoadManager.isRevive);
        Assert.Equal(0, RV_Manager.OnRewardedVideoCompleted.Count);
    }
}
