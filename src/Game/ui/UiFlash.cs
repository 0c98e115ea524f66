using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A two-state fade of an overlay's graphics, played by a named trigger: a pulse rises and falls
/// back to clear (the damage flash), a fade-out goes from shown to clear and then switches the
/// object off so it stops catching taps (the loading curtain). <see cref="Rebind"/> shows it again.
/// </summary>
public sealed class UiFlash : Behaviour
{
    public string trigger = "";
    public float duration = 0.4f;
    /// <summary>Rise and fall (true) or a single fade-out (false).</summary>
    public bool pulse;

    private readonly List<Graphic> graphics = new(4);
    private readonly List<float> baseAlpha = new(4);
    private float elapsed = -1f;

    public bool isPlaying => elapsed >= 0f;

    protected override void Awake()
    {
        CollectGraphics();
        Apply(pulse ? 0f : 1f);
    }

    public void SetTrigger(string name)
    {
        if (name != trigger) return;
        gameObject.SetActive(true);
        elapsed = 0f;
        Apply(pulse ? 0f : 1f);
    }

    /// <summary>Back to the first state: clear for a pulse, fully shown for a fade-out.</summary>
    public void Rebind()
    {
        elapsed = -1f;
        gameObject.SetActive(true);
        Apply(pulse ? 0f : 1f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.unscaledDeltaTime;
        float t = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        Apply(pulse ? MathF.Sin(t * MathF.PI) : 1f - t);
        if (t < 1f) return;
        elapsed = -1f;
        if (!pulse) gameObject.SetActive(false);
    }

    private void Apply(float k)
    {
        for (int i = 0; i < graphics.Count; i++)
        {
            var c = graphics[i].color;
            graphics[i].color = new Color(c.r, c.g, c.b, baseAlpha[i] * k);
        }
    }

    private void CollectGraphics()
    {
        gameObject.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var g in graphics) baseAlpha.Add(g.color.a);
    }
}
