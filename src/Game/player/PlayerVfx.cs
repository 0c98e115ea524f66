using System.Collections;
using System.Globalization;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The player's level-change effects: the level-up burst, the floating "+n" / "-n" over its
/// head, a split second of slow motion after a won fight, the wind of a booster and the
/// flames of fever mode. A fight's effects wait <see cref="levelUpDelay"/>, so they come when
/// the punch lands rather than when the fight is decided; the other set-ups copy that delay.
/// </summary>
public sealed partial class PlayerVfx : Behaviour
{
    public ParticleSystem? levelUpParticle;
    public LevelFrameController? textLevelController;
    public ParticleSystem? windParticle;
    public GameObject? feverModeParticleObject;
    public float levelUpDelay = 0.15f;
    public bool killEnemySlowMoEnabled = true;
    public float killEnemySlowmoAmount = 0.2f;
    public float killEnemySlowmoDuration = 0.1f;

    private const float textShowTime = 1f;

    private readonly Action playBurst, stopWind;
    private WaitForSeconds? delay;
    private readonly WaitForSeconds textTime = new(textShowTime);
    private WaitForSecondsRealtime? slowmoTime;
    private readonly TimeScaleRequest slowmo;
    private FacialExpressionManager? face;
    private GenericFSM? fsm;
    private readonly RoutinePool<LevelTextRoutine> levelTexts;
    private readonly RoutinePool<SlowMoRoutine> slowMos;

    public PlayerVfx()
    {
        playBurst = ShowParticle;
        stopWind = StopWind;
        slowmo = new TimeScaleRequest(this);
        levelTexts = new(() => new LevelTextRoutine(this));
        slowMos = new(() => new SlowMoRoutine(this));
    }

    protected override void Awake()
    {
        levelLabels.Warm(-warmedLevelText, warmedLevelText);
        face = GetComponentInChildren<FacialExpressionManager>();
        fsm = GetComponent<GenericFSM>();
        GameEvents.OnPlayerIncreaseLevel.Add(this, HandlePlayerIncreaseLevelVfx);
        GameEvents.OnBoosterPickup.Add(this, PlayWindParticle);
        GameEvents.OnPlayerUpgradeFinalFight.Add(this, ShowParticle);
        GameEvents.OnPlayerLevelUpgrade.Add(this, HandlePlayerLevelUpgraded);
        GameEvents.OnFeverMode.Add(this, HandleFeverModeParticle);
        windParticle?.gameObject.SetActive(true);
    }

    // Its routine stops with the player: so does the slow motion it would have ended.
    protected override void OnDisable()
    {
        slowmo.End();
        levelTexts.FreeAll();
        slowMos.FreeAll();
    }

    /// <param name="opponentLevel">The level change.</param>
    public void HandlePlayerIncreaseLevelVfx(int characterLevel, int opponentLevel, float newScale, bool isSetup, bool isRevive, bool isCollectable)
    {
        if (isSetup) return;
        if (isRevive)
        {
            Invoke(playBurst, levelUpDelay);
            return;
        }
        if (isCollectable)
        {
            if (opponentLevel > 0) ShowParticle();
            if (opponentLevel != 0) StartPooledCoroutine(LevelAddedTextAnimation(opponentLevel, false));
            return;
        }
        Invoke(playBurst, levelUpDelay);
        StartPooledCoroutine(LevelAddedTextAnimation(opponentLevel, true));
        StartPooledCoroutine(SlowMo());
    }

    /// <summary>"+n" for a gain, "-n" for a loss, floating over the head for a second.</summary>
    public IEnumerator LevelAddedTextAnimation(int levelAmount, bool delayed) => levelTexts.Take().For(levelAmount, delayed);

    public static string LevelText(int levelAmount) => levelLabels.Of(levelAmount);

    private static readonly NumberLabels levelLabels = new(static n => n > 0 ? "+" + n.ToString(CultureInfo.InvariantCulture) : n.ToString(CultureInfo.InvariantCulture));

    /// <summary>Gains and losses up to this size have their text made with the player.</summary>
    private const int warmedLevelText = 200;

    /// <summary>A split second of slow motion after a won fight, timed in real seconds.</summary>
    public IEnumerator SlowMo() => slowMos.Take().FromStart();

    // The waits are made once, and again only when their authored times are changed.
    private WaitForSeconds Delay() => delay is { } d && d.seconds == levelUpDelay ? d : delay = WaitForSeconds.Of(levelUpDelay);

    private WaitForSecondsRealtime SlowmoTime() =>
        slowmoTime is { } d && d.seconds == killEnemySlowmoDuration ? d : slowmoTime = WaitForSecondsRealtime.Of(killEnemySlowmoDuration);

    public void PlayWindParticle(float speed, float duration)
    {
        windParticle?.Play();
        CancelInvoke(stopWind);
        Invoke(stopWind, duration);
    }

    private void StopWind() => windParticle?.Stop();

    public void ShowParticle() => levelUpParticle?.Play();

    /// <summary>A starting-level upgrade bought on the start screen.</summary>
    public void HandlePlayerLevelUpgraded(string mechanicId)
    {
        ShowParticle();
        StartCoroutine(LevelAddedTextAnimation(GameDesign.Instance?.GetPlayerUpgradeLevelStep() ?? 0, false));
    }

    public void HandleFeverModeParticle(bool isInFeverMode)
    {
        feverModeParticleObject?.SetActive(isInFeverMode);
        // A beaten brawler keeps the face it was beaten with.
        if (face == null || fsm?.GetCurrentState() == CharacterState.die) return;
        if (isInFeverMode) face.SetFeverFace();
        else face.SetAngryFace();
    }
}
