/*
 * Turns a table of colours into the scene's environment objects. `Build` creates a root with two
 * containers and has `BuildVariant` add one child to the second container for each row of `looks`.
 * It then switches off every child but the first and gives both containers to the
 * `BackgroundColorManager` on the root. Each child carries its own sky and ground colours,
 * materials and scenery setting.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The three environments of the game scene, each with its sky, ground, scenery and edge colour.</summary>
public static class EnvironmentBuilder
{
    /// <summary>
    /// All five colours share one type, so swapping two in a row still compiles and only shows on
    /// screen.
    /// </summary>
    private sealed record Look(EnvironmentProgressionBar.Environment env, Color skyTop, Color horizon, Color ground, Color edges, Color circle);

    /// <summary>
    /// Row order becomes child order in the container, so the first row is the variant left active.
    /// </summary>
    private static readonly Look[] looks =
    [
        new(EnvironmentProgressionBar.Environment.punchIslands, new Color(0.16f, 0.55f, 0.98f), new Color(0.72f, 0.92f, 1f), new Color(0.1f, 0.78f, 0.82f), new Color(0.15f, 0.55f, 1f), new Color(1f, 0.8f, 0.2f)),
        new(EnvironmentProgressionBar.Environment.desertOfPower, new Color(0.98f, 0.62f, 0.3f), new Color(1f, 0.88f, 0.66f), new Color(0.95f, 0.76f, 0.45f), new Color(0.95f, 0.35f, 0.2f), new Color(0.35f, 0.75f, 1f)),
        new(EnvironmentProgressionBar.Environment.forsetOfMight, new Color(0.3f, 0.7f, 0.95f), new Color(0.78f, 0.95f, 0.85f), new Color(0.32f, 0.7f, 0.3f), new Color(0.62f, 0.3f, 0.9f), new Color(1f, 0.55f, 0.2f)),
    ];

    public static void Build()
    {
        var root = new GameObject("Environment");
        var colorOnly = new GameObject("ColorChangeOnly");
        // Gets no children here; the manager just receives it as a container.
        colorOnly.transform.SetParent(root.transform, false);
        var variants = new GameObject("ColorAndEnvChange");
        variants.transform.SetParent(root.transform, false);
        foreach (var look in looks) BuildVariant(variants, look);
        // Only the first variant starts shown; the manager swaps in the level's own.
        for (int i = 1; i < variants.transform.childCount; i++) variants.transform.GetChild(i).gameObject.SetActive(false);
        root.AddComponent<BackgroundColorManager>(m => { m.colorChangeOnlyContainer = colorOnly; m.colorAndEnvChangeContainer = variants; });
    }

    private static void BuildVariant(GameObject container, Look look)
    {
        var go = new GameObject(look.env.ToString());
        go.transform.SetParent(container.transform, false);
        go.AddComponent<EnvironmentLook>(l => { l.skyTop = look.skyTop; l.skyHorizon = look.horizon; l.ground = look.ground; });
        go.AddComponent<EdgesMaterialRef>(e =>
        {
            // Made anew for each variant on every build, and named after the enum value, as in
            // "edges-punchIslands".
            e.edgesMaterial = new Material($"edges-{look.env}", look.edges) { glossiness = 0.35f };
            e.circleTurningMaterial = new Material($"circle-{look.env}", look.circle);
        });
        go.AddComponent<EnvironmentScenery>(s => s.environment = look.env);
    }
}
