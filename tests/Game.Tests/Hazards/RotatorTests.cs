/*
 * Checks how turning hazards move, when they start and which materials they wear. The first test
 * drives a bare Rotator and compares its rotation with one worked out by quaternion. The other two
 * use circles built through their placement kind: one follows the lock and the hub handler from
 * creation to destruction, the other raises the level-generated event and compares materials.
 * Expected angles rest on 60 frames to the second.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class RotatorTests : HazardTest
{
    /// <summary>
    /// The dot product's absolute value is taken because q and -q are the same rotation, and the
    /// clamp keeps rounding above 1 from turning Acos into NaN. The result runs from 0 to 180
    /// degrees and has no sign, so it tells how far, not which way.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * MathUtil.Rad2Deg;

    [Theory]
    [InlineData(Rotator.RotatorType.Cylinder, Rotator.Direction.left, 0f, 1f, 0f)]
    [InlineData(Rotator.RotatorType.Cylinder, Rotator.Direction.right, 0f, -1f, 0f)]
    [InlineData(Rotator.RotatorType.Spine, Rotator.Direction.left, 1f, 0f, 0f)]
    [InlineData(Rotator.RotatorType.Spine, Rotator.Direction.right, -1f, 0f, 0f)]
    public void A_rotator_turns_in_its_own_space_at_its_speed_in_scaled_time_unless_locked(Rotator.RotatorType type, Rotator.Direction direction, float ax, float ay, float az)
    {
        // Tilted, so a turn about a world axis would show.
        var start = MathUtil.Euler(0f, 30f, 20f);
        var go = new GameObject("turning");
        go.transform.localRotation = start;
        var rotator = go.AddComponent<Rotator>(r => { r.rotType = type; r.direction = direction; r.speed = 90f; });
        Frames();
        // Read after the first frame and before time slows, so that only the 60 slowed frames
        // count.
        var before = go.transform.localRotation;
        SlowTime(0.5f);
        Frames(60);

        // 90 degrees a second at half time for one second gives 45. With the turn on the right of
        // the product it acts about the object's own axis; on the left it would act about the
        // parent's. One slowed frame is 0.75 degrees, so the 0.5 tolerance notices a single frame
        // too many.
        var expected = before * Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), 45f * MathUtil.Deg2Rad);
        Assert.True(AngleBetween(expected, go.transform.localRotation) < 0.5f, $"off by {AngleBetween(expected, go.transform.localRotation)} degrees");

        rotator.locked = true;
        var held = go.transform.localRotation;
        Frames(30);
        Assert.Equal(held, go.transform.localRotation);
    }

    [Fact]
    public void A_turning_circle_stands_still_until_the_run_begins_and_lets_go_of_the_hub_when_gone()
    {
        int listeners = GameEvents.OnLevelStarted.Count;
        var go = Place(new PlacementTemplate { kind = "circle", at = 0f, speed = 60f }, new Vector3(0f, 0f, 20f));
        var circle = go.GetComponentInChildren<CircleTurning>()!;
        Frames(30);
        Assert.True(circle.locked);
        Assert.Equal(Quaternion.Identity, circle.transform.localRotation);
        Assert.Equal(listeners + 1, GameEvents.OnLevelStarted.Count);

        GameEvents.InvokeLevelStartedEvent();
        Frames(30);
        Assert.False(circle.locked);
        // 30 frames are half a second, which at 60 degrees a second makes 30 degrees; the
        // tolerance is one frame's turn.
        Assert.True(MathF.Abs(AngleBetween(Quaternion.Identity, circle.transform.localRotation) - 30f) < 1f);

        EngineObject.Destroy(go);
        Frames();
        Assert.Equal(listeners, GameEvents.OnLevelStarted.Count);
    }

    [Fact]
    public void Every_turning_circle_of_the_level_takes_the_environment_materials()
    {
        NewCamera();
        EnvironmentBuilder.Build();
        Level(new PlacementTemplate { kind = "circle", at = 0.3f }, new PlacementTemplate { kind = "circle", at = 0.6f });
        // Building the level does not stand in for this event here, so the test raises it once
        // both the environment and the circles exist.
        GameEvents.OnLevelGenerated.Invoke();

        var manager = EngineObject.FindObjectOfType<BackgroundColorManager>()!;
        var env = manager.currentEnvContainer!.transform.GetChild(manager.currentEnvIndex).GetComponent<EdgesMaterialRef>()!;
        var circles = new List<CircleTurning>();
        LevelSetup.instance!.GetComponentsInChildren(circles);
        // Without the count, an empty list would pass the loop unchecked.
        Assert.Equal(2, circles.Count);
        foreach (var circle in circles)
        {
            Assert.Same(env.edgesMaterial, circle.outerMesh.material);
            Assert.Same(env.circleTurningMaterial, circle.innerMesh.material);
        }
    }
}
