using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The character's reach, a trigger in front of it: whatever comes into it makes the character punch.</summary>
public sealed class PlayerHitbox : CharacterHitbox
{
    public GameObject? feverPlayerHitbox;

    protected override GameObject? FeverBox => feverPlayerHitbox;

    protected override void Awake()
    {
        base.Awake();
        SyncAnimator.InitSyncAnimator(hitboxCollider);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsLive(other)) return;
        SyncAnimator.SetRelativeAnimatorSpeed(other.transform.position);
        playerController.MakeAttackAnimation();
        other.GetComponent<IHurtboxResponder>()?.GetHittedBy(transform, "player");
    }
}
