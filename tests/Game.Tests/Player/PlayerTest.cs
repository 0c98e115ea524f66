using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Player;

/// <summary>The core managers, a portrait window, and builders for a level, the player, enemies and a camera.</summary>
public abstract class PlayerTest : GameTest
{
    protected readonly SaveLoadManager save;

    protected PlayerTest()
    {
        save = NewCore();
        Screen.width = 540;
        Screen.height = 960;
    }

    protected static GameDesignScriptableObject design => GameDesign.Instance!.gameDesignScriptableObject;

    /// <summary>A level whose main track runs straight along +Z from the origin, with solid ground under it.</summary>
    protected static SplineComputer StraightLevel(float length = 200f, float width = 3f, Action<GameObject>? extras = null)
    {
        var root = new Prefab("Level", level =>
        {
            level.AddComponent<LevelSetup>();
            var track = new GameObject("MainTrack");
            track.transform.SetParent(level.transform, false);
            var spline = track.AddComponent<SplineComputer>();
            spline.SetPoints([new SplinePoint(Vector3.Zero), new SplinePoint(new Vector3(0, 0, length * 0.5f)), new SplinePoint(new Vector3(0, 0, length))], SplineSpace.Local);
            track.AddComponent<SplineMesh>(m => m.channels.Add(new SplineMeshChannel { minScale = new Vector3(width, 1f, 0f) }));
            var ground = new GameObject("Ground") { layer = Layers.Ground };
            ground.transform.SetParent(level.transform, false);
            ground.transform.localPosition = new Vector3(0, -0.5f, length * 0.5f);
            ground.AddComponent<BoxCollider>(b => b.size = new Vector3(width + 20f, 1f, length + 20f));
            extras?.Invoke(level);
        }).Instantiate();
        return root.transform.Find("MainTrack")!.GetComponent<SplineComputer>()!;
    }

    protected static PlayerController NewPlayer() => PlayerRig.Build(null).GetComponent<PlayerController>()!;

    protected static PlayerMovementController Movement(PlayerController player) => player.playerMovement;

    protected static EnemyController NewEnemy(int level, Vector3 at, int mechanicIndex = 0)
    {
        var go = new Prefab("Enemy", e =>
        {
            e.transform.position = at;
            EnemyTemplate.Build(e, new PlacementTemplate { kind = "enemy", at = 0f, level = level });
            e.GetComponent<MechanicIdentifier>()!.SetMechanicId(mechanicIndex);
        }).Instantiate();
        return go.GetComponent<EnemyController>()!;
    }

    protected static CameraController NewCamera() => CameraRigBuilder.BuildRig();

    /// <summary>One frame with the pointer at a window point, held or released.</summary>
    protected void Pointer(float x, float y, bool held)
    {
        Input.SetPointer(new Vector2(x, y), held);
        Frames();
    }

    /// <summary>The level is generated and a tap in the middle of the screen starts the run.</summary>
    protected void StartRun()
    {
        GameEvents.OnLevelGenerated.Invoke();
        Pointer(270, 600, true);
        Pointer(270, 600, false);
    }
}
