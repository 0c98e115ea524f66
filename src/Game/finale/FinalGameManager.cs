/*
 * Runs the end-of-level boss fight from the OnPlayerBossFight event to a win, a loss or a revive.
 * InitFinalGame gathers the player, boss and HUD, a coroutine moves the player into place, and
 * DecideFight then compares levels: a weaker player loses, the walls form wins outright, and the
 * tap form opens playerCanAttack. From there Update turns taps into damage while TimerRoutine
 * counts down, and whichever finishes first calls MakeFinalActions. For a revive video's result to
 * reach ContinueBossFight or ResumeBossFight, SubscribeToResumeBossFightRvEvents must have been
 * called before it.
 */
using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Drives the finale: the move into position, the taps, the timer, the outcome, the revive.</summary>
public sealed partial class FinalGameManager : Behaviour
{
    public const string noLevelSetupError =
        "Aggiungere lo script LevelSetup al livello e settare il Livello massimo di che il Player può raggiungere nello stage";

    public static FinalGameManager? instance;

    public FinalGameType gameType;
    public float lastMovementAnimation;
    public float attackSpeed = 1f;
    public float timerLength;
    /// <summary>
    /// Set back to zero by TimerRoutine's first step; FinalPunchCo reads it to work out the share
    /// of time left.
    /// </summary>
    public float bossFightElapsedTime;
    public float finalPunchSlowMotionDuration;
    public float finalPunchSlowMotionAmount = 1f;

    public PlayerController? playerController;
    public TargetBossManager? bossManager;
    public Hud? hudController;

    public int playerLevel, bossLevel;
    public int playerLevelMax;
    public int playerAttack;
    public int initialBossHp, currentBossHp;
    public bool playerCanAttack;
    public bool firstTap;
    private TimeScaleRequest? punchSlowmo;
    private TimerRoutine? timer;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            // A duplicate leaves before subscribing, so it does not handle the fight's start a
            // second time. Its punchSlowmo stays null, hence the null check in OnDisable.
            Debug.Log($"{gameObject.name}: a second FinalGameManager removes itself");
            return;
        }
        punchSlowmo = new TimeScaleRequest(this);
        timer = new TimerRoutine(this);
        GameEvents.OnPlayerBossFight.Add(this, InitFinalGame);
    }

    // The routine that would end the punch's slow motion stops with the manager.
    protected override void OnDisable() => punchSlowmo?.End();

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    // Start ---------------------------------------------------------------------------------

    public void InitFinalGame(FinalGameType gameType)
    {
        this.gameType = gameType;
        // Taps are ignored during the move; DecideFight opens them for the tap form.
        playerCanAttack = false;
        TakePlayerLevelMax();
        playerController = PlayerController.instance;
        bossManager = TargetBossManager.instance;
        hudController = Hud.instance;
        playerLevel = playerController?.characterLevel ?? 0;
        bossLevel = bossManager?.bossLevel ?? 0;
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PlayerLevel: {0} -- Boss Level:{1}", playerLevel, bossLevel));
        // The delays of the hits, the punch and the boss's attack divide by this speed, so it is
        // set before them and must be above zero.
        SyncAnimator.speed = attackSpeed;
        StartPooledCoroutine(MoveIntoPositionCo());
        initialBossHp = currentBossHp = GameDesign.Instance!.GetBossHp();
        hudController?.UpdateFightBar(1f, initialBossHp);
    }

    private void TakePlayerLevelMax()
    {
        // The fight still goes on after this error, with playerLevelMax at the value it already
        // had.
        if (LevelSetup.instance == null) { Debug.LogError(noLevelSetupError); return; }
        playerLevelMax = LevelSetup.instance.playerLevelMax;
    }

    private IEnumerator MoveIntoPositionCo()
    {
        var spot = bossManager?.playerJumpPlaceHolder;
        if (playerController != null && spot != null)
        {
            var player = playerController.transform;
            Vector3 fromPosition = player.position;
            Quaternion fromRotation = player.rotation;
            for (float t = 0f; t <= lastMovementAnimation; t += Time.deltaTime)
            {
                float k = lastMovementAnimation > 0f ? Math.Clamp(t / lastMovementAnimation, 0f, 1f) : 1f;
                player.position = Vector3.Lerp(fromPosition, spot.position, k);
                player.rotation = Quaternion.Lerp(fromRotation, spot.rotation, k);
                yield return null;
            }
            // The loop can end short of the spot: with a length of 0.5 s and frames of 0.2 s, the
            // last k is 0.8.
            player.position = spot.position;
            player.rotation = spot.rotation;
        }
        DecideFight();
    }

    private void DecideFight()
    {
        // An equal level is enough to fight. This loss goes straight to BossBeatsPlayerCo, so no
        // revive is offered.
        if (playerLevel < bossLevel)
        {
            StartPooledCoroutine(BossBeatsPlayerCo());
            return;
        }
        if (gameType == FinalGameType.NormalBossFightInput)
        {
            // Places the level between the boss's and the stage's maximum: player 8, boss 5 and
            // maximum 11 give 0.5.
            float performance = StaticMath.RemapClamped(playerLevel, bossLevel, playerLevelMax, 0f, 1f);
            playerAttack = GameDesign.Instance!.GetPlayerAttackByPerformance(performance);
            playerCanAttack = true;
            hudController?.EnableBossFight(playerAttack);
            return;
        }
        MakeFinalActions(true);
    }

    // Taps and timer ------------------------------------------------------------------------

    protected override void Update()
    {
        if (!playerCanAttack || !Tapped()) return;
        // The first tap both starts the clock and lands a hit. ContinueBossFightCo clears the
        // flag, so a revived fight gets a full clock at its next tap.
        if (!firstTap)
        {
            firstTap = true;
            StartPooledCoroutine((timer ??= new TimerRoutine(this)).FromStart());
        }
        PlayerAttack();
        HapticFeedback.Impact(ImpactFeedback.Medium);
    }

    /// <summary>The primary pointer went down this frame; Space is the keyboard's tap.</summary>
    private static bool Tapped() => Input.GetMouseButtonDown(0) || Input.GetKeyDown(Key.Space);

    private void PlayerAttack()
    {
        // Clamped at zero: 100 hit points and an attack of 30 leave 70, 40, 10 and then 0, so the
        // fourth tap wins.
        currentBossHp = Math.Max(0, currentBossHp - playerAttack);
        hudController?.ShowPlayerAttackText();
        HapticFeedback.Impact(ImpactFeedback.Medium);
        if (currentBossHp <= 0)
        {
            hudController?.UpdateFightBar(0f, 0);
            MakeFinalActions(true);
            // The winning tap skips the normal hit below, as FinalPunchCo plays its own punch.
            return;
        }
        hudController?.UpdateFightBar((float)currentBossHp / initialBossHp, currentBossHp);
        playerController?.AttackTheBoss();
        bossManager?.ReceiveHit(0.5f / SyncAnimator.speed);
    }

    // Outcome -------------------------------------------------------------------------------

    /// <summary>Stops every sequence first, so a running timer cannot fire once the fight is decided.</summary>
    public void MakeFinalActions(bool playerWon)
    {
        playerCanAttack = false;
        // Must come before the outcome's coroutine starts, or it would stop that one too.
        StopAllCoroutines();
        if (playerWon) StartPooledCoroutine(FinalPunchCo());
        else LoseOnTime();
    }

    private IEnumerator FinalPunchCo()
    {
        playerController?.FinalPunch();
        punchSlowmo!.Begin(finalPunchSlowMotionAmount);
        // Both arguments are shares, of level and of time left: level 6 of 12 with 3 s of 10 used
        // gives 0.5 and 0.7. Without a boss manager the multiplier is 0.
        float m = bossManager?.ComputeMultiplierToReach((float)playerLevel / playerLevelMax, (timerLength - bossFightElapsedTime) / timerLength) ?? 0f;
        GameEvents.OnBossDefeated.Invoke(gameType, m);
        StartPooledCoroutine(LaunchBossCo(m));
        // Waits in real time, so the slow motion does not stretch its own length.
        yield return WaitForSecondsRealtime.Of(finalPunchSlowMotionDuration);
        punchSlowmo!.End();
    }

    private IEnumerator LaunchBossCo(float multiplierToReach)
    {
        yield return WaitForSeconds.Of(0.3f / SyncAnimator.speed);
        bossManager?.DieJumping(multiplierToReach);
    }

    private void LoseOnTime()
    {
        bossManager?.BossFinalAttack();
        if (RewardedVideoOffer.IsReady()) StartPooledCoroutine(ReviveWaitCo());
        else StartPooledCoroutine(BossBeatsPlayerCo());
    }

    private IEnumerator ReviveWaitCo()
    {
        // Ends 0.13 s before the moment at which BossBeatsPlayerCo would kill the player: at speed
        // 1, 0.37 s against 0.5 s.
        yield return WaitForSeconds.Of(1f / (2f * SyncAnimator.speed) - 0.13f);
        bossManager?.PauseAnimator();
        yield return WaitForSeconds.Of(0.5f);
        GameEvents.InvokeLevelFailedEvent(true, true, "bossFight");
    }

    private IEnumerator BossBeatsPlayerCo()
    {
        bossManager?.BossFinalAttack();
        yield return WaitForSeconds.Of(1f / (2f * SyncAnimator.speed));
        playerController?.Die(true, "bossFight");
    }

    // Revive --------------------------------------------------------------------------------

    public void SubscribeToResumeBossFightRvEvents()
    {
        // Removed first, so that a repeated call starts from no registration.
        RemoveRvHandlers();
        RV_Manager.OnRewardedVideoCompleted.Add(this, ContinueBossFight);
        RV_Manager.OnRewardedVideoFailed.Add(this, ResumeBossFight);
    }

    private void RemoveRvHandlers()
    {
        RV_Manager.OnRewardedVideoCompleted.Remove(this, ContinueBossFight);
        RV_Manager.OnRewardedVideoFailed.Remove(this, ResumeBossFight);
    }

    /// <summary>The revive video was watched: the fight goes on with the boss's hit points kept.</summary>
    public void ContinueBossFight(RewardType rewardType)
    {
        // Videos for other rewards are passed over, and the handlers stay registered for the
        // revive's own result.
        if (rewardType != RewardType.reviveBossFight) return;
        RemoveRvHandlers();
        StartPooledCoroutine(ContinueBossFightCo());
    }

    private IEnumerator ContinueBossFightCo()
    {
        yield return WaitForSeconds.Of(0.2f);
        playerCanAttack = true;
        firstTap = false;
        hudController?.EnableBossFight(playerAttack);
        GameEvents.levelEnded = false;
    }

    /// <summary>The revive video failed, or the player declined it.</summary>
    public void ResumeBossFight(RewardType rewardType)
    {
        if (rewardType != RewardType.reviveBossFight) return;
        RemoveRvHandlers();
        // Cleared at once, so the flag is already down when Die runs about 0.3 s later.
        GameEvents.levelEnded = false;
        StartPooledCoroutine(ResumeBossFightCo());
    }

    private IEnumerator ResumeBossFightCo()
    {
        yield return WaitForSeconds.Of(0.2f);
        // Takes up the attack that ReviveWaitCo paused and gives it 0.1 s before the player falls.
        bossManager?.ResumeBossFinalAttack();
        yield return WaitForSeconds.Of(0.1f);
        playerController?.Die(false, "bossFightResume");
    }
}
