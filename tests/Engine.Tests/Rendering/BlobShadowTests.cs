using System.Numerics;
using BrawlerRun.Engine;
using Xunit;

namespace BrawlerRun.Engine.Tests;

public sealed class BlobShadowTests : EngineTest
{
    [Theory]
    // hips at (x, y above the feet; at rest 1 for this body of scale 2), expected blob centre x and height above the ground
    [InlineData(0f, 1f, 0f, 0f)]        // standing: the hips at rest, the blob under the feet
    [InlineData(0f, 0.3f, 0f, 0f)]      // lying down after the hit: never below the ground
    [InlineData(3f, 3.5f, 3f, 2.5f)]    // thrown: the blob slides after the hips and rises with them
    public void An_anchored_blob_follows_the_hips_a_ragdoll_throws(float hipsX, float hipsY, float x, float height)
    {
        var body = new GameObject("body");
        body.transform.position = new Vector3(0f, 2f, 0f);
        body.transform.localScale = new Vector3(2f);
        var hips = new GameObject("hips");
        hips.transform.position = new Vector3(hipsX, 2f + hipsY, 0f);
        var shadow = body.AddComponent<BlobShadow>(s => { s.anchor = hips.transform; s.anchorHeight = 0.5f; });
        var at = shadow.CasterPosition(out float lift);
        Assert.Equal(x, at.X, 4);
        Assert.Equal(height, lift, 4);
        Assert.Equal(2f, at.Y - lift, 4);
    }
}
