using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A heavy block hanging high over the road on a rope: when the runner comes within
/// <see cref="dropDistance"/> the rope snaps and the block drops onto the road, where it stays
/// in the way. Its shadow on the road grows as it comes down. It hurts through the hazard
/// hitbox on the block.
/// </summary>
public sealed class FallingWeight : Behaviour
{
    /// <summary>The block that drops; it rests on the road at local height 0.</summary>
    public Transform weight = null!;

    /// <summary>Its shadow on the road, and the rope it hangs from (gone once it drops).</summary>
    public Transform? shadow;
    public GameObject? rope;

    /// <summary>Shown when the block hits the road.</summary>
    public GameObject? landDust;

    /// <summary>How near the runner comes before the block drops.</summary>
    public float dropDistance = 14f;

    /// <summary>Downward acceleration of the drop, in units a second squared.</summary>
    public float gravity = 30f;

    public bool isFalling;
    public bool hasLanded;

    private float hangHeight;
    private float fallSpeed;

    protected override void Awake() => hangHeight = weight.localPosition.Y;

    protected override void Update()
    {
        if (hasLanded) return;
        if (!isFalling)
        {
            if (PlayerIsNear()) Drop();
            return;
        }
        Fall(Time.deltaTime);
    }

    private bool PlayerIsNear()
    {
        var player = PlayerController.instance;
        return player != null && (player.transform.position - transform.position).LengthSquared() <= dropDistance * dropDistance;
    }

    public void Drop()
    {
        isFalling = true;
        rope?.SetActive(false);
    }

    private void Fall(float deltaTime)
    {
        fallSpeed += gravity * deltaTime;
        var at = weight.localPosition;
        at.Y = MathF.Max(0f, at.Y - fallSpeed * deltaTime);
        weight.localPosition = at;
        if (shadow != null) shadow.localScale = Vector3.One * MathUtil.Lerp(1f, 0.45f, hangHeight > 0f ? at.Y / hangHeight : 0f);
        if (at.Y <= 0f) Land();
    }

    private void Land()
    {
        hasLanded = true;
        isFalling = false;
        landDust?.SetActive(true);
        SoundManager.Instance?.PlaySound(SoundType.WallHit);
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }
}
