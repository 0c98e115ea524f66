using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An enemy on the track: its level (scaled with the player's starting-level bonus), its
/// label, and its side of a fight, which mirrors the player's.
/// </summary>
public sealed class EnemyController : CharacterControllerBase
{
    protected override void Awake()
    {
        characterLevel *= UpgradeBonus() + 1;
        Init();
    }

    private static int UpgradeBonus()
    {
        var design = GameDesign.Instance!;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    /// <summary>The player's fist: this enemy falls to an equal or higher level, or to fever mode.</summary>
    public override void HandleAttack(int opponentLevel, bool isFeverMode, string mechanicId)
    {
        if (opponentLevel < characterLevel && !isFeverMode) return;
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.beatEnemy);
        Die();
    }

    public void Die()
    {
        DisableLevelText();
        fsm?.SetState(CharacterState.die);
    }

    /// <summary>The obstacle name the game-over screen reports, as enemy0 for the first enemy of the level.</summary>
    public string GetMechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
