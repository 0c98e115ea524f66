using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A glow that breathes while it is shown: interface images are drawn unrotated, so the turn
/// of a glow shows as a slow swell and fade, faster for a faster turn.
/// </summary>
public sealed class GlowPulse : Behaviour
{
    /// <summary>How fast the glow turns, in degrees a second; every 30 degrees of turn is one swell.</summary>
    public float degreesPerSecond = 15f;
    public float swell = 0.08f;

    private float angle;
    private Graphic? graphic;
    private float baseAlpha = 1f;

    protected override void Awake()
    {
        graphic = GetComponent<Graphic>();
        if (graphic != null) baseAlpha = graphic.color.a;
    }

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        float wave = MathF.Sin(angle * MathF.PI / 15f);
        float k = 1f + swell * wave;
        transform.localScale = new Vector3(k, k, 1f);
        if (graphic == null) return;
        var c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, baseAlpha * (0.75f + 0.25f * wave));
    }
}
