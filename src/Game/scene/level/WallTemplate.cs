using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A breakable wall across part of the road: one or more blocks side by side, each a stack
/// of loose chunks laid in a running bond, held still until the fist breaks them. Each chunk
/// is a piece of masonry in the wall's colour: two or three rounded bricks of uneven sizes and
/// shades, so what flies apart reads as broken brickwork rather than boxes of one size.
/// </summary>
public static class WallTemplate
{
    public const float blockWidth = 1.6f, blockHeight = 1.5f, blockDepth = 0.45f;

    private const int rows = 3, bricksPerRow = 4;
    private const float mortar = 0.04f;
    private const float brickMass = 0.5f;

    /// <summary>
    /// The wall's colour; its bricks differ only in shade (vertex colour), so a wall that takes
    /// another material (the locked grey) keeps its brickwork in that material's shades.
    /// </summary>
    private static readonly Material brickPaint = new("brick", new Color(1f, 0.52f, 0.32f)) { glossiness = 0.3f };

    private static readonly Color[] shades = [Color.white, new(0.9f, 0.86f, 0.86f), new(0.97f, 0.93f, 0.9f), new(0.82f, 0.78f, 0.78f)];

    /// <summary>A chunk's bricks are about this much wider than tall.</summary>
    private const float brickAspect = 1.8f;

    private static readonly Dictionary<(Vector3, int, float), Mesh> brickMeshes = new();

    /// <summary>count blocks (default 1), spacing apart centre to centre (default: touching), centred on the placement.</summary>
    public static void Build(GameObject go, PlacementTemplate p)
    {
        // A missing, zero or negative count still gives one block.
        int count = Math.Max(1, p.count ?? 1);
        float spacing = p.spacing ?? blockWidth;
        // Subtracting half of count - 1 centres the row: three blocks at 1.6 stand at -1.6, 0 and
        // 1.6, two at -0.8 and 0.8.
        for (int i = 0; i < count; i++)
            BuildBlock(go.transform, new Vector3((i - (count - 1) * 0.5f) * spacing, 0f, 0f), blockWidth, blockHeight);
    }

    /// <summary>One wall block standing on its parent's origin plane, centred at <paramref name="at"/>.</summary>
    public static WallController BuildBlock(Transform parent, Vector3 at, float width, float height)
    {
        var block = new GameObject("Wall") { layer = Layers.Wall };
        block.transform.SetParent(parent, false);
        block.transform.localPosition = at;
        block.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, height * 0.5f, 0f);
            b.size = new Vector3(width, height, blockDepth + 0.3f);
        });
        LayBricks(block.transform, width, height);
        var dust = new GameObject("Dust");
        dust.transform.SetParent(block.transform, false);
        dust.transform.localPosition = new Vector3(0f, height * 0.5f, 0f);
        var dustSystem = dust.AddComponent<ParticleSystem>(ps =>
        {
            ParticlePresets.WallDust(ps);
            ps.playOnAwake = false;
        });
        ContactShadows.CastWide(block, width + 0.25f, blockDepth + 0.6f);
        return block.AddComponent<WallController>(w => w.breakDust = dustSystem);
    }

    /// <summary>Odd rows start and end with half bricks, so the joints do not line up.</summary>
    private static void LayBricks(Transform block, float width, float height)
    {
        float brickW = width / bricksPerRow, brickH = height / rows;
        for (int r = 0; r < rows; r++)
        {
            float y = (r + 0.5f) * brickH;
            float x = -width * 0.5f;
            bool offset = r % 2 == 1;
            int pieces = offset ? bricksPerRow + 1 : bricksPerRow;
            for (int c = 0; c < pieces; c++)
            {
                bool half = offset && (c == 0 || c == pieces - 1);
                float w = half ? brickW * 0.5f : brickW;
                Brick(block, new Vector3(x + w * 0.5f, y, 0f), new Vector3(w - mortar, brickH - mortar, blockDepth), r * 7 + c, brickW);
                x += w;
            }
        }
    }

    private static void Brick(Transform block, Vector3 at, Vector3 size, int pattern, float brickWidth)
    {
        var brick = new GameObject("Brick") { layer = Layers.Ragdoll };
        brick.transform.SetParent(block, false);
        brick.transform.localPosition = at;
        brick.AddComponent<MeshRenderer>(m =>
        {
            m.mesh = ChunkMesh(size, pattern % 4, brickWidth);
            m.materials = [brickPaint];
        });
        brick.AddComponent<BoxCollider>(b => b.size = size);
        brick.AddComponent<Rigidbody>(rb =>
        {
            rb.isKinematic = true;
            rb.mass = brickMass;
            rb.angularDrag = 0.5f;
        });
    }

    /// <summary>
    /// The bricks of one chunk, filling its box (which is its collider): courses of bricks
    /// about <see cref="brickAspect"/> times wider than tall, some courses split in two at an
    /// uneven point that the pattern moves, each brick its own shade.
    /// </summary>
    private static Mesh ChunkMesh(Vector3 size, int pattern, float brickWidth)
    {
        var key = (size, pattern, brickWidth);
        if (brickMeshes.TryGetValue(key, out var mesh)) return mesh;
        var m = new PropMesh("brick chunk");
        // Counted from a whole chunk's width, so half chunks' courses line up with their neighbours'.
        int courses = Math.Clamp((int)MathF.Round(size.Y * brickAspect / brickWidth), 1, 3);
        float h = size.Y / courses, gap = mortar * 0.5f;
        for (int c = 0; c < courses; c++)
        {
            float y = -size.Y * 0.5f + (c + 0.5f) * h;
            // A narrow chunk (a half brick) stays whole in every course.
            bool split = size.X > h * 1.6f && (c + pattern) % 2 == 0;
            float cut = split ? size.X * (pattern % 2 == 0 ? 0.38f : 0.62f) : size.X;
            Course(m, new Vector3(-size.X * 0.5f + cut * 0.5f, y, 0f), new Vector3(cut - (split ? gap : 0f), h - gap, size.Z), shades[(c + pattern) % shades.Length]);
            if (split) Course(m, new Vector3(size.X * 0.5f - (size.X - cut) * 0.5f, y, -0.02f), new Vector3(size.X - cut - gap, h - gap, size.Z), shades[(c + pattern + 1) % shades.Length]);
        }
        mesh = m.ToMesh();
        brickMeshes[key] = mesh;
        return mesh;
    }

    private static void Course(PropMesh m, Vector3 at, Vector3 size, Color shade) =>
        m.Add(MeshFactory.RoundedBox(size, MathF.Min(size.X, size.Y) * 0.2f, 1), shade, at);
}
