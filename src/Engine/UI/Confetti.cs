using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Coloured paper pieces thrown over the interface, drawn by the interface pass in this
/// graphic's place (stretch it over the screen and put it on a canvas above the others).
/// A burst fans out from a point and falls with air drag, swaying and tumbling; a rain drops
/// pieces across the top. Pieces live in a fixed array, so a celebration allocates nothing;
/// when it is full, new pieces replace the oldest. Runs on real time, and is no raycast target.
/// </summary>
public sealed class Confetti : Graphic
{
    public const int capacity = 240;

    /// <summary>Canvas units per second squared.</summary>
    public float gravity = 1200f;
    /// <summary>The share of speed the air takes per second.</summary>
    public float drag = 4f;
    public float swayAmplitude = 60f;
    public Color[] palette =
    [
        new(1f, 0.3f, 0.35f), new(1f, 0.8f, 0.15f), new(0.25f, 0.8f, 1f),
        new(0.45f, 0.9f, 0.3f), new(0.75f, 0.45f, 1f), new(1f, 0.55f, 0.15f),
    ];
    private readonly ConfettiPiece[] items = new ConfettiPiece[capacity];
    private readonly RandomSequence random = new(20240611);
    private int count;
    private int oldest;

    public Confetti() { raycastTarget = false; }

    /// <summary>The live pieces, in no particular order.</summary>
    public ReadOnlySpan<ConfettiPiece> pieces => items.AsSpan(0, count);

    public bool isPlaying => count > 0;

    /// <summary>Throws <paramref name="amount"/> pieces up and out from a point of the rect (0..1 from its top-left).</summary>
    public void Burst(Vector2 origin, int amount, float speed = 1500f)
    {
        var size = rectTransform.rect.size;
        for (int i = 0; i < amount; i++)
        {
            float angle = Range(-MathF.PI * 0.85f, -MathF.PI * 0.15f);
            float s = speed * Range(0.45f, 1f);
            Add(origin * size, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s);
        }
    }

    /// <summary>Drops <paramref name="amount"/> pieces from just above the rect, spread across its width.</summary>
    public void Rain(int amount)
    {
        var size = rectTransform.rect.size;
        for (int i = 0; i < amount; i++)
            Add(new Vector2(Range(0f, size.X), Range(-size.Y * 0.35f, -10f)), new Vector2(Range(-60f, 60f), Range(80f, 260f)));
    }

    public void Clear() => count = 0;

    private void Add(Vector2 at, Vector2 velocity)
    {
        int slot = count < capacity ? count++ : NextOldest();
        items[slot] = new ConfettiPiece
        {
            position = at,
            velocity = velocity,
            size = new Vector2(Range(10f, 16f), Range(16f, 24f)),
            rotation = Range(0f, 360f),
            spin = Range(-360f, 360f),
            flip = Range(0f, MathF.PI),
            flipSpeed = Range(6f, 14f),
            swayPhase = Range(0f, MathF.PI * 2f),
            color = palette.Length > 0 ? palette[random.Next(palette.Length)] : color,
        };
    }

    private int NextOldest()
    {
        int slot = oldest;
        oldest = (oldest + 1) % capacity;
        return slot;
    }

    protected override void Update()
    {
        if (count == 0) return;
        float dt = Time.unscaledDeltaTime;
        float bottom = rectTransform.rect.height + 40f;
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref items[i];
            Step(ref p, dt);
            if (p.position.Y > bottom) items[i] = items[--count];
        }
        if (count < capacity) oldest = 0;
    }

    private void Step(ref ConfettiPiece p, float dt)
    {
        p.velocity.Y += gravity * dt;
        p.velocity *= MathF.Max(0f, 1f - drag * dt);
        p.swayPhase += dt * 3f;
        p.position += (p.velocity + new Vector2(MathF.Sin(p.swayPhase) * swayAmplitude, 0f)) * dt;
        p.rotation += p.spin * dt;
        p.flip += p.flipSpeed * dt;
    }

    private float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
