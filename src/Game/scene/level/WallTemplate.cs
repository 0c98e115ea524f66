using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A breakable wall across part of the road: one or more blocks side by side, each a stack
/// of bright rounded bricks laid in a running bond, held still until the fist breaks them.
/// </summary>
public static class WallTemplate
{
    public const float blockWidth = 1.6f, blockHeight = 1.5f, blockDepth = 0.45f;

    private const int rows = 3, bricksPerRow = 4;
    private const float mortar = 0.04f;
    private const float brickMass = 0.5f;

    private static readonly Material[] brickPaints =
    [
        new("brick coral", new Color(0.97f, 0.4f, 0.3f)) { glossiness = 0.3f },
        new("brick orange", new Color(1f, 0.6f, 0.24f)) { glossiness = 0.3f },
        new("brick sun", new Color(1f, 0.8f, 0.3f)) { glossiness = 0.3f },
        new("brick salmon", new Color(1f, 0.52f, 0.44f)) { glossiness = 0.3f },
    ];

    private static readonly Dictionary<Vector3, Mesh> brickMeshes = new();

    /// <summary>count blocks (default 1), spacing apart centre to centre (default: touching), centred on the placement.</summary>
    public static void Build(GameObject go, PlacementTemplate p)
    {
        int count = Math.Max(1, p.count ?? 1);
        float spacing = p.spacing ?? blockWidth;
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
                Brick(block, new Vector3(x + w * 0.5f, y, 0f), new Vector3(w - mortar, brickH - mortar, blockDepth), brickPaints[(r * 3 + c) % brickPaints.Length]);
                x += w;
            }
        }
    }

    private static void Brick(Transform block, Vector3 at, Vector3 size, Material paint)
    {
        var brick = new GameObject("Brick") { layer = Layers.Ragdoll };
        brick.transform.SetParent(block, false);
        brick.transform.localPosition = at;
        brick.AddComponent<MeshRenderer>(m =>
        {
            m.mesh = BrickMesh(size);
            m.materials = [paint];
        });
        brick.AddComponent<BoxCollider>(b => b.size = size);
        brick.AddComponent<Rigidbody>(rb =>
        {
            rb.isKinematic = true;
            rb.mass = brickMass;
            rb.angularDrag = 0.5f;
        });
    }

    private static Mesh BrickMesh(Vector3 size)
    {
        if (!brickMeshes.TryGetValue(size, out var mesh))
        {
            mesh = MeshFactory.RoundedBox(size, MathF.Min(size.X, size.Y) * 0.18f);
            brickMeshes[size] = mesh;
        }
        return mesh;
    }
}
