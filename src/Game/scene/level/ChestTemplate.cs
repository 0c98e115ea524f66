using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The finale's chest: a banded wooden trunk with a rounded lid that swings open, a gold lock,
/// and inside, shown by what it pays, a glowing heap of gems or a wrapped gift; solid sides the
/// boss can stop against, and a tall trigger the flying boss passes through (<see cref="FinaleLayers"/>).
/// Each part is one baked mesh, so a chest costs a handful of draws.
/// </summary>
public static class ChestTemplate
{
    /// <summary>
    /// Static fields initialise from top to bottom, so the meshes and materials below are still
    /// null here; Build must not run until the type has finished initialising.
    /// </summary>
    public static readonly Prefab prefab = new("FinalChest", Build);

    /// <summary>The trunk's box, centred on the chest's origin; the lid hinges on its back top edge.</summary>
    private static readonly Vector3 bodySize = new(1.6f, 1f, 1.1f);

    private static readonly Color woodPaint = new(0.66f, 0.38f, 0.17f);
    private static readonly Color darkWood = new(0.42f, 0.22f, 0.09f);
    private static readonly Color goldPaint = new(1f, 0.8f, 0.22f);
    private static readonly Color keyhole = new(0.22f, 0.12f, 0.05f);

    private static readonly Material wood = new("chest wood", Color.white) { glossiness = 0.2f };
    private static readonly Material gold = new("chest gold", Color.white) { glossiness = 0.85f };
    private static readonly Material treasure = Parts.Glow("chest treasure", Color.white);
    private static readonly Material shine = new("chest shine", new Color(1f, 0.9f, 0.45f, 0.45f)) { unlit = true, transparent = true };
    private static readonly Material wrapping = new("chest gift", Color.white) { glossiness = 0.5f };

    private static readonly Mesh bodyWood = BodyWood(), bodyGold = BodyGold();
    private static readonly Mesh lidWood = LidWood(), lidGold = LidGold();
    private static readonly Mesh gemHeap = GemHeap(), giftBox = GiftBox();
    private static readonly Mesh beam = Beam(0.45f, 0.95f, 1.8f, 20);
    private static readonly AnimatorController lidController = BuildLidController();

    public static void Build(GameObject go)
    {
        go.layer = FinaleLayers.trigger;
        var body = Parts.Node("Body", go.transform, Vector3.Zero);
        Parts.Part(body, bodyWood, wood, Vector3.Zero);
        Parts.Part(body, bodyGold, gold, Vector3.Zero);
        var solid = body.gameObject.AddComponent<BoxCollider>(b => b.size = bodySize);
        var hinge = Parts.Node("Lid", go.transform, new Vector3(0f, 0.5f, 0.55f));
        Parts.Part(hinge, lidWood, wood, Vector3.Zero);
        Parts.Part(hinge, lidGold, gold, Vector3.Zero);
        var gems = Parts.Node("Gems", go.transform, new Vector3(0f, 0.55f, 0f)).gameObject;
        Parts.Part(gems.transform, gemHeap, treasure, Vector3.Zero);
        // A cone of light opening upwards: the open chest reads from the far end of the row.
        Parts.Part(gems.transform, beam, shine, Vector3.Zero);
        gems.SetActive(false);
        var present = Parts.Node("Gift", go.transform, new Vector3(0f, 0.75f, 0f)).gameObject;
        Parts.Part(present.transform, giftBox, wrapping, Vector3.Zero);
        Parts.Part(present.transform, beam, shine, new Vector3(0f, -0.2f, 0f));
        present.SetActive(false);
        ContactShadows.CastWide(go, 2f, 1.5f);
        go.AddComponent<Animator>(a => a.controller = lidController);
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 1f, 0f);
            b.size = new Vector3(2.2f, 3f, 1.6f);
        });
        go.AddComponent<FinalChestController>(c =>
        {
            c.physicsColliders.Add(solid);
            c.gemPrefab = gems;
            c.giftPrefab = present;
        });
    }

    // The chest's shapes, baked once and shared by every chest ------------------------------

    private static Mesh BodyWood()
    {
        var m = new PropMesh("chest body wood");
        m.Add(MeshFactory.RoundedBox(Vector3.One, 0.06f), woodPaint, Vector3.Zero, bodySize);
        // A darker plinth and two plank seams across the front and back.
        m.Add(MeshFactory.RoundedBox(new Vector3(1.72f, 0.14f, 1.22f), 0.05f), darkWood, new Vector3(0f, -0.45f, 0f));
        var seam = MeshFactory.Box(new Vector3(1.54f, 0.035f, 1.12f));
        m.Add(seam, darkWood, new Vector3(0f, -0.14f, 0f));
        m.Add(seam, darkWood, new Vector3(0f, 0.16f, 0f));
        return m.ToMesh();
    }

    private static Mesh BodyGold()
    {
        var m = new PropMesh("chest body gold");
        var band = MeshFactory.RoundedBox(new Vector3(0.16f, 1.03f, 1.15f), 0.03f);
        m.Add(band, goldPaint, new Vector3(-0.52f, 0f, 0f));
        m.Add(band, goldPaint, new Vector3(0.52f, 0f, 0f));
        // The rim the lid closes on.
        m.Add(MeshFactory.RoundedBox(new Vector3(1.64f, 0.08f, 1.14f), 0.03f), goldPaint, new Vector3(0f, 0.46f, 0f));
        // The lock: a plate with a round keyhole and its slot, facing the camera (-z).
        m.Add(MeshFactory.RoundedBox(new Vector3(0.36f, 0.38f, 0.08f), 0.04f), goldPaint, new Vector3(0f, 0.2f, -0.57f));
        m.Add(MeshFactory.Cylinder(0.055f, 0.04f, 12), keyhole, new Vector3(0f, 0.24f, -0.61f), rotation: Parts.Euler(90f, 0f, 0f));
        m.Add(MeshFactory.Box(new Vector3(0.05f, 0.12f, 0.04f)), keyhole, new Vector3(0f, 0.17f, -0.61f));
        return m.ToMesh();
    }

    /// <summary>A flat slab with a half barrel on top (the barrel's lower half sits inside the slab), in hinge space.</summary>
    private static Mesh LidWood()
    {
        var m = new PropMesh("chest lid wood");
        m.Add(MeshFactory.RoundedBox(new Vector3(1.65f, 0.18f, 1.15f), 0.05f), woodPaint, new Vector3(0f, 0.09f, -0.55f));
        m.Add(MeshFactory.Cylinder(0.5f, 1f, 18), woodPaint, new Vector3(0f, 0.18f, -0.55f), new Vector3(0.36f, 1.62f, 1.12f), Parts.Euler(0f, 0f, 90f));
        return m.ToMesh();
    }

    private static Mesh LidGold()
    {
        var m = new PropMesh("chest lid gold");
        foreach (float x in (ReadOnlySpan<float>)[-0.52f, 0.52f])
        {
            m.Add(MeshFactory.Cylinder(0.5f, 1f, 18), goldPaint, new Vector3(x, 0.18f, -0.55f), new Vector3(0.4f, 0.17f, 1.17f), Parts.Euler(0f, 0f, 90f));
            m.Add(MeshFactory.Box(new Vector3(0.17f, 0.19f, 1.17f)), goldPaint, new Vector3(x, 0.095f, -0.55f));
        }
        // The front edge and the hasp that hangs down over the lock.
        m.Add(MeshFactory.RoundedBox(new Vector3(1.68f, 0.07f, 0.07f), 0.03f), goldPaint, new Vector3(0f, 0.035f, -1.13f));
        m.Add(MeshFactory.RoundedBox(new Vector3(0.26f, 0.26f, 0.07f), 0.04f), goldPaint, new Vector3(0f, 0.02f, -1.16f));
        return m.ToMesh();
    }

    /// <summary>Cut gems of three colours heaped on a mound of gold, standing out of the open trunk.</summary>
    private static Mesh GemHeap()
    {
        var m = new PropMesh("chest gem heap");
        m.Add(MeshFactory.Sphere(0.5f, 14), goldPaint, new Vector3(0f, -0.05f, 0f), new Vector3(1.3f, 0.35f, 0.85f));
        Color[] paints = [new(0.35f, 0.95f, 1f), new(1f, 0.35f, 0.75f), new(0.5f, 1f, 0.45f)];
        ReadOnlySpan<Vector4> gems = [
            new(-0.42f, 0.08f, -0.1f, 20f), new(-0.14f, 0.16f, 0.08f, -15f), new(0.16f, 0.14f, -0.12f, 30f),
            new(0.44f, 0.06f, 0.06f, -25f), new(0f, 0.3f, -0.02f, 5f), new(-0.28f, 0.22f, -0.22f, -40f), new(0.3f, 0.24f, 0.14f, 45f),
        ];
        for (int i = 0; i < gems.Length; i++)
        {
            var g = gems[i];
            m.Add(PickupMeshes.gem, paints[i % paints.Length], new Vector3(g.X, g.Y, g.Z), new Vector3(0.42f), Parts.Euler(g.W * 0.5f, g.W, g.W * 0.3f));
        }
        return m.ToMesh();
    }

    /// <summary>
    /// An open funnel of light widening upwards, seen from both sides, fading out at its top
    /// (the vertex alpha multiplies the material's).
    /// </summary>
    private static Mesh Beam(float bottom, float top, float height, int segments)
    {
        var vertices = new Vector3[(segments + 1) * 2];
        var normals = new Vector3[vertices.Length];
        var colors = new Color[vertices.Length];
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            vertices[i * 2] = outward * bottom;
            vertices[i * 2 + 1] = outward * top + new Vector3(0f, height, 0f);
            normals[i * 2] = normals[i * 2 + 1] = outward;
            colors[i * 2] = Color.white;
            colors[i * 2 + 1] = new Color(1f, 1f, 1f, 0f);
        }
        var triangles = new int[segments * 12];
        for (int i = 0, t = 0; i < segments; i++)
        {
            int a = i * 2, b = a + 1, c = a + 3, d = a + 2;
            // Both windings: the far side of the funnel shows through its near side.
            foreach (int k in (ReadOnlySpan<int>)[a, b, c, a, c, d, a, c, b, a, d, c]) triangles[t++] = k;
        }
        var mesh = new Mesh("chest beam") { vertices = vertices, normals = normals, uv = new Vector2[vertices.Length], colors = colors };
        mesh.triangles = triangles;
        return mesh;
    }

    /// <summary>A pink box tied with a gold ribbon and a bow.</summary>
    private static Mesh GiftBox()
    {
        var m = new PropMesh("chest gift box");
        var pink = new Color(0.92f, 0.22f, 0.72f);
        m.Add(MeshFactory.RoundedBox(new Vector3(0.6f, 0.6f, 0.6f), 0.05f), pink, Vector3.Zero);
        m.Add(MeshFactory.Box(new Vector3(0.64f, 0.64f, 0.14f)), goldPaint, Vector3.Zero);
        m.Add(MeshFactory.Box(new Vector3(0.14f, 0.64f, 0.64f)), goldPaint, Vector3.Zero);
        var loop = MeshFactory.Torus(0.11f, 0.045f, 14, 8);
        m.Add(loop, goldPaint, new Vector3(-0.1f, 0.38f, 0f), rotation: Parts.Euler(90f, 0f, 30f));
        m.Add(loop, goldPaint, new Vector3(0.1f, 0.38f, 0f), rotation: Parts.Euler(90f, 0f, -30f));
        return m.ToMesh();
    }

    private static AnimatorController BuildLidController()
    {
        var c = new AnimatorController(["Lid"]);
        c.AddTrigger("open");
        var layer = c.AddLayer("Base");
        layer.AddState("Closed", null);
        // The path "Lid" must match the hinge node's name in Build. The clip does not loop and no
        // transition leads back to Closed, so an opened lid stays open.
        var open = new AnimationClipBuilder("Open", 0.5f, loop: false)
            .Rotate("Lid", (0f, Vector3.Zero), (1f, new Vector3(-110f, 0f, 0f)))
            .Build();
        layer.AddState("Open", open);
        layer.SetDefault("Closed");
        layer.AddAnyStateTransition("Open", 0.05f).OnTrigger("open");
        return c.Build();
    }
}
