using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An enemy on the track: its level (scaled with the player's starting-level bonus), its
/// label, its optional run at the player, and its side of a fight, which mirrors the player's.
/// </summary>
public sealed class EnemyController : CharacterControllerBase
{
    public EnemyMover? enemyMover;

    /// <summary>Set when this character is the boss; the boss then sets it up itself.</summary>
    public TargetBossManager? targetBossManager;

    protected override void Awake()
    {
        targetBossManager = GetComponentInParent<TargetBossManager>();
        if (targetBossManager != null) return;
        characterLevel = ScaledLevel(characterLevel);
        FinishSetup();
    }

    /// <summary>
    /// The boss keeps its authored level. Everything on the track grows with the starting-level
    /// bonus, the player's start too, so a boss grown alike would make an upgrade change nothing;
    /// held still, it is what a bought upgrade is a head start against.
    /// </summary>
    public void SetupEnemyAsBoss(TargetBossManager bossManager)
    {
        targetBossManager = bossManager;
        characterLevel = bossManager.bossLevel;
        FinishSetup();
    }

    private static int ScaledLevel(int level) => level * (UpgradeBonus() + 1);

    private static int UpgradeBonus()
    {
        var design = GameDesign.Instance!;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    private void FinishSetup()
    {
        Init();
        enemyMover = GetComponent<EnemyMover>();
        // The positioner only holds the authored place: left on the spline, a rebuild would snap a runner back.
        var positioner = GetComponent<SplinePositioner>();
        if (positioner != null) positioner.spline = null;
    }

    /// <summary>The player's fist: this enemy falls to an equal or higher level, or to fever mode.</summary>
    public override void HandleAttack(int opponentLevel, bool isFeverMode, string mechanicId)
    {
        if (opponentLevel < characterLevel && !isFeverMode) return;
        if (enemyMover != null && enemyMover.isMovable) enemyMover.StopFollower();
        SaveLoadManager.Instance?.IncreaseMissionCounterByType(MissionId.beatEnemy);
        Die();
    }

    public void Die()
    {
        DisableLevelText();
        fsm?.SetState(CharacterState.die);
    }

    /// <summary>A weaker enemy about to be punched flinches and shows its fear face.</summary>
    public void SetFearFace()
    {
        fsm?.SetState(CharacterState.idleSurprised);
        (fsm?.facialExpressionManager ?? GetComponentInChildren<FacialExpressionManager>())?.SetFearFace();
    }

    public bool IsBeaten() => GetCurrentFsmState() == CharacterState.die;

    /// <summary>The obstacle name the game-over screen reports, as enemy0 for the first enemy of the level.</summary>
    public string GetMechanicId() => GetComponentInParent<MechanicIdentifier>()?.mechanicId ?? "";
}
