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

    private static readonly Material bay = new("pit bay", Color.white) { glossiness = 0.15f };
    private static readonly Material station = new("pit station", Color.white) { glossiness = 0.35f };
    private static readonly Material kerb = new("pit kerb", new Color(0.35f, 0.55f, 0.95f));
    private static readonly Material arrowPaint = new("pit arrow", new Color(1f, 0.62f, 0.1f)) { unlit = true };

    // The station's own colours: dark asphalt, racing red and white, a chequered line.
    private static readonly Color asphalt = new(0.36f, 0.4f, 0.5f);
    private static readonly Color lanePaint = new(1f, 0.78f, 0.2f);
    private static readonly Color linePaint = new(0.95f, 0.95f, 0.92f);
    private static readonly Color racingRed = new(0.9f, 0.14f, 0.2f);
    private static readonly Color chequerDark = new(0.12f, 0.12f, 0.15f);
    private static readonly Color tyrePaint = new(0.16f, 0.16f, 0.19f);
    private static readonly Color signText = Color.white, signSides = new(0.45f, 0.05f, 0.1f);
    private const string signLabel = "PIT STOP";
    private const float gantryHeight = 3.3f;

    private static readonly Dictionary<float, Mesh> floors = new(), stations = new();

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
        Station(go.transform, p, half, length);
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
        HazardLook.Piece(parent, Cached(floors, length, () => Floor(length)), bay, new Vector3(-half - bayWidth * 0.5f, 0f, 0f));
        var outer = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(0.28f, 0.3f, l * 2f)), kerb, new Vector3(-half - bayWidth + 0.14f, 0.15f, 0f));
        var front = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(bayWidth, 0.3f, 0.28f)), kerb, new Vector3(-half - bayWidth * 0.5f, 0.15f, -l + 0.14f));
        var back = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(bayWidth, 0.3f, 0.28f)), kerb, new Vector3(-half - bayWidth * 0.5f, 0.15f, l - 0.14f));
        return [outer.GetComponent<MeshRenderer>()!, front.GetComponent<MeshRenderer>()!, back.GetComponent<MeshRenderer>()!];
    }

    private static Mesh Cached(Dictionary<float, Mesh> cache, float length, Func<Mesh> build)
    {
        if (!cache.TryGetValue(length, out var mesh)) cache[length] = mesh = build();
        return mesh;
    }

    /// <summary>The bay's floor, centred on the bay: asphalt, the yellow lane, white lines along its inside, and a chequered line across at the gantry.</summary>
    private static Mesh Floor(float length)
    {
        float l = length * 0.5f + 0.6f;
        float laneX = bayWidth * 0.5f - laneInset;
        var m = new PropMesh("pit floor");
        m.Add(MeshFactory.Box(new Vector3(bayWidth, 0.7f, l * 2f)), asphalt, new Vector3(0f, -0.35f, 0f));
        m.Add(MeshFactory.Box(new Vector3(0.35f, 0.02f, length - 7f)), lanePaint, new Vector3(laneX, 0.01f, 0f));
        m.Add(MeshFactory.Box(new Vector3(0.12f, 0.02f, l * 2f - 0.6f)), linePaint, new Vector3(bayWidth * 0.5f - 0.2f, 0.01f, 0f));
        const int squares = 11;
        float side = (bayWidth - 0.4f) / squares;
        var square = MeshFactory.Box(new Vector3(side, 0.022f, side));
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < squares; i++)
                m.Add(square, (i + row) % 2 == 0 ? linePaint : chequerDark, new Vector3(-bayWidth * 0.5f + 0.2f + (i + 0.5f) * side, 0.012f, GantryZ(length) + (row - 0.5f) * side));
        return m.ToMesh();
    }

    /// <summary>Where along the bay the runner passes under the gantry: where the lane begins.</summary>
    private static float GantryZ(float length) => -length * 0.5f + 3.5f;

    /// <summary>
    /// The station: a red gantry over the lane with a "PIT STOP" board and a chequered band, and
    /// stacks of tyres in the bay's outer corners. One baked mesh and the sign's letters.
    /// </summary>
    private static void Station(Transform parent, PlacementTemplate p, float half, float length)
    {
        HazardLook.Piece(parent, Cached(stations, length, () => StationMesh(length)), station, new Vector3(-half - bayWidth * 0.5f, 0f, 0f));
        var sign = HazardLook.Node(parent, "Sign", new Vector3(-half - bayWidth * 0.5f, gantryHeight + 0.05f, GantryZ(length) - 0.2f));
        // Mirrored back, so the sign reads the right way round on a right-hand pit stop.
        if (p.side == PitStopController.Direction.Right) sign.transform.localScale = new Vector3(-1f, 1f, 1f);
        BoldText3D.Build(sign.transform, signLabel, Vector3.Zero, 0.5f, signText, signSides, 0.08f);
    }

    private static Mesh StationMesh(float length)
    {
        var m = new PropMesh("pit station");
        float z = GantryZ(length), postX = bayWidth * 0.5f - 0.35f;
        var post = MeshFactory.RoundedBox(new Vector3(0.26f, gantryHeight, 0.26f), 0.05f);
        var band = MeshFactory.Box(new Vector3(0.28f, 0.3f, 0.28f));
        foreach (float x in (ReadOnlySpan<float>)[-postX, postX])
        {
            m.Add(post, linePaint, new Vector3(x, gantryHeight * 0.5f, z));
            for (int b = 0; b < 4; b++) m.Add(band, racingRed, new Vector3(x, 0.35f + b * 0.75f, z));
        }
        m.Add(MeshFactory.RoundedBox(new Vector3(bayWidth - 0.3f, 0.95f, 0.18f), 0.06f), racingRed, new Vector3(0f, gantryHeight + 0.1f, z));
        const int squares = 14;
        float side = (bayWidth - 0.5f) / squares;
        var square = MeshFactory.Box(new Vector3(side, side, 0.2f));
        for (int i = 0; i < squares; i++)
            m.Add(square, i % 2 == 0 ? linePaint : chequerDark, new Vector3(-(bayWidth - 0.5f) * 0.5f + (i + 0.5f) * side, gantryHeight + 0.57f + side * 0.5f, z));
        var tyre = MeshFactory.Torus(0.28f, 0.13f, 16, 8);
        float l = length * 0.5f + 0.6f;
        foreach (float tz in (ReadOnlySpan<float>)[-l + 0.75f, l - 0.75f])
            for (int t = 0; t < 3; t++)
                m.Add(tyre, t == 1 ? racingRed : tyrePaint, new Vector3(-bayWidth * 0.5f + 0.72f, 0.13f + t * 0.26f, tz));
        return m.ToMesh();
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
