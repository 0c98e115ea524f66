using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A number that pops, rises and fades from where it was placed, then switches itself off for reuse.</summary>
public sealed class FloatingNumber : Behaviour
{
    public float lifetime = 1f;
    public float rise = 200f;
    /// <summary>How far apart, side to side, a fast run of numbers lands.</summary>
    public float spread = 120f;

    private RectTransform rt = null!;
    private Text? label;
    private Vector2 restPosition;
    private Action? done;

    protected override void Awake()
    {
        rt = GetComponent<RectTransform>()!;
        label = GetComponentInChildren<Text>(includeInactive: true);
        restPosition = rt.anchoredPosition;
        done = SwitchOff;
    }

    protected override void OnEnable()
    {
        // Each number starts off to one side and drifts further out, so a burst of taps fans out instead of stacking.
        float side = Rng.Range(-1f, 1f);
        var start = restPosition + new Vector2(side * spread * 0.5f, Rng.Range(-20f, 20f));
        rt.anchoredPosition = start;
        rt.localScale = new Vector3(0.4f, 0.4f, 1f);
        if (label != null) label.color = label.color.WithAlpha(1f);
        Tween.Scale(rt.transform, Vector3.One, 0.18f).SetEase(Ease.OutBack);
        Tween.MoveAnchored(rt, start + new Vector2(side * spread * 0.5f, -rise), lifetime).SetEase(Ease.OutCubic).OnComplete(done!);
        if (label != null) Tween.Fade(label, 0f, lifetime * 0.4f).SetDelay(lifetime * 0.6f);
    }

    private void SwitchOff() => gameObject.SetActive(false);
}
