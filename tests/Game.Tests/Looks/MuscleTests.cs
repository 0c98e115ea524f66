/*
 * Checks how PlayerMuscleScaler sizes five muscle parts and the spine from the body scale carried
 * by the level-increase event. The constructor builds a small body as a prefab and instantiates
 * it, and both tests read the muscles back through the scaler. One test covers the state before
 * growth, the other sends the event and steps frames up to and past the 0.3 second delay.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Looks;

public sealed class MuscleTests : GameTest
{
    // Five parts cover the three kinds: 0-1 grow forward, 2-3 all round, 4 on in height and depth.
    private static readonly Vector3[] full = [new(1f, 2f, 3f), new(1.5f, 1f, 2f), new(2f, 2f, 2f), new(1f, 3f, 1f), new(4f, 2f, 6f)];
    private static readonly Vector3 spineFull = new(1.4f, 1.1f, 1.2f);

    private readonly PlayerMuscleScaler scaler;

    public MuscleTests()
    {
        scaler = new Prefab("Body", root =>
        {
            var parts = new MeshRenderer[full.Length];
            for (int k = 0; k < full.Length; k++)
            {
                var part = new GameObject("muscle" + k);
                part.transform.SetParent(root.transform, false);
                part.transform.localScale = full[k];
                parts[k] = part.AddComponent<MeshRenderer>();
            }
            var spine = new GameObject("spine").transform;
            spine.SetParent(root.transform, false);
            spine.localScale = spineFull;
            root.AddComponent<PlayerMuscleScaler>(s =>
            {
                s.muscles = parts;
                s.spine = spine;
                s.scaleMinMax = new Vector2(1f, 2.4f);
                s.delaySeconds = 0.3f;
            });
        }).Instantiate().GetComponent<PlayerMuscleScaler>()!;
    }

    private Vector3[] Scales() => scaler.muscles.Select(m => m.transform.localScale).ToArray();

    [Fact]
    public void The_brawler_starts_slim_and_its_first_set_up_keeps_it_so()
    {
        // With no growth the last part is zero on all axes, although a grown one keeps its full
        // width of 4.
        Vector3[] slim = [full[0] with { Z = 0f }, full[1] with { Z = 0f }, Vector3.Zero, Vector3.Zero, Vector3.Zero];
        Assert.Equal(slim, Scales());
        Assert.Equal(Vector3.One, scaler.spine!.localScale);
        Assert.Equal(full, scaler.musclesFinalScales);

        // The first flag marks the set-up. The 30 frames are half a second, well past the delay of
        // 18 frames, so a growth wrongly scheduled would show.
        GameEvents.OnPlayerIncreaseLevel.Invoke(30, 0, 1.8f, true, false, false);
        Frames(30);
        Assert.Equal(slim, Scales());
    }

    /// <summary>
    /// The growth is the square root of the scale's place between 1 and 2.4, clamped to 0 and 1:
    /// 1.35 gives 0.35 / 1.4 = 0.25, whose root is 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(1.35f, 0.5f)]
    [InlineData(1.56f, 0.6324555f)]
    [InlineData(2.4f, 1f)]
    [InlineData(3f, 1f)]
    public void The_muscles_grow_with_the_body_scale_in_one_step_once_the_punch_lands(float newScale, float c)
    {
        GameEvents.OnPlayerIncreaseLevel.Invoke(8, 3, newScale, false, false, false);
        // 17 frames are 0.283 seconds, just short of the delay; the next one reaches 0.3.
        Frames(17);
        Assert.Equal(Vector3.Zero, Scales()[2]);

        Frames(1);
        Vector3[] grown =
        [
            new(1f, 2f, 3f * c), new(1.5f, 1f, 2f * c), full[2] * c, full[3] * c, new(4f, 2f * c, 6f * c),
        ];
        var scales = Scales();
        for (int k = 0; k < grown.Length; k++) Assert.True(Vector3.Distance(grown[k], scales[k]) < 1e-4f, $"muscle {k}: {scales[k]}");
        Assert.True(Vector3.Distance(Vector3.Lerp(Vector3.One, spineFull, c), scaler.spine!.localScale) < 1e-4f);
    }
}
