using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "jump": a spring pad <c>width</c> wide at x, and after it a pit <c>length</c> long across the
/// whole road (a real gap, see <see cref="RoadGaps"/>). The pad throws the runner along an arc
/// of control height <c>midYOffset</c> to land <c>endOffset</c> metres past the pad; a runner
/// that misses the pad drops into the pit.
/// </summary>
public static class JumpTemplate
{
    public const string kind = "jump";
    public const float defaultWidth = 1.6f;
    public const float padLength = 1.6f;
    /// <summary>Where the pit starts, in metres past the pad's middle.</summary>
    public const float gapStart = 1f;
    /// <summary>
    /// The pit's trap starts this far into the gap: the character's reach box runs well ahead of
    /// its pickup box, and a runner on the pad must touch the pad before the trap.
    /// </summary>
    public const float trapLead = 1.6f;
    public const float minLength = 3f;
    /// <summary>Solid road the landing needs past the pit.</summary>
    public const float landingMargin = 1f;

    private static readonly Material pad = PickupLook.Toon("spring pad", new Color(0.35f, 0.9f, 0.3f), new Color(0.1f, 0.55f, 0.2f), 0.5f);
    private static readonly Material coil = new("spring coil", new Color(0.95f, 0.95f, 0.98f)) { glossiness = 0.9f };
    private static readonly Material chevron = new("spring chevron", new Color(1f, 1f, 0.75f)) { unlit = true };
    private static readonly Material arrow = new("jump arrow", new Color(1f, 0.85f, 0.1f)) { unlit = true };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float width = p.width ?? defaultWidth;
        float length = p.length ?? minLength;
        var spline = PlacementTrack.SplineOf(go, p);
        HazardLook.Identify(go, MechanicType.jump);
        go.layer = Layers.Collectable;
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 0.8f, 0f);
            b.size = new Vector3(width, 1.6f, padLength);
        });
        var arrowNode = TutorialArrow(go.transform);
        go.AddComponent<JumpController>(j =>
        {
            j.position = p.at;
            j.midYOffset = p.midYOffset ?? j.midYOffset;
            j.endOffset = spline == null ? 0 : spline.Travel(p.at, p.endOffset ?? 0f) - p.at;
            j.canMoveOnJump = p.canMoveOnJump ?? false;
            j.tutorialArrow = arrowNode;
        });
        Pad(go.transform, width);
        Pit(go, p, length);
    }

    /// <summary>A base plate, a chunky coil and a green top with chevrons pointing down the track.</summary>
    private static void Pad(Transform parent, float width)
    {
        HazardLook.Piece(parent, MeshFactory.RoundedBox(new Vector3(width, 0.08f, padLength), 0.03f), HazardLook.darkSteel, new Vector3(0f, 0.04f, 0f));
        var ring = MeshFactory.Cylinder(0.34f, 0.07f, 16);
        for (int i = 0; i < 3; i++)
            for (int side = -1; side <= 1; side += 2)
                HazardLook.Piece(parent, ring, coil, new Vector3(side * width * 0.25f, 0.12f + i * 0.08f, 0f));
        HazardLook.Piece(parent, MeshFactory.RoundedBox(new Vector3(width, 0.12f, padLength), 0.05f), pad, new Vector3(0f, 0.4f, 0f));
        var box = MeshFactory.Box(Vector3.One);
        float arm = width * 0.36f;
        for (int i = 0; i < 2; i++)
            for (int side = -1; side <= 1; side += 2)
                HazardLook.Piece(parent, box, chevron, new Vector3(side * arm * 0.38f, 0.47f, -0.3f + i * 0.55f), new Vector3(arm, 0.03f, 0.14f), MathUtil.Euler(0f, side * 35f, 0f));
    }

    /// <summary>Red strips on both lips of the pit and the trap that drops a runner who missed the pad.</summary>
    private static void Pit(GameObject go, PlacementTemplate p, float length)
    {
        float roadWidth = RoadWidth.At(go, p);
        var strip = MeshFactory.Box(new Vector3(roadWidth - 0.5f, 0.02f, 0.22f));
        HazardLook.Piece(go.transform, strip, HazardLook.warningRed, new Vector3(-p.x, 0.01f, gapStart - 0.2f));
        HazardLook.Piece(go.transform, strip, HazardLook.warningRed, new Vector3(-p.x, 0.01f, gapStart + length + 0.2f));
        float trapFrom = gapStart + trapLead, trapTo = gapStart + length;
        // Across the whole road and more, since the pad stands off-centre; the trap sits under the road's x offset.
        var trap = HazardLook.Node(go.transform, "Pit", new Vector3(-p.x, 0f, (trapFrom + trapTo) * 0.5f));
        trap.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, -0.2f, 0f);
            b.size = new Vector3(roadWidth, 1f, trapTo - trapFrom);
        });
        trap.AddComponent<FallerHurtbox>();
    }

    /// <summary>A bouncing arrow over the pad until the first level with a jump is won.</summary>
    private static GameObject TutorialArrow(Transform parent)
    {
        var node = HazardLook.Node(parent, "TutorialArrow", new Vector3(0f, 2.2f, 0f));
        HazardLook.Piece(node.transform, MeshFactory.Cone(0.4f, 0.6f, 16), arrow, Vector3.Zero, rotation: MathUtil.Euler(180f, 0f, 0f));
        HazardLook.Piece(node.transform, MeshFactory.Box(new Vector3(0.26f, 0.6f, 0.26f)), arrow, new Vector3(0f, 0.55f, 0f));
        node.AddComponent<PulseLook>(l => { l.period = 0.7f; l.swell = 0.12f; l.bob = 0.25f; });
        return node;
    }

    /// <summary>The pit's range along the main track, in metres from the pad's middle.</summary>
    public static (float from, float to) Gap(PlacementTemplate p) => (gapStart, gapStart + (p.length ?? minLength));
}
