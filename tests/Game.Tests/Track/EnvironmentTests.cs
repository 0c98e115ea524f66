/*
 * Checks which environment BackgroundColorManager picks, what it switches on, and how it dresses a
 * level with props. Each test creates the core, builds the environments and then calls Setup,
 * which sets currentEnvIndex from the save record. A change to the save or to god mode therefore
 * counts only from the next Setup. The environments are the children of one container, in the
 * order of their index.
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

    /// <summary>
    /// The rows fit ten levels to an environment and three environments: 25 / 10 gives 2, and 35 /
    /// 10 gives 3, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 1)]
    [InlineData(25, 2)]
    [InlineData(35, 0)] // past the last environment: around again
    public void The_environment_follows_the_progress_and_wraps(int level, int expected)
    {
        var save = NewCore();
        save.playerData.currentLevel = level;
        var manager = BuildEnvironments();
        var track = new GameObject("track").AddComponent<SplineComputer>();
        track.SetPoints([new SplinePoint(System.Numerics.Vector3.Zero), new SplinePoint(new System.Numerics.Vector3(0, 0, 50))]);
        // The road must exist before Setup, which gives its second material slot the edges of the
        // chosen environment; the first slot keeps the shared road surface.
        var road = TrackBuilder.AddRoad(track.gameObject, track, 0, 1, 4f);
        manager.Setup();
        Assert.Equal(expected, manager.currentEnvIndex);
        var variants = manager.colorAndEnvChangeContainer.transform;
        for (int i = 0; i < variants.childCount; i++) Assert.Equal(i == expected, variants.GetChild(i).gameObject.activeSelf);
        var edges = variants.GetChild(expected).GetComponent<EdgesMaterialRef>()!.edgesMaterial;
        var materials = road.GetComponent<MeshRenderer>()!.materials;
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
        // Outside god mode the override in the save is ignored.
        Assert.Equal(0, manager.currentEnvIndex);
        SaveLoadManager.isGodMode = true;
        manager.Setup();
        Assert.Equal(2, manager.currentEnvIndex);
    }

    /// <summary>
    /// The props of a level in every run: the seed was the name's string hash, which .NET changes
    /// per process, so no two launches (nor two screenshots of one moment) matched. Pinned: if the
    /// layout changes on purpose, pin its new digest.
    /// </summary>
    [Fact]
    public void A_level_is_dressed_with_the_same_scenery_in_every_run()
    {
        NewCore();
        var manager = BuildEnvironments();
        // The pinned digest was taken with this level name and this straight track of 80 units, so
        // treat both as part of it.
        var level = new GameObject("level_03").AddComponent<LevelSetup>();
        var track = new GameObject("MainTrack").AddComponent<SplineComputer>();
        track.transform.SetParent(level.transform, false);
        track.SetPoints([new SplinePoint(System.Numerics.Vector3.Zero), new SplinePoint(new System.Numerics.Vector3(0, 0, 80))]);
        manager.Setup();
        var props = manager.colorAndEnvChangeContainer.transform.GetChild(manager.currentEnvIndex).Find("Props")!;
        // Position, scale and child count of each prop are folded into one FNV-1a hash in child
        // order, so moving, resizing or reordering a prop changes the result.
        ulong layout = Fnv1a.offset64;
        for (int i = 0; i < props.childCount; i++)
        {
            var prop = props.GetChild(i);
            layout = Fnv1a.Add(Fnv1a.Add(Fnv1a.Add(layout, prop.position), prop.localScale), prop.childCount);
        }
        // When props are missing, this gives their number, where the digest would only say that
        // something differs.
        Assert.True(props.childCount > 10, $"only {props.childCount} props");
        Assert.Equal("25f3c627a53d9438", StateDigest.Format(layout));
    }
}
