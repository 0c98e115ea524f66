/*
 * Fills the engine's scene with a fixed set of objects through one call to Build, which runs a
 * chain of private builders, then PreviewInterface. Objects along the road get their place from
 * PreviewMeshes.Frame, which turns a distance into a point and a right vector; a sideways offset
 * along that vector does the rest. Two things outlive a builder: the camera's rotation, which
 * labels and sprites copy, and the flag's mesh with its rest shape, which Animate bends on later
 * frames. Thing makes world-placed meshes and Child makes parts that hang on a root.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Color = BrawlerRun.Engine.Color;
using Image = BrawlerRun.Engine.Image;
using Mesh = BrawlerRun.Engine.Mesh;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// A sunny stretch of level for looking at the renderer: the floating road, brawlers with
/// level labels, two gates, pickups, clouds below, and a start-screen interface.
/// </summary>
internal static class PreviewScene
{
    /// <summary>
    /// These meshes are shared by reference: ball alone serves heads, gloves and cloud puffs. A
    /// change to one's vertices would show on every object that uses it, so size and shape vary
    /// through each object's scale instead.
    /// </summary>
    private static readonly Mesh body = PreviewMeshes.Capsule(0.48f, 1.35f);
    private static readonly Mesh ball = PreviewMeshes.Sphere(0.5f);
    private static readonly Mesh cube = PreviewMeshes.Box(Vector3.One);
    private static readonly Mesh gem = PreviewMeshes.Diamond(0.28f, 0.6f);
    private static readonly Material skin = Toon("skin", new Color(1f, 0.8f, 0.62f), new Color(0.95f, 0.62f, 0.55f));
    private static readonly Material glove = new("glove", new Color(1f, 0.16f, 0.22f)) { glossiness = 0.7f };
    private static readonly Material white = new("white", new Color(0.96f, 0.97f, 1f));

    /// <summary>
    /// Holds the all-zero default, which is not a valid rotation, until BuildEnvironment sets it.
    /// Labels and sprites copy the value once when made, so they don't turn if the camera moves
    /// afterwards.
    /// </summary>
    public static Quaternion cameraRotation { get; private set; }

    /// <summary>
    /// Null until BuildFlag has run, which is how Animate knows there is nothing to wave.
    /// </summary>
    private static Mesh? flag;
    private static Vector3[] flagRest = [];

    public static void Build(int extraPickups = 0)
    {
        // Must come first: it sets cameraRotation, which BuildCast and BuildPickups read for their
        // labels and sprites.
        BuildEnvironment();
        BuildRoad();
        BuildCast();
        BuildGates();
        BuildPickups(60);
        BuildExtraPickups(extraPickups);
        BuildClouds();
        BuildFlag();
        PreviewInterface.Build();
    }

    /// <summary>Waves the flag: its vertices change every frame, so the renderer uploads it again each time.</summary>
    public static void Animate(float time)
    {
        if (flag == null) return;
        // Written in place, so the mesh keeps the same array and only MarkChanged tells of the new
        // contents.
        var v = flag.vertices;
        for (int i = 0; i < v.Length; i++)
        {
            // Each frame starts from the rest shape, not from the last frame's, so offsets don't
            // add up and the result depends on the time alone.
            var rest = flagRest[i];
            // The swing grows with the distance from the pole: none at X = 0, at most 0.12 at X =
            // 1. The phase 2.2 X - 5 t sends the wave outward at 5 / 2.2, about 2.3 units per unit
            // of time.
            v[i] = rest + new Vector3(0f, 0f, MathF.Sin(rest.X * 2.2f - time * 5f) * 0.12f * rest.X);
        }
        flag.MarkChanged();
    }

    private static Material Toon(string name, Color main, Color shadow)
    {
        var m = new Material(name, main) { glossiness = 0.25f };
        // The property is found by its string, so a misspelt name still compiles. BuildPickups and
        // BuildClouds set the same one directly.
        m.SetColor("_SColor", shadow);
        return m;
    }

    private static void BuildEnvironment()
    {
        new GameObject("Backdrop").AddComponent<Backdrop>(b =>
        {
            b.top = new Color(0.22f, 0.55f, 1f);
            b.bottom = new Color(0.62f, 0.82f, 1f);
        });
        var cam = new GameObject("Camera");
        var pos = new Vector3(0f, 6.2f, -7.5f);
        cam.transform.position = pos;
        // Aims from the camera's place at a point on the road ahead: the direction is (0, -5,
        // 16.5), about 17 degrees below level.
        cam.transform.rotation = cameraRotation = MathUtil.LookRotation(new Vector3(0f, 1.2f, 9f) - pos, Vector3.UnitY);
        cam.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.farClipPlane = 260f;
            c.fogColor = new Color(0.78f, 0.9f, 1f);
            c.fogStart = 35f;
            c.fogEnd = 170f;
        });
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathUtil.LookRotation(new Vector3(-0.45f, -0.85f, 0.5f), Vector3.UnitY);
        sun.AddComponent<Light>(l =>
        {
            l.color = new Color(1f, 0.97f, 0.9f);
            l.ambient = new Color(0.62f, 0.68f, 0.86f);
        });
    }

    private static void BuildRoad()
    {
        var road = PreviewMeshes.Road(240f, 6f, 120, new Color(1f, 0.32f, 0.42f), new Color(1f, 1f, 1f));
        var surface = new Material("road", new Color(0.97f, 0.95f, 0.9f)) { texture = "checker", glossiness = 0.1f };
        var slab = Toon("slab", new Color(0.42f, 0.5f, 0.98f), new Color(0.5f, 0.45f, 0.85f));
        var go = Thing("Road", road, [surface, white, slab], Vector3.Zero, Vector3.One);
        go.transform.position = Vector3.Zero;
    }

    /// <summary>
    /// The player stands nearest and is the one who runs ahead; the enemies face back towards the
    /// camera. Distances interleave with BuildGates: the first gates at 11 fall between player and
    /// enemies, the second at 44 behind the last enemy.
    /// </summary>
    private static void BuildCast()
    {
        Brawler("Player", 3.5f, 0f, new Color(0.16f, 0.55f, 1f), "Lv. 12", true);
        Brawler("Enemy 1", 17f, -1.4f, new Color(0.62f, 0.3f, 0.95f), "Lv. 8", false);
        Brawler("Enemy 2", 19f, 1.6f, new Color(1f, 0.5f, 0.12f), "Lv. 10", false);
        Brawler("Enemy 3", 25f, 0.2f, new Color(0.95f, 0.2f, 0.35f), "Lv. 15", false);
        Brawler("Enemy 4", 36f, -1f, new Color(0.2f, 0.8f, 0.45f), "Lv. 9", false);
    }

    /// <summary>
    /// Crossing right with up gives the road's direction: a right of (1, 0, 0) yields (0, 0, 1),
    /// and ahead = false flips it to (0, 0, -1).
    /// </summary>
    private static Quaternion Along(Vector3 right, bool ahead) =>
        MathUtil.LookRotation(Vector3.Cross(right, Vector3.UnitY) * (ahead ? 1f : -1f), Vector3.UnitY);

    private static void Brawler(string name, float along, float side, Color shirt, string level, bool runsAhead)
    {
        PreviewMeshes.Frame(along, out var p, out var right);
        var root = new GameObject(name);
        root.transform.position = p + right * side;
        root.transform.rotation = Along(right, runsAhead);
        // The shade is the shirt moved 45% towards a dark violet, so it follows whatever colour is
        // passed: the player's (0.16, 0.55, 1) gives about (0.2, 0.39, 0.78).
        var outfit = Toon(name + " shirt", shirt, Color.Lerp(shirt, new Color(0.25f, 0.2f, 0.5f), 0.45f));
        // Chosen by name, so renaming this enemy in BuildCast loses the stripes.
        if (name == "Enemy 2") outfit.texture = "stripes";
        var pants = Toon(name + " pants", new Color(0.2f, 0.22f, 0.35f), new Color(0.5f, 0.5f, 0.7f));
        Child(root, body, outfit, new Vector3(0f, 1.05f, 0f), Vector3.One);
        Child(root, ball, skin, new Vector3(0f, 2.05f, 0f), Vector3.One * 0.82f);
        Child(root, ball, glove, new Vector3(-0.62f, 1.25f, 0.35f), Vector3.One * 0.72f);
        // The right glove is the left one mirrored, as a rig would do it.
        Child(root, ball, glove, new Vector3(0.62f, 1.25f, 0.35f), new Vector3(-0.72f, 0.72f, 0.72f));
        Child(root, cube, pants, new Vector3(-0.22f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.36f));
        Child(root, cube, pants, new Vector3(0.22f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.36f));
        // Placed in the world and not under the root, so the brawler's turn doesn't affect it and
        // it keeps facing the camera. Moving the root later would leave the label behind.
        Label(root.transform.position + new Vector3(0f, 2.95f, 0f), level, Color.white, 0.3f);
        var shadow = new GameObject(name + " shadow");
        shadow.transform.SetParent(root.transform, false);
        // Lifted slightly and laid flat by the quarter turn below, so it doesn't share a plane
        // with the ground at the brawler's feet and flicker.
        shadow.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        shadow.transform.localRotation = MathUtil.Euler(90f, 0f, 0f);
        shadow.AddComponent<SpriteRenderer>(s => { s.sprite = "shadow"; s.size = new Vector2(1.7f, 1.3f); s.sortingOrder = -1; });
    }

    private static void Label(Vector3 at, string text, Color color, float size)
    {
        var go = new GameObject("Label " + text);
        go.transform.position = at;
        go.transform.rotation = cameraRotation;
        go.AddComponent<TextMesh>(t =>
        {
            t.text = text;
            t.color = color;
            t.characterSize = size;
            t.outlineWidth = size * 0.16f;
        });
    }

    private static void BuildGates()
    {
        PreviewMeshes.Frame(11f, out var p, out var right);
        var facing = Along(right, true);
        Gate(p - right * 1.55f, facing, new Color(0.2f, 0.62f, 1f, 0.5f), "+5");
        Gate(p + right * 1.55f, facing, new Color(1f, 0.22f, 0.3f, 0.5f), "x2");
        PreviewMeshes.Frame(44f, out p, out right);
        // Worked out again because p and right now belong to the second place, where the road may
        // point another way.
        facing = Along(right, true);
        Gate(p - right * 1.55f, facing, new Color(0.2f, 0.62f, 1f, 0.5f), "+3");
        Gate(p + right * 1.55f, facing, new Color(1f, 0.22f, 0.3f, 0.5f), "-3");
    }

    private static void Gate(Vector3 at, Quaternion facing, Color tint, string text)
    {
        var root = new GameObject("Gate " + text);
        root.transform.position = at;
        root.transform.rotation = facing;
        var glass = new Material("gate " + text, tint) { transparent = true, glossiness = 0.8f };
        // The parts fit by their numbers: posts centred at 1.5 and 0.22 wide end at 1.61, half the
        // rim's 3.22. Change one and the others must follow. Gates set 1.55 to either side of the
        // middle overlap by 0.12.
        Child(root, cube, glass, new Vector3(0f, 1.45f, 0f), new Vector3(2.9f, 2.6f, 0.12f));
        var post = Toon("post", new Color(0.97f, 0.97f, 1f), new Color(0.7f, 0.75f, 0.95f));
        Child(root, cube, post, new Vector3(-1.5f, 1.45f, 0f), new Vector3(0.22f, 2.9f, 0.3f));
        Child(root, cube, post, new Vector3(1.5f, 1.45f, 0f), new Vector3(0.22f, 2.9f, 0.3f));
        // The tint carries the glass's alpha of 0.5, so it is set to 1 here to give the rim solid
        // colours.
        var rim = Toon("gate rim", Color.Lerp(tint.WithAlpha(1f), Color.white, 0.2f), tint.WithAlpha(1f));
        Child(root, cube, rim, new Vector3(0f, 2.85f, 0f), new Vector3(3.22f, 0.26f, 0.34f));
        var label = new GameObject("Gate text " + text);
        label.transform.SetParent(root.transform, false);
        // The glass is 0.12 thick, so its face lies at -0.06; the text floats as far again in
        // front of it, on the side the camera sees.
        label.transform.localPosition = new Vector3(0f, 1.5f, -0.12f);
        label.AddComponent<TextMesh>(t =>
        {
            t.text = text;
            t.characterSize = 0.75f;
            t.outlineWidth = 0.1f;
            t.outlineColor = new Color(0.05f, 0.1f, 0.3f, 0.9f);
        });
    }

    private static void BuildPickups(int count)
    {
        var shine = new Material("pickup", new Color(1f, 0.85f, 0.15f)) { glossiness = 0.9f };
        shine.SetColor("_SColor", new Color(0.95f, 0.55f, 0.25f));
        for (int i = 0; i < count; i++)
        {
            // Sixty pickups run from 8 to 149.6. The sine below weaves them up to 1.8 to either
            // side, one full swing taking about 18 pickups.
            float along = 8f + i * 2.4f;
            PreviewMeshes.Frame(along, out var p, out var right);
            float side = MathF.Sin(i * 0.35f) * 1.8f;
            var go = Thing("Pickup", gem, [shine], p + right * side + new Vector3(0f, 0.65f, 0f), Vector3.One);
            go.transform.rotation = MathUtil.Euler(0f, i * 23f, 0f);
        }
        Sprite(20f, -2f, "gem");
        Sprite(30f, 2f, "key");
    }

    // For benchmarks: more pickups packed in three lanes over the stretch the camera sees.
    private static void BuildExtraPickups(int count)
    {
        var shine = new Material("extra pickup", new Color(0.3f, 0.9f, 1f)) { glossiness = 0.9f };
        for (int i = 0; i < count; i++)
        {
            // The spread is fixed, so a larger count packs tighter: 300 stand 0.5 apart between 12
            // and 162. The remainder of i by 3 picks the lane at -2, 0 or 2.
            PreviewMeshes.Frame(12f + i * 150f / MathF.Max(count, 1), out var p, out var right);
            var go = Thing("Extra pickup", gem, [shine], p + right * ((i % 3 - 1) * 2f) + new Vector3(0f, 0.4f, 0f), Vector3.One * 0.6f);
            go.transform.rotation = MathUtil.Euler(0f, i * 37f, 0f);
        }
    }

    private static void Sprite(float along, float side, string name)
    {
        PreviewMeshes.Frame(along, out var p, out var right);
        var go = new GameObject("Sprite " + name);
        go.transform.position = p + right * side + new Vector3(0f, 1.2f, 0f);
        go.transform.rotation = cameraRotation;
        go.AddComponent<SpriteRenderer>(s => { s.sprite = name; s.size = new Vector2(1.1f, 1.1f); });
    }

    // A two-sided pennant on a pole by the road.
    private static void BuildFlag()
    {
        PreviewMeshes.Frame(9f, out var p, out var right);
        var root = new GameObject("Flag");
        root.transform.position = p - right * 3.25f + new Vector3(0f, 0.45f, 0f);
        Child(root, cube, white, new Vector3(0f, 1.6f, 0f), new Vector3(0.12f, 3.2f, 0.12f));
        flag = PreviewMeshes.Pennant(1.6f, 0.9f, 12);
        // A copy is needed: Animate overwrites the mesh's own array, and a shared one would lose
        // the rest shape on the first frame.
        flagRest = (Vector3[])flag.vertices.Clone();
        var cloth = new Material("flag", new Color(1f, 0.85f, 0.1f)) { texture = "stripes", glossiness = 0.3f };
        var go = Thing("Pennant", flag, [cloth, cloth], Vector3.Zero, Vector3.One);
        go.transform.SetParent(root.transform, false);
        // The 0.06 is half the pole's thickness, so the cloth starts at the pole's side and not at
        // its middle.
        go.transform.localPosition = new Vector3(0.06f, 2.7f, 0f);
    }

    private static void BuildClouds()
    {
        var cloud = new Material("cloud", new Color(1f, 1f, 1f)) { glossiness = 0f };
        cloud.SetColor("_SColor", new Color(0.8f, 0.86f, 1f));
        // The seed is constant and the draws are taken in a set order, so an added or removed draw
        // shifts every cloud after it.
        var rng = new RandomSequence(7);
        for (int i = 0; i < 14; i++)
        {
            var centre = new Vector3(((float)rng.NextDouble() - 0.5f) * 90f, -9f - (float)rng.NextDouble() * 8f, 10f + i * 14f);
            // Keeps clouds out from under the road: a centre within 14 of the middle moves 18
            // outward, so 5 becomes 23 and -5 becomes -23. The 0.01 gives a centre at exactly 0 a
            // side, since its sign would be 0 and move nothing.
            if (MathF.Abs(centre.X) < 14f) centre.X += MathF.Sign(centre.X + 0.01f) * 18f;
            for (int k = 0; k < 5; k++)
            {
                var offset = new Vector3((k - 2) * 2.4f, MathF.Sin(k * 1.7f) * 0.8f, (float)rng.NextDouble() * 2f);
                // Puffs shrink by 0.6 for each step from the middle one: 3.2 to 5.7 at the centre,
                // 2 to 4.5 at the ends.
                float s = 3.2f + (float)rng.NextDouble() * 2.5f - MathF.Abs(k - 2) * 0.6f;
                Thing("Cloud", ball, [cloud], centre + offset, new Vector3(s * 1.3f, s * 0.8f, s));
            }
        }
    }

    /// <summary>
    /// Returns the object so callers can still turn it or, as BuildFlag does, hang it on a parent.
    /// </summary>
    private static GameObject Thing(string name, Mesh mesh, Material[] materials, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = materials; });
        return go;
    }

    private static void Child(GameObject parent, Mesh mesh, Material material, Vector3 local, Vector3 scale)
    {
        var go = new GameObject(parent.name + " part");
        // With false the world place isn't kept, and the position and scale set next count from
        // the parent, so the part follows its root's place and turn.
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        go.transform.localScale = scale;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; });
    }
}
