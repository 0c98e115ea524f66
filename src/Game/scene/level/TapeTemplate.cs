/*
 * Builds a barrier that can fly apart: two posts, twelve separate tape pieces and one trigger on
 * the root. Fragment makes each piece a kinematic body, so the tape hangs still until that flag is
 * cleared. TransennaController sits on the root and is handed the impact effect. The object must
 * be under the level root for the road's width to be found.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A red and white barrier tape between two posts across the road, sagging a little.</summary>
public static class TapeTemplate
{
    private const int pieces = 12;
    private const float height = 1.05f, sag = 0.08f;
    private static readonly Material postTop = new("tape post", new Color(0.95f, 0.95f, 0.95f)) { glossiness = 0.4f };

    public static void Build(GameObject go, PlacementTemplate p)
    {
        float width = RoadWidth.At(go, p);
        // Posts stand 0.15 outside the road. A road of 3 gives half = 1.65, so pieces are 0.275
        // long with centres from -1.5125 to 1.5125.
        float half = width * 0.5f + 0.15f;
        for (int side = -1; side <= 1; side += 2)
        {
            HazardLook.Piece(go.transform, MeshFactory.Cylinder(0.07f, height + 0.2f, 12), HazardLook.warningRed, new Vector3(side * half, (height + 0.2f) * 0.5f, 0f));
            HazardLook.Piece(go.transform, MeshFactory.Sphere(0.1f, 12), postTop, new Vector3(side * half, height + 0.22f, 0f));
            HazardLook.Piece(go.transform, MeshFactory.Cylinder(0.2f, 0.08f, 14), HazardLook.darkSteel, new Vector3(side * half, 0.04f, 0f));
        }
        float length = half * 2f / pieces;
        for (int i = 0; i < pieces; i++) Fragment(go.transform, i, -half + (i + 0.5f) * length, length, half);

        var impact = HazardLook.Node(go.transform, "impact", new Vector3(0f, height, 0f));
        impact.AddComponent<ParticleSystem>(ParticlePresets.PunchHit);
        // Starts inactive so the burst doesn't play when the level is built.
        impact.SetActive(false);

        go.layer = Layers.Wall;
        go.AddComponent<BoxCollider>(b => { b.isTrigger = true; b.center = new Vector3(0f, 0.9f, 0f); b.size = new Vector3(width, 1.8f, 0.4f); });
        go.AddComponent<TransennaController>(t => t.impactParticle = impact);
    }

    /// <summary>One loose piece of tape, red or white by turn, on the curve the tape sags to.</summary>
    private static void Fragment(Transform parent, int index, float x, float length, float half)
    {
        // Runs from -1 at one post to 1 at the other. The tape drops by the full sag at u = 0, to
        // 0.97, and by nothing at the posts.
        float u = x / half;
        // Two percent longer than its share, so neighbours overlap and no gaps show.
        var piece = HazardLook.Piece(parent, MeshFactory.Box(new Vector3(length * 1.02f, 0.14f, 0.025f)),
            index % 2 == 0 ? HazardLook.warningRed : HazardLook.white, new Vector3(x, height - sag * (1f - u * u), 0f));
        // Thrown pieces pass through the runner's body: it ignores loose debris.
        piece.layer = Layers.Ragdoll;
        piece.AddComponent<BoxCollider>(b => b.size = new Vector3(length, 0.14f, 0.05f));
        piece.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.mass = 0.08f; r.angularDrag = 0.8f; });
    }
}
