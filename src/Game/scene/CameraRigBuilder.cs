using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The camera rig and the sun. The rig node follows the brawler at <see cref="rigHeight"/>
/// above its feet; the camera node (first child) takes the poses of the placeholder nodes
/// beside it, all given in the rig's pitched frame.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>The rig's height above the brawler: about its chest, so turns pivot on the body.</summary>
    public const float rigHeight = 1.2f;

    /// <summary>The rig's pitch: steep enough to read the lanes, flat enough to keep a band of sky.</summary>
    public const float rigPitch = 25f;

    /// <summary>The run pose at the starting size: the brawler in the lower third, the road up to the horizon.</summary>
    public static readonly Vector3 runPosition = new(0f, 1.7f, -9f);

    /// <summary>An authored camera pose in the rig's frame: local position and local Euler degrees.</summary>
    public readonly record struct Pose(Vector3 position, Vector3 euler);

    /// <summary>At the largest size: farther and higher, so the gloves and the walls ahead never cover the brawler.</summary>
    public static readonly Pose deZoom = new(new Vector3(0f, 4.6f, -19.5f), new Vector3(-2f, 0f, 0f));

    /// <summary>
    /// The start screen, in front of the brawler turned to face the player: far enough that its
    /// feet end above the "TAP & DRAG TO RUN" row and its cap under its label.
    /// </summary>
    public static readonly Pose menu = new(new Vector3(0f, -0.2f, -6.3f), new Vector3(-2.5f, 0f, 0f));

    /// <summary>Hanging from the bars: lower and looking up a little, so the bars stay in view.</summary>
    public static readonly Pose monkeyBar = new(new Vector3(0f, 0.6f, -10f), new Vector3(-10f, 0f, 0f));

    /// <summary>Where the fight camera looks, in the arena's frame from the brawler's spot: between the two fighters, at chest height.</summary>
    public static readonly Vector3 bossFightFocusInArena = new(0f, 1.8f, ArenaBuilder.fightDistance * 0.5f);

    /// <summary>
    /// The fight from the arena's right and a little behind the brawler, looking across the two
    /// fighters so neither hides the other; authored for a wide window (the controller stands
    /// farther back in a narrow one). Declared after the focus, which it reads.
    /// </summary>
    public static readonly Pose bossFight = FightPose(yaw: -90f, pitch: 15f, distance: 8.2f);

    /// <summary><see cref="bossFightFocusInArena"/> in the rig's frame, the point the fight pose zooms out from.</summary>
    public static Vector3 BossFightFocus() => Vector3.Transform(bossFightFocusInArena, Quaternion.Inverse(FightRig()));

    /// <summary>The rig's turn during the fight, relative to the arena.</summary>
    private static Quaternion FightRig() => MathUtil.Euler(rigPitch, CameraController.bossFightYawOffset, 0f);

    /// <summary>A view of the fight's focus from the given heading and downward pitch in the arena's frame, as a pose in the rig's frame.</summary>
    private static Pose FightPose(float yaw, float pitch, float distance)
    {
        var look = MathUtil.Euler(pitch, yaw, 0f);
        var position = bossFightFocusInArena - Vector3.Transform(Vector3.UnitZ, look) * distance;
        var toRig = Quaternion.Inverse(FightRig());
        return new Pose(Vector3.Transform(position, toRig), MathUtil.ToEuler(toRig * look));
    }

    /// <summary>Behind the flying boss, over the multipliers it lands on.</summary>
    public static readonly Pose bossFollow = new(new Vector3(0f, 2f, -12f), new Vector3(-4f, 0f, 0f));

    /// <summary>Behind the boss punched through the walls: farther back, to see the row it breaks.</summary>
    public static readonly Pose bossFollowWalls = new(new Vector3(0f, 3f, -16f), new Vector3(-6f, 0f, 0f));

    public static void Build()
    {
        BuildRig();

        var sun = new GameObject("Directional Light");
        sun.transform.rotation = MathUtil.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.96f, 0.86f); l.intensity = 1.05f; l.ambient = new Color(0.58f, 0.62f, 0.72f); });
        sun.AddComponent<LightController>();
    }

    /// <summary>The rig, its camera and the pose placeholders, with the controller on the rig.</summary>
    public static CameraController BuildRig()
    {
        var rig = new GameObject("Camera Rig");
        rig.transform.position = new Vector3(0f, rigHeight, 0f);

        var camGo = new GameObject("Main Camera");
        camGo.transform.SetParent(rig.transform, false);
        camGo.transform.localPosition = runPosition;
        camGo.AddComponent<Camera>(c => { c.fieldOfView = 58f; c.farClipPlane = 500f; });

        return rig.AddComponent<CameraController>(c =>
        {
            c.xRot = rigPitch;
            c.cameraDeZoomPlaceholder = Placeholder(rig, "cameraDeZoomPlaceholder", deZoom);
            c.cameraBossFightPlaceholder = Placeholder(rig, "cameraBossFightPlaceholder", bossFight);
            c.bossFightFocus = BossFightFocus();
            c.cameraBossFollowPlaceholder = Placeholder(rig, "cameraBossFollowPlaceholder", bossFollow);
            c.cameraBossFollowWallsPlaceholder = Placeholder(rig, "cameraBossFollowWallsPlaceholder", bossFollowWalls);
            c.cameraMenuPlaceholder = Placeholder(rig, "cameraMenuPlaceholder", menu);
            c.cameraMonkeyBarPlaceholder = Placeholder(rig, "cameraMonkeyBarPlaceholder", monkeyBar);
        });
    }

    private static Transform Placeholder(GameObject rig, string name, Pose pose)
    {
        var node = new GameObject(name).transform;
        node.SetParent(rig.transform, false);
        node.localPosition = pose.position;
        node.localRotation = MathUtil.Euler(pose.euler);
        return node;
    }
}
