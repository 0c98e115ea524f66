/*
 * Assembles one finale tile with its origin at the near edge, running along +z. Parts that must
 * stretch with the tile hang under the scaled "Cube" node; posts, barrier, label and trigger hang
 * outside it and keep their own size. Build ends by handing these parts to FinalMultiplierTrigger.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A tile of the finale's row (pooled): a floor block whose depth scale is the tile's length,
/// the label lying on it, side posts, edge rails and the barrier that ends the last tile.
/// Its trigger meets only loose bodies (<see cref="FinaleLayers"/>).
/// </summary>
public static class MultiplierTileTemplate
{
    public const float width = 5f, length = 3f, thickness = 0.7f;

    /// <summary>
    /// Static fields initialise in textual order, so block, post and barrier are still null here;
    /// Build must not run until they are set.
    /// </summary>
    public static readonly Prefab prefab = new("MultiplierTile", Build);

    private static readonly Mesh block = MeshFactory.RoundedBox(Vector3.One, 0.04f);
    private static readonly Material post = new("tile post", new Color(0.98f, 0.98f, 1f)) { glossiness = 0.4f };
    private static readonly Material barrier = new("tile barrier", new Color(0.95f, 0.2f, 0.25f)) { glossiness = 0.4f };

    public static void Build(GameObject go)
    {
        go.layer = FinaleLayers.trigger;
        // Depth under this node is in fractions of the tile: local z 0 to 1 covers 3 m at scale 3.
        var cube = Parts.Node("Cube", go.transform, Vector3.Zero, scale: new Vector3(1f, 1f, length));
        // The surface material is new for each Build call, while post and barrier are shared. The
        // block's centre sits half its thickness down, so its top is at y = 0; depth 0.98 gives
        // 2.94 m, leaving a 3 cm seam at each end.
        var surface = Parts.Part(cube, block, new Material("tile surface", Color.white) { glossiness = 0.35f },
            new Vector3(0f, -thickness * 0.5f, 0.5f), scale: new Vector3(width, thickness, 0.98f));
        surface.gameObject.layer = Layers.Ground;
        surface.gameObject.AddComponent<BoxCollider>();
        var borderL = Rail(cube, -1f);
        var borderR = Rail(cube, 1f);
        var laterali = Parts.Node("Laterali", go.transform, Vector3.Zero).gameObject;
        for (int side = -1; side <= 1; side += 2)
            Parts.Part(laterali.transform, block, post, new Vector3(side * (width * 0.5f + 0.15f), 0.3f, 0.2f), scale: new Vector3(0.25f, 0.6f, 0.25f));
        // Spans z 2.65 to 2.95, so it stays within the tile's own length.
        var barriera = Parts.Part(go.transform, block, barrier, new Vector3(0f, 0.45f, length - 0.2f), scale: new Vector3(width + 0.6f, 0.9f, 0.3f)).gameObject;
        barriera.layer = Layers.Ground;
        barriera.AddComponent<BoxCollider>();
        // Turned to lie flat, and raised 3 cm so it does not coincide with the floor's top.
        var label = Parts.Node("Label", go.transform, new Vector3(0f, 0.03f, length * 0.5f), Parts.Euler(90f, 0f, 0f));
        var text = label.gameObject.AddComponent<TextMesh>(t =>
        {
            t.characterSize = 1.1f;
            t.color = Color.white;
            t.outlineColor = new Color(0.1f, 0.05f, 0.15f, 0.9f);
            t.outlineWidth = 0.12f;
        });
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            // Covers the tile's full length from the floor to 2 m up; it is sized from the
            // constant, not from the cube's scale.
            b.center = new Vector3(0f, 1f, length * 0.5f);
            b.size = new Vector3(width, 2f, length);
        });
        go.AddComponent<FinalMultiplierTrigger>(t =>
        {
            t.cubeTrans = cube;
            t.mesh = surface;
            t.text = text;
            t.barriera = barriera;
            t.laterali = laterali;
            t.borderL = borderL;
            t.borderR = borderR;
        });
    }

    private static GameObject Rail(Transform cube, float side)
    {
        // Centred 2.6 from the middle and 0.25 wide, the rail overlaps the floor's edge at 2.5 and
        // stands 0.075 above it.
        var rail = Parts.Part(cube, block, post, new Vector3(side * (width * 0.5f + 0.1f), -0.1f, 0.5f), scale: new Vector3(0.25f, 0.35f, 1f));
        return rail.gameObject;
    }
}
