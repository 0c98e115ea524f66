using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// "pitStop": a bay <c>length</c> metres long beside the road on <c>side</c>, with its lane
/// (the waypoints the runner follows), <c>count</c> gloves worth <c>value</c> along it, an
/// arrow on the road pointing in, and before it the trigger where the offer opens. Built for
/// the left side; the pit stop mirrors itself for the right.
/// </summary>
public static class PitStopTemplate
{
    public const string kind = "pitStop";
    public const float minLength = 12f;
    public const int defaultCount = 3, defaultValue = 3;
    /// <summary>The offer is open while the runner crosses this stretch before the entrance.</summary>
    private const float triggerLength = 6f;
    public const float bayWidth = 4.4f;
    private const float laneInset = 2.4f, openingHalfWidth = 1.6f;

    private static readonly Material bay = new("pit bay", new Color(0.86f, 0.88f, 0.92f)) { glossiness = 0.15f };
    private static readonly Material lane = new("pit lane", new Color(1f, 0.78f, 0.2f)) { glossiness = 0.2f };
    private static readonly Material kerb = new("pit kerb", new Color(0.35f, 0.55f, 0.95f));
    private static readonly Material arrowPaint = new("pit arrow", new Color(1f, 0.62f, 0.1f)) { unlit = true };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float length = p.length ?? minLength;
        float half = RoadWidth.At(go, p) * 0.5f;
        var spline = PlacementTrack.SplineOf(go, p);
        var enterPl = HazardLook.Node(go.transform, "EnterPlaceholder", new Vector3(-half, 0f, -length * 0.5f));
        var exitPl = HazardLook.Node(go.transform, "ExitPlaceholder", new Vector3(-half, 0f, length * 0.5f));
        var path = Path(go.transform, half, length);
        var target = HazardLook.Node(go.transform, "CameraTarget", new Vector3(-half - laneInset, 1f, 0f));
        var sign = HazardLook.Node(go.transform, "ArrowSprite", new Vector3(-half - laneInset, 3f, -length * 0.5f));
        HazardLook.Piece(sign.transform, MeshFactory.Cone(0.5f, 0.8f, 16), arrowPaint, Vector3.Zero, rotation: MathUtil.Euler(180f, 0f, 0f));
        var interstitial = OfferTrigger(go, half, length);
        var rv = OfferTrigger(go, half, length);
        var edges = Bay(go.transform, half, length);
        RoadArrow(go.transform, half, length);
        Bonus(go.transform, p, path);

        var controller = go.AddComponent<PitStopController>(c =>
        {
            c.spline = spline;
            c.percent = p.at;
            c.direction = p.side ?? PitStopController.Direction.Left;
            c.slowMoTime = p.slowMoTime ?? c.slowMoTime;
            c.speedMultiplier = p.speedMultiplier ?? c.speedMultiplier;
            c.rotationTime = p.rotationTime ?? c.rotationTime;
            c.path = path;
            c.edges = edges;
            c.cameraTarget = target.transform;
            c.arrowSprite = sign;
            c.interstitialCollider = interstitial;
            c.rvCollider = rv;
        });
        double openingHalf = spline == null || spline.length <= 0 ? 0 : openingHalfWidth / spline.length;
        go.AddComponent<PitStopSplineModifier>(m =>
        {
            m.buildMiddleEdge = true;
            m.enterExt = m.exitExt = (float)openingHalf;
            m.enterPl = enterPl.transform;
            m.exitPl = exitPl.transform;
            m.proteinBar = controller;
            m.splineMesh = RoadPieceAt(spline, p.at);
        });
    }

    /// <summary>Out through the entrance, along the bay, and back onto the road just past the exit.</summary>
    private static Transform Path(Transform parent, float half, float length)
    {
        var path = HazardLook.Node(parent, "Path", Vector3.Zero).transform;
        float laneX = -half - laneInset, l = length * 0.5f;
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-half - 1f, 0f, -l + 1.2f), new(laneX, 0f, -l + 3.5f), new(laneX, 0f, l - 3.5f), new(-half - 1f, 0f, l - 1.2f), new(-half + 0.9f, 0f, l + 1f)])
            HazardLook.Node(path, "Waypoint", at);
        return path;
    }

    private static BoxCollider OfferTrigger(GameObject go, float half, float length) => go.AddComponent<BoxCollider>(b =>
    {
        b.isTrigger = true;
        b.center = new Vector3(0f, 1.5f, -length * 0.5f - 1f - triggerLength * 0.5f);
        b.size = new Vector3(half * 2f + 1f, 3f, triggerLength);
    });

    /// <summary>The bay's floor level with the road, a painted lane, and kerbs round its outside: the kerbs take the environment's edge colour.</summary>
    private static MeshRenderer[] Bay(Transform parent, float half, float length)
    {
        float l = length * 0.5f + 0.6f;
        HazardLook.Piece(parent, MeshFactory.Box(new Vector3(bayWidth, 0.7f, l * 2f)), bay, new Vector3(-half - bayWidth * 0.5f, -0.35f, 0f));
        float laneX = -half - laneInset;
        HazardLook.Piece(parent, MeshFactory.Box(new Vector3(0.35f, 0.02f, length - 7f)), lane, new Vector3(laneX, 0.01f, 0f));
        var outer = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(0.28f, 0.3f, l * 2f)), kerb, new Vector3(-half - bayWidth + 0.14f, 0.15f, 0f));
        var front = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(bayWidth, 0.3f, 0.28f)), kerb, new Vector3(-half - bayWidth * 0.5f, 0.15f, -l + 0.14f));
        var back = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(bayWidth, 0.3f, 0.28f)), kerb, new Vector3(-half - bayWidth * 0.5f, 0.15f, l - 0.14f));
        return [outer.GetComponent<MeshRenderer>()!, front.GetComponent<MeshRenderer>()!, back.GetComponent<MeshRenderer>()!];
    }

    /// <summary>A big arrow painted on the road before the entrance, bending towards the bay.</summary>
    private static void RoadArrow(Transform parent, float half, float length)
    {
        var box = MeshFactory.Box(Vector3.One);
        float z = -length * 0.5f - 3f;
        HazardLook.Piece(parent, box, arrowPaint, new Vector3(-half * 0.35f, 0.02f, z), new Vector3(0.35f, 0.02f, 2.4f), MathUtil.Euler(0f, -25f, 0f));
        for (int s = -1; s <= 1; s += 2)
            HazardLook.Piece(parent, box, arrowPaint, new Vector3(-half * 0.35f - 0.75f + s * 0.25f, 0.02f, z + 1.1f), new Vector3(0.3f, 0.02f, 1.1f), MathUtil.Euler(0f, -25f + s * 40f, 0f));
    }

    /// <summary>Gloves along the bay's lane, between its second and third waypoints.</summary>
    private static void Bonus(Transform parent, PlacementTemplate p, Transform path)
    {
        int count = Math.Max(1, p.count ?? defaultCount);
        var from = path.GetChild(1).localPosition;
        var to = path.GetChild(2).localPosition;
        bool mirrored = p.side == PitStopController.Direction.Right;
        for (int i = 0; i < count; i++)
        {
            var at = Vector3.Lerp(from, to, (i + 1f) / (count + 1f)) + new Vector3(0f, 0.75f, 0f);
            var glove = PickupLook.Child(parent, "ProteinBar", at);
            // Mirrored back, so its number reads the right way round on a right-hand pit stop.
            if (mirrored) glove.transform.localScale = new Vector3(-1f, 1f, 1f);
            GloveBuilder.Glove(glove, p.value ?? defaultValue);
        }
    }

    private static readonly List<SplineMesh> pieces = new();

    /// <summary>The main track's road piece whose range holds the percent.</summary>
    private static SplineMesh? RoadPieceAt(SplineComputer? spline, double percent)
    {
        if (spline == null) return null;
        pieces.Clear();
        spline.gameObject.GetComponentsInChildren(pieces, includeInactive: true);
        SplineMesh? found = null;
        foreach (var piece in pieces)
            if (piece.clipFrom <= percent && percent <= piece.clipTo) { found = piece; break; }
        pieces.Clear();
        return found;
    }
}
