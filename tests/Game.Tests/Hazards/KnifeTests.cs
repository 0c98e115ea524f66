/*
 * Steps a placed knife frame by frame and reads its swing angle from the local rotation, with no
 * level or runner involved. A knife of angle 60 starts at -60, swings to 60, holds there for its
 * delay, comes back and sets off again. The second test covers a swing time of zero.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Game.Tests.Hazards;

public sealed class KnifeTests : HazardTest
{
    /// <summary>The blade's swing angle: it only ever turns about its pivot's z axis.</summary>
    private static float Swing(Transform knife) => 2f * MathF.Atan2(knife.localRotation.Z, knife.localRotation.W) * MathUtil.Rad2Deg;

    [Fact]
    public void A_knife_swings_out_holds_and_comes_back_then_goes_straight_out_again_every_two_seconds()
    {
        var go = Place(new PlacementTemplate { kind = "knife", at = 0f, angle = 60f, duration = 0.5f, delay = 1f }, new Vector3(0f, 0f, 20f));
        var knife = go.GetComponent<KnifeController>()!.knife;
        Assert.Equal(-60f, Swing(knife), 2);

        var outAt = new List<float>();
        int heldFrames = 0, restFrames = 0;
        float halfway = float.NaN;
        bool wasOut = false;
        for (int frame = 1; frame <= 270; frame++)
        {
            Frames();
            float angle = Swing(knife);
            bool isOut = MathF.Abs(angle - 60f) < 0.01f;
            // Only the frame of arrival is noted, so a long hold still counts as one swing out.
            if (isOut && !wasOut) outAt.Add(frame / 60f);
            if (isOut && outAt.Count == 1) heldFrames++;
            // The window around frame 120, when the first return is due, leaves out the starting
            // pose, which has the same angle.
            if (MathF.Abs(angle + 60f) < 0.01f && frame > 60 && frame < 150) restFrames++;
            if (frame == 15) halfway = angle;
            wasOut = isOut;
        }

        Assert.InRange(halfway, -8f, 8f);
        Assert.Equal(2, outAt.Count);
        Assert.InRange(outAt[0], 0.48f, 0.56f);
        // One cycle is 0.5 out, 1 held and 0.5 back, which makes 2 seconds.
        Assert.InRange(outAt[1] - outAt[0], 1.95f, 2.1f);
        Assert.InRange(heldFrames / 60f, 1f, 1.1f);
        Assert.InRange(restFrames, 1, 4);
    }

    [Fact]
    public void A_knife_of_no_swing_time_jumps_between_its_ends()
    {
        var go = Place(new PlacementTemplate { kind = "knife", at = 0f, angle = 40f, duration = 0f, delay = 0.2f }, new Vector3(0f, 0f, 20f));
        var knife = go.GetComponent<KnifeController>()!.knife;
        Frames(3);
        Assert.Equal(40f, Swing(knife), 2);
        for (int i = 0; i < 40; i++)
        {
            Frames();
            // Progress divided by a zero duration would show up here as NaN.
            Assert.False(float.IsNaN(Swing(knife)));
        }
    }
}
