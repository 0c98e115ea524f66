namespace BrawlerRun.Engine;

/// <summary>
/// A full-screen dark image behind a popup: <see cref="Show"/> switches it on and fades it in,
/// <see cref="Hide"/> fades it out and switches it off. While shown it catches every tap that
/// misses the panel in front of it; from the moment it starts hiding it lets taps through.
/// Fades run on real time, as popups often open over a paused game.
/// </summary>
public sealed class DimOverlay : Behaviour
{
    public float fadeDuration = 0.2f;
    private CanvasGroup? group;
    private Action? hidden;

    public bool isShown { get; private set; }

    private CanvasGroup Group => group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public void Show()
    {
        isShown = true;
        var g = Group;
        if (!gameObject.activeSelf) g.alpha = 0f;
        gameObject.SetActive(true);
        Tween.Kill(g);
        g.blocksRaycasts = true;
        Tween.Fade(g, 1f, fadeDuration).SetEase(Ease.OutQuad).SetUpdate(true);
    }

    public void Hide()
    {
        isShown = false;
        var g = Group;
        Tween.Kill(g);
        g.blocksRaycasts = false;
        if (!gameObject.activeInHierarchy || fadeDuration <= 0f) { g.alpha = 0f; gameObject.SetActive(false); return; }
        Tween.Fade(g, 0f, fadeDuration).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(hidden ??= SwitchOff);
    }

    private void SwitchOff() => gameObject.SetActive(false);
}
