using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.Parts;

namespace BrawlerRun.Game;

/// <summary>
/// The faces a character makes, each a set of eyes, brows and mouth on the front of the head;
/// one shows at a time. They differ in shape, not only in colour, so each reads at a glance:
/// a steady scowl, a roaring rage, eyes squeezed shut in pain, a dizzy knock-out, wide-eyed
/// fright, tears, a beaming grin and fever's burning stare.
/// </summary>
internal static class FaceBuilder
{
    private static readonly Material eyeWhite = new("eye", Color.white) { glossiness = 0.6f };
    private static readonly Material pupil = new("pupil", new Color(0.06f, 0.06f, 0.08f)) { glossiness = 0.8f };
    private static readonly Material brow = new("brow", new Color(0.12f, 0.08f, 0.06f));
    private static readonly Material mouth = new("mouth", new Color(0.35f, 0.07f, 0.08f));
    private static readonly Material teeth = new("teeth", new Color(0.98f, 0.98f, 0.94f)) { glossiness = 0.5f };
    private static readonly Material tongue = new("tongue", new Color(1f, 0.42f, 0.5f)) { glossiness = 0.5f };
    private static readonly Material tear = new("tear", new Color(0.45f, 0.8f, 1f)) { glossiness = 0.9f };
    private static readonly Material blush = new("blush", new Color(1f, 0.45f, 0.5f));
    private static readonly Material anger = new("anger mark", new Color(0.9f, 0.1f, 0.1f));
    private static readonly Material feverEye = Glow("fever eye", new Color(1f, 0.95f, 0.35f));
    private static readonly Material feverPupil = Glow("fever pupil", new Color(1f, 0.3f, 0.05f));
    private static readonly Material feverBrow = Glow("fever brow", new Color(1f, 0.5f, 0.05f));

    private const float eyeX = 0.12f, eyeY = 0.02f, mouthY = -0.15f;

    // The front of the head in line with the eyes, and with the mouth.
    private static readonly float surface = Z(eyeX, eyeY), mouthZ = Z(0f, mouthY) - 0.01f;

    /// <summary>Builds the face on <paramref name="head"/> (a head bone), its steady scowl showing.</summary>
    public static FacialExpressionManager Build(Transform head)
    {
        var face = Node("Face", head, BodyModels.headCentre);
        var angry1 = Variant(face, "angry1", Steady);
        var angry2 = Variant(face, "angry2", Rage);
        var hitted1 = Variant(face, "hitted1", Pain);
        var hitted2 = Variant(face, "hitted2", Dizzy);
        var fear = Variant(face, "fear", Fright);
        var cry = Variant(face, "cry", Tears);
        var happy = Variant(face, "happy", Grin);
        var fever = Variant(face, "fever", Burning);
        foreach (var hidden in new[] { angry2, hitted1, hitted2, fear, cry, happy, fever }) hidden.SetActive(false);
        return face.gameObject.AddComponent<FacialExpressionManager>(f =>
        {
            f.cry = cry;
            f.hitted1 = hitted1;
            f.fear = fear;
            f.hitted2 = hitted2;
            f.angry1 = angry1;
            f.angry2 = angry2;
            f.happy = happy;
            f.fever = fever;
        });
    }

    private static GameObject Variant(Transform face, string name, Action<Transform> draw)
    {
        var node = Node(name, face, Vector3.Zero);
        draw(node);
        return node.gameObject;
    }

    // The faces --------------------------------------------------------------------------

    /// <summary>Calm and set: level eyes under a scowl, lips pressed in a flat line.</summary>
    private static void Steady(Transform f)
    {
        Eyes(f, 1f, 1f);
        Brows(f, 0.12f, 14f);
        Part(f, ArcMesh.Get(0.15f, 0.012f, 0.02f), mouth, new Vector3(0f, mouthY, mouthZ));
    }

    /// <summary>Narrowed eyes, brows in a deep V, a roaring mouth full of teeth, an anger mark.</summary>
    private static void Rage(Transform f)
    {
        Eyes(f, 0.55f, 0.9f);
        Brows(f, 0.09f, 32f);
        Part(f, MeshFactory.RoundedBox(new Vector3(0.24f, 0.12f, 0.06f), 0.05f), mouth, new Vector3(0f, mouthY - 0.01f, mouthZ - 0.01f));
        Part(f, MeshFactory.RoundedBox(new Vector3(0.2f, 0.03f, 0.03f), 0.012f), teeth, new Vector3(0f, mouthY + 0.035f, mouthZ + 0.02f));
        Part(f, MeshFactory.RoundedBox(new Vector3(0.16f, 0.025f, 0.03f), 0.01f), teeth, new Vector3(0f, mouthY - 0.05f, mouthZ + 0.015f));
        // The popping vein: four short curves round a point, each opening away from it.
        var mark = Node("angerMark", f, new Vector3(0.2f, 0.19f, Z(0.2f, 0.19f)), Euler(-28f, 34f, 0f));
        for (int k = 0; k < 4; k++)
        {
            var turn = Euler(0f, 0f, k * 90f);
            Part(mark, ArcMesh.Get(0.05f, -0.014f, 0.009f), anger, Vector3.Transform(new Vector3(0f, -0.028f, 0f), turn), turn);
        }
    }

    /// <summary>Eyes squeezed to &gt; &lt;, brows pinched up, teeth gritted.</summary>
    private static void Pain(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int arm = -1; arm <= 1; arm += 2)
                Part(f, MeshFactory.RoundedBox(new Vector3(0.1f, 0.028f, 0.03f), 0.012f), pupil,
                    new Vector3(side * eyeX + side * 0.02f, eyeY + arm * 0.022f, surface), Euler(0f, 0f, -side * arm * 28f));
        Brows(f, 0.14f, -18f);
        Part(f, MeshFactory.RoundedBox(new Vector3(0.2f, 0.07f, 0.05f), 0.03f), mouth, new Vector3(0f, mouthY, mouthZ - 0.01f), Euler(0f, 0f, 6f));
        Part(f, MeshFactory.RoundedBox(new Vector3(0.18f, 0.035f, 0.03f), 0.012f), teeth, new Vector3(0f, mouthY, mouthZ + 0.015f), Euler(0f, 0f, 6f));
    }

    /// <summary>Knocked silly: crossed-out eyes, brows flat and high, the tongue hanging from an open mouth.</summary>
    private static void Dizzy(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
            for (int arm = -1; arm <= 1; arm += 2)
                Part(f, MeshFactory.RoundedBox(new Vector3(0.13f, 0.03f, 0.03f), 0.013f), pupil,
                    new Vector3(side * eyeX, eyeY, surface), Euler(0f, 0f, arm * 45f));
        Brows(f, 0.17f, 0f);
        Part(f, MeshFactory.Sphere(0.07f, 16), mouth, new Vector3(0f, mouthY, mouthZ - 0.01f), scale: new Vector3(1.2f, 0.9f, 0.5f));
        Part(f, MeshFactory.Sphere(0.05f, 12), tongue, new Vector3(0.02f, mouthY - 0.06f, mouthZ + 0.01f), scale: new Vector3(1f, 1.4f, 0.6f));
    }

    /// <summary>Eyes wide open with tiny pupils, brows shot up in arches, a small round mouth.</summary>
    private static void Fright(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(f, MeshFactory.Sphere(0.095f, 16), eyeWhite, new Vector3(side * eyeX, eyeY + 0.01f, surface - 0.05f), scale: new Vector3(1f, 1.25f, 0.75f));
            Part(f, MeshFactory.Sphere(0.028f, 10), pupil, new Vector3(side * eyeX, eyeY + 0.01f, surface + 0.025f));
            Part(f, ArcMesh.Get(0.14f, 0.03f, 0.018f), brow, new Vector3(side * eyeX, 0.19f, Z(eyeX, 0.19f)), Euler(-22f, 0f, 180f + side * 8f));
        }
        Part(f, MeshFactory.Sphere(0.048f, 12), mouth, new Vector3(0f, mouthY - 0.01f, mouthZ), scale: new Vector3(0.8f, 1.2f, 0.5f));
    }

    /// <summary>Eyes shut tight with tears streaming down, worried brows, the mouth turned down.</summary>
    private static void Tears(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(f, ArcMesh.Get(0.12f, 0.025f, 0.016f), pupil, new Vector3(side * eyeX, eyeY, surface));
            Part(f, MeshFactory.Capsule(0.03f, 0.17f, 10), tear, new Vector3(side * (eyeX + 0.02f), eyeY - 0.1f, Z(eyeX + 0.02f, eyeY - 0.1f)), Euler(-14f, 0f, 0f));
        }
        Brows(f, 0.14f, -20f);
        Part(f, ArcMesh.Get(0.16f, 0.035f, 0.02f), mouth, new Vector3(0f, mouthY - 0.02f, mouthZ), Euler(0f, 0f, 180f));
    }

    /// <summary>Eyes closed in happy arches, relaxed brows, a wide smile, pink cheeks.</summary>
    private static void Grin(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(f, ArcMesh.Get(0.12f, 0.03f, 0.017f), pupil, new Vector3(side * eyeX, eyeY + 0.02f, surface), Euler(0f, 0f, 180f));
            Part(f, MeshFactory.Sphere(0.045f, 10), blush, new Vector3(side * 0.2f, -0.07f, Z(0.2f, -0.07f) - 0.01f), Euler(0f, side * 34f, 0f), new Vector3(1.3f, 0.8f, 0.5f));
        }
        Brows(f, 0.15f, -6f);
        Part(f, ArcMesh.Get(0.22f, 0.05f, 0.024f), mouth, new Vector3(0f, mouthY - 0.02f, mouthZ));
        Part(f, MeshFactory.Sphere(0.05f, 12), tongue, new Vector3(0f, mouthY - 0.01f, mouthZ - 0.01f), scale: new Vector3(1.6f, 0.7f, 0.4f));
    }

    /// <summary>Glowing eyes under flaming brows, a wide toothy grin: unstoppable.</summary>
    private static void Burning(Transform f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(f, MeshFactory.Sphere(0.085f, 16), feverEye, new Vector3(side * eyeX, eyeY, surface - 0.04f), scale: new Vector3(1.1f, 0.75f, 0.6f));
            Part(f, MeshFactory.Sphere(0.04f, 10), feverPupil, new Vector3(side * (eyeX - 0.01f), eyeY, surface + 0.005f));
            Part(f, MeshFactory.Cone(0.04f, 0.16f, 10), feverBrow, new Vector3(side * eyeX, 0.13f, Z(eyeX, 0.13f)), Euler(0f, 0f, side * (90f - 26f)));
        }
        Part(f, MeshFactory.RoundedBox(new Vector3(0.26f, 0.09f, 0.05f), 0.04f), mouth, new Vector3(0f, mouthY, mouthZ - 0.01f));
        Part(f, MeshFactory.RoundedBox(new Vector3(0.23f, 0.055f, 0.03f), 0.015f), teeth, new Vector3(0f, mouthY, mouthZ + 0.015f));
    }

    // Features ---------------------------------------------------------------------------

    /// <summary>How far forward the head's surface is at a point of its front.</summary>
    private static float Z(float x, float y) => MathF.Sqrt(MathF.Max(0f, BodyModels.headRadius * BodyModels.headRadius - x * x - y * y));

    private static void Eyes(Transform f, float openness, float pupilSize)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Part(f, MeshFactory.Sphere(0.08f, 16), eyeWhite, new Vector3(side * eyeX, eyeY, surface - 0.045f), scale: new Vector3(1f, openness, 0.75f));
            Part(f, MeshFactory.Sphere(0.042f * pupilSize, 12), pupil, new Vector3(side * (eyeX - 0.005f), eyeY - 0.005f, surface + 0.01f), scale: new Vector3(1f, MathF.Min(1f, openness + 0.2f), 1f));
        }
    }

    /// <summary>A positive tilt pulls the inner ends down into a scowl; a negative one lifts them in worry.</summary>
    private static void Brows(Transform f, float height, float tilt)
    {
        for (int side = -1; side <= 1; side += 2)
            Part(f, MeshFactory.RoundedBox(new Vector3(0.15f, 0.04f, 0.05f), 0.018f), brow,
                new Vector3(side * eyeX, height, Z(eyeX, height) - 0.01f), Euler(-height * 120f, 0f, side * tilt));
    }
}
