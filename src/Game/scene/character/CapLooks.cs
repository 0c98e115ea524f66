/*
 * Turns an Apparel cap value into a hat made of simple coloured shapes. Look picks the shape
 * method for an item, and Build runs it once for a bare hat or twice for a worn one, which has a
 * running and a start-screen placement. BuildAll does this for each entry of items and leaves just
 * the default cap switched on. The shape methods place their parts by fixed offsets from the
 * head's centre, fitted to a head radius of 0.34. A new cap needs both an entry in items and a
 * case in Look.
 */
using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.Parts;

namespace BrawlerRun.Game;

/// <summary>
/// A look for every cap, built from the head's centre (the head is a ball of radius
/// <see cref="BodyModels.headRadius"/>, the face toward +Z). Worn by the player, each cap has
/// two placements: tipped back a little on the start screen, where the camera looks at the
/// face, and straight while running.
/// </summary>
internal static class CapLooks
{
    private const float r = BodyModels.headRadius;

    /// <summary>
    /// The materials are static and shared by all caps and characters: red, for instance, is both a
    /// jester point and the straw hat's band, so a change meant for one hat shows on others. The
    /// headband is the exception and takes the character's glove paint.
    /// </summary>
    private static readonly Material white = Paint("white", new Color(0.97f, 0.97f, 0.97f), 0.3f);
    private static readonly Material black = Paint("black", new Color(0.08f, 0.08f, 0.09f), 0.5f);
    private static readonly Material red = Paint("red", new Color(0.88f, 0.1f, 0.12f), 0.45f);
    private static readonly Material gold = Paint("gold", new Color(1f, 0.78f, 0.18f), 0.95f);
    private static readonly Material steel = Paint("steel", new Color(0.62f, 0.65f, 0.72f), 0.85f);
    private static readonly Material darkSteel = Paint("dark steel", new Color(0.3f, 0.32f, 0.37f), 0.7f);
    private static readonly Material hardHat = Paint("hard hat", new Color(1f, 0.78f, 0.1f), 0.6f);
    private static readonly Material can = Paint("can", new Color(0.85f, 0.12f, 0.15f), 0.9f);
    private static readonly Material leather = new("hat leather", new Color(0.55f, 0.33f, 0.16f)) { glossiness = 0.25f, texture = "grain" };
    private static readonly Material darkLeather = Paint("dark leather", new Color(0.28f, 0.16f, 0.08f));
    private static readonly Material straw = new("straw", new Color(0.95f, 0.82f, 0.45f)) { glossiness = 0.15f, texture = "grain" };
    private static readonly Material sombreroRed = Paint("sombrero red", new Color(0.9f, 0.2f, 0.2f));
    private static readonly Material sombreroGreen = Paint("sombrero green", new Color(0.15f, 0.65f, 0.3f));
    private static readonly Material capGreen = Paint("cap green", new Color(0.1f, 0.55f, 0.3f), 0.4f);
    private static readonly Material ball = new("football", Color.white) { texture = "dots", glossiness = 0.5f };
    private static readonly Material visorGreen = new("green visor", new Color(0.2f, 0.85f, 0.4f, 0.7f)) { glossiness = 0.9f, transparent = true };
    private static readonly Material visorGlow = Glow("visor glow", new Color(0.3f, 0.95f, 1f));
    private static readonly Material mouseYellow = Paint("mouse yellow", new Color(1f, 0.85f, 0.15f), 0.35f);
    private static readonly Material cheek = Paint("cheek", new Color(0.95f, 0.2f, 0.15f));
    private static readonly Material horn = Paint("horn", new Color(0.96f, 0.92f, 0.8f), 0.5f);
    private static readonly Material santaRed = Paint("santa red", new Color(0.85f, 0.08f, 0.1f), 0.2f);
    private static readonly Material fur = Paint("fur", new Color(1f, 1f, 1f), 0.05f);
    private static readonly Material hatGreen = Paint("top hat green", new Color(0.08f, 0.55f, 0.2f), 0.3f);
    private static readonly Material clover = Paint("clover", new Color(0.3f, 0.85f, 0.25f));
    private static readonly Material jesterPurple = Paint("jester purple", new Color(0.5f, 0.15f, 0.75f), 0.4f);
    private static readonly Material jesterYellow = Paint("jester yellow", new Color(1f, 0.82f, 0.1f), 0.4f);
    private static readonly Material rind = new("watermelon rind", new Color(0.2f, 0.62f, 0.2f)) { glossiness = 0.4f, texture = "stripes" };
    private static readonly Material melon = Paint("watermelon", new Color(0.98f, 0.25f, 0.33f), 0.5f);
    private static readonly Material paleRind = Paint("pale rind", new Color(0.85f, 0.95f, 0.7f));
    private static readonly Material knightBlue = Paint("knight blue", new Color(0.25f, 0.45f, 0.9f), 0.85f);
    private static readonly Material redGlow = Glow("red light", new Color(1f, 0.2f, 0.15f));
    private static readonly Material neonPink = Glow("neon pink", new Color(1f, 0.2f, 0.85f));
    private static readonly Material neonCyan = Glow("neon cyan", new Color(0.2f, 1f, 1f));
    private static readonly Material armourRed = Paint("armour red", new Color(0.75f, 0.05f, 0.08f), 0.9f);
    private static readonly Material eyeGlow = Glow("eye glow", new Color(0.8f, 1f, 1f));
    private static readonly Material puffPink = Paint("puff pink", new Color(1f, 0.6f, 0.78f), 0.35f);
    private static readonly Material shoeRed = Paint("puff feet", new Color(0.85f, 0.1f, 0.25f), 0.4f);
    private static readonly Material halo = Glow("halo", new Color(1f, 0.9f, 0.4f));

    /// <summary>Every cap the character can wear.</summary>
    public static readonly Apparel[] items =
    [
        Apparel.defaultCap, Apparel.beerCap, Apparel.cowboy, Apparel.sombrero, Apparel.chefCap, Apparel.footballCap,
        Apparel.visorAlphaCap, Apparel.visorBetaCap, Apparel.pikaCap, Apparel.viking, Apparel.santaClausCap,
        Apparel.leprechaunCap, Apparel.jesterCap, Apparel.pirateCap, Apparel.watermelonCap, Apparel.shovelKnightCap,
        Apparel.mechCap, Apparel.neonHeadCap, Apparel.ironManCap, Apparel.rufyCap, Apparel.kirbyCap, Apparel.haloCap,
    ];

    /// <summary>Every cap in the body's cap holder, the headband showing; item → its object.</summary>
    public static Dictionary<Apparel, GameObject[]> BuildAll(CharacterBody body)
    {
        var map = new Dictionary<Apparel, GameObject[]>(items.Length);
        foreach (var item in items)
        {
            var cap = Build(item, body.caps, body.paints, withPlacements: true);
            // The headband stays active, and its renderers are put in body.gloveRenderers because
            // it wears the gloves' paint. Inactive ones are included so that both placements are
            // found even if one is switched off.
            if (item == Apparel.defaultCap)
                cap.GetComponentsInChildren(body.gloveRenderers, includeInactive: true);
            else cap.SetActive(false);
            // One object per cap is enough, since it holds both placements: switching it shows or
            // hides the whole cap.
            map[item] = [cap];
        }
        return map;
    }

    /// <summary>
    /// Makes the hat under holder and returns its top node. Without placements the shape hangs
    /// straight on that node; with them the same look is built twice, so a worn cap has two full
    /// sets of parts.
    /// </summary>
    public static GameObject Build(Apparel item, Transform holder, CharacterPaints paints, bool withPlacements)
    {
        var node = Node(item.ToString(), holder, Vector3.Zero);
        var look = Look(item, paints);
        if (!withPlacements)
        {
            look(node);
            return node.gameObject;
        }
        look(Node("gameplay", node, Vector3.Zero));
        // Tipped back and a touch bigger, so the start screen's front view sees the face under it.
        look(Node("menu", node, new Vector3(0f, 0.01f, -0.01f), Euler(-6f, 0f, 0f), new Vector3(1.03f)));
        // Added once both children exist. Build itself hides neither placement and passes the
        // manager no settings.
        node.gameObject.AddComponent<ApparelPositionManager>();
        return node.gameObject;
    }

    /// <summary>
    /// Returns the shape method without running it, so that Build can call it for each placement.
    /// The headband needs a lambda to carry the gloves' paint; the other looks use fixed materials.
    /// A value that is not a cap throws ArgumentException.
    /// </summary>
    private static Action<Transform> Look(Apparel item, CharacterPaints paints) => item switch
    {
        Apparel.defaultCap => c => Headband(c, paints.gloves),
        Apparel.beerCap => BeerHat,
        Apparel.cowboy => Cowboy,
        Apparel.sombrero => Sombrero,
        Apparel.chefCap => Chef,
        Apparel.footballCap => SportsCap,
        Apparel.visorAlphaCap => SunVisor,
        Apparel.visorBetaCap => GlowVisor,
        Apparel.pikaCap => MouseHood,
        Apparel.viking => Viking,
        Apparel.santaClausCap => Santa,
        Apparel.leprechaunCap => TopHat,
        Apparel.jesterCap => Jester,
        Apparel.pirateCap => Tricorn,
        Apparel.watermelonCap => MelonHelmet,
        Apparel.shovelKnightCap => KnightHelm,
        Apparel.mechCap => MechHeadset,
        Apparel.neonHeadCap => NeonCrest,
        Apparel.ironManCap => ArmouredHelmet,
        Apparel.rufyCap => StrawHat,
        Apparel.kirbyCap => PuffBall,
        Apparel.haloCap => Halo,
        _ => throw new ArgumentException($"{item} is not a cap", nameof(item)),
    };

    // Bands and brims --------------------------------------------------------------------

    /// <summary>The fighter's headband, in the gloves' colour: the figure reads from behind, where the face does not show.</summary>
    private static void Headband(Transform c, Material m) =>
        Part(c, MeshFactory.Torus(0.325f, 0.055f, 28, 10), m, new Vector3(0f, 0.14f, 0f), Euler(-8f, 0f, 0f));

    /// <summary>A yellow hard hat with a can on each side, straws running down to the mouth.</summary>
    private static void BeerHat(Transform c)
    {
        // Dome tips its shell back 12 degrees, so 62 degrees of coverage end about 50 degrees from
        // the top in front and 74 behind: the brow stays free while the back is covered.
        Dome(c, hardHat, 62f);
        Part(c, MeshFactory.Cylinder(0.4f, 0.025f, 28), hardHat, new Vector3(0f, 0.12f, 0.02f));
        // Side takes -1 and then 1, mirroring X and the Z turn, so each pair of parts is written
        // once.
        for (int side = -1; side <= 1; side += 2)
        {
            Part(c, MeshFactory.Cylinder(0.075f, 0.18f, 14), can, new Vector3(side * 0.38f, 0.24f, 0f));
            Part(c, MeshFactory.Cylinder(0.076f, 0.02f, 14), steel, new Vector3(side * 0.38f, 0.33f, 0f));
            Part(c, MeshFactory.Cylinder(0.012f, 0.5f, 6), white, new Vector3(side * 0.24f, 0.05f, 0.22f), Euler(-35f, 0f, side * -50f));
        }
    }

    private static void Cowboy(Transform c)
    {
        // Scaling Z by 0.85 makes the round brim an oval, 0.56 to the sides and about 0.48 to
        // front and back.
        Part(c, MeshFactory.Cylinder(0.56f, 0.03f, 32), leather, new Vector3(0f, 0.2f, 0f), scale: new Vector3(1f, 1f, 0.85f));
        for (int side = -1; side <= 1; side += 2)
            Part(c, MeshFactory.Sphere(0.2f, 14), leather, new Vector3(side * 0.48f, 0.26f, 0f), Euler(0f, 0f, side * -35f), new Vector3(0.35f, 0.8f, 1.6f));
        Part(c, MeshFactory.RoundedBox(new Vector3(0.44f, 0.3f, 0.5f), 0.14f), leather, new Vector3(0f, 0.36f, 0f));
        Part(c, MeshFactory.RoundedBox(new Vector3(0.1f, 0.06f, 0.36f), 0.03f), darkLeather, new Vector3(0f, 0.51f, 0f));
        // The ring is stretched to fit the boxy crown: 0.235 times 0.95 and 1.08 gives about 0.22
        // and 0.25, half the box's 0.44 and 0.5.
        Part(c, MeshFactory.Torus(0.235f, 0.03f, 24, 8), darkLeather, new Vector3(0f, 0.25f, 0f), scale: new Vector3(0.95f, 1f, 1.08f));
    }

    private static void Sombrero(Transform c)
    {
        Part(c, MeshFactory.Cylinder(0.82f, 0.03f, 36), straw, new Vector3(0f, 0.22f, 0f));
        Part(c, MeshFactory.Torus(0.8f, 0.05f, 36, 8), sombreroRed, new Vector3(0f, 0.25f, 0f));
        Part(c, MeshFactory.Torus(0.55f, 0.025f, 32, 6), sombreroGreen, new Vector3(0f, 0.245f, 0f));
        // Centred at 0.48 and 0.5 tall, the cone runs from 0.23, inside the brim, to 0.73, where
        // the bobble caps it.
        Part(c, MeshFactory.Cone(0.3f, 0.5f, 24), straw, new Vector3(0f, 0.48f, 0f));
        Part(c, MeshFactory.Sphere(0.09f, 12), straw, new Vector3(0f, 0.72f, 0f));
        // The bands must shrink as the cone does: its radius is about 0.26 at height 0.3 and 0.2
        // at 0.4, so rings of 0.27 and 0.21 sit just outside it.
        Part(c, MeshFactory.Torus(0.27f, 0.035f, 24, 8), sombreroRed, new Vector3(0f, 0.3f, 0f));
        Part(c, MeshFactory.Torus(0.21f, 0.03f, 24, 8), sombreroGreen, new Vector3(0f, 0.4f, 0f));
        // Ten bobbles, 36 degrees apart; the count must be even for the two colours to alternate
        // all the way round.
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.Tau * k / 10f;
            Part(c, MeshFactory.Sphere(0.04f, 8), k % 2 == 0 ? sombreroRed : sombreroGreen, new Vector3(MathF.Cos(a) * 0.82f, 0.19f, MathF.Sin(a) * 0.82f));
        }
    }

    private static void Chef(Transform c)
    {
        Part(c, MeshFactory.Cylinder(0.3f, 0.18f, 24), white, new Vector3(0f, 0.31f, 0f));
        Part(c, MeshFactory.Sphere(0.22f, 16), white, new Vector3(0f, 0.54f, 0f), scale: new Vector3(1f, 0.8f, 1f));
        // Five puffs, 72 degrees apart, ring the larger middle one. At 0.17 from the axis with
        // radius 0.16 they overlap it and each other, so they read as one soft top.
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.Tau * k / 5f;
            Part(c, MeshFactory.Sphere(0.16f, 14), white, new Vector3(MathF.Cos(a) * 0.17f, 0.5f, MathF.Sin(a) * 0.17f));
        }
    }

    /// <summary>A fan's cap in team green with a football sewn on top.</summary>
    private static void SportsCap(Transform c)
    {
        Dome(c, capGreen, 60f);
        Bill(c, capGreen, 0.12f);
        Part(c, MeshFactory.Sphere(0.1f, 16), ball, new Vector3(0f, 0.42f, 0.02f));
    }

    private static void SunVisor(Transform c)
    {
        Part(c, MeshFactory.Torus(0.335f, 0.03f, 28, 8), white, new Vector3(0f, 0.12f, 0f));
        // A ball squashed to a thin plate. It reaches from about Z 0.15 to 0.57, so its back end
        // is hidden in the head, and the 12-degree turn dips the front.
        Part(c, MeshFactory.Sphere(0.3f, 20), visorGreen, new Vector3(0f, 0.12f, 0.36f), Euler(12f, 0f, 0f), new Vector3(1f, 0.08f, 0.7f));
    }

    /// <summary>A glowing band across the eyes, pods at the ears.</summary>
    private static void GlowVisor(Transform c)
    {
        // Stretching Y by 1.5 turns the round tube into a taller band. Its outer edge is near
        // 0.38, outside the 0.34 head, so it shows all round.
        Part(c, MeshFactory.Torus(0.33f, 0.045f, 32, 8), visorGlow, new Vector3(0f, 0.03f, 0.015f), scale: new Vector3(1.02f, 1.5f, 1.02f));
        for (int side = -1; side <= 1; side += 2)
            Part(c, MeshFactory.Cylinder(0.08f, 0.06f, 16), darkSteel, new Vector3(side * 0.35f, 0.03f, 0f), Euler(0f, 0f, 90f));
        Part(c, MeshFactory.Torus(0.3f, 0.025f, 28, 6), darkSteel, new Vector3(0f, 0.18f, -0.02f), Euler(-70f, 0f, 0f));
    }

    // Costume hats -----------------------------------------------------------------------

    /// <summary>A yellow hood with tall black-tipped ears and red cheeks.</summary>
    private static void MouseHood(Transform c)
    {
        Dome(c, mouseYellow, 66f);
        for (int side = -1; side <= 1; side += 2)
        {
            var tilt = Euler(0f, 0f, side * -22f);
            Part(c, MeshFactory.Cone(0.085f, 0.36f, 12), mouseYellow, new Vector3(side * 0.19f, 0.46f, 0f), tilt, new Vector3(1f, 1f, 0.55f));
            // The tip's offset is turned by the ear's own tilt, which keeps it on the ear's axis.
            // For side 1 the 0.14 becomes about (0.05, 0.13), and the black cone ends 0.02 past
            // the yellow point, hiding it.
            Part(c, MeshFactory.Cone(0.045f, 0.12f, 12), black, new Vector3(side * 0.19f, 0.46f, 0f) + Vector3.Transform(new Vector3(0f, 0.14f, 0f), tilt), tilt, new Vector3(1f, 1f, 0.6f));
            Part(c, MeshFactory.Sphere(0.06f, 12), cheek, new Vector3(side * 0.25f, -0.13f, 0.2f), Euler(0f, side * 40f, 0f), new Vector3(1f, 1f, 0.35f));
        }
    }

    private static void Viking(Transform c)
    {
        Dome(c, steel, 66f, 0.365f);
        Part(c, MeshFactory.Torus(0.345f, 0.04f, 28, 8), darkLeather, new Vector3(0f, 0.1f, 0f));
        Part(c, MeshFactory.RoundedBox(new Vector3(0.05f, 0.2f, 0.04f), 0.015f), steel, new Vector3(0f, 0.02f, 0.35f));
        for (int side = -1; side <= 1; side += 2)
        {
            // Each horn is two cones: the lower leans out 55 degrees and the upper just 15,
            // starting near the lower one's tip, so the pair reads as a horn bending upwards.
            Part(c, MeshFactory.Cone(0.07f, 0.3f, 12), horn, new Vector3(side * 0.38f, 0.3f, 0f), Euler(0f, 0f, side * -55f));
            Part(c, MeshFactory.Cone(0.05f, 0.16f, 12), horn, new Vector3(side * 0.48f, 0.5f, 0f), Euler(0f, 0f, side * -15f));
        }
    }

    private static void Santa(Transform c)
    {
        // One turn serves both the cone and its pompom, 30 degrees back and slightly sideways. The
        // pompom is 0.27 along the turned axis, just past the cone's point at 0.25, so a change of
        // cone height must move it too.
        var tip = Euler(-30f, 0f, 8f);
        Part(c, MeshFactory.Cone(0.31f, 0.5f, 24), santaRed, new Vector3(0f, 0.38f, -0.05f), tip);
        Part(c, MeshFactory.Sphere(0.08f, 12), fur, new Vector3(0f, 0.38f, -0.05f) + Vector3.Transform(new Vector3(0f, 0.27f, 0f), tip));
        Part(c, MeshFactory.Torus(0.31f, 0.075f, 28, 10), fur, new Vector3(0f, 0.17f, 0f));
    }

    /// <summary>A green top hat with a gold buckle and a clover in the band.</summary>
    private static void TopHat(Transform c)
    {
        Part(c, MeshFactory.Cylinder(0.44f, 0.03f, 28), hatGreen, new Vector3(0f, 0.24f, 0f));
        Part(c, MeshFactory.Cylinder(0.26f, 0.38f, 24), hatGreen, new Vector3(0f, 0.44f, 0f));
        Part(c, MeshFactory.Cylinder(0.265f, 0.07f, 24), black, new Vector3(0f, 0.3f, 0f));
        Part(c, MeshFactory.RoundedBox(new Vector3(0.12f, 0.09f, 0.02f), 0.01f), gold, new Vector3(0f, 0.3f, 0.265f));
        // The black plate is smaller but stands 0.01 further out than the gold one, which leaves
        // the gold as a frame round it.
        Part(c, MeshFactory.RoundedBox(new Vector3(0.07f, 0.045f, 0.03f), 0.01f), black, new Vector3(0f, 0.3f, 0.27f));
        var at = new Vector3(0.2f, 0.33f, 0.17f);
        // Three leaves 120 degrees apart, each 0.03 from a shared centre. That centre lies 0.26
        // from the hat's axis, at the band's surface, and the flat leaves are turned 45 degrees to
        // face outwards there.
        for (int k = 0; k < 3; k++)
            Part(c, MeshFactory.Sphere(0.035f, 8), clover, at + Vector3.Transform(new Vector3(0f, 0.03f, 0f), Euler(0f, 0f, k * 120f)), Euler(0f, 45f, 0f), new Vector3(1f, 1f, 0.4f));
    }

    /// <summary>Three floppy points in clashing colours, a bell on each.</summary>
    private static void Jester(Transform c)
    {
        Dome(c, jesterPurple, 62f);
        Part(c, MeshFactory.Torus(0.335f, 0.05f, 28, 8), jesterYellow, new Vector3(0f, 0.12f, 0f));
        var points = new[] { (Euler(0f, 0f, 55f), red), (Euler(-50f, 0f, 0f), jesterYellow), (Euler(0f, 0f, -55f), jesterPurple) };
        foreach (var (turn, m) in points)
        {
            // All three points grow from this spot. Each cone is centred 0.2 along its turned
            // axis, so its 0.42 length starts at the root and ends at 0.41, where the bell at 0.43
            // caps it; for the 55-degree turn the bell is near X -0.35, Y 0.55.
            var root = new Vector3(0f, 0.3f, 0f);
            Part(c, MeshFactory.Cone(0.13f, 0.42f, 14), m, root + Vector3.Transform(new Vector3(0f, 0.2f, 0f), turn), turn);
            Part(c, MeshFactory.Sphere(0.05f, 10), gold, root + Vector3.Transform(new Vector3(0f, 0.43f, 0f), turn));
        }
    }

    /// <summary>A black three-cornered hat with gold trim and a white skull.</summary>
    private static void Tricorn(Transform c)
    {
        Dome(c, black, 58f);
        Part(c, MeshFactory.Cylinder(0.52f, 0.1f, 3), black, new Vector3(0f, 0.24f, 0f), Euler(0f, 30f, 0f));
        // Three segments make the ring a triangle, like the three-sided brim under it, and both
        // need the same 30-degree turn for their corners to line up. The scale widens the ring
        // from 0.3 to about 0.47 without making it taller.
        Part(c, MeshFactory.Torus(0.3f, 0.02f, 3, 6), gold, new Vector3(0f, 0.3f, 0f), Euler(0f, 30f, 0f), new Vector3(1.55f, 1f, 1.55f));
        // Anchor for skull, eyes and bones, so the badge moves as one. The eyes sit 0.025 forward
        // on a skull 0.03 deep, so they poke out of it.
        var skull = new Vector3(0f, 0.32f, 0.3f);
        Part(c, MeshFactory.Sphere(0.06f, 12), white, skull, scale: new Vector3(1f, 1f, 0.5f));
        for (int eye = -1; eye <= 1; eye += 2) Part(c, MeshFactory.Sphere(0.016f, 6), black, skull + new Vector3(eye * 0.022f, 0.005f, 0.025f));
        Part(c, MeshFactory.Capsule(0.012f, 0.15f, 6), white, skull + new Vector3(0f, -0.06f, 0f), Euler(0f, 0f, 60f));
        Part(c, MeshFactory.Capsule(0.012f, 0.15f, 6), white, skull + new Vector3(0f, -0.06f, 0f), Euler(0f, 0f, -60f));
    }

    /// <summary>Half a watermelon worn as a helmet: striped rind, a red rim.</summary>
    private static void MelonHelmet(Transform c)
    {
        Dome(c, rind, 68f, 0.375f);
        Part(c, MeshFactory.Torus(0.35f, 0.035f, 28, 8), paleRind, new Vector3(0f, 0.085f, 0f));
        Part(c, MeshFactory.Torus(0.33f, 0.035f, 28, 8), melon, new Vector3(0f, 0.06f, 0f));
    }

    // Helmets ----------------------------------------------------------------------------

    /// <summary>An open-faced knight's helm in blue steel, gold horns curling out.</summary>
    private static void KnightHelm(Transform c)
    {
        Dome(c, knightBlue, 72f, 0.375f);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(c, MeshFactory.RoundedBox(new Vector3(0.08f, 0.3f, 0.26f), 0.04f), knightBlue, new Vector3(side * 0.32f, -0.04f, 0.04f));
            // ArcMesh caches by its three measures, so both horns, in both placements, use one
            // mesh; side mirrors only the position and the Z turn.
            Part(c, ArcMesh.Get(0.22f, 0.14f, 0.035f), gold, new Vector3(side * 0.42f, 0.3f, 0f), Euler(0f, 90f, side * 70f));
        }
        Part(c, MeshFactory.RoundedBox(new Vector3(0.06f, 0.26f, 0.05f), 0.02f), gold, new Vector3(0f, 0.24f, 0.32f), Euler(-30f, 0f, 0f));
        Part(c, MeshFactory.Torus(0.35f, 0.03f, 28, 6), gold, new Vector3(0f, 0.12f, 0f));
    }

    /// <summary>A pilot's headset: ear pods, a mic arm, an antenna with a blinking bulb.</summary>
    private static void MechHeadset(Transform c)
    {
        Part(c, MeshFactory.Torus(0.34f, 0.035f, 28, 8), darkSteel, new Vector3(0f, 0.05f, 0f), Euler(0f, 0f, 90f));
        for (int side = -1; side <= 1; side += 2)
            Part(c, MeshFactory.RoundedBox(new Vector3(0.1f, 0.2f, 0.2f), 0.04f), steel, new Vector3(side * 0.36f, 0f, 0f));
        Part(c, MeshFactory.Cylinder(0.012f, 0.3f, 6), darkSteel, new Vector3(0.27f, -0.14f, 0.16f), Euler(70f, -35f, 0f));
        Part(c, MeshFactory.Sphere(0.03f, 8), black, new Vector3(0.12f, -0.19f, 0.3f));
        // The antenna starts at 0.07, inside the pod whose top is at 0.1, and ends at 0.37, inside
        // the bulb, so neither end shows a gap.
        Part(c, MeshFactory.Cylinder(0.012f, 0.3f, 6), darkSteel, new Vector3(0.36f, 0.22f, 0f));
        Part(c, MeshFactory.Sphere(0.05f, 10), redGlow, new Vector3(0.36f, 0.4f, 0f));
    }

    /// <summary>Glowing rings crossing round the head and a crest of neon spikes.</summary>
    private static void NeonCrest(Transform c)
    {
        Part(c, MeshFactory.Torus(0.44f, 0.022f, 36, 6), neonPink, new Vector3(0f, 0.16f, 0f), Euler(12f, 0f, 10f));
        Part(c, MeshFactory.Torus(0.46f, 0.022f, 36, 6), neonCyan, new Vector3(0f, 0.16f, 0f), Euler(-10f, 0f, -14f));
        for (int k = 0; k < 5; k++)
        {
            // Centres the fan: k from 0 to 4 gives -44, -22, 0, 22 and 44 degrees, from back to
            // front over the head.
            float a = (k - 2) * 22f;
            var turn = Euler(a, 0f, 0f);
            // Each spike's centre is 0.06 outside the head along its own turn. With a half-height
            // of 0.12 its base is sunk 0.06 into the head; at 44 degrees the centre is about (0,
            // 0.29, 0.28).
            Part(c, MeshFactory.Cone(0.05f, 0.24f, 8), k % 2 == 0 ? neonPink : neonCyan, Vector3.Transform(new Vector3(0f, r + 0.06f, 0f), turn), turn);
        }
    }

    /// <summary>Red armour with the gold faceplate flipped up and glowing eye slits in it.</summary>
    private static void ArmouredHelmet(Transform c)
    {
        Dome(c, armourRed, 72f, 0.375f);
        for (int side = -1; side <= 1; side += 2)
            Part(c, MeshFactory.RoundedBox(new Vector3(0.08f, 0.32f, 0.3f), 0.04f), armourRed, new Vector3(side * 0.32f, -0.06f, 0f));
        // The faceplate gets its own node so that the 55-degree flip carries the plate and the eye
        // slits together. Offsets below are relative to it, with the slits on its front face at Z
        // 0.03.
        var plate = Node("faceplate", c, new Vector3(0f, 0.3f, 0.22f), Euler(-55f, 0f, 0f));
        Part(plate, MeshFactory.RoundedBox(new Vector3(0.4f, 0.3f, 0.06f), 0.05f), gold, Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
            Part(plate, MeshFactory.RoundedBox(new Vector3(0.11f, 0.03f, 0.02f), 0.01f), eyeGlow, new Vector3(side * 0.09f, 0.03f, 0.03f), Euler(0f, 0f, side * -8f));
    }

    /// <summary>A wide straw hat with a red band.</summary>
    private static void StrawHat(Transform c)
    {
        Part(c, MeshFactory.Cylinder(0.56f, 0.025f, 32), straw, new Vector3(0f, 0.22f, 0f));
        // A whole ball squashed to 0.7 of its height: the top is near 0.5 and the lower part
        // disappears into the head.
        Part(c, MeshFactory.Sphere(0.28f, 20), straw, new Vector3(0f, 0.3f, 0f), scale: new Vector3(1f, 0.7f, 1f));
        Part(c, MeshFactory.Cylinder(0.272f, 0.07f, 24), red, new Vector3(0f, 0.27f, 0f));
    }

    /// <summary>A round pink creature riding on the head: big oval eyes, blush, red feet.</summary>
    private static void PuffBall(Transform c)
    {
        // The creature's parts are all placed from here. Its 0.25 ball reaches down to 0.23, below
        // the head's top at 0.34, so it looks seated and not floating.
        var body = new Vector3(0f, 0.48f, 0f);
        Part(c, MeshFactory.Sphere(0.25f, 20), puffPink, body);
        for (int side = -1; side <= 1; side += 2)
        {
            Part(c, MeshFactory.Sphere(0.035f, 10), black, body + new Vector3(side * 0.06f, 0.05f, 0.225f), scale: new Vector3(0.8f, 1.6f, 0.6f));
            Part(c, MeshFactory.Sphere(0.04f, 10), cheek, body + new Vector3(side * 0.14f, -0.02f, 0.19f), Euler(0f, side * 35f, 0f), new Vector3(1.2f, 0.7f, 0.4f));
            Part(c, MeshFactory.Sphere(0.08f, 12), puffPink, body + new Vector3(side * 0.24f, -0.02f, 0.03f), scale: new Vector3(0.7f, 0.9f, 1f));
            Part(c, MeshFactory.Sphere(0.1f, 12), shoeRed, body + new Vector3(side * 0.12f, -0.2f, 0.05f), scale: new Vector3(0.9f, 0.55f, 1.3f));
        }
    }

    /// <summary>
    /// No part holds the ring up: it hovers about 0.1 above the head's top, even at the back, which
    /// the tilt lowers.
    /// </summary>
    private static void Halo(Transform c) =>
        Part(c, MeshFactory.Torus(0.24f, 0.035f, 32, 8), halo, new Vector3(0f, 0.5f, 0f), Euler(-6f, 0f, 0f));

    // Shared shapes ----------------------------------------------------------------------

    /// <summary>A crown hugging the head from the top down to <paramref name="coverage"/> degrees from it, clear of the face.</summary>
    private static void Dome(Transform c, Material m, float coverage, float radius = 0.36f) =>
        Part(c, DomeMesh.Get(radius, coverage), m, new Vector3(0f, 0f, -0.01f), Euler(-12f, 0f, 0f));

    /// <summary>
    /// The peak is a ball squashed to a tenth of its height. At Z 0.33 it spans roughly 0.12 to
    /// 0.54, so the back is buried in the head while the front juts out over the face, dipping 10
    /// degrees.
    /// </summary>
    private static void Bill(Transform c, Material m, float y) =>
        Part(c, MeshFactory.Sphere(0.26f, 20), m, new Vector3(0f, y, 0.33f), Euler(10f, 0f, 0f), new Vector3(1f, 0.1f, 0.8f));
}
