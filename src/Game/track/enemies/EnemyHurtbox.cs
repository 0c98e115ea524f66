using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The enemy's body as the player's boxes see it. The reach makes it react (a punch back or a
/// flinch); the fist decides the fight.
/// </summary>
public sealed class EnemyHurtbox : Behaviour, IHurtboxResponder
{
    public EnemyController enemyController = null!;
    public Collider enemyCollider = null!;

    private const float colliderOffTime = 1f;

    private Action? resetCollider;

    protected override void Awake()
    {
        enemyController = GetComponentInParent<EnemyController>()!;
        enemyCollider = GetComponent<Collider>()!;
        resetCollider = ResetCollider;
    }

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (transform.CompareTag("Weapon")) HitByFist(transform, mechanicId);
        else if (transform.GetComponent<PlayerHitbox>() is { } reach) SeenByReach(reach);
    }

    private void HitByFist(Transform hitTrans, string mechanicId)
    {
        var weapon = hitTrans.GetComponent<WeaponHitbox>();
        if (weapon == null || enemyController.IsBeaten()) return;
        enemyCollider.enabled = false;
        enemyController.HandleAttack(weapon.GetLevelNumber(), weapon.IsFeverMode(), mechanicId);
        CancelInvoke(resetCollider!);
        Invoke(resetCollider!, colliderOffTime);
    }

    /// <summary>The fight itself is decided by the fist; this is only how the enemy takes the approach.</summary>
    private void SeenByReach(PlayerHitbox reach)
    {
        if (enemyController.IsBeaten()) return;
        if (enemyController.characterLevel < reach.GetLevelNumber()) enemyController.SetFearFace();
        else enemyController.MakeAttackAnimation();
    }

    /// <summary>
    /// The box comes back a second after a fist hit. A beaten enemy's stays off: its body lies
    /// on the road, and a second touch would hand the player its level again.
    /// </summary>
    public void ResetCollider()
    {
        if (!enemyController.IsBeaten()) enemyCollider.enabled = true;
    }

    public void TriggerExit() { }

    public int GetLevelValue() => enemyController.characterLevel;

    public string GetMechanicId() => enemyController.GetMechanicId();
}
