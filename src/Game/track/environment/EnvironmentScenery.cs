/*
 * Builds a ground plane and rows of props under one Props object, which Populate destroys and
 * makes anew on each call. Populate walks the track's length, and PlaceProp and SceneryProps draw
 * from the same seeded sequence, so the order of draws fixes the layout: one added draw changes
 * what is placed after it. The object also needs an EnvironmentLook beside this component, for the
 * ground colour.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Dresses an environment around the level's track: a ground far below and props on both
/// sides (islands and palms, dunes and cacti, round trees), the same every time for a level.
/// </summary>
public sealed class EnvironmentScenery : Behaviour
{
    public EnvironmentProgressionBar.Environment environment;
    public float groundDepth = -7f;

    private GameObject? props;

    public void Populate(SplineComputer track, uint seed)
    {
        if (props != null) Destroy(props);
        props = new GameObject("Props");
        props.transform.SetParent(transform, false);
        var random = new RandomSequence(seed);
        var look = GetComponent<EnvironmentLook>()!;
        BuildGround(track, look.ground);
        double length = track.length;
        for (double d = -10; d < length + 60; d += 7.0)
        {
            var s = track.Evaluate(Math.Clamp(d / length, 0, 1));
            // Past either end the sample stays clamped and the rows continue straight on: on a
            // track 100 long, d = 130 lands 30 beyond the end along its forward.
            var along = s.position + s.forward * (float)(d - Math.Clamp(d, 0, length));
            for (int side = -1; side <= 1; side += 2)
            {
                // The 9 keeps props clear of the track at this sample; a draw of 0.5 gives 9 + 19
                // = 28.
                float away = 9f + (float)random.NextDouble() * 38f;
                var at = along + s.right * (side * away) + s.forward * ((float)random.NextDouble() * 6f - 3f);
                PlaceProp(random, new Vector3(at.X, groundDepth, at.Z));
            }
        }
    }

    private void BuildGround(SplineComputer track, Color colour)
    {
        var go = new GameObject("Ground");
        go.transform.SetParent(props!.transform, false);
        var mid = track.EvaluatePosition(0.5);
        go.transform.position = new Vector3(mid.X, groundDepth, mid.Z);
        float size = (float)track.length + 400f;
        go.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Plane(size, size); r.materials = [SceneryMaterials.Ground(environment, colour)]; });
    }

    private void PlaceProp(RandomSequence random, Vector3 at)
    {
        var go = new GameObject("Prop");
        go.transform.SetParent(props!.transform, false);
        go.transform.position = at;
        go.transform.rotation = MathUtil.Euler(0, (float)random.NextDouble() * 360f, 0);
        float scale = 0.8f + (float)random.NextDouble() * 0.9f;
        go.transform.localScale = new Vector3(scale);
        SceneryProps.Build(go, environment, random);
    }
}
