using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> (by its anchoredPosition) inside
/// <see cref="viewport"/> (this object's rect unless set; give it a Mask or RectMask2D so
/// the items outside are neither drawn nor tapped). Past an end an elastic view stretches
/// with growing resistance and springs back when let go; a clamped one stops at the end.
/// Let go mid-swipe, it coasts and slows down (inertia). Runs on real time, like the
/// rest of the interface. Positions are canvas units; the content's parents are unscaled.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IDragHandler
{
    /// <summary>Canvas units the pointer must move before a press becomes a scroll.</summary>
    public const float dragThresholdUnits = 10f;

    public readonly UIEvent<Vector2> onValueChanged = new();
    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the spring back from past an end takes (roughly).</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of the coasting speed left after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units per second.</summary>
    public Vector2 velocity;
    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float scrollSensitivity = 60f;
    /// <summary>A pointer held still this long before the release leaves nothing to coast on.</summary>
    private const float stillBeforeRelease = 0.08f;
    private Vector2 pointerStart, contentStart, lastPosition;
    private float stillTime;
    private Vector2 springVelocity;
    private RectTransform? rt;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    private RectTransform view => viewport ?? rectTransform;

    public bool isDragging => EventSystem.IsDragging(this);

    /// <summary>0 at the start (top, left), 1 at the end (bottom, right), per axis; content that fits shows 0.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content == null) return Vector2.Zero;
            var v = view.GetCanvasRect();
            var c = content.GetCanvasRect();
            return new Vector2(Normalized(c.x, c.width, v.x, v.width), Normalized(c.y, c.height, v.y, v.height));
        }
        set
        {
            if (content == null) return;
            var v = view.GetCanvasRect();
            var c = content.GetCanvasRect();
            var shift = new Vector2(
                horizontal ? v.x - MathUtil.Clamp01(value.X) * MathF.Max(0f, c.width - v.width) - c.x : 0f,
                vertical ? v.y - MathUtil.Clamp01(value.Y) * MathF.Max(0f, c.height - v.height) - c.y : 0f);
            SetContentPosition(content.anchoredPosition + shift);
            StopMovement();
        }
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        springVelocity = Vector2.Zero;
    }

    protected override void Awake() => _ = rectTransform;

    protected override void OnDisable() => EventSystem.Forget(this);

    protected override void LateUpdate()
    {
        if (content == null || isDragging) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        var pos = content.anchoredPosition;
        var offset = BoundsOffset(pos);
        pos = Settle(pos, offset, dt);
        SetContentPosition(pos);
    }

    // Past an end: spring back (elastic) or stop (clamped); inside: coast with inertia.
    private Vector2 Settle(Vector2 pos, Vector2 offset, float dt)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float p = pos[axis], o = offset[axis], v = velocity[axis], sv = springVelocity[axis];
            if (o != 0f && movementType == MovementType.Elastic)
            {
                float target = p + o;
                p = MathUtil.SmoothDamp(p, target, ref sv, elasticity, dt);
                if (MathF.Abs(target - p) < 0.05f || MathF.Sign(target - p) != MathF.Sign(o)) { p = target; sv = 0f; }
                v = 0f;
            }
            else if (o != 0f && movementType == MovementType.Clamped) { p += o; v = 0f; sv = 0f; }
            else if (inertia && v != 0f)
            {
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else { v = 0f; sv = 0f; }
            pos[axis] = p; velocity[axis] = v; springVelocity[axis] = sv;
        }
        return pos;
    }

    /// <summary>The wheel: notches up move towards the start; the content stops at either end.</summary>
    public void Scroll(float notches)
    {
        if (content == null || isDragging) return;
        var step = new Vector2(!vertical && horizontal ? notches * scrollSensitivity : 0f, vertical ? notches * scrollSensitivity : 0f);
        var pos = content.anchoredPosition + step;
        StopMovement();
        SetContentPosition(pos + (movementType == MovementType.Unrestricted ? Vector2.Zero : BoundsOffset(pos)));
    }

    float IDragHandler.dragThreshold => dragThresholdUnits * PixelsPerUnit();

    bool IDragHandler.canDrag => content != null && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    void IDragHandler.OnBeginDrag(Vector2 pressPoint)
    {
        pointerStart = pressPoint;
        contentStart = content!.anchoredPosition;
        lastPosition = contentStart;
        stillTime = 0f;
        StopMovement();
    }

    void IDragHandler.OnDrag(Vector2 point)
    {
        var moved = (point - pointerStart) / PixelsPerUnit();
        var pos = contentStart + new Vector2(horizontal ? moved.X : 0f, vertical ? moved.Y : 0f);
        pos = Restrain(pos);
        TrackVelocity(pos, Time.unscaledDeltaTime);
        lastPosition = pos;
        SetContentPosition(pos);
    }

    // A smoothed speed of the last frames; holding still a moment drops it, so only a flick coasts.
    private void TrackVelocity(Vector2 pos, float dt)
    {
        if (dt <= 0f) return;
        stillTime = pos == lastPosition ? stillTime + dt : 0f;
        velocity = stillTime >= stillBeforeRelease ? Vector2.Zero : Vector2.Lerp(velocity, (pos - lastPosition) / dt, MathF.Min(1f, dt * 10f));
    }

    void IDragHandler.OnEndDrag(Vector2 point)
    {
        if (!inertia) velocity = Vector2.Zero;
    }

    /// <summary>While dragging: past an end an elastic view gives less and less, a clamped one stops.</summary>
    private Vector2 Restrain(Vector2 pos)
    {
        if (movementType == MovementType.Unrestricted) return pos;
        var offset = BoundsOffset(pos);
        var size = view.GetCanvasRect().size;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = offset[axis];
            if (o == 0f) continue;
            pos[axis] += o;
            if (movementType == MovementType.Elastic) pos[axis] -= RubberDelta(o, size[axis]);
        }
        return pos;
    }

    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    /// <summary>How far the content at <paramref name="pos"/> must move to be back within its bounds (0 when it is, or when unrestricted).</summary>
    private Vector2 BoundsOffset(Vector2 pos)
    {
        if (content == null || movementType == MovementType.Unrestricted) return Vector2.Zero;
        var v = view.GetCanvasRect();
        var c = content.GetCanvasRect();
        var shift = pos - content.anchoredPosition;
        return new Vector2(
            horizontal ? AxisOffset(c.x + shift.X, c.width, v.x, v.width) : 0f,
            vertical ? AxisOffset(c.y + shift.Y, c.height, v.y, v.height) : 0f);
    }

    // Content shorter than the view keeps its start at the view's start.
    private static float AxisOffset(float cMin, float cSize, float vMin, float vSize)
    {
        if (cSize <= vSize || cMin > vMin) return vMin - cMin;
        float gap = vMin + vSize - (cMin + cSize);
        return gap > 0f ? gap : 0f;
    }

    private static float Normalized(float cMin, float cSize, float vMin, float vSize) =>
        cSize <= vSize ? 0f : (vMin - cMin) / (cSize - vSize);

    private bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;

    private float PixelsPerUnit()
    {
        var r = view.GetCanvasRect();
        return r.height > 0f ? view.GetScreenRect().height / r.height : 1f;
    }

    private void SetContentPosition(Vector2 pos)
    {
        if (content == null || content.anchoredPosition == pos) return;
        content.anchoredPosition = pos;
        onValueChanged.Invoke(normalizedPosition);
    }
}
