using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The fight animation speed shared by the player, the enemies and the boss.</summary>
public static class SyncAnimator
{
    public static float speed = 1f;
    public static float playerCollZSize;
    public static Transform? playerTrans;

    static SyncAnimator() => StaticState.Register(() =>
    {
        speed = 1f;
        playerCollZSize = 0f;
        playerTrans = null;
    });

    /// <summary>Called when the player's reach box is made: its depth sets the range of the speed rule.</summary>
    public static void InitSyncAnimator(Collider reachBox)
    {
        playerCollZSize = reachBox.bounds.size.Z;
        playerTrans = PlayerController.instance?.transform;
    }

    /// <summary>3 when the enemy is right at the player, 1 at the far edge of the reach box.</summary>
    public static void SetRelativeAnimatorSpeed(System.Numerics.Vector3 enemyPos)
    {
        if (playerTrans == null) return;
        // Depth along the run, so the rule holds on a curved track as on a straight one.
        float d = MathF.Abs(System.Numerics.Vector3.Dot(enemyPos - playerTrans.position, playerTrans.forward));
        float range = playerCollZSize - 0.05f;
        float t = range != 0f ? (d - 0.05f) / range : 0f;
        speed = Math.Clamp(3f - t * 2f, 1f, 3f);
    }

    public static void SetAnimatorFixedSpeed(float speedToSet) => speed = speedToSet;

    public static float GetSpeed() => speed;
}
