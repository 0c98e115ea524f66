using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The character's body: a hazard that touches it ends the run, unless fever mode is on.</summary>
public sealed class PlayerHurtbox : Behaviour, IHurtboxResponder
{
    public PlayerController playerController = null!;

    private Collider hurtboxCollider = null!;

    protected override void Awake()
    {
        playerController = GetComponentInParent<PlayerController>()!;
        hurtboxCollider = GetComponent<Collider>()!;
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (playerController.isFeverMode || !hurtboxCollider.enabled) return;
        // A character already beaten or falling has lost once; a second loss would report twice.
        var state = playerController.GetCurrentFsmState();
        if (state == CharacterState.die || state == CharacterState.fall) return;
        hurtboxCollider.enabled = false;
        playerController.Die(true, mechanicId);
    }

    public void TriggerExit() { }

    public int GetLevelValue() => playerController.characterLevel;

    public string GetMechanicId() => "";
}
