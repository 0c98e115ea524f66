using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A look that beats: it swells once every <see cref="period"/> seconds and may bob up and down.</summary>
public sealed class PulseLook : Behaviour
{
    public float period = 1f;
    public float swell = 0.15f;
    public float bob;

    private Vector3 restPosition, restScale;
    private float clock;

    protected override void Awake()
    {
        restPosition = transform.localPosition;
        restScale = transform.localScale;
    }

    protected override void Update()
    {
        clock += Time.deltaTime;
        float phase = period > 0f ? clock % period / period : 0f;
        // A quick swell at the start of each beat that settles back.
        float beat = MathF.Exp(-6f * phase);
        transform.localScale = restScale * (1f + swell * beat);
        transform.localPosition = restPosition + new Vector3(0f, bob * MathF.Sin(phase * MathF.Tau), 0f);
    }
}
