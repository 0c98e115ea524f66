using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The onboarding's arrow: it nods towards the button it points at, on real time, and starts again from rest each time it shows.</summary>
public sealed class OnboardingArrow : Behaviour
{
    /// <summary>The way the arrow points, in canvas units (y down).</summary>
    public Vector2 towards = new(0f, 1f);
    public float distance = 16f;
    public float period = 0.8f;

    private RectTransform? rt;
    private Vector2 rest;
    private float clock;

    protected override void Awake()
    {
        rt = GetComponent<RectTransform>();
        rest = rt?.anchoredPosition ?? Vector2.Zero;
    }

    protected override void OnEnable() => clock = 0f;

    protected override void OnDisable()
    {
        if (rt != null) rt.anchoredPosition = rest;
    }

    protected override void Update()
    {
        if (rt == null) return;
        clock += Time.unscaledDeltaTime;
        float phase = period > 0f ? clock % period / period : 0f;
        // Out to the button and back, easing at both ends.
        float reach = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        rt.anchoredPosition = rest + towards * (distance * reach);
    }
}
