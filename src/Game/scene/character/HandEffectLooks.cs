/*
 * Builds the particle effects worn round the fists. PlayerRig calls BuildAll while assembling the
 * body and hands the map to the apparel manager, while ItemLook calls Build for a single picture.
 * Both paths hang a node on a holder and give its particle system the setup action chosen by Look,
 * which runs one of the private recipes. The recipes lean on the ParticleLooks helpers, and three
 * of them add Aura as an extra layer. Only the offset and the item list are shared state, and
 * neither changes after start-up.
 */
using System.Numerics;
using BrawlerRun.Engine;
using static BrawlerRun.Game.ParticleLooks;

namespace BrawlerRun.Game;

/// <summary>
/// A look for every hand effect: a looping particle effect wrapped round each fist, set from
/// the hand bone like the gloves (the fist hangs at <see cref="fist"/>).
/// </summary>
internal static class HandEffectLooks
{
    /// <summary>
    /// Measured in the holder's own space. With x at zero, the same offset serves the left and the
    /// right hand without mirroring.
    /// </summary>
    private static readonly Vector3 fist = new(0f, -0.2f, 0.03f);

    /// <summary>Every hand effect the character can wear; <see cref="Apparel.noVfx"/> shows nothing.</summary>
    public static readonly Apparel[] items =
    [
        Apparel.noVfx, Apparel.energySpikePurpleVfx, Apparel.fireVfx, Apparel.kienzanGreenVfx,
        Apparel.electroBallBlueVfx, Apparel.plasmaBallPinkVfx, Apparel.fireVfx2,
    ];

    /// <summary>Every effect on the body's hand-effect holders, all off; item → its (left, right) objects.</summary>
    public static Dictionary<Apparel, GameObject[]> BuildAll(CharacterBody body)
    {
        // The bare look gets an empty array, not a missing key, so a lookup for any listed item
        // succeeds and a loop over its objects simply does nothing.
        var map = new Dictionary<Apparel, GameObject[]>(items.Length) { [Apparel.noVfx] = [] };
        foreach (var item in items)
        {
            // Look has no arm for the bare look and would throw, so it must be skipped before
            // Build.
            if (item == Apparel.noVfx) continue;
            var pair = new[] { Build(item, body.handEffectL), Build(item, body.handEffectR) };
            foreach (var fx in pair) fx.SetActive(false);
            map[item] = pair;
        }
        return map;
    }

    /// <summary>
    /// Leaves the new object active: BuildAll switches its copies off afterwards, while the item
    /// picture needs its copy showing. The bare look must not be passed in, because Look rejects
    /// it.
    /// </summary>
    public static GameObject Build(Apparel item, Transform holder)
    {
        var node = Parts.Node(item.ToString(), holder, fist);
        node.gameObject.AddComponent<ParticleSystem>(Look(item));
        return node.gameObject;
    }

    /// <summary>
    /// An item added to the list above also needs an arm here, or BuildAll throws while the player
    /// is being built. The two fires share one recipe and differ only in their three colours, hence
    /// the small lambdas that bind them.
    /// </summary>
    private static Action<ParticleSystem> Look(Apparel item) => item switch
    {
        Apparel.energySpikePurpleVfx => EnergySpikes,
        Apparel.fireVfx => ps => Fire(ps, new Color(1f, 0.9f, 0.35f), new Color(1f, 0.5f, 0.08f), new Color(0.85f, 0.1f, 0.05f, 0f)),
        Apparel.fireVfx2 => ps => Fire(ps, new Color(0.85f, 0.97f, 1f), new Color(0.3f, 0.6f, 1f), new Color(0.35f, 0.1f, 1f, 0f)),
        Apparel.kienzanGreenVfx => EnergyDisc,
        Apparel.electroBallBlueVfx => ElectricBall,
        Apparel.plasmaBallPinkVfx => PlasmaBall,
        _ => throw new ArgumentException($"{item} is not a hand effect", nameof(item)),
    };

    /// <summary>Purple spikes of energy shooting out all round the fist over a violet glow.</summary>
    private static void EnergySpikes(ParticleSystem ps)
    {
        Looping(ps, 40, 60f);
        // Spikes start on the shell, not within it, so they appear to leave the surface of the
        // fist.
        ps.shape = ParticleShape.Sphere(0.16f, edgeOnly: true);
        ps.startSpeed = new ParticleRange(1.8f, 3f);
        // Brakes the spikes, which undamped would travel from 1.8 × 0.18 = 0.32 up to 3 × 0.3 =
        // 0.9.
        ps.damping = 3f;
        ps.startLifetime = new ParticleRange(0.18f, 0.3f);
        ps.startSize = new ParticleRange(0.05f, 0.09f);
        ps.startColor = new ParticleColorRange(new Color(0.85f, 0.5f, 1f), new Color(0.6f, 0.2f, 1f));
        ps.colorOverLifetime = ParticleGradient.FadeOut(ParticleEase.EaseIn);
        Streak(ps, 5f, 0.08f);
        Glow(ps, ParticleSprites.spark);
        ps.AddLayer("glow", g => Aura(g, new Color(0.55f, 0.15f, 0.9f, 0.6f), 0.55f));
    }

    /// <summary>Flames licking up off the fist and trailing behind it.</summary>
    private static void Fire(ParticleSystem ps, Color core, Color mid, Color tip)
    {
        Looping(ps, 48, 55f);
        // Flames already emitted stay where they were born when the hand moves on, which is what
        // makes the trail. In local space they would swing along with the fist.
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.shape = ParticleShape.Sphere(0.15f);
        ps.startSpeed = new ParticleRange(0.3f, 0.8f);
        // Negative gravity lifts the flames, so they climb whichever way the hand points.
        ps.gravityModifier = -0.45f;
        ps.damping = 1f;
        ps.startLifetime = new ParticleRange(0.3f, 0.5f);
        ps.startSize = new ParticleRange(0.2f, 0.34f);
        ps.startRotation = new ParticleRange(-20f, 20f);
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.2f, ParticleEase.EaseIn);
        ps.startColor = new ParticleColorRange(core, mid);
        // The tint runs from white, which leaves the core or mid colour as it is, to the tip. Both
        // tips passed in have zero alpha, so a flame fades out as it changes colour.
        ps.colorOverLifetime = new ParticleGradient(Color.white, tip, ParticleEase.EaseIn);
        Glow(ps, ParticleSprites.flame);
    }

    /// <summary>A spinning disc of green energy circling the fist, its light at the centre.</summary>
    private static void EnergyDisc(ParticleSystem ps)
    {
        Looping(ps, 48, 70f);
        ps.shape = ParticleShape.Ring(0.3f) with { rotation = new Vector3(90f, 0f, 0f) };
        // Nearly still, so the disc keeps its outline: the fastest, longest-lived particle drifts
        // 0.15 × 0.4 = 0.06 from a ring of radius 0.3.
        ps.startSpeed = new ParticleRange(0f, 0.15f);
        ps.startLifetime = new ParticleRange(0.25f, 0.4f);
        ps.startSize = new ParticleRange(0.08f, 0.14f);
        ps.sizeOverLifetime = new ParticleCurve(1f, 0.3f);
        ps.startColor = new ParticleColorRange(new Color(0.6f, 1f, 0.4f), new Color(0.2f, 0.95f, 0.3f));
        ps.colorOverLifetime = ParticleGradient.FadeOut();
        Glow(ps, ParticleSprites.circle);
        ps.AddLayer("glow", g => Aura(g, new Color(0.3f, 1f, 0.35f, 0.5f), 0.5f));
    }

    /// <summary>A crackling blue ball: a steady glow with sparks snapping off it.</summary>
    private static void ElectricBall(ParticleSystem ps)
    {
        Looping(ps, 32, 45f);
        // Mixing randomness into the outward direction makes the sparks jump off at uneven angles
        // instead of as a neat star.
        ps.shape = ParticleShape.Sphere(0.2f, edgeOnly: true) with { randomizeDirection = 0.7f };
        ps.startSpeed = new ParticleRange(2f, 4f);
        ps.damping = 6f;
        // Very short lives give the crackle; a spark is gone within 0.16 even though it starts at
        // up to 4.
        ps.startLifetime = new ParticleRange(0.08f, 0.16f);
        ps.startSize = new ParticleRange(0.03f, 0.06f);
        ps.startColor = new ParticleColorRange(Color.white, new Color(0.45f, 0.8f, 1f));
        Streak(ps, 4f, 0.05f);
        Glow(ps, ParticleSprites.spark);
        ps.AddLayer("ball", g => Aura(g, new Color(0.3f, 0.6f, 1f, 0.65f), 0.6f));
        ps.AddLayer("stars", g =>
        {
            Looping(g, 8, 10f);
            g.shape = ParticleShape.Sphere(0.22f);
            // Stars stay where they appear and only flicker, while the sparks of the parent system
            // do the moving.
            g.startSpeed = 0f;
            g.startLifetime = new ParticleRange(0.1f, 0.2f);
            g.startSize = new ParticleRange(0.12f, 0.2f);
            g.startRotation = new ParticleRange(0f, 90f);
            g.startColor = new Color(0.8f, 0.95f, 1f);
            Glow(g, ParticleSprites.star);
        });
    }

    /// <summary>Pink plasma swelling and shrinking round the fist, bright motes swirling inside.</summary>
    private static void PlasmaBall(ParticleSystem ps)
    {
        Looping(ps, 12, 9f);
        ps.shape = ParticleShape.Sphere(0.05f);
        // Without speed the big blobs stay within 0.05 of the centre and overlap into one ball.
        ps.startSpeed = 0f;
        ps.startLifetime = new ParticleRange(0.5f, 0.7f);
        ps.startSize = new ParticleRange(0.5f, 0.7f);
        // The curve scales the start size, so a blob ranges from 0.5 × 0.6 = 0.3 at its smallest
        // to 0.7 × 1.1 = 0.77 at its largest.
        ps.sizeOverLifetime = new ParticleCurve(0.6f, 1.1f, ParticleEase.Bell);
        ps.startColor = new ParticleColorRange(new Color(1f, 0.35f, 0.8f, 0.55f), new Color(0.85f, 0.25f, 1f, 0.55f));
        // Blobs are transparent at birth and death, which hides them popping in and out; at the
        // peak the 0.55 alpha of the start colour still applies.
        ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white, ParticleEase.Bell);
        Glow(ps, ParticleSprites.circle);
        ps.AddLayer("motes", g =>
        {
            Looping(g, 24, 30f);
            g.shape = ParticleShape.Sphere(0.25f, edgeOnly: true);
            g.startSpeed = new ParticleRange(0.2f, 0.4f);
            g.startLifetime = new ParticleRange(0.3f, 0.5f);
            g.startSize = new ParticleRange(0.04f, 0.08f);
            g.startColor = new ParticleColorRange(Color.white, new Color(1f, 0.7f, 0.95f));
            g.colorOverLifetime = ParticleGradient.FadeOut();
            Glow(g, ParticleSprites.circle);
        });
    }

    // Shared settings --------------------------------------------------------------------

    /// <summary>A soft light hanging on the fist: a few big glows replacing one another.</summary>
    private static void Aura(ParticleSystem ps, Color color, float size)
    {
        // Also runs on layers of other effects, so it sets up the whole system it is given and
        // relies on nothing from the parent.
        Looping(ps, 6, 8f);
        ps.startSpeed = 0f;
        ps.startLifetime = new ParticleRange(0.35f, 0.5f);
        // Size is the upper limit: 0.55 gives glows between 0.47 and 0.55, enough variation to
        // keep the light from looking frozen.
        ps.startSize = new ParticleRange(size * 0.85f, size);
        ps.startColor = color;
        ps.colorOverLifetime = new ParticleGradient(Color.white.WithAlpha(0f), Color.white, ParticleEase.Bell);
        Glow(ps, ParticleSprites.circle);
        // Sorted below zero so the soft light lies behind sharper particles drawn at the default
        // order.
        ps.sortingOrder = -1;
    }
}
