using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "monkeyBar": a frame over the whole road, <c>length</c> metres long: four posts, two rails
/// and rungs across at <see cref="barHeight"/>. The runner climbs up at its entry, hangs
/// along it (its speed changed by <c>playerSpeedModifier</c>) and drops at its exit, each way
/// taking <c>jumpTime</c> seconds.
/// </summary>
public static class MonkeyBarTemplate
{
    public const string kind = "monkeyBar";
    public const float barHeight = 4.2f;
    private const float rungEvery = 0.6f, postSize = 0.22f, railSize = 0.12f;

    private static readonly Material frame = PickupLook.Toon("monkey bar frame", new Color(0.2f, 0.55f, 1f), new Color(0.1f, 0.25f, 0.65f), 0.4f);
    private static readonly Material rung = new("monkey bar rung", new Color(0.96f, 0.96f, 0.98f)) { glossiness = 0.85f };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float length = p.length ?? 6f;
        float width = RoadWidth.At(go, p);
        var spline = PlacementTrack.SplineOf(go, p);
        var enter = Trigger(go, width, 0f);
        var exit = Trigger(go, width, length);
        var grab = HazardLook.Node(go.transform, "EnterPlaceholder", new Vector3(0f, barHeight, 0f));
        go.AddComponent<MonkeyBar>(m =>
        {
            m.spline = spline;
            m.percent = p.at;
            m.jumpTime = p.jumpTime ?? m.jumpTime;
            m.playerSpeedModifier = p.playerSpeedModifier ?? 0f;
            m.enterColl = enter;
            m.exitColl = exit;
            m.enterPlaceholder = grab.transform;
        });
        Frame(go.transform, width, length);
    }

    /// <summary>A thin wall across the road and past its edges, so no lane slips by.</summary>
    private static BoxCollider Trigger(GameObject go, float width, float z) => go.AddComponent<BoxCollider>(b =>
    {
        b.isTrigger = true;
        b.center = new Vector3(0f, 1.5f, z);
        b.size = new Vector3(width + 2f, 3f, 0.4f);
    });

    private static void Frame(Transform parent, float width, float length)
    {
        float side = width * 0.5f + 0.25f;
        var post = MeshFactory.RoundedBox(new Vector3(postSize, barHeight + 0.3f, postSize), 0.05f);
        for (int s = -1; s <= 1; s += 2)
        {
            foreach (float z in (ReadOnlySpan<float>)[0f, length])
            {
                HazardLook.Piece(parent, post, frame, new Vector3(s * side, (barHeight + 0.3f) * 0.5f, z));
                HazardLook.Piece(parent, MeshFactory.Cylinder(0.3f, 0.1f, 16), HazardLook.darkSteel, new Vector3(s * side, 0.05f, z));
            }
            HazardLook.Piece(parent, MeshFactory.Box(new Vector3(railSize, railSize, length + postSize)), frame, new Vector3(s * side, barHeight, length * 0.5f));
        }
        var bar = MeshFactory.Cylinder(0.05f, side * 2f, 10);
        int rungs = Math.Max(2, (int)(length / rungEvery) + 1);
        for (int i = 0; i < rungs; i++)
            HazardLook.Piece(parent, bar, rung, new Vector3(0f, barHeight, length * i / (rungs - 1)), rotation: MathUtil.Euler(0f, 0f, 90f));
    }
}
