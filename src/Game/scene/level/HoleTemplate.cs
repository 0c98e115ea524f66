using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A hole across the road, <c>length</c> long and centred on its percent: the road itself is
/// left out there (see <see cref="RoadGaps"/>); this adds the trigger that drops the runner and
/// red warning strips on both lips.
/// </summary>
public static class HoleTemplate
{
    public const string kind = "hole";
    public const float defaultLength = 3f;

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float length = p.length ?? defaultLength;
        float width = RoadWidth.At(go, p);
        HazardLook.Identify(go, MechanicType.jump);
        for (int side = -1; side <= 1; side += 2)
            HazardLook.Piece(go.transform, MeshFactory.Box(new Vector3(width - 0.5f, 0.02f, 0.22f)), HazardLook.warningRed, new Vector3(0f, 0.01f, side * (length * 0.5f + 0.25f)));
        var trap = HazardLook.Node(go.transform, "trap", Vector3.Zero);
        // Shorter than the gap by a body's depth: the runner drops once it is over the gap, and
        // low, so a runner jumping across clears it.
        trap.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, -0.2f, 0f);
            b.size = new Vector3(width, 1f, MathF.Max(length - 1f, 0.3f));
        });
        trap.AddComponent<FallerHurtbox>();
    }
}
