namespace BrawlerRun.Engine;

/// <summary>
/// Something the interface draws in its RectTransform's rect. A raycast target blocks the
/// pointer over its whole rect whatever its colour: a fully transparent image still catches
/// taps (handy for invisible hit areas; turn <see cref="raycastTarget"/> off for decoration).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    private RectTransform? rt;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    /// <summary>Whether the pointer at this window point hits this graphic (its layout rect; rounded corners count as square).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 screenPoint) => rectTransform.GetScreenRect().Contains(screenPoint);

    protected override void Awake() => _ = rectTransform;
}
