using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown left to right: the
/// fill rect's right anchor and the handle's anchors sit at the value's fraction of the way.
/// Pressing anywhere on it jumps the value to the pointer and dragging follows it, measured
/// over the handle's parent rect (else the fill's parent, else the slider's own), so a
/// handle inset from the ends still reaches them.
/// </summary>
public sealed class Slider : Behaviour, IDragHandler
{
    public readonly UIEvent<float> onValueChanged = new();
    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    private float _value;
    private RectTransform? rt;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    /// <summary>Clamped to the range (and rounded for whole numbers); a change moves the fill and handle and tells the listeners.</summary>
    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);
        set => this.value = MathUtil.LerpUnclamped(minValue, maxValue, MathUtil.Clamp01(value));
    }

    /// <summary>Sets the value and moves the visuals without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float input, bool notify)
    {
        float next = Clamp(input);
        bool changed = next != _value;
        _value = next;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    private float Clamp(float v)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>Puts the fill's right edge and the handle at the value.</summary>
    public void UpdateVisuals()
    {
        float n = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = fillRect.anchorMin with { X = 0f };
            fillRect.anchorMax = fillRect.anchorMax with { X = n };
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = handleRect.anchorMin with { X = n };
            handleRect.anchorMax = handleRect.anchorMax with { X = n };
        }
    }

    protected override void Awake()
    {
        _ = rectTransform;
        _value = Clamp(_value);
        UpdateVisuals();
    }

    protected override void OnDisable() => EventSystem.Forget(this);

    float IDragHandler.dragThreshold => 0f;

    bool IDragHandler.canDrag => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    void IDragHandler.OnBeginDrag(Vector2 pressPoint) { }

    void IDragHandler.OnDrag(Vector2 point)
    {
        var track = TrackRect();
        if (track.width <= 0f) return;
        normalizedValue = (point.X - track.x) / track.width;
    }

    void IDragHandler.OnEndDrag(Vector2 point) { }

    private Rect TrackRect()
    {
        var area = handleRect?.transform.parent ?? fillRect?.transform.parent;
        var areaRect = area?.gameObject.GetComponent<RectTransform>();
        return (areaRect ?? rectTransform).GetScreenRect();
    }
}
