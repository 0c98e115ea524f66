using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A panel or button that springs up to full size each time it appears, in real time so slow motion does not drag it.</summary>
public sealed class PopIn : Behaviour
{
    public float from = 0.6f;
    public float duration = 0.32f;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(from, from, 1f);
        Tween.Scale(transform, Vector3.One, duration).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(this);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        transform.localScale = Vector3.One;
    }
}
