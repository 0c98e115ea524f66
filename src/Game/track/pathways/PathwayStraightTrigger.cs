using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A box at the start or end of a straight side pathway: the player takes it only from its
/// own side of the road; otherwise the road's bound on that side closes so it runs past.
/// </summary>
public sealed class PathwayStraightTrigger : Behaviour
{
    public TriggerType type;
    public PlayerMovementController? playerMovement;
    public PathwayController pathway = null!;
    public BoxCollider boxCollider = null!;
    public PathwayDirection pathDirection;

    protected override void Awake()
    {
        pathway = GetComponentInParent<PathwayController>()!;
        boxCollider = GetComponent<BoxCollider>()!;
        PathwayTriggerPlacement.Place(this, pathway, type);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Every part of the brawler touches the trigger in the same step: only the first counts.
        if (!boxCollider.enabled) return;
        var player = other.GetComponentInParent<PlayerMovementController>();
        if (player == null) return;
        boxCollider.enabled = false; // once per level
        playerMovement = player;
        if (type == TriggerType.Start) HandleStart(player);
        else HandleEnd(player);
    }

    private void HandleStart(PlayerMovementController player)
    {
        if (IsOnPathwaySide(player.splineFollower.offset.X)) PathwayTriggerPlacement.Enter(pathway, player);
        else player.LockBounds(pathDirection, pathway.inOutOffset);
    }

    private void HandleEnd(PlayerMovementController player)
    {
        if (pathway.playerEnter) PathwayTriggerPlacement.Leave(pathway, player);
        else player.UnlockBounds();
    }

    /// <summary>An offset of exactly 0 takes either side.</summary>
    public bool IsOnPathwaySide(float sidewaysOffset) =>
        (sidewaysOffset >= 0f && pathDirection == PathwayDirection.right) || (sidewaysOffset <= 0f && pathDirection == PathwayDirection.left);
}
