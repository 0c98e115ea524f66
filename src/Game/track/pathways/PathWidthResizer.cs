using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A trigger across the road: from here on the path is this wide. Fires every time it is entered.</summary>
public sealed class PathWidthResizer : Behaviour
{
    public float percent;
    public float newWidth = 3f;
    public SplineComputer spline = null!;
    public PlayerMovementController? playerMovement;

    protected override void Awake()
    {
        var s = spline.Evaluate(percent);
        transform.position = s.position;
        transform.rotation = s.rotation;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var player = other.GetComponentInParent<PlayerMovementController>();
        if (player == null) return;
        playerMovement = player;
        player.SetPathWidth(newWidth);
    }
}
