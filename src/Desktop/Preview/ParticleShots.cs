/*
 * Holds the script for the particle preview: fixed spots along the road, the list of single shots,
 * a schedule that plays effects together, and a heavy load for timing. Spots come from Along,
 * which turns a distance down the road and a sideways offset into a world position. Effects are
 * set off through At, which places one in the world, or On, which hangs one on a named root
 * object. Those calls sit inside delegates, so nothing is created until a shot is run, and by then
 * the preview scene must exist and BuildProps must have been called.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Color = BrawlerRun.Engine.Color;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Preview;

/// <summary>Where and when each effect is set off in the preview scene, and the stress load for measuring.</summary>
internal static class ParticleShots
{
    /// <summary>
    /// Static fields are initialised from top to bottom, and the shots below compute their camera
    /// positions from these vectors straight away. A spot declared after the list would still be
    /// zero when the list reads it.
    /// </summary>
    private static readonly Vector3 player = Along(3.5f, 0f);
    private static readonly Vector3 brawler = Along(90f, 0f);
    private static readonly Vector3 punched = Along(17f, -1.4f) + new Vector3(0f, 1.3f, -0.8f);
    private static readonly Vector3 wall = Along(30f, -1.4f);
    /// <summary>
    /// Pickup 24 works out at 8 + 24 * 2.4 = 65.6 along the road and sin(8.4) * 1.8, about 1.54, to
    /// the side. The index has to be one the scene really placed, or the sparkle appears with no
    /// gem in it.
    /// </summary>
    private static readonly Vector3 gem = Pickup(24);
    private static readonly Vector3 fleeing = Pickup(20);
    /// <summary>
    /// The wind shot lasts one second and uses its elapsed time directly as the Lerp factor, so the
    /// player covers these 10 units in that second. Vector3.Lerp does not clamp, so a longer shot
    /// would carry the player past the end.
    /// </summary>
    private static readonly Vector3 windFrom = Along(60f, 0f), windTo = Along(70f, 0f);
    private static readonly Vector3 knockedOut = Along(19f, 1.6f);
    private static readonly Vector3 sky = Along(34f, 0f) + new Vector3(0f, 9f, 0f);

    /// <summary>
    /// The second value is how long the effect has played when its picture is taken: 0.05 s catches
    /// a punch near its start, 2 s gives confetti time to spread. Shots run in this order in one
    /// shared scene, so one that moves or hides something needs a finish that undoes it.
    /// </summary>
    public static readonly ParticleShot[] all =
    [
        new("level-up", 0.22f, () => On("Player", ParticlePresets.LevelUpBurst), player + new Vector3(0.9f, 2.6f, -4f), player + new Vector3(0f, 0.7f, 0f)),
        new("punch-hit", 0.05f, () => At(punched, ParticlePresets.PunchHit), punched + new Vector3(1.1f, 0.9f, -2.8f), punched),
        new("wall-dust", 0.3f, () => At(wall + new Vector3(0f, 1f, -0.4f), ParticlePresets.WallDust), wall + new Vector3(-0.5f, 2.4f, -5.5f), wall + new Vector3(0f, 0.9f, 0f)),
        new("confetti", 2f, () => At(Along(8f, 0f), ParticlePresets.Confetti), Along(0f, 0f) + new Vector3(0f, 4.2f, 0f), Along(8f, 0f) + new Vector3(0f, 2.5f, 0f)),
        new("fever-flames", 1f, () => On("Player", ParticlePresets.FeverFlames), player + new Vector3(1.4f, 2f, -3.4f), player + new Vector3(0f, 1.1f, 0f)),
        new("fever-flames-brawler", 1f, () => On("Hero", ParticlePresets.FeverFlames), brawler + new Vector3(0.9f, 1.6f, -2.6f), brawler + new Vector3(0f, 0.8f, 0f)),
        new("level-up-brawler", 0.22f, () => On("Hero", ParticlePresets.LevelUpBurst), brawler + new Vector3(0.9f, 2.2f, -3.4f), brawler + new Vector3(0f, 0.6f, 0f)),
        new("wind", 1f, () => On("Player", ParticlePresets.Wind), windTo + new Vector3(0f, 3.3f, -5.5f), windTo + new Vector3(0f, 1f, 6f),
            follow: t => Move("Player", Vector3.Lerp(windFrom, windTo, t)), finish: () => Move("Player", player)),
        new("gem-sparkle", 1.5f, () => At(gem, ParticlePresets.GemSparkle), gem + new Vector3(0.5f, 0.9f, -2.3f), gem),
        new("death-poof", 0.16f, () => KnockOut(), knockedOut + new Vector3(0.8f, 2f, -4.2f), knockedOut + new Vector3(0f, 1f, 0f),
            finish: () => Find("Enemy 2")!.SetActive(true)),
        new("fireworks", 1.1f, () => At(sky, ParticlePresets.Fireworks), sky + new Vector3(0f, -6f, -15f), sky + new Vector3(0f, 0.3f, 0f)),
        new("fog", 1.5f, () => FarAway(), Along(47f, 0f) + new Vector3(0f, 3.5f, 0f), Along(110f, 0f)),
        new("gems-fly-to", 0.45f, () => At(fleeing, ps => ParticlePresets.GemsFlyTo(ps, Counter())), fleeing + new Vector3(0.8f, 1.8f, -5f), fleeing + new Vector3(0.6f, 1.2f, 0f)),
    ];

    /// <summary>A wall beside the road for the dust to come out of, and a brawler of the game's own build to wear effects.</summary>
    public static void BuildProps()
    {
        // The two brawler shots look this object up by name, so it has to be a root called Hero
        // and exist before they run.
        var hero = new GameObject("Hero");
        hero.transform.position = brawler;
        BrawlerRun.Game.CharacterBuilder.Build(hero.transform, BrawlerRun.Game.CharacterBuilder.ColoursForTier(1));
        var brick = new Material("wall", new Color(0.95f, 0.62f, 0.4f)) { glossiness = 0.1f };
        brick.SetColor("_SColor", new Color(0.75f, 0.42f, 0.45f));
        var go = new GameObject("Wall");
        // The box is 2.2 high and centred 1.1 up, so it stands on the road's level. It is 0.5 deep
        // around z + 0.2, which puts its near face at -0.05, and the dust starts at -0.4, just in
        // front of it.
        go.transform.position = wall + new Vector3(0f, 1.1f, 0.2f);
        go.transform.localScale = new Vector3(2.6f, 2.2f, 0.5f);
        go.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Box(Vector3.One); r.material = brick; });
    }

    /// <summary>Every effect at once, as (seconds from the start, set-off) pairs, timed to be mid-effect together at <paramref name="at"/>.</summary>
    public static (float delay, Func<GameObject> start)[] Everything(float at) =>
    [
        (at - 2f, () => At(Along(8f, 0f), ParticlePresets.Confetti)),
        (at - 1.1f, () => At(sky, ParticlePresets.Fireworks)),
        (at - 1f, () => On("Player", ParticlePresets.FeverFlames)),
        (at - 1.5f, () => At(gem, ParticlePresets.GemSparkle)),
        (at - 0.45f, () => At(fleeing, ps => ParticlePresets.GemsFlyTo(ps, Counter()))),
        (at - 0.3f, () => At(wall + new Vector3(0f, 1f, -0.4f), ParticlePresets.WallDust)),
        (at - 0.22f, () => On("Player", ParticlePresets.LevelUpBurst)),
        (at - 0.16f, () => KnockOut()),
        (at - 0.05f, () => At(punched, ParticlePresets.PunchHit)),
    ];

    /// <summary>A couple of thousand live particles of every kind over the road, the effects turned up to keep emitting.</summary>
    public static GameObject Stress()
    {
        // The caps add up to 1200 confetti, 900 flames, 480 dust, 500 sparkles and 200 fireworks
        // if each preset makes one system. They apply to each system, so a preset with child
        // systems can hold more. How many are alive at once also depends on rate and lifetime.
        var root = new GameObject("Stress");
        for (int i = 0; i < 2; i++) Child(root, Along(10f + i * 8f, 0f), ParticlePresets.Confetti, 90f, 600);
        // The remainder is 0 or 1, so the offset swaps between -1.5 and 1.5 and the flames stand
        // on both sides of the road in turn.
        for (int i = 0; i < 6; i++) Child(root, Along(6f + i * 3f, (i % 2 - 0.5f) * 3f), ParticlePresets.FeverFlames, 150f, 150);
        for (int i = 0; i < 4; i++) Child(root, Along(9f + i * 5f, (i % 2 - 0.5f) * 4f), ParticlePresets.WallDust, 90f, 120);
        for (int i = 0; i < 5; i++) Child(root, Along(8f + i * 4f, 0f) + new Vector3(0f, 1f, 0f), ParticlePresets.GemSparkle, 80f, 100);
        for (int i = 0; i < 2; i++) Child(root, Along(24f + i * 10f, 0f) + new Vector3(0f, 6f, 0f), ParticlePresets.Fireworks, 50f, 100);
        return root;
    }

    /// <summary>
    /// Makes the effect at its world position, then moves it under the root with that position
    /// kept, so that switching off or destroying the root takes it along. Presets may add child
    /// systems, so each one found is given the new settings.
    /// </summary>
    private static void Child(GameObject root, Vector3 at, Action<ParticleSystem> preset, float rate, int cap)
    {
        var go = At(at, preset);
        go.transform.SetParent(root.transform, true);
        var systems = new List<ParticleSystem>();
        go.GetComponentsInChildren(systems);
        foreach (var ps in systems)
        {
            ps.loop = true;
            // Without bursts, only the steady rate emits, which keeps the load even over the
            // measured frames.
            ps.bursts = [];
            ps.rateOverTime = rate;
            ps.maxParticles = cap;
            ps.startDelay = 0f;
            // Started after its settings are changed. The list already contains the children, so
            // each system starts only itself and none is started twice.
            ps.Play(withChildren: false);
        }
    }

    /// <summary>
    /// The position is set before the component is added, so the preset already finds the object in
    /// its place.
    /// </summary>
    private static GameObject At(Vector3 position, Action<ParticleSystem> preset)
    {
        var go = new GameObject("Effect");
        go.transform.position = position;
        go.AddComponent(preset);
        return go;
    }

    private static GameObject On(string name, Action<ParticleSystem> preset)
    {
        var go = new GameObject("Effect");
        // False keeps the local position at zero, so the effect sits at the named object's origin
        // and follows it when it moves, as the wind shot needs. A name that matches no root throws
        // here.
        go.transform.SetParent(Find(name)!.transform, false);
        go.AddComponent(preset);
        return go;
    }

    // The same flames and dust further and further down the road, to see them fade into the fog.
    private static GameObject FarAway()
    {
        var root = new GameObject("Far away");
        for (int i = 0; i < 5; i++)
        {
            // Gives 60, 85, 110, 135 and 160. The fog shot's camera stands at 47, so the nearest
            // pair is about 13 units down the road and the farthest about 113.
            float along = 60f + i * 25f;
            Child(root, Along(along, -1.5f), ParticlePresets.FeverFlames, 60f, 80);
            Child(root, Along(along, 1.5f) + new Vector3(0f, 0.5f, 0f), ParticlePresets.WallDust, 30f, 60);
        }
        return root;
    }

    private static GameObject KnockOut()
    {
        // Hides the enemy so that the poof appears in its place. The single shot's finish shows it
        // again.
        Find("Enemy 2")!.SetActive(false);
        return At(knockedOut + new Vector3(0f, 1f, 0f), ParticlePresets.DeathPoof);
    }

    // Where the gem counter would be: up and to the right of the pickups.
    private static BrawlerRun.Engine.Transform Counter()
    {
        var go = new GameObject("Counter");
        // Gives the flying gems a transform to head for. It is offset from the pickup, with the
        // -1.5 in z bringing it towards that shot's camera.
        go.transform.position = fleeing + new Vector3(2.6f, 3.6f, -1.5f);
        return go.transform;
    }

    private static void Move(string name, Vector3 to) => Find(name)!.transform.position = to;

    /// <summary>
    /// Looks only at root objects, not their children, and returns the first with that name.
    /// Callers use the result without a null check, so the names they pass must exist in the scene.
    /// </summary>
    private static GameObject? Find(string name)
    {
        foreach (var root in GameLoop.Roots)
            if (root.name == name) return root;
        return null;
    }

    // Where the preview scene put pickup i.
    private static Vector3 Pickup(int i) => Along(8f + i * 2.4f, MathF.Sin(i * 0.35f) * 1.8f) + new Vector3(0f, 0.65f, 0f);

    /// <summary>
    /// A positive side goes along the road's right vector and a negative one against it: the wall's
    /// -1.4 lies left of the centre line, 30 units down the road. The result follows the road's own
    /// course, while offsets that callers add afterwards are in world axes.
    /// </summary>
    private static Vector3 Along(float along, float side)
    {
        PreviewMeshes.Frame(along, out var p, out var right);
        return p + right * side;
    }
}
