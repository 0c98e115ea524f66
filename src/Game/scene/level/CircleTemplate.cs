using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A turning disc set into the road, a little wider than it, with a post at its centre and a
/// striped bar across it: the bar sweeps the road once the run has begun.
/// </summary>
public static class CircleTemplate
{
    public const float defaultSpeed = 60f;
    private const float barHeight = 0.8f;

    /// <summary>Until the environment paints it, the face has a warm neutral colour.</summary>
    public static readonly Material defaultFace = new("circle", new Color(1f, 0.8f, 0.25f));

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float radius = RoadWidth.At(go, p) * 0.5f + 0.45f;
        HazardLook.Identify(go, MechanicType.hammer);
        var disc = HazardLook.Node(go.transform, "circle", Vector3.Zero);
        var outer = HazardLook.Piece(disc.transform, MeshFactory.Cylinder(radius, 0.06f, 48), TrackBuilder.defaultEdges, Vector3.Zero);
        var inner = HazardLook.Piece(disc.transform, MeshFactory.Cylinder(radius - 0.28f, 0.07f, 48), defaultFace, Vector3.Zero);
        Studs(disc.transform, radius - 0.14f);

        var hub = HazardLook.Node(disc.transform, "hub", Vector3.Zero);
        HazardLook.Piece(hub.transform, MeshFactory.Cylinder(0.3f, barHeight + 0.2f, 20), HazardLook.post, new Vector3(0f, (barHeight + 0.2f) * 0.5f, 0f));
        HazardLook.Hurts(hub, new Vector3(0f, 0.55f, 0f), new Vector3(0.6f, 1.1f, 0.6f));
        var bar = HazardLook.Node(disc.transform, "bar", new Vector3(0f, barHeight, 0f));
        HazardLook.StripedBar(bar.transform, Vector3.Zero, radius * 2f - 0.3f, 0.2f, HazardLook.white);
        HazardLook.Hurts(bar, Vector3.Zero, new Vector3(radius * 2f - 0.3f, 0.35f, 0.35f));
        // The bar's shadow on the disc's face turns with it.
        ContactShadows.CastWide(bar, radius * 2f - 0.3f, 0.6f, 0.4f).lift = barHeight - 0.08f;

        disc.AddComponent<CircleTurning>(c =>
        {
            c.rotType = Rotator.RotatorType.Cylinder;
            c.direction = p.direction ?? Rotator.Direction.left;
            c.speed = p.speed ?? defaultSpeed;
            c.outerMesh = outer.GetComponent<MeshRenderer>()!;
            c.innerMesh = inner.GetComponent<MeshRenderer>()!;
        });
    }

    /// <summary>Small white studs round the rim, so the turning shows even on the plain face.</summary>
    private static void Studs(Transform disc, float at)
    {
        const int studs = 12;
        var stud = MeshFactory.Sphere(0.07f, 8);
        for (int k = 0; k < studs; k++)
        {
            float a = k * MathF.Tau / studs;
            HazardLook.Piece(disc, stud, HazardLook.white, new Vector3(MathF.Cos(a) * at, 0.04f, MathF.Sin(a) * at));
        }
    }
}
