namespace BrawlerRun.Engine;

/// <summary>
/// A tappable control. The pointer going down over it presses it; going up over the same
/// button clicks it; going up anywhere else cancels. It is hit through any raycast-target
/// graphic on its object or below it (its image, an icon). A button that is not interactable
/// or not enabled still blocks the pointer but neither presses nor clicks.
/// </summary>
public sealed class Button : Behaviour
{
    public readonly UIEvent onClick = new();
    public bool interactable = true;
    /// <summary>The scale the desktop draws the button's subtree at while pressed.</summary>
    public float pressScale = 0.92f;
    private RectTransform? rt;

    /// <summary>Held down by the pointer, which is still over it.</summary>
    public bool isPressed { get; internal set; }

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    internal bool canPress => interactable && isActiveAndEnabled;

    protected override void Awake() => _ = rectTransform;

    protected override void OnDisable() => EventSystem.CancelPress(this);
}
