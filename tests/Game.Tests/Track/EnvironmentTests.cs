/*
 * Checks how BackgroundColorManager chooses an environment and applies it. Each test builds the
 * environments, sets up the save data, calls Setup and reads currentEnvIndex. The first also
 * checks that only the chosen variant is active and that the road takes over its edge material.
 */
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests;

public sealed class EnvironmentTests : GameTest
{
    private BackgroundColorManager BuildEnvironments()
    {
        EnvironmentBuilder.Build();
        return FindObjectOf<BackgroundColorManager>();
    }

    private static T FindObjectOf<T>() where T : Component => EngineObject.FindObjectOfType<T>()!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    [InlineData(25, 2)]
    [InlineData(35, 0)] // past the last environment: around again
    public void The_environment_follows_the_progress_and_wraps(int level, int expected)
    {
        var save = NewCore();
        // The cases fit ten levels per environment and three environments: 25 / 10 gives index 2,
        // while 35 / 10 gives 3, which wraps to 0.
        save.playerData.currentLevel = level;
        var manager = BuildEnvironments();
        var track = new GameObject("track").AddComponent<SplineComputer>();
        track.SetPoints([new SplinePoint(System.Numerics.Vector3.Zero), new SplinePoint(new System.Numerics.Vector3(0, 0, 50))]);
        var road = TrackBuilder.AddRoad(track.gameObject, track, 0, 1, 4f);
        manager.Setup();
        Assert.Equal(expected, manager.currentEnvIndex);
        var variants = manager.colorAndEnvChangeContainer.transform;
        for (int i = 0; i < variants.childCount; i++) Assert.Equal(i == expected, variants.GetChild(i).gameObject.activeSelf);
        var edges = variants.GetChild(expected).GetComponent<EdgesMaterialRef>()!.edgesMaterial;
        var materials = road.GetComponent<MeshRenderer>()!.materials;
        // Slot 1 of the road carries the edge material of the chosen variant, while slot 0 keeps
        // the shared road surface.
        Assert.Same(edges, materials[1]);
        Assert.Same(TrackBuilder.roadSurface, materials[0]);
    }

    [Fact]
    public void The_developer_override_picks_the_environment_in_god_mode_only()
    {
        var save = NewCore();
        save.playerData.backgroundColor = GodMode.BackgroundColor.orange; // 3 -> index 2
        var manager = BuildEnvironments();
        manager.Setup();
        // Outside god mode the saved colour is ignored and the level decides. The second Setup on
        // the same manager then picks up the override.
        Assert.Equal(0, manager.currentEnvIndex);
        SaveLoadManager.isGodMode = true;
        manager.Setup();
        Assert.Equal(2, manager.currentEnvIndex);
    }
}
