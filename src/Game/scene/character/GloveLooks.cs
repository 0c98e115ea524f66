/*
 * Builds the 3D models of the gloves a character can wear, piece by piece from simple meshes.
 * BuildAll makes every pair in items on the body's two hand holders: the default pair goes through
 * BuildDefault, which also registers its renderers on the body, and the rest go through Build,
 * which creates a node and has Look pick the method that fills it. Those methods add parts in the
 * node's own space, with the hand bone at the origin, and mostly place them around the shared fist
 * centre. Helpers such as Cuff, Shell, ShellFront and Stud hold the common proportions, so a
 * change to them or to fistRadius reaches many looks at once.
 */
using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.Parts;

namespace BrawlerRun.Game;

/// <summary>
/// A look for every pair of gloves, built on one hand from the hand bone: the fist hangs
/// below it (-Y, the end that lands a punch) with its back toward +Z; <c>side</c> is -1 for
/// the left hand and +1 for the right, so thumbs and details mirror. Boxing gloves keep a
/// boxing glove's bulk; the food and creature ones are playful shapes of the same size.
/// </summary>
internal static class GloveLooks
{
    /// <summary>Where the fist sits from the hand bone, and its size.</summary>
    private static readonly Vector3 fist = new(0f, -0.2f, 0.03f);
    /// <summary>
    /// With the fist's centre at y -0.2, a sphere of this radius runs from y 0.02 down to -0.42.
    /// ShellFront and Stud follow this value, but many looks place details with literal numbers
    /// that were fitted to 0.22 and won't move with it.
    /// </summary>
    private const float fistRadius = 0.22f;

    /// <summary>
    /// Goes on the default gloves alone, through Boxing and BuildPlain; the other looks that call
    /// Cuff pass a material of their own.
    /// </summary>
    private static readonly Material cuff = new("glove cuff", new Color(0.97f, 0.97f, 0.95f)) { glossiness = 0.4f };
    private static readonly Material black = Paint("black leather", new Color(0.07f, 0.07f, 0.08f), 0.75f);
    private static readonly Material brown = Paint("brown leather", new Color(0.45f, 0.26f, 0.13f), 0.35f);
    private static readonly Material tan = Paint("tan leather", new Color(0.82f, 0.6f, 0.38f), 0.3f);
    private static readonly Material gold = Paint("gold", new Color(1f, 0.78f, 0.18f), 0.95f);
    private static readonly Material silver = Paint("silver", new Color(0.82f, 0.84f, 0.88f), 0.95f);
    private static readonly Material steel = Paint("steel", new Color(0.45f, 0.48f, 0.55f), 0.8f);
    private static readonly Material darkSteel = Paint("dark steel", new Color(0.22f, 0.23f, 0.27f), 0.7f);
    private static readonly Material red = Paint("red", new Color(0.9f, 0.12f, 0.12f), 0.5f);
    private static readonly Material white = Paint("white", new Color(0.97f, 0.97f, 0.97f), 0.4f);
    /// <summary>
    /// Also paints the basketball's seams and the power gauntlet's cuff and bands, so a new colour
    /// here changes more than eyes.
    /// </summary>
    private static readonly Material eyeBlack = Paint("eye", new Color(0.04f, 0.04f, 0.05f), 0.9f);
    private static readonly Material orange = new("basketball", new Color(0.95f, 0.45f, 0.1f)) { glossiness = 0.25f, texture = "grain" };
    private static readonly Material rind = new("watermelon rind", new Color(0.2f, 0.62f, 0.2f)) { glossiness = 0.4f, texture = "stripes" };
    private static readonly Material paleRind = Paint("pale rind", new Color(0.85f, 0.95f, 0.7f));
    private static readonly Material melon = Paint("watermelon", new Color(0.98f, 0.25f, 0.33f), 0.5f);
    private static readonly Material seed = Paint("seed", new Color(0.1f, 0.06f, 0.04f), 0.6f);
    private static readonly Material bun = new("bun", new Color(0.93f, 0.66f, 0.33f)) { glossiness = 0.45f };
    private static readonly Material sesame = Paint("sesame", new Color(1f, 0.96f, 0.82f));
    private static readonly Material patty = new("patty", new Color(0.36f, 0.2f, 0.12f)) { texture = "grain" };
    private static readonly Material lettuce = Paint("lettuce", new Color(0.45f, 0.85f, 0.25f), 0.5f);
    private static readonly Material cheese = Paint("cheese", new Color(1f, 0.8f, 0.15f), 0.4f);
    private static readonly Material tomato = Paint("tomato", new Color(0.92f, 0.2f, 0.15f), 0.6f);
    private static readonly Material pancake = new("pancake", new Color(0.93f, 0.7f, 0.4f)) { texture = "grain" };
    private static readonly Material butter = Paint("butter", new Color(1f, 0.93f, 0.55f), 0.5f);
    private static readonly Material syrup = Paint("syrup", new Color(0.55f, 0.25f, 0.05f), 0.95f);
    private static readonly Material pumpkin = Paint("pumpkin", new Color(1f, 0.52f, 0.08f), 0.35f);
    private static readonly Material stem = Paint("stem", new Color(0.3f, 0.5f, 0.15f));
    private static readonly Material carved = Glow("carved", new Color(1f, 0.85f, 0.3f));
    private static readonly Material wrapper = new("cupcake wrapper", new Color(0.55f, 0.8f, 1f)) { texture = "stripes" };
    private static readonly Material frosting = Paint("frosting", new Color(1f, 0.6f, 0.8f), 0.6f);
    private static readonly Material cherry = Paint("cherry", new Color(0.85f, 0.05f, 0.15f), 0.9f);
    /// <summary>
    /// Cupcake picks from these with k % 3, so the array must hold at least three; a fourth would
    /// not be used until that divisor changes too.
    /// </summary>
    private static readonly Material[] sprinkles =
        [Paint("sprinkle", new Color(0.3f, 0.6f, 1f)), Paint("sprinkle", new Color(1f, 0.9f, 0.2f)), Paint("sprinkle", new Color(0.3f, 0.9f, 0.4f))];
    private static readonly Material robot = Paint("robot", new Color(0.65f, 0.68f, 0.74f), 0.85f);
    private static readonly Material cyanGlow = Glow("cyan light", new Color(0.3f, 0.95f, 1f));
    private static readonly Material greenGlow = Glow("green light", new Color(0.4f, 1f, 0.35f));
    private static readonly Material yellow = Paint("power yellow", new Color(1f, 0.82f, 0.1f), 0.7f);
    /// <summary>
    /// The alpha of 0.85 works with the transparent flag to let crystalCore, which sits inside this
    /// shell, show through.
    /// </summary>
    private static readonly Material crystal = new("crystal", new Color(0.45f, 0.9f, 1f, 0.85f)) { glossiness = 1f, transparent = true };
    private static readonly Material crystalCore = Glow("crystal core", new Color(0.75f, 1f, 1f));
    private static readonly Material giantGreen = Paint("giant green", new Color(0.35f, 0.75f, 0.25f), 0.3f);
    private static readonly Material purple = Paint("torn purple", new Color(0.45f, 0.2f, 0.65f));
    private static readonly Material armourRed = Paint("armour red", new Color(0.75f, 0.05f, 0.08f), 0.9f);
    private static readonly Material palmGlow = Glow("palm light", new Color(0.85f, 1f, 1f));
    private static readonly Material shark = Paint("shark", new Color(0.42f, 0.55f, 0.68f), 0.6f);
    private static readonly Material belly = Paint("shark belly", new Color(0.92f, 0.94f, 0.96f), 0.5f);
    private static readonly Material gum = Paint("gum", new Color(0.7f, 0.15f, 0.2f));

    /// <summary>Every pair of gloves the character can wear.</summary>
    public static readonly Apparel[] items =
    [
        Apparel.defaultGloves, Apparel.anguria, Apparel.basket, Apparel.glovesBlack, Apparel.hamburger, Apparel.pancakes,
        Apparel.pumpkin, Apparel.cupCake, Apparel.gemGloves, Apparel.knucklesGloves, Apparel.powerGloves, Apparel.punkGloves,
        Apparel.robotGloves, Apparel.spikeGloves, Apparel.hulkGloves, Apparel.powerGlovesNew, Apparel.finalyGloves,
        Apparel.hookGloves, Apparel.sharkGloves, Apparel.bulletBillGloves,
    ];

    /// <summary>Every pair on the body's hand holders, the plain boxing gloves showing; item → its (left, right) objects.</summary>
    public static Dictionary<Apparel, GameObject[]> BuildAll(CharacterBody body)
    {
        var map = new Dictionary<Apparel, GameObject[]>(items.Length);
        // Built apart from the loop because these gloves need the body's own paint and
        // registration. They are not deactivated, which is what leaves them as the pair on show.
        map[Apparel.defaultGloves] = BuildDefault(body);
        foreach (var item in items)
        {
            // Without this skip the default item would reach Look, which has no case for it and
            // throws.
            if (item == Apparel.defaultGloves) continue;
            // Left comes first and right second, as in BuildDefault, so index 0 of every entry is
            // the left hand.
            var pair = new[] { Build(item, body.glovesL, -1), Build(item, body.glovesR, 1) };
            // Hidden as soon as it is built, since all the pairs share the same two holders and
            // would otherwise show on top of each other.
            foreach (var g in pair) g.SetActive(false);
            // An item listed twice in items would be built twice, and the map would keep only the
            // later pair.
            map[item] = pair;
        }
        return map;
    }

    /// <summary>The plain boxing gloves in the band's glove colour, registered on the body for recolouring.</summary>
    public static GameObject[] BuildDefault(CharacterBody body)
    {
        // Each call adds four renderers to the body's list, two per hand, and sets both shell
        // fields; entries from an earlier call are not cleared here.
        var left = Boxing(body, body.glovesL, -1);
        var right = Boxing(body, body.glovesR, 1);
        return [left, right];
    }

    /// <summary>
    /// Makes one default glove in the body's glove paint. It has the same shape as BuildPlain, but
    /// keeps the renderers that Part returns so they can be handed to the body.
    /// </summary>
    private static GameObject Boxing(CharacterBody body, Transform holder, int side)
    {
        var g = Node(nameof(Apparel.defaultGloves), holder, Vector3.Zero);
        Cuff(g, cuff);
        // Repeats the call inside Shell because Shell returns nothing and the renderer is needed
        // below. A change of size here must be made in Shell too, or the picture from BuildPlain
        // stops matching the worn glove.
        var shell = Part(g, MeshFactory.Sphere(fistRadius, 20), body.paints.gloves, fist, scale: new Vector3(1f, 1f, 1.12f));
        var thumb = Part(g, MeshFactory.Sphere(0.085f, 12), body.paints.gloves, Thumb(side));
        // The shell and thumb are registered but the cuff is not, so recolouring through this list
        // leaves the cuff as it is.
        body.gloveRenderers.Add(shell);
        body.gloveRenderers.Add(thumb);
        // Any negative side counts as left and everything else as right; callers pass -1 and 1.
        if (side < 0) body.gloveShellL = shell; else body.gloveShellR = shell;
        return g.gameObject;
    }

    /// <summary>The plain boxing glove in one paint, on no body (the plain gloves' picture).</summary>
    public static GameObject BuildPlain(Transform holder, int side, Material paint)
    {
        // Registers nothing and takes its paint from the caller, so it works without a
        // CharacterBody. The node gets the same name as the worn default glove.
        var g = Node(nameof(Apparel.defaultGloves), holder, Vector3.Zero);
        Cuff(g, cuff);
        Shell(g, paint);
        Part(g, MeshFactory.Sphere(0.085f, 12), paint, Thumb(side));
        return g.gameObject;
    }

    /// <summary>
    /// Builds one glove of any item but the default one, and returns it active; BuildAll does the
    /// hiding. An item that Look doesn't know, defaultGloves included, ends in an
    /// ArgumentException.
    /// </summary>
    public static GameObject Build(Apparel item, Transform holder, int side)
    {
        var g = Node(item.ToString(), holder, Vector3.Zero);
        Look(item)(g, side);
        return g.gameObject;
    }

    /// <summary>
    /// Every drawing method takes a side, even where its shape is symmetrical, so that all fit this
    /// one delegate type. A new pair needs both a case here and an entry in items: without the case
    /// BuildAll throws, and without the entry BuildAll never makes it.
    /// </summary>
    private static Action<Transform, int> Look(Apparel item) => item switch
    {
        Apparel.glovesBlack => BlackBoxing,
        Apparel.basket => Basketball,
        Apparel.knucklesGloves => BrassKnuckles,
        Apparel.punkGloves => Punk,
        Apparel.spikeGloves => Spiked,
        Apparel.hookGloves => Hook,
        Apparel.anguria => Watermelon,
        Apparel.hamburger => Burger,
        Apparel.pancakes => Pancakes,
        Apparel.pumpkin => Pumpkin,
        Apparel.cupCake => Cupcake,
        Apparel.robotGloves => Robot,
        Apparel.powerGloves => PowerGauntlet,
        Apparel.gemGloves => Crystal,
        Apparel.hulkGloves => GiantFist,
        Apparel.powerGlovesNew => ArmouredGauntlet,
        Apparel.finalyGloves => GoldenChampion,
        Apparel.sharkGloves => Shark,
        Apparel.bulletBillGloves => Bullet,
        _ => throw new ArgumentException($"{item} is not a pair of gloves", nameof(item)),
    };

    // Boxing gloves ----------------------------------------------------------------------

    /// <summary>Glossy black with white laces and a gold cuff ring.</summary>
    private static void BlackBoxing(Transform g, int side)
    {
        Cuff(g, white);
        // The ring has the cuff's own radius, 0.125, so half of its tube stands out of the cuff's
        // wall.
        Part(g, MeshFactory.Torus(0.125f, 0.02f, 20, 8), gold, new Vector3(0f, -0.07f, 0f));
        Shell(g, black);
        Part(g, MeshFactory.Sphere(0.085f, 12), black, Thumb(side));
        for (int k = 0; k < 3; k++)
        {
            // The laces sit at y -0.1, -0.145 and -0.19. The shell bulges toward its middle, so
            // ShellFront moves each one further out, to z of about 0.25, 0.27 and 0.28; one fixed
            // z would bury some or leave others floating.
            float y = -0.1f - k * 0.045f;
            Part(g, MeshFactory.RoundedBox(new Vector3(0.09f, 0.018f, 0.03f), 0.008f), white, new Vector3(0f, y, ShellFront(y)), Euler(0f, 0f, k % 2 == 0 ? 20f : -20f));
        }
    }

    /// <summary>Gold all over, a red cuff and a white star on the back: the title fight's gloves.</summary>
    private static void GoldenChampion(Transform g, int side)
    {
        Cuff(g, red);
        Shell(g, gold);
        Part(g, MeshFactory.Sphere(0.085f, 12), gold, Thumb(side));
        // At y -0.2, the fist's centre, the shell reaches furthest back, z 0.276; the extra 0.005
        // lifts the star clear of it.
        Star(g, new Vector3(0f, -0.2f, ShellFront(-0.2f) + 0.005f), 0.09f, white);
    }

    /// <summary>Tan leather wrapped round a brass knuckle-duster.</summary>
    private static void BrassKnuckles(Transform g, int side)
    {
        Cuff(g, brown);
        Shell(g, tan);
        Part(g, MeshFactory.Sphere(0.085f, 12), tan, Thumb(side));
        // The rings are centred on the hand at x -0.105, -0.035, 0.035 and 0.105. ShellFront gives
        // the depth on the middle line, z 0.25 here, while the rounded shell has fallen back to
        // about 0.215 at the outer two, so those stand further out of the leather.
        for (int k = 0; k < 4; k++)
            Part(g, MeshFactory.Torus(0.045f, 0.02f, 16, 8), gold, new Vector3(-0.105f + k * 0.07f, -0.3f, ShellFront(-0.3f)), Euler(90f, 0f, 0f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.3f, 0.05f, 0.05f), 0.02f), gold, new Vector3(0f, -0.36f, ShellFront(-0.36f)));
    }

    /// <summary>Black leather with a red band and silver studs.</summary>
    private static void Punk(Transform g, int side)
    {
        Cuff(g, red);
        Shell(g, black);
        Part(g, MeshFactory.Sphere(0.085f, 12), black, Thumb(side));
        // The band must share the shell's 1.12 stretch in Z to follow its oval. Its outer edge,
        // 0.2 + 0.025 = 0.225, just clears the shell's 0.22.
        Part(g, MeshFactory.Torus(0.2f, 0.025f, 24, 8), red, fist, scale: new Vector3(1f, 1f, 1.12f));
        foreach (var dir in Directions(8, 0.35f)) Stud(g, dir, 0.03f, 0.06f, silver);
    }

    /// <summary>Dark steel bristling with long spikes.</summary>
    private static void Spiked(Transform g, int side)
    {
        Cuff(g, darkSteel);
        Shell(g, darkSteel);
        foreach (var dir in Directions(10, 0.6f)) Stud(g, dir, 0.05f, 0.16f, silver);
        // Directions slants every spike outward, so the one pointing straight down from the
        // punching end is added by hand. Its direction is the exact opposite of +Y, which FromUp
        // handles as a special case.
        Stud(g, -Vector3.UnitY, 0.055f, 0.18f, silver);
    }

    // Objects ----------------------------------------------------------------------------

    /// <summary>A basketball for a fist.</summary>
    private static void Basketball(Transform g, int side)
    {
        Cuff(g, white);
        Part(g, MeshFactory.Sphere(fistRadius, 24), orange, fist);
        // One mesh serves all three seams, turned to lie in three planes at right angles. Its
        // radius is 0.002 more than the ball's, so the tube is partly sunk and shows as a thin
        // raised line.
        var seam = MeshFactory.Torus(fistRadius + 0.002f, 0.008f, 32, 6);
        Part(g, seam, eyeBlack, fist);
        Part(g, seam, eyeBlack, fist, Euler(90f, 0f, 0f));
        Part(g, seam, eyeBlack, fist, Euler(0f, 0f, 90f));
    }

    /// <summary>No fist at all: a cuff and a pirate's hook.</summary>
    private static void Hook(Transform g, int side)
    {
        // Draws its own wider cuff instead of calling Cuff, and ignores the fist position, as
        // there is no hand shape to line up with.
        Part(g, MeshFactory.Cylinder(0.14f, 0.18f, 20), brown, new Vector3(0f, -0.07f, 0f));
        Part(g, MeshFactory.Sphere(0.14f, 16), brown, new Vector3(0f, -0.16f, 0f), scale: new Vector3(1f, 0.45f, 1f));
        Part(g, MeshFactory.Cylinder(0.03f, 0.16f, 10), silver, new Vector3(0f, -0.26f, 0.03f));
        // A U hanging off the shaft, curling back up on the outer side to a point.
        Part(g, ArcMesh.Get(0.2f, 0.16f, 0.03f), silver, new Vector3(side * 0.1f, -0.5f, 0.03f));
        // The arc is 0.2 wide and centred on x side * 0.1, so one end lies under the shaft at x 0
        // and the other at side * 0.2, where this point caps it. Changing the arc's width means
        // moving both.
        Part(g, MeshFactory.Cone(0.03f, 0.08f, 10), silver, new Vector3(side * 0.2f, -0.3f, 0.03f));
    }

    /// <summary>Sharp crystal with a glowing heart and shards growing out of it.</summary>
    private static void Crystal(Transform g, int side)
    {
        Cuff(g, silver);
        Part(g, MeshFactory.Sphere(0.1f, 8), crystalCore, fist);
        // The low segment count leaves flat facets where the other fists use 20 or more to look
        // round. The shell encloses the core of radius 0.1 placed at the same centre.
        Part(g, MeshFactory.Sphere(fistRadius, 6), crystal, fist, Euler(0f, 30f, 0f), new Vector3(1f, 1.05f, 1.1f));
        foreach (var dir in Directions(5, 0.2f)) Stud(g, dir, 0.06f, 0.14f, crystal);
    }

    // Food -------------------------------------------------------------------------------

    /// <summary>A striped melon whose punching end is cut open: red flesh and black seeds.</summary>
    private static void Watermelon(Transform g, int side)
    {
        Part(g, MeshFactory.Torus(0.11f, 0.04f, 20, 8), paleRind, new Vector3(0f, -0.04f, 0f));
        Part(g, MeshFactory.Sphere(fistRadius, 24), rind, fist, scale: new Vector3(1f, 1f, 1.08f));
        Part(g, MeshFactory.Cylinder(0.2f, 0.03f, 24), paleRind, new Vector3(0f, -0.36f, 0.03f));
        Part(g, MeshFactory.Cylinder(0.18f, 0.04f, 24), melon, new Vector3(0f, -0.375f, 0.03f));
        for (int k = 0; k < 6; k++)
        {
            // Six seeds, 60 degrees apart, on a circle of radius 0.1 well inside the flesh disc's
            // 0.18. For k = 1 the seed lands at x 0.05 and z 0.03 + 0.087 = 0.117.
            float a = MathF.Tau * k / 6f;
            Part(g, MeshFactory.Sphere(0.018f, 8), seed, new Vector3(MathF.Cos(a) * 0.1f, -0.398f, 0.03f + MathF.Sin(a) * 0.1f), scale: new Vector3(1f, 0.5f, 1.6f));
        }
    }

    /// <summary>A whole burger, the sesame top bun leading.</summary>
    private static void Burger(Transform g, int side)
    {
        // Carries only the fist's offset in Z, so the heights below are measured from the hand
        // bone and not from the fist's centre. Larger negative y is nearer the punching end, which
        // puts the top bun last.
        var at = new Vector3(0f, 0f, 0.03f);
        Part(g, MeshFactory.Sphere(0.2f, 20), bun, at + new Vector3(0f, -0.07f, 0f), scale: new Vector3(1f, 0.4f, 1f));
        Part(g, MeshFactory.Cylinder(0.2f, 0.03f, 20), tomato, at + new Vector3(0f, -0.13f, 0f));
        Part(g, MeshFactory.Torus(0.19f, 0.035f, 20, 8), lettuce, at + new Vector3(0f, -0.165f, 0f), scale: new Vector3(1f, 0.6f, 1f));
        Part(g, MeshFactory.Cylinder(0.215f, 0.07f, 20), patty, at + new Vector3(0f, -0.21f, 0f));
        // Turned 45 degrees so the corners hang out: half the diagonal of a 0.36 square is about
        // 0.255, past the patty's radius of 0.215.
        Part(g, MeshFactory.Box(new Vector3(0.36f, 0.02f, 0.36f)), cheese, at + new Vector3(0f, -0.255f, 0f), Euler(0f, 45f, 0f));
        Part(g, MeshFactory.Sphere(0.21f, 20), bun, at + new Vector3(0f, -0.3f, 0f), scale: new Vector3(1f, 0.6f, 1f));
        for (int k = 0; k < 7; k++)
        {
            // At 0.11 from the axis the flattened top bun has curved back to y of about -0.407, so
            // seeds at -0.41 rest on its surface. A change to the bun's size or scale needs a new
            // height here.
            float a = MathF.Tau * k / 7f;
            Part(g, MeshFactory.Sphere(0.018f, 6), sesame, at + new Vector3(MathF.Cos(a) * 0.11f, -0.41f, MathF.Sin(a) * 0.11f), scale: new Vector3(1.4f, 0.6f, 0.8f));
        }
    }

    /// <summary>A stack of pancakes with butter on top and syrup running down.</summary>
    private static void Pancakes(Transform g, int side)
    {
        var at = new Vector3(0f, 0f, 0.03f);
        // Going toward the punching end, the radius shrinks from 0.2 to 0.182 and the centres step
        // by 0.065, slightly more than the 0.055 thickness, so neighbours don't overlap. The 25
        // degree turns keep their edges from lining up.
        for (int k = 0; k < 4; k++) Part(g, MeshFactory.Cylinder(0.2f - k * 0.006f, 0.055f, 20), pancake, at + new Vector3(0f, -0.08f - k * 0.065f, 0f), Euler(0f, k * 25f, 0f));
        Part(g, MeshFactory.Sphere(0.19f, 16), syrup, at + new Vector3(0f, -0.3f, 0f), scale: new Vector3(1f, 0.22f, 1f));
        for (int k = 0; k < 3; k++)
        {
            // Three drips a third of a turn apart, with the 0.4 in radians (about 23 degrees)
            // turning the whole set. At 0.19 from the axis they run down the pancakes' edges.
            float a = MathF.Tau * k / 3f + 0.4f;
            Part(g, MeshFactory.Capsule(0.025f, 0.12f, 8), syrup, at + new Vector3(MathF.Cos(a) * 0.19f, -0.25f, MathF.Sin(a) * 0.19f));
        }
        Part(g, MeshFactory.RoundedBox(new Vector3(0.09f, 0.06f, 0.09f), 0.015f), butter, at + new Vector3(0f, -0.345f, 0f), Euler(0f, 20f, 0f));
    }

    /// <summary>A ribbed pumpkin with a stalk, a carved grin glowing from inside.</summary>
    private static void Pumpkin(Transform g, int side)
    {
        Cuff(g, stem);
        for (int k = 0; k < 6; k++)
        {
            // Six lobes overlap round the fist's axis to make the ribs. Each is turned by -a, in
            // degrees for Euler, so that its own X axis points outward; the 0.75 scale then thins
            // it in that direction only, and it reaches 0.09 + 0.14 * 0.75 = 0.195 from the axis.
            float a = MathF.Tau * k / 6f;
            Part(g, MeshFactory.Sphere(0.14f, 16), pumpkin, fist + new Vector3(MathF.Cos(a) * 0.09f, 0f, MathF.Sin(a) * 0.09f),
                Euler(0f, -a * MathUtil.Rad2Deg, 0f), new Vector3(0.75f, 1.15f, 1f));
        }
        // The stalk is at the punching end, so the pumpkin's top points down in glove space.
        Part(g, MeshFactory.Cylinder(0.03f, 0.1f, 8), stem, fist + new Vector3(0f, -0.2f, 0f), Euler(0f, 0f, 12f));
        // Because the stalk end is the top, the eyes lie at a lower y than the mouth, -0.05
        // against 0.06, and the face reads upright when the fist is raised. Three segments turn
        // each cone into a triangle.
        for (int eye = -1; eye <= 1; eye += 2)
            Part(g, MeshFactory.Cone(0.035f, 0.05f, 3), carved, fist + new Vector3(eye * 0.06f, -0.05f, 0.225f), Euler(90f, 0f, 180f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.13f, 0.03f, 0.02f), 0.01f), carved, fist + new Vector3(0f, 0.06f, 0.23f));
    }

    /// <summary>A frosted cupcake in a striped wrapper, sprinkles and a cherry on top.</summary>
    private static void Cupcake(Transform g, int side)
    {
        Part(g, MeshFactory.Cylinder(0.17f, 0.15f, 20), wrapper, new Vector3(0f, -0.08f, 0.03f));
        var at = new Vector3(0f, 0f, 0.03f);
        // The rings narrow toward the punching end, 0.14, 0.1 and 0.05, and overlap into one
        // swirl; the sprinkles' heights and radii below follow this taper.
        Part(g, MeshFactory.Torus(0.14f, 0.07f, 20, 10), frosting, at + new Vector3(0f, -0.18f, 0f));
        Part(g, MeshFactory.Torus(0.1f, 0.06f, 20, 10), frosting, at + new Vector3(0f, -0.25f, 0f));
        Part(g, MeshFactory.Torus(0.05f, 0.05f, 16, 10), frosting, at + new Vector3(0f, -0.31f, 0f));
        Part(g, MeshFactory.Sphere(0.05f, 12), frosting, at + new Vector3(0f, -0.34f, 0f));
        Part(g, MeshFactory.Sphere(0.045f, 12), cherry, at + new Vector3(0f, -0.4f, 0f));
        for (int k = 0; k < 9; k++)
        {
            float a = MathF.Tau * k / 9f;
            // k % 3 deals the sprinkles onto three tiers: y -0.17, -0.22 and -0.27 at radius 0.2,
            // 0.155 and 0.11. Since a moves 40 degrees per step, the three on one tier are 120
            // degrees apart.
            float y = -0.17f - (k % 3) * 0.05f;
            float r = 0.2f - (k % 3) * 0.045f;
            // The colour uses the same k % 3 as the tier, so each tier has a single colour. The
            // uneven turns make them look scattered while every build comes out the same.
            Part(g, MeshFactory.Capsule(0.01f, 0.04f, 6), sprinkles[k % 3], at + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), Euler(k * 40f, 0f, k * 70f));
        }
    }

    // Machines and powers ----------------------------------------------------------------

    /// <summary>A riveted metal block of a fist with glowing knuckle lights.</summary>
    private static void Robot(Transform g, int side)
    {
        Part(g, MeshFactory.Cylinder(0.13f, 0.12f, 16), darkSteel, new Vector3(0f, -0.04f, 0f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.34f, 0.32f, 0.36f), 0.06f), robot, fist);
        // A block in place of the round Thumb shape, put on the same inner side by -side.
        Part(g, MeshFactory.RoundedBox(new Vector3(0.12f, 0.2f, 0.1f), 0.03f), robot, new Vector3(-side * 0.16f, -0.15f, 0.12f));
        // The lights are centred on the block's lower face: the fist's y of -0.2 less half the
        // height of 0.32 gives -0.36.
        for (int k = 0; k < 4; k++)
            Part(g, MeshFactory.Sphere(0.03f, 8), cyanGlow, new Vector3(-0.105f + k * 0.07f, -0.36f, 0.12f));
        // Four rivets, one near each corner of the back. The block's face is at z 0.03 + 0.18 =
        // 0.21, so rivets centred at 0.215 stand just over half out of it.
        foreach (var x in new[] { -0.12f, 0.12f })
            foreach (var y in new[] { -0.1f, -0.3f })
                Part(g, MeshFactory.Sphere(0.018f, 6), darkSteel, new Vector3(x, y, 0.215f));
        Part(g, MeshFactory.Cylinder(0.035f, 0.2f, 10), darkSteel, new Vector3(0f, -0.12f, -0.2f));
    }

    /// <summary>A chunky yellow gauntlet with black bands and a green power orb.</summary>
    private static void PowerGauntlet(Transform g, int side)
    {
        Cuff(g, eyeBlack);
        Part(g, MeshFactory.RoundedBox(new Vector3(0.38f, 0.38f, 0.42f), 0.14f), yellow, fist);
        // Both bands are 0.02 wider and deeper than the gauntlet, leaving 0.01 proud on every
        // side; at equal sizes the surfaces would coincide and flicker.
        Part(g, MeshFactory.RoundedBox(new Vector3(0.4f, 0.05f, 0.44f), 0.02f), eyeBlack, fist + new Vector3(0f, 0.08f, 0f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.4f, 0.05f, 0.44f), 0.02f), eyeBlack, fist + new Vector3(0f, -0.08f, 0f));
        Part(g, MeshFactory.Sphere(0.075f, 14), greenGlow, fist + new Vector3(0f, 0f, 0.215f));
        Part(g, MeshFactory.Sphere(0.085f, 12), yellow, Thumb(side));
    }

    /// <summary>Red armour plated in gold, a light shining from the palm.</summary>
    private static void ArmouredGauntlet(Transform g, int side)
    {
        Part(g, MeshFactory.Cylinder(0.135f, 0.14f, 16), gold, new Vector3(0f, -0.05f, 0f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.36f, 0.36f, 0.4f), 0.12f), armourRed, fist);
        // The plates are 0.075 wide and spaced 0.08 apart, which leaves a gap of 0.005 between
        // them.
        for (int k = 0; k < 4; k++)
            Part(g, MeshFactory.RoundedBox(new Vector3(0.075f, 0.07f, 0.08f), 0.025f), gold, new Vector3(-0.12f + k * 0.08f, -0.37f, 0.1f));
        Part(g, MeshFactory.RoundedBox(new Vector3(0.2f, 0.16f, 0.04f), 0.03f), gold, fist + new Vector3(0f, 0f, 0.205f));
        // The back of the hand faces +Z, so the palm light goes to -Z, just past the gauntlet's
        // half depth of 0.2. The turn makes the ring face outward instead of lying round the
        // wrist.
        Part(g, MeshFactory.Torus(0.06f, 0.02f, 16, 8), palmGlow, fist + new Vector3(0f, 0f, -0.205f), Euler(90f, 0f, 0f));
        Part(g, MeshFactory.Sphere(0.04f, 10), palmGlow, fist + new Vector3(0f, 0f, -0.2f), scale: new Vector3(1f, 1f, 0.4f));
    }

    /// <summary>Huge green fists bursting out of torn purple sleeves.</summary>
    private static void GiantFist(Transform g, int side)
    {
        Part(g, MeshFactory.Torus(0.13f, 0.05f, 12, 6), purple, new Vector3(0f, -0.04f, 0f), Euler(6f, 0f, 10f), new Vector3(1f, 1.6f, 1f));
        // Larger than fistRadius, so ShellFront and Stud, which work from that constant, would
        // place details inside this fist.
        Part(g, MeshFactory.Sphere(0.27f, 20), giantGreen, fist + new Vector3(0f, -0.03f, 0f), scale: new Vector3(1.05f, 1f, 1.15f));
        for (int k = 0; k < 4; k++)
            Part(g, MeshFactory.Sphere(0.07f, 10), giantGreen, new Vector3(-0.14f + k * 0.093f, -0.44f, 0.1f));
        // Multiplying the whole vector moves the thumb away from the hand bone, not from the fist:
        // for side 1 it goes from (-0.15, -0.12, 0.13) to about (-0.173, -0.138, 0.15).
        Part(g, MeshFactory.Sphere(0.1f, 12), giantGreen, Thumb(side) * 1.15f);
    }

    // Creatures --------------------------------------------------------------------------

    /// <summary>A shark's head with a fin on its back and a mouth of teeth at the punching end.</summary>
    private static void Shark(Transform g, int side)
    {
        Part(g, MeshFactory.Cylinder(0.13f, 0.1f, 16), shark, new Vector3(0f, -0.03f, 0f));
        Part(g, MeshFactory.Sphere(0.2f, 20), shark, new Vector3(0f, -0.24f, 0.03f), scale: new Vector3(1f, 1.35f, 1.05f));
        Part(g, MeshFactory.Sphere(0.17f, 16), belly, new Vector3(0f, -0.26f, -0.04f), scale: new Vector3(0.9f, 1.3f, 0.8f));
        Part(g, MeshFactory.Cone(0.08f, 0.2f, 12), shark, new Vector3(0f, -0.18f, 0.24f), Euler(70f, 0f, 0f), new Vector3(0.3f, 1f, 1f));
        for (int eye = -1; eye <= 1; eye += 2)
            Part(g, MeshFactory.Sphere(0.03f, 8), eyeBlack, new Vector3(eye * 0.17f, -0.32f, 0.08f));
        Part(g, MeshFactory.Sphere(0.11f, 14), gum, new Vector3(0f, -0.47f, -0.02f), scale: new Vector3(1.15f, 0.25f, 1f));
        for (int k = 0; k < 7; k++)
        {
            // The half step puts each tooth in the middle of one of seven equal slices of a half
            // circle, from about 13 to 167 degrees, so none sits at the very corners of the mouth.
            // The sine stays positive, which keeps the row on the +Z side; k = 3 is the middle
            // tooth, at x 0 and z 0.07.
            float a = MathF.PI * (k + 0.5f) / 7f;
            Part(g, MeshFactory.Cone(0.022f, 0.05f, 6), white, new Vector3(MathF.Cos(a) * 0.11f, -0.45f, -0.02f + MathF.Sin(a) * 0.09f), Euler(180f, 0f, 0f));
        }
    }

    /// <summary>A black bullet with angry white eyes, nose first.</summary>
    private static void Bullet(Transform g, int side)
    {
        Part(g, MeshFactory.Cylinder(0.215f, 0.06f, 20), steel, new Vector3(0f, -0.03f, 0.03f));
        Part(g, MeshFactory.Cylinder(0.2f, 0.22f, 20), black, new Vector3(0f, -0.15f, 0.03f));
        Part(g, MeshFactory.Sphere(0.2f, 20), black, new Vector3(0f, -0.26f, 0.03f), scale: new Vector3(1f, 0.9f, 1f));
        for (int eye = -1; eye <= 1; eye += 2)
        {
            Part(g, MeshFactory.Sphere(0.06f, 12), white, new Vector3(eye * 0.08f, -0.22f, 0.2f), scale: new Vector3(0.8f, 1.2f, 0.5f));
            // Pupils sit at x 0.07 against the whites' 0.08, closer to the middle, and further out
            // in z so the whites don't cover them.
            Part(g, MeshFactory.Sphere(0.025f, 8), eyeBlack, new Vector3(eye * 0.07f, -0.23f, 0.228f));
            // The sign of eye mirrors the tilt, dropping the inner end of each brow into a frown.
            Part(g, MeshFactory.RoundedBox(new Vector3(0.09f, 0.025f, 0.03f), 0.01f), white, new Vector3(eye * 0.08f, -0.14f, 0.205f), Euler(0f, 0f, eye * 25f));
        }
        foreach (var dir in new[] { -1f, 1f })
            Part(g, MeshFactory.RoundedBox(new Vector3(0.05f, 0.1f, 0.16f), 0.02f), white, new Vector3(dir * 0.2f, -0.1f, 0.03f));
    }

    // Shared shapes ----------------------------------------------------------------------

    private static void Cuff(Transform g, Material m) => Part(g, MeshFactory.Cylinder(0.125f, 0.11f, 16), m, new Vector3(0f, -0.03f, 0f));

    /// <summary>
    /// The 1.12 stretch in Z is repeated in ShellFront, Boxing and Punk's band; they must change
    /// together or details sink into the shell or float off it.
    /// </summary>
    private static void Shell(Transform g, Material m) => Part(g, MeshFactory.Sphere(fistRadius, 20), m, fist, scale: new Vector3(1f, 1f, 1.12f));

    /// <summary>How far the back of a glove shell reaches at a height, for details that sit on it.</summary>
    private static float ShellFront(float y)
    {
        // Treats the shell as a sphere stretched in Z and solves for its back on the middle line,
        // x 0. At y -0.3, dy is -0.45 and the result is 0.03 + 0.2464 * 0.89, about 0.25. Beyond
        // the shell's top or bottom the Max avoids the root of a negative number, and the result
        // is the fist's own z.
        float dy = (y - fist.Y) / fistRadius;
        return fist.Z + fistRadius * 1.12f * MathF.Sqrt(MathF.Max(0f, 1f - dy * dy));
    }

    /// <summary>The thumb sits on the inner side, toward the body's middle.</summary>
    private static Vector3 Thumb(int side) => new(-side * 0.15f, -0.12f, 0.13f);

    /// <summary>A cone standing out of the fist's surface along <paramref name="direction"/>.</summary>
    private static void Stud(Transform g, Vector3 direction, float radius, float length, Material m)
    {
        // Normalised here because Directions yields vectors of differing lengths, which would
        // otherwise set the studs at uneven distances. The direction must not be zero.
        var d = Vector3.Normalize(direction);
        // The cone is placed a little over one radius out plus about a third of its length, so
        // longer studs move further out. A spike 0.16 long gets 0.231 + 0.056 = 0.287 from the
        // fist's centre.
        var at = fist + d * (fistRadius * 1.05f + length * 0.35f);
        Part(g, MeshFactory.Cone(radius, length, 10), m, at, FromUp(d));
    }

    /// <summary>Directions spread over the fist's outer half (away from the wrist), lifted toward the back by <paramref name="backward"/>.</summary>
    private static IEnumerable<Vector3> Directions(int count, float backward)
    {
        for (int k = 0; k < count; k++)
        {
            float a = MathF.Tau * k / count;
            // Y alternates between -0.35 and -0.7, which staggers neighbours in two rows and keeps
            // them all below the fist's centre. With count 8 and backward 0.35, k = 0 gives (1,
            // -0.35, 0.35) and k = 1 gives about (0.71, -0.7, 1.06). With an odd count, the last
            // and first are in the same row.
            yield return new Vector3(MathF.Cos(a), -0.35f - (k % 2) * 0.35f, MathF.Sin(a) + backward);
        }
    }

    /// <summary>A flat five-pointed star facing +Z.</summary>
    private static void Star(Transform g, Vector3 at, float size, Material m)
    {
        // A flattened ball fills the middle, where the five points meet.
        Part(g, MeshFactory.Sphere(size * 0.4f, 10), m, at, scale: new Vector3(1f, 1f, 0.35f));
        for (int k = 0; k < 5; k++)
        {
            // The same turn both rotates the cone and swings its offset round the centre, so each
            // point faces outward. The first points to +Y, and the others follow every 72 degrees.
            var turn = Euler(0f, 0f, k * 72f);
            Part(g, MeshFactory.Cone(size * 0.3f, size, 4), m, at + Vector3.Transform(new Vector3(0f, size * 0.55f, 0f), turn), turn, new Vector3(1f, 1f, 0.3f));
        }
    }

    /// <summary>The turn that points a part's +Y (a cone's tip) along <paramref name="direction"/>.</summary>
    internal static Quaternion FromUp(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        // When the direction is almost +Y the cross product below shrinks to nearly zero and can't
        // be normalised reliably. The threshold is about 0.8 degrees, too small a turn to notice.
        if (dot > 0.9999f) return Quaternion.Identity;
        // Straight down has the same vanishing cross product but needs a half turn; any axis at
        // right angles to Y would do, and X is one.
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // The axis is at right angles to both +Y and the target, and the angle between them is the
        // arccosine of their dot product. For (1, 0, 0) that is a 90 degree turn about -Z, which
        // carries +Y onto +X.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
