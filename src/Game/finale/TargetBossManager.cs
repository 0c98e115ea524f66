using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The boss on the arena at the end of a level: picks its look, sees the player arrive, takes
/// the taps, works out how far it is thrown and launches it. Walls and enemies tell the boss
/// by finding this component among a collider's parents.
/// </summary>
public sealed class TargetBossManager : Behaviour
{
    public static TargetBossManager? instance;

    public int bossLevel;
    public float minForce, maxForce;
    /// <summary>The brawler's fighting spot; the camera aims from it too.</summary>
    public Transform? playerJumpPlaceHolder;
    public Transform? bossesContainer;
    public List<GameObject> bossBackRopes = new();
    /// <summary>The shown boss's pelvis; the camera chases it while the boss flies.</summary>
    public Transform? spineTrans;
    public ParticleSystem? hitParticle;
    public FinalGameType gameType;
    public GenericFSM? fsm;

    private EnemyController? bossEnemy;
    private Action? playHitParticle;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
        SetupBossVariant();
        bossEnemy = GetComponentInChildren<EnemyController>();
        bossEnemy?.SetupEnemyAsBoss(this);
        fsm = GetComponentInChildren<GenericFSM>();
        playHitParticle = PlayHitParticle;
        RV_Manager.OnRewardedVideoCompleted.Add(this, ResetBossFinalAttack);
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    // Look ----------------------------------------------------------------------------------

    private void SetupBossVariant()
    {
        if (bossesContainer == null || bossesContainer.childCount == 0) return;
        var chosen = bossesContainer.GetChild(0);
        if (GetComponentInChildren<BossMeshSetup>(true) == null)
        {
            chosen = bossesContainer.GetChild(BossVariantIndex(bossesContainer.childCount));
            bossesContainer.GetChild(0).gameObject.SetActive(false);
            chosen.gameObject.SetActive(true);
        }
        var info = chosen.GetComponentInChildren<IBossInfo>(true);
        spineTrans = info?.GetBossPelvis();
        hitParticle = info?.GetBossHitParticle();
    }

    /// <summary>The look for the current level; a tester's chosen look in god mode.</summary>
    public static int BossVariantIndex(int variants)
    {
        int index = GameDesign.Instance!.GetCurrentBossIndex();
        int style = SaveLoadManager.Instance?.playerData.bossStyleIndex ?? 0;
        if (SaveLoadManager.isGodMode && style > 0) index = style - 1;
        return index % variants;
    }

    // Arrival -------------------------------------------------------------------------------

    protected override void OnTriggerEnter(Collider other)
    {
        var trigger = GetComponent<Collider>();
        if (trigger == null || !trigger.enabled) return;
        trigger.enabled = false;
        gameType = ChooseGameType();
        GameEvents.OnPlayerBossFight.Invoke(gameType);
        bossEnemy?.DisableLevelText();
    }

    /// <summary>Every iterator-th level is a tap fight; VIP levels and an iterator of 0 never are.</summary>
    public static FinalGameType ChooseGameType()
    {
        int iterator = GameDesign.Instance!.GetBossFightIterator();
        int level = SaveLoadManager.Instance!.playerData.currentLevel;
        if (SaveLoadManager.isVipLevel || iterator == 0 || (level + 1) % iterator != 0) return FinalGameType.WallsNoInput;
        return FinalGameType.NormalBossFightInput;
    }

    // Fight ---------------------------------------------------------------------------------

    public void ReceiveHit(float temp)
    {
        fsm?.FinalFightStun();
        Invoke(playHitParticle!, temp);
    }

    private void PlayHitParticle() => hitParticle?.Play();

    public void BossFinalAttack() => fsm?.FinalFightAttack();

    public void ResetBossFinalAttack(RewardType rewardType)
    {
        if (rewardType != RewardType.reviveBossFight) return;
        fsm?.ResetBossFightLayer();
        fsm?.ResumeAnimator();
    }

    public void ResumeBossFinalAttack() => fsm?.ResumeAnimator();

    public void PauseAnimator() => fsm?.PauseAnimator();

    public void FreezeBoss() => fsm?.FreezeBody();

    // Launch --------------------------------------------------------------------------------

    /// <summary>A launch strength in the tap fight; in the walls finale the index of the last wall the boss breaks.</summary>
    public float ComputeMultiplierToReach(float normalizedPerformace, float normalizedTimerPerformance)
    {
        if (gameType == FinalGameType.NormalBossFightInput)
        {
            float p = StaticMath.RemapClamped(normalizedPerformace, 0f, 1f, 0f, 0.75f);
            float t = StaticMath.RemapClamped(normalizedTimerPerformance, 0f, 0.75f, 0f, 0.25f);
            return StaticMath.RemapClamped(p + t, 0f, 1f, minForce, maxForce);
        }
        foreach (var rope in bossBackRopes) rope.SetActive(false);
        int reach = SaveLoadManager.Instance!.playerData.playerBossFightLevel + GameDesign.Instance!.GetMinMultiplierToReach();
        return MathF.Round(Math.Clamp(normalizedPerformace, 0f, 1f) * reach, MidpointRounding.ToEven);
    }

    public void DieJumping(float multiplierToReach)
    {
        if (fsm == null) return;
        if (gameType == FinalGameType.NormalBossFightInput)
        {
            fsm.DieWithForce(multiplierToReach);
            return;
        }
        var multipliers = FinalMultipliersManager.instance;
        if (multipliers?.wallsContainer == null) return;
        fsm.DieWithSpeed(multipliers.wallsContainer, (int)multiplierToReach, multipliers.lastChestToHit);
    }

    public int GetCharacterLevel() => bossLevel;

    public Transform? GetPlayerAttackPlaceHolder() => playerJumpPlaceHolder;
}
