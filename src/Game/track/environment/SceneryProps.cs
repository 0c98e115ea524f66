/*
 * Assembles one prop from simple meshes according to the environment: a sand island with palms, a
 * desert piece, or trees for any other value. Build picks the recipe, and the recipe calls Part to
 * hang child objects under the prop, so the prop's own yaw and scale carry over to them. Random
 * draws come from the caller's sequence, and their number and order must hold steady for a level
 * to look the same each time.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The props of each environment, built from primitives.</summary>
public static class SceneryProps
{
    /// <summary>
    /// Materials are cached by name, so a colour here counts only in the first Get for its name;
    /// two colours under one name would both show the first.
    /// </summary>
    private static readonly Color sand = new(0.98f, 0.86f, 0.55f);
    private static readonly Color trunk = new(0.55f, 0.35f, 0.2f);
    private static readonly Color palm = new(0.2f, 0.78f, 0.3f);
    private static readonly Color dune = new(0.96f, 0.72f, 0.38f);
    private static readonly Color rock = new(0.78f, 0.5f, 0.36f);
    private static readonly Color cactus = new(0.3f, 0.7f, 0.35f);
    private static readonly Color leaves = new(0.25f, 0.72f, 0.25f);
    private static readonly Color leavesDark = new(0.12f, 0.55f, 0.28f);

    public static void Build(GameObject prop, EnvironmentProgressionBar.Environment env, RandomSequence random)
    {
        switch (env)
        {
            case EnvironmentProgressionBar.Environment.punchIslands: Island(prop, random); break;
            case EnvironmentProgressionBar.Environment.desertOfPower: Desert(prop, random); break;
            default: Forest(prop, random); break;
        }
    }

    private static void Part(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3? euler = null)
    {
        var go = new GameObject("part");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (euler is { } e) go.transform.localRotation = MathUtil.Euler(e);
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
    }

    private static void Island(GameObject prop, RandomSequence random)
    {
        Part(prop, MeshFactory.Sphere(1f, 20), SceneryMaterials.Get("sand", sand), new Vector3(0, 0.2f, 0), new Vector3(5f, 1.2f, 5f));
        int palms = 1 + random.Next(3);
        for (int i = 0; i < palms; i++)
        {
            // The foot at y = 1 lies inside the mound: with a unit-radius sphere, the farthest
            // corner (2, 2) still has sand up to about 1.19.
            var at = new Vector3((float)random.NextDouble() * 4f - 2f, 1f, (float)random.NextDouble() * 4f - 2f);
            float lean = (float)random.NextDouble() * 16f - 8f;
            // The trunk leans about its middle while the fronds stay centred over its foot; at 8
            // degrees the tip moves only about 0.22, well within their 0.9 ring.
            Part(prop, MeshFactory.Cylinder(0.18f, 1f, 10), SceneryMaterials.Get("trunk", trunk), at + new Vector3(0, 1.6f, 0), new Vector3(1, 3.2f, 1), new Vector3(0, 0, lean));
            // 1.256 radians is 72 degrees, a fifth of a turn, and the opposite sign on the yaw
            // keeps a frond's long x axis pointing outward.
            for (int k = 0; k < 5; k++)
                Part(prop, MeshFactory.Sphere(1f, 12), SceneryMaterials.Get("palm", palm), at + new Vector3(MathF.Cos(k * 1.256f) * 0.9f, 3.3f, MathF.Sin(k * 1.256f) * 0.9f), new Vector3(1.2f, 0.25f, 0.5f), new Vector3(0, -k * 72f, 12f));
        }
    }

    private static void Desert(GameObject prop, RandomSequence random)
    {
        // A single draw picks the shape; further variety comes from the prop's own yaw and scale.
        switch (random.Next(3))
        {
            case 0:
                Part(prop, MeshFactory.Sphere(1f, 20), SceneryMaterials.Get("dune", dune), Vector3.Zero, new Vector3(7f, 2.2f, 4.5f));
                break;
            case 1:
                Part(prop, MeshFactory.RoundedBox(Vector3.One, 0.25f), SceneryMaterials.Get("rock", rock), new Vector3(0, 1.2f, 0), new Vector3(2.6f, 3f, 2.2f), new Vector3(0, 0, 8f));
                Part(prop, MeshFactory.RoundedBox(Vector3.One, 0.25f), SceneryMaterials.Get("rock", rock), new Vector3(1.8f, 0.6f, 0.5f), new Vector3(1.5f, 1.5f, 1.4f), new Vector3(0, 30f, 0));
                break;
            default:
                Part(prop, MeshFactory.Capsule(0.4f, 3.4f, 12), SceneryMaterials.Get("cactus", cactus), new Vector3(0, 1.7f, 0), Vector3.One);
                Part(prop, MeshFactory.Capsule(0.25f, 1.4f, 10), SceneryMaterials.Get("cactus", cactus), new Vector3(0.55f, 2.1f, 0), Vector3.One, new Vector3(0, 0, -35f));
                Part(prop, MeshFactory.Capsule(0.22f, 1.2f, 10), SceneryMaterials.Get("cactus", cactus), new Vector3(-0.5f, 1.6f, 0), Vector3.One, new Vector3(0, 0, 35f));
                break;
        }
    }

    private static void Forest(GameObject prop, RandomSequence random)
    {
        int trees = 1 + random.Next(3);
        for (int i = 0; i < trees; i++)
        {
            var at = new Vector3((float)random.NextDouble() * 5f - 2.5f, 0, (float)random.NextDouble() * 5f - 2.5f);
            float h = 2f + (float)random.NextDouble() * 2f;
            // Raising a centred cylinder by half its height puts its foot at 0: h = 3 centres it
            // at 1.5.
            Part(prop, MeshFactory.Cylinder(0.3f, 1f, 10), SceneryMaterials.Get("trunk", trunk), at + new Vector3(0, h * 0.5f, 0), new Vector3(1, h, 1));
            var crown = random.Next(2) == 0 ? SceneryMaterials.Get("leaves", leaves) : SceneryMaterials.Get("leavesDark", leavesDark);
            float r = 1.3f + (float)random.NextDouble() * 0.8f;
            // The crown's centre sits 0.7 r above the trunk top, so a unit-radius sphere overlaps
            // the trunk by 0.3 r and no gap shows.
            Part(prop, MeshFactory.Sphere(1f, 16), crown, at + new Vector3(0, h + r * 0.7f, 0), new Vector3(r));
        }
    }
}
