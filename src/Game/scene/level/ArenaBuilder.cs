using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The boss arena: a wide round-cornered stage where the main track ends.</summary>
public static class ArenaBuilder
{
    private static readonly Material floor = new("arena floor", new Color(1f, 0.93f, 0.78f)) { texture = "checker" };
    private static readonly Material rim = new("arena rim", new Color(1f, 0.55f, 0.2f));
    private static readonly Material post = new("arena post", new Color(0.95f, 0.25f, 0.3f));

    public static void Build(LevelContext level)
    {
        var a = level.template.arena;
        var end = level.mainTrack.Evaluate(1.0);
        var go = new GameObject("Arena");
        go.transform.SetParent(level.root.transform, false);
        go.transform.position = end.position;
        go.transform.rotation = end.rotation;
        Part(go, MeshFactory.RoundedBox(new Vector3(1, 1, 1), 0.1f), floor, new Vector3(0, -0.36f, a.length * 0.5f), new Vector3(a.width, 0.7f, a.length));
        Part(go, MeshFactory.RoundedBox(new Vector3(1, 1, 1), 0.1f), rim, new Vector3(0, -0.55f, a.length * 0.5f), new Vector3(a.width + 0.8f, 0.5f, a.length + 0.8f));
        var obfuscator = go.AddComponent<ArenaPiecesObfuscator>();
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 3; k++)
            {
                var p = Part(go, MeshFactory.Cylinder(0.25f, 1f, 12), post, new Vector3(side * (a.width * 0.5f - 0.2f), 0.9f, a.length * (0.2f + 0.3f * k)), new Vector3(1, 1.8f, 1));
                obfuscator.piecesToHide.Add(p);
            }
        go.AddComponent<BoxCollider>(b => { b.center = new Vector3(0, -0.36f, a.length * 0.5f); b.size = new Vector3(a.width, 0.7f, a.length); });
        go.layer = Layers.Ground;
    }

    private static GameObject Part(GameObject parent, Mesh mesh, Material material, Vector3 at, Vector3 scale)
    {
        var go = new GameObject("piece");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
        return go;
    }
}
