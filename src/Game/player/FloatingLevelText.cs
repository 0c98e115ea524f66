using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A pooled "+n" / "-n": each time it is shown it pops in, rises over the level label and
/// fades out, turned like the label toward the camera. Its owner hides it after a second.
/// </summary>
public sealed class FloatingLevelText : Behaviour
{
    public TextMesh? text;

    /// <summary>How far it rises over its life, in the label's units.</summary>
    public float rise = 0.9f;

    public float life = 1f;

    private Vector3 start;
    private float age;
    private Color colour;
    private LevelFrameController? frame;

    protected override void Awake()
    {
        text ??= GetComponent<TextMesh>();
        if (text != null) colour = text.color;
    }

    protected override void OnEnable()
    {
        start = transform.localPosition;
        age = 0f;
        frame = GetComponentInParent<LevelFrameController>();
        Pose();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        Pose();
    }

    protected override void LateUpdate()
    {
        if (frame != null) transform.rotation = frame.textMesh.transform.rotation;
    }

    private void Pose()
    {
        float t = life > 0f ? Math.Clamp(age / life, 0f, 1f) : 1f;
        float eased = 1f - (1f - t) * (1f - t);
        transform.localPosition = start + Vector3.UnitY * (rise * eased);
        // Pops in a little large, then settles to its own size.
        float pop = t < 0.15f ? 1f + 0.35f * (1f - t / 0.15f) : 1f;
        transform.localScale = new Vector3(pop);
        if (text != null) text.color = colour.WithAlpha(colour.a * (t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f));
    }
}
