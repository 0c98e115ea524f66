/*
 * Measures that pickups allocate no managed memory while they spin or fly to a magnet, since
 * garbage made on each frame would lead to collections during a run. The level is built and warmed
 * up first, then 20 frames run between two readings of the thread's allocation counter.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Pickups;

public sealed class PickupAllocationTests : PickupTest
{
    [Fact]
    public void Spinning_pickups_and_ones_flying_to_the_magnet_allocate_nothing_per_frame()
    {
        Level(
            new PlacementTemplate { kind = "gems", id = "near", at = 0.1f, count = 10, spacing = 1f },
            new PlacementTemplate { kind = "gems", id = "far", at = 0.5f, count = 10, spacing = 1f },
            new PlacementTemplate { kind = "goldGloves", id = "gold", at = 0.2f, value = 3 },
            new PlacementTemplate { kind = "fever", id = "star", at = 0.3f },
            new PlacementTemplate { kind = "drain", id = "zone", at = 0.4f, value = 1 },
            new PlacementTemplate { kind = "booster", id = "pad", at = 0.45f });
        SpecialCollectableBuilder.key.Instantiate(null, new Vector3(0f, 0f, 30f), null);
        SpecialCollectableBuilder.Letters()['B'].Instantiate(null, new Vector3(0f, 0f, 35f), null);
        var magnet = new GameObject("magnet").transform;
        var near = level.transform.Find("near")!;
        Frames(30);
        // Ten gems fly while the far ten go on spinning, so both kinds of motion are measured
        // together.
        for (int i = 0; i < near.childCount; i++) near.GetChild(i).GetComponent<IAttractable>()!.GetAttracted(magnet);
        var key = FindKey();
        // Lets the flights get under way, so the cost of starting them falls before the first
        // reading.
        Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: nothing moving would also allocate nothing.
        Assert.True(Vector3.Distance(near.GetChild(0).position, magnet.position) < 1f, "the gems flew");
        Assert.NotEqual(Quaternion.Identity, key.keyMesh!.localRotation);
    }

    private static CollectableKeyController FindKey()
    {
        foreach (var root in GameLoop.Roots)
            if (root.GetComponent<CollectableKeyController>() is { } key) return key;
        throw new InvalidOperationException("no key");
    }
}
