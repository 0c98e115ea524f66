using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// One layer's pose relative to the rest pose, with how strongly it holds each bone
/// (0 = leaves the bone to the layers below). Reused every frame.
/// </summary>
internal sealed class AnimationPose
{
    public readonly Quaternion[] rotation;
    public readonly float[] rotationWeight;
    public readonly Vector3[] offset;
    public readonly float[] offsetWeight;

    public AnimationPose(int bones)
    {
        rotation = new Quaternion[bones];
        rotationWeight = new float[bones];
        offset = new Vector3[bones];
        offsetWeight = new float[bones];
    }

    public void Clear()
    {
        Array.Clear(rotationWeight);
        Array.Clear(offsetWeight);
    }

    /// <summary>Crossfade: this pose (the state faded to) takes over <paramref name="from"/> by <paramref name="f"/>.</summary>
    public void FadeFrom(AnimationPose from, float f)
    {
        for (int b = 0; b < rotation.Length; b++)
        {
            float wc = rotationWeight[b] * f, wf = from.rotationWeight[b] * (1f - f), total = wc + wf;
            if (total > 0f && wf > 0f) rotation[b] = wc > 0f ? Quaternion.Slerp(from.rotation[b], rotation[b], wc / total) : from.rotation[b];
            rotationWeight[b] = total;

            wc = offsetWeight[b] * f; wf = from.offsetWeight[b] * (1f - f); total = wc + wf;
            if (total > 0f && wf > 0f) offset[b] = wc > 0f ? Vector3.Lerp(from.offset[b], offset[b], wc / total) : from.offset[b];
            offsetWeight[b] = total;
        }
    }
}
