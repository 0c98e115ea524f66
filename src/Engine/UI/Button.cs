namespace BrawlerRun.Engine;

/// <summary>
/// A tappable control. The pointer going down over it presses it; going up over the same
/// button clicks it; going up anywhere else cancels. It is hit through any raycast-target
/// graphic on its object or below it (its image, an icon). A button that is not interactable
/// (itself or through a canvas group above it) or not enabled still blocks the pointer but
/// neither presses nor clicks.
///
/// With the default <see cref="transition"/> every button answers a press at once by drawing
/// its subtree at <see cref="pressScale"/>, springs back with a small overshoot when let go,
/// and draws greyed while it cannot be used. The spring runs on real time, so buttons on a
/// pause screen still answer.
/// </summary>
public sealed partial class Button : Behaviour
{
    private const float springStiffness = 900f, springDamping = 22f, springStep = 1f / 120f;

    public readonly UIEvent onClick = new();
    /// <summary>A press on it while its own <see cref="interactable"/> says no: a screen can answer with "not now".</summary>
    public readonly UIEvent onRefused = new();
    public bool interactable = true;
    public Transition transition = Transition.ScaleAndGrey;
    /// <summary>The scale the desktop draws the button's subtree at while pressed.</summary>
    public float pressScale = 0.92f;
    /// <summary>The scale it grows to while the pointer rests over it and it can be used: a mouse sees what it can click.</summary>
    public float hoverScale = 1.06f;
    private RectTransform? rt;
    private float springVelocity;

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The pointer is over it (topmost), pressed or not.</summary>
    public bool isHovered { get; internal set; }

    /// <summary>The scale its subtree is drawn at now (1 at rest).</summary>
    public float drawScale { get; private set; } = 1f;

    /// <summary>Drawn greyed: it cannot be used and its transition says so.</summary>
    public bool greyed => (transition & Transition.Grey) != 0 && !canPress;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    internal bool canPress => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    protected override void Awake() => _ = rectTransform;

    protected override void Update()
    {
        if ((transition & Transition.Scale) == 0) { Rest(); return; }
        if (isPressed) { drawScale = pressScale; springVelocity = 0f; return; }
        SpringTo(isHovered && canPress ? hoverScale : 1f, Time.unscaledDeltaTime);
    }

    protected override void OnDisable()
    {
        EventSystem.CancelPress(this);
        EventSystem.Unhover(this);
        Rest();
    }

    // A stiff, lightly damped spring towards the target, in small fixed steps so a long frame stays stable.
    private void SpringTo(float target, float dt)
    {
        if (drawScale == target && springVelocity == 0f) return;
        for (float left = dt; left > 0f; left -= springStep)
        {
            float h = MathF.Min(left, springStep);
            springVelocity += (springStiffness * (target - drawScale) - springDamping * springVelocity) * h;
            drawScale += springVelocity * h;
        }
        if (MathF.Abs(target - drawScale) < 1e-3f && MathF.Abs(springVelocity) < 1e-2f)
        {
            drawScale = target;
            springVelocity = 0f;
        }
    }

    private void Rest()
    {
        drawScale = 1f;
        springVelocity = 0f;
    }
}
