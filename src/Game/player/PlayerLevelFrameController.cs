using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The player's label: large over its head on the start screen, under its feet while running.</summary>
public sealed class PlayerLevelFrameController : LevelFrameController
{
    public float menuScaleFactor = 2.5f;
    public float gameplayScaleFactor = 3f;
    /// <summary>How far above the head the menu label stands, so the tallest caps stay under it.</summary>
    public float menuCapClearance = 0.25f;

    /// <summary>The point under the player where the label sits while running.</summary>
    public Transform bottomPosPlaceholder = null!;

    public bool isGameplay;

    protected override IEnumerator SetupCo()
    {
        yield return base.SetupCo();
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
    }

    private void HandleLevelStarted(int level) => isGameplay = true;

    protected override void LateUpdate()
    {
        if (!isActive) return;
        if (!isGameplay)
        {
            transform.position = GetTopPlaceholderPosition(true) + Vector3.UnitY * menuCapClearance;
            transform.localScale = new Vector3(menuScaleFactor);
        }
        else
        {
            transform.position = bottomPosPlaceholder.position;
            transform.localScale = new Vector3(gameplayScaleFactor * CameraDepth(bottomPosPlaceholder.position));
        }
        LookAtCamera(false);
    }

    /// <summary>How far ahead of the camera a point is, so the label keeps its size on screen on any heading.</summary>
    private float CameraDepth(Vector3 point) => MathF.Abs(Vector3.Dot(point - camTrans!.position, camTrans.forward));
}
