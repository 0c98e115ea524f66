using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A blade swinging on its pivot about its local z axis: out to <see cref="rotationDegrees"/>,
/// held there for <see cref="delay"/>, back to where it hung, and straight out again.
/// </summary>
public sealed class KnifeController : Behaviour
{
    /// <summary>The swing's far angle about the blade's local z axis.</summary>
    public float rotationDegrees = 55f;

    /// <summary>Seconds per swing.</summary>
    public float duration = 0.9f;

    /// <summary>Seconds held at the far end.</summary>
    public float delay = 0.35f;

    public Transform knife = null!;

    private Quaternion swingFrom, swingTo;
    private float elapsed;

    protected override void Start() => StartCoroutine(SwingCo());

    private IEnumerator SwingCo()
    {
        var rest = knife.localRotation;
        var angles = MathUtil.ToEuler(rest);
        var farEnd = MathUtil.Euler(angles.X, angles.Y, rotationDegrees);
        var hold = WaitForSeconds.Of(delay);
        while (true)
        {
            for (BeginSwing(farEnd); Swinging();) yield return null;
            yield return null;
            yield return hold;
            for (BeginSwing(rest); Swinging();) yield return null;
            yield return null;
        }
    }

    private void BeginSwing(Quaternion target)
    {
        swingFrom = knife.localRotation;
        swingTo = target;
        elapsed = 0f;
    }

    /// <summary>One frame of a swing; false once past its duration, with the blade exactly at the target.</summary>
    private bool Swinging()
    {
        if (elapsed > duration)
        {
            knife.localRotation = swingTo;
            return false;
        }
        // A swing of no duration is a jump to the target, not a division by zero.
        float t = duration > 0f ? elapsed / duration : 1f;
        knife.localRotation = Quaternion.Slerp(swingFrom, swingTo, t);
        elapsed += Time.deltaTime;
        return true;
    }
}
