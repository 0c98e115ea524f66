using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Fever on the screen itself: the window's edges burn orange and throb while fever lasts, so it
/// reads at a glance even when the brawler is small or behind something.
/// </summary>
public sealed class FeverScreenCue : Behaviour
{
    public Canvas? canvas;
    public float period = 0.5f;

    private readonly List<Graphic> edges = new(8);
    private readonly List<float> baseAlpha = new(8);
    private float elapsed;

    protected override void Awake()
    {
        canvas ??= GetComponent<Canvas>();
        GetComponentsInChildren(edges);
        for (int i = 0; i < edges.Count; i++) baseAlpha.Add(edges[i].color.a);
        Show(false);
        GameEvents.OnFeverMode.Add(this, Show);
    }

    public void Show(bool fever)
    {
        elapsed = 0f;
        if (canvas != null) canvas.enabled = fever;
    }

    protected override void Update()
    {
        if (canvas == null || !canvas.enabled) return;
        elapsed += Time.unscaledDeltaTime;
        float beat = 0.7f + 0.3f * MathF.Sin(elapsed / period * MathF.Tau);
        for (int i = 0; i < edges.Count; i++)
        {
            var c = edges[i].color;
            edges[i].color = new Color(c.r, c.g, c.b, baseAlpha[i] * beat);
        }
    }
}
