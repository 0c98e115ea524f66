/*
 * Builds a mirrored pair of poles with flags as children of the given object, set out from its
 * centre by the road width and with no colliders.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The checkpoint's flag posts on both sides of the road.</summary>
public static class CheckpointLook
{
    private static readonly Material pole = new("checkpoint pole", new Color(0.95f, 0.95f, 1f));
    private static readonly Material flag = new("checkpoint flag", new Color(0.2f, 0.85f, 0.35f));

    public static void Build(GameObject go, float width)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var p = new GameObject("pole");
            p.transform.SetParent(go.transform, false);
            // The pole mesh is 1 high and scaled to 2.4, so a centre at 1.2 puts its foot at
            // height 0.
            p.transform.localPosition = new Vector3(side * (width * 0.5f + 0.3f), 1.2f, 0);
            p.transform.localScale = new Vector3(1, 2.4f, 1);
            p.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cylinder(0.08f, 1f, 10); r.materials = [pole]; });
            var f = new GameObject("flag");
            f.transform.SetParent(go.transform, false);
            // Shifted 0.45 inward from the pole: at width 4 the pole stands at 2.3 and the flag
            // spans 1.45 to 2.25, meeting it.
            f.transform.localPosition = new Vector3(side * (width * 0.5f + 0.3f) - side * 0.45f, 2.1f, 0);
            f.transform.localScale = new Vector3(0.8f, 0.5f, 0.05f);
            f.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(Vector3.One); r.materials = [flag]; });
        }
    }
}
