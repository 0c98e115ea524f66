using System.Collections;
using System.Numerics;

namespace BrawlerRun.Game;

/// <summary>An enemy's label over its head; the boss's keeps its authored size.</summary>
public sealed class EnemyLevelFrameController : LevelFrameController
{
    /// <summary>The frame belongs to the boss; the boss arena sets it.</summary>
    public bool isBoss;

    protected override IEnumerator SetupCo()
    {
        yield return base.SetupCo();
        if (!isBoss) transform.localScale = Vector3.One;
    }

    protected override void LateUpdate()
    {
        if (!isActive) return;
        transform.position = GetTopPlaceholderPosition(false);
        LookAtCamera(true);
    }
}
