using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The player's brawler: applies every change of its level (gates, pickups, fights,
/// revives, upgrades), decides its side of a fight, counts the enemies knocked down, times
/// fever mode and starts the death and fall sequences.
/// </summary>
public sealed partial class PlayerController : CharacterControllerBase
{
    /// <summary>Extra starting levels, in units of the starting-level step.</summary>
    public int playerStartExtraLevels;

    public PlayerMovementController playerMovement = null!;

    /// <summary>The pelvis of the body shown now; the camera frames it.</summary>
    public Transform? pelvis;

    /// <summary>The hand of the last punch; a beaten enemy is thrown away from it.</summary>
    public CharacterPunch playerPunch;

    public bool isFeverMode;

    /// <summary>The score of this run: beaten enemies and walls, and gloves picked up.</summary>
    public int knockedEnemiesCounter;

    public static PlayerController? instance;

    private const int glovesScore = 1;
    private const int goldGlovesScore = 5;

    private Action? disableFeverMode;

    protected override void Awake()
    {
        // A copy still wakes in full; it goes at the end of the frame.
        Singleton.Claim(ref instance, this);
        levelLabels.Warm(0, warmedLevels);
        var design = GameDesign.Instance!;
        characterLevel = design.GetPlayerUpgradedLevel() + 1;
        Init();
        playerMovement = GetComponent<PlayerMovementController>()!;
        knockedEnemiesCounter = design.GetLeaderboardScriptable().playerGuaranteedScore;
        disableFeverMode = DisableFeverMode;
        GameEvents.OnCollectablePickup.Add(this, HandlePickup);
        GameEvents.OnPlayerBossFight.Add(this, SetupBossFight);
        GameEvents.OnFeverMode.Add(this, HandleFeverMode);
        GameEvents.OnPlayerLevelUpgrade.Add(this, HandlePlayerLevelUpgraded);
    }

    protected override void Start()
    {
        if (SaveLoadManager.isRevive)
        {
            Revive();
            return;
        }
        float scale = characterContainer?.localScale.X ?? 1f;
        GameEvents.OnPlayerIncreaseLevel.Invoke(characterLevel, 0, scale, true, false, false);
        if (playerStartExtraLevels > 0) IncreaseLevel(ExtraStartLevels(), false, false, "", true);
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    private int ExtraStartLevels() => playerStartExtraLevels * (GameDesign.Instance!.GetPlayerUpgradedLevel() + 1);

    /// <summary>After a revive video: exactly the level of the first enemy after the checkpoint, standing at the checkpoint.</summary>
    public void Revive()
    {
        var checkpoint = CheckPointManager.instance!;
        IncreaseLevel(checkpoint.GetReviveLevel() - characterLevel, true, false, "", false);
        playerMovement.SetPlayerPosition((float)checkpoint.position);
    }

    /// <summary>The only way the level changes after creation. Fever mode protects it from losses.</summary>
    public void IncreaseLevel(int delta, bool isRevive, bool isCollectable, string mechanicId, bool isFirstSetup)
    {
        if (delta < 0 && isFeverMode) return;
        if (characterLevel + delta <= 0)
        {
            characterLevel = 0;
            Die(true, mechanicId);
        }
        else characterLevel += delta;
        float scale = UpdateCharacterScale();
        UpdateLevelText();
        GameEvents.OnPlayerIncreaseLevel.Invoke(characterLevel, delta, scale, isFirstSetup, isRevive, isCollectable);
    }

    /// <summary>Gates and gloves; gloves also count toward the score.</summary>
    public void HandlePickup(int pickupValue, string mechanicId)
    {
        if (pickupValue > 0 && !string.IsNullOrEmpty(mechanicId))
        {
            if (mechanicId == "gloves") knockedEnemiesCounter += glovesScore;
            else if (mechanicId == "goldGloves") knockedEnemiesCounter += goldGlovesScore;
        }
        IncreaseLevel(pickupValue, false, true, mechanicId, false);
    }

    /// <summary>The player wins at an equal or higher level, or in fever mode, and absorbs the opponent's level.</summary>
    public override void HandleAttack(int opponentLevel, bool isFeverMode, string mechanicId)
    {
        if (opponentLevel == 0) return;
        if (characterLevel < opponentLevel && !isFeverMode)
        {
            Die(true, mechanicId);
            return;
        }
        IncreaseLevel(opponentLevel, false, false, mechanicId, false);
        HapticFeedback.Impact(ImpactFeedback.Medium);
        knockedEnemiesCounter += 1;
    }

    public override void MakeAttackAnimation()
    {
        base.MakeAttackAnimation();
        if (fsm != null) playerPunch = fsm.punch;
    }

    public void Die(bool reviveEnabled, string mechanicId)
    {
        GameEvents.OnPlayerDefeated.Invoke(reviveEnabled, mechanicId);
        DisableLevelText();
        fsm?.SetState(CharacterState.die);
    }

    public void FallDown(string mechanicId)
    {
        DisableLevelText();
        fsm?.SetState(CharacterState.fall);
        playerMovement.StartCoroutine(playerMovement.FallDownCo(mechanicId));
    }

    /// <summary>The finale: the label goes and the character stands on the centre line.</summary>
    public void SetupBossFight(FinalGameType gameType)
    {
        DisableLevelText();
        playerMovement.StopMoving();
        playerMovement.ResetSplineOffset();
    }

    /// <summary>A starting-level upgrade bought on the start screen.</summary>
    public void HandlePlayerLevelUpgraded(string mechanicId)
    {
        characterLevel = GameDesign.Instance!.GetPlayerUpgradedLevel() + 1;
        if (playerStartExtraLevels > 0) IncreaseLevel(ExtraStartLevels(), false, false, mechanicId, true);
        UpdateLevelText();
    }

    /// <summary>A second start during fever restarts the full duration.</summary>
    public void HandleFeverMode(bool isOn)
    {
        if (!isOn)
        {
            isFeverMode = false;
            return;
        }
        isFeverMode = true;
        CancelInvoke(disableFeverMode!);
        Invoke(disableFeverMode!, GameDesign.Instance!.GetFeverModeDuration());
    }

    public void DisableFeverMode() => GameEvents.OnFeverMode.Invoke(false);

    public float GetMaxScale() => scaleMinMax.Y;

    public void AttackTheBoss() => fsm?.FinalFightAttack();

    public void FinalPunch() => fsm?.FinalPunch();
}
