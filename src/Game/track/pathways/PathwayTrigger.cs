using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A sphere at the start or end of a curved side pathway that moves the player onto it or back.</summary>
public sealed class PathwayTrigger : Behaviour
{
    public TriggerType type;
    public PlayerMovementController? playerMovement;
    public PathwayController pathway = null!;
    public SphereCollider sphCollider = null!;

    protected override void Awake()
    {
        pathway = GetComponentInParent<PathwayController>()!;
        sphCollider = GetComponent<SphereCollider>()!;
        PathwayTriggerPlacement.Place(this, pathway, type);
        sphCollider.radius = type == TriggerType.Start ? pathway.xSize / 3f : pathway.xSize * 0.5f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Every part of the brawler touches the trigger in the same step: only the first counts.
        if (!sphCollider.enabled) return;
        var player = other.GetComponentInParent<PlayerMovementController>();
        if (player == null) return;
        sphCollider.enabled = false; // once per level
        playerMovement = player;
        if (type == TriggerType.Start) PathwayTriggerPlacement.Enter(pathway, player);
        else if (pathway.playerEnter) PathwayTriggerPlacement.Leave(pathway, player);
    }
}
