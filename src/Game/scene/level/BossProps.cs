/*
 * Builds a boss's costume out of simple meshes hung on the bones of a finished body. BossTemplate
 * calls Wear once per variant, after CharacterBuilder.Build and before it sets the layer on the
 * body container. Wear picks one method by look index; that method attaches named nodes to bones,
 * then adds parts in each node's local space. There +z is the face side and -z the back. The
 * materials are static, so bosses share them.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What each boss look wears on its body, so a boss reads as that boss from the far end of the
/// road: the king's crown and cape, the viking's horned helmet and spiked shoulders, the punk's
/// shades, mohawk and studded collar. Worn on the bones, so they follow the fight and the flight.
/// </summary>
public static class BossProps
{
    /// <summary>
    /// Matches the cases in Wear and the entries of BossTemplate's own table, which is indexed by
    /// the same number; change them together.
    /// </summary>
    public const int looks = 3;

    private static readonly Material gold = Parts.Paint("boss gold", new Color(1f, 0.78f, 0.15f), 0.8f);
    private static readonly Material ruby = Parts.Paint("boss ruby", new Color(0.9f, 0.08f, 0.2f), 0.9f);
    private static readonly Material cape = Parts.Paint("boss cape", new Color(0.62f, 0.05f, 0.12f), 0.2f);
    private static readonly Material steel = Parts.Paint("boss steel", new Color(0.62f, 0.66f, 0.72f), 0.8f);
    private static readonly Material horn = Parts.Paint("boss horn", new Color(0.96f, 0.92f, 0.8f), 0.4f);
    private static readonly Material leather = Parts.Paint("boss leather", new Color(0.2f, 0.13f, 0.09f), 0.3f);
    private static readonly Material shades = Parts.Paint("boss shades", new Color(0.05f, 0.05f, 0.08f), 1f);
    private static readonly Material mohawk = Parts.Paint("boss mohawk", new Color(1f, 0.2f, 0.55f), 0.3f);

    /// <summary>
    /// Any index other than 0 or 1 lands on the punk, so a fourth look needs its own case here or
    /// it repeats that costume.
    /// </summary>
    public static void Wear(int look, CharacterBody body)
    {
        switch (look)
        {
            case 0: King(body); break;
            case 1: Viking(body); break;
            default: Punk(body); break;
        }
    }

    /// <summary>
    /// Offsets the node to the head's centre, so head props are placed from there and not from the
    /// bone's own origin.
    /// </summary>
    private static Transform Head(CharacterBody body, string name) =>
        body.Attach(name, body.Bone(HumanoidRig.head), BodyModels.headCentre);

    private static void King(CharacterBody body)
    {
        var crown = Head(body, "Crown");
        Parts.Part(crown, MeshFactory.Cylinder(0.27f, 0.14f, 20), gold, new Vector3(0f, 0.33f, 0f));
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5f;
            // Spikes stand 72 degrees apart starting at +z, so the first is at (0, 0.47, 0.24),
            // right above the front ruby.
            var at = new Vector3(MathF.Sin(a) * 0.24f, 0.47f, MathF.Cos(a) * 0.24f);
            Parts.Part(crown, MeshFactory.Cone(0.06f, 0.16f, 8), gold, at);
            Parts.Part(crown, MeshFactory.Sphere(0.035f, 8), ruby, at + new Vector3(0f, 0.1f, 0f));
        }
        Parts.Part(crown, MeshFactory.Sphere(0.05f, 10), ruby, new Vector3(0f, 0.33f, 0.27f));
        // The cape hangs from the shoulders down the back, flaring a little.
        var back = body.Attach("Cape", body.Bone(HumanoidRig.chest), new Vector3(0f, 0.26f, -0.2f));
        // The panel is 0.9 tall and centred 0.45 below the node, which puts its top edge at
        // shoulder height, under the gold bar.
        Parts.Part(back, MeshFactory.RoundedBox(new Vector3(0.66f, 0.9f, 0.05f), 0.02f), cape, new Vector3(0f, -0.45f, -0.06f), Parts.Euler(-10f, 0f, 0f));
        Parts.Part(back, MeshFactory.RoundedBox(new Vector3(0.7f, 0.08f, 0.2f), 0.03f), gold, Vector3.Zero);
    }

    private static void Viking(CharacterBody body)
    {
        var helmet = Head(body, "Helmet");
        Parts.Part(helmet, DomeMesh.Get(0.37f, 80f), steel, new Vector3(0f, 0.02f, 0f));
        Parts.Part(helmet, MeshFactory.Cylinder(0.37f, 0.07f, 24), leather, new Vector3(0f, 0.04f, 0f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying by side mirrors the horns: the right one turns -50 degrees about z and
            // the left one +50, so both tips lean outward.
            Parts.Part(helmet, MeshFactory.Cone(0.09f, 0.42f, 12), horn, new Vector3(side * 0.38f, 0.26f, 0f), Parts.Euler(0f, 0f, -side * 50f));
            // Each pad rides its own upper arm, so it swings with that arm and not with the chest.
            var shoulder = body.Attach(side < 0 ? "PadL" : "PadR", body.Bone(side < 0 ? HumanoidRig.upperArmL : HumanoidRig.upperArmR), new Vector3(0f, 0.05f, 0f));
            Parts.Part(shoulder, MeshFactory.Sphere(0.2f, 16), steel, Vector3.Zero, scale: new Vector3(1.1f, 0.7f, 1.1f));
            for (int k = -1; k <= 1; k++)
                Parts.Part(shoulder, MeshFactory.Cone(0.05f, 0.16f, 8), horn, new Vector3(side * 0.05f, 0.13f, k * 0.1f), Parts.Euler(0f, 0f, -side * 20f));
        }
    }

    private static void Punk(CharacterBody body)
    {
        var head = Head(body, "Shades");
        for (int side = -1; side <= 1; side += 2)
            Parts.Part(head, MeshFactory.RoundedBox(new Vector3(0.17f, 0.1f, 0.04f), 0.03f), shades, new Vector3(side * 0.11f, 0.06f, 0.32f));
        Parts.Part(head, MeshFactory.Box(new Vector3(0.56f, 0.03f, 0.03f)), shades, new Vector3(0f, 0.09f, 0.33f));
        // A mohawk of tall tufts from brow to nape.
        for (int k = 0; k < 5; k++)
        {
            // Runs -40, -15, 10, 35, 60 degrees from straight up; negative angles fall behind the
            // head, so k = 0 is the rearmost tuft.
            float a = (-40f + k * 25f) * MathF.PI / 180f;
            var at = new Vector3(0f, MathF.Cos(a) * 0.33f, MathF.Sin(a) * 0.33f);
            // Heights come to 0.215, 0.245, 0.245, 0.215 and 0.185, tallest at k = 1 and 2. The
            // tilt takes the same angle in degrees, so each tuft points straight out from the
            // head.
            Parts.Part(head, MeshFactory.Cone(0.07f, 0.26f - MathF.Abs(k - 1.5f) * 0.03f, 8), mohawk, at, Parts.Euler(a * 180f / MathF.PI, 0f, 0f));
        }
        var collar = body.Attach("Collar", body.Bone(HumanoidRig.neck), new Vector3(0f, 0.02f, 0f));
        Parts.Part(collar, MeshFactory.Torus(0.2f, 0.06f, 24, 8), leather, Vector3.Zero);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8f;
            var out_ = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            // A cone points along +y; a quarter turn about the axis square to both up and out_
            // lays it outward. For k = 0, out_ is +z and the axis is +x. As out_ is always
            // horizontal, the cross product is never zero.
            Parts.Part(collar, MeshFactory.Cone(0.035f, 0.1f, 6), steel, out_ * 0.25f, Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, out_)), MathF.PI / 2f));
        }
    }
}
