using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerController
{
    /// <summary>Until the reach and fist boxes exist, touching an enemy is the fight.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var enemy = other.GetComponentInParent<EnemyController>();
        if (enemy != null) HandleEnemyContact(enemy);
    }

    /// <summary>
    /// A punch (and one back from an enemy at least as strong), then both sides apply the fight
    /// rule: the enemy first, against the level the player had.
    /// </summary>
    public void HandleEnemyContact(EnemyController enemy)
    {
        if (GetCurrentFsmState() == CharacterState.die || enemy.GetCurrentFsmState() == CharacterState.die) return;
        int playerLevel = characterLevel;
        MakeAttackAnimation();
        if (enemy.characterLevel >= playerLevel) enemy.MakeAttackAnimation();
        enemy.HandleAttack(playerLevel, isFeverMode, "");
        HandleAttack(enemy.characterLevel, isFeverMode, enemy.GetMechanicId());
    }
}
