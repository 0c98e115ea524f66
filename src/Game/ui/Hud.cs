/*
 * Drives the overlay shown during a level, which is either in progress mode or in boss-fight mode.
 * Game events registered in Awake switch it on and off, while the boss-fight methods are called
 * directly from outside. In progress mode, Update projects the player onto the level's spline each
 * frame and moves the bar and pointer to match. In boss mode, EnableBossFight stores the attack
 * value in a template text, and each ShowPlayerAttackText call later copies that text into a
 * pooled floating number.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The in-level overlay: progress bar with markers, and the boss fight's bar, timer, hint and attack numbers.</summary>
public sealed class Hud : Behaviour
{
    public static Hud? instance;

    public Canvas canvas = null!;
    public Image progressionBar = null!;
    public Image fightBar = null!;
    public Image timerFill = null!;
    public Dictionary<SpecialCollectableType, RectTransform> specialCollectableImages = new();
    public Text bossHpText = null!;
    public GameObject tapFastGbj = null!;
    public RectTransform endPoint = null!;
    public RectTransform playerPointer = null!;
    /// <summary>The floating attack number's template; its text carries the current attack.</summary>
    public GameObject playerAttackText = null!;
    /// <summary>Builds one floating attack number (copies are reused once their float ends).</summary>
    public Prefab playerAttackTextCopy = null!;
    public SplineFollower? playerFollower;
    public SplineComputer? mainSpline;
    public UiFlash damageEffectAnimator = null!;
    public bool progressionBarEnabled;

    private const float bossDefeatedHideDelay = 0.2f;
    private const float attackTextDelay = 0.4f;
    private const string damageTrigger = "damageEffect";

    private const int preparedAttackCopies = 16;
    private readonly List<GameObject> attackCopies = new(preparedAttackCopies);
    private Text? attackTemplateText;
    /// <summary>
    /// Filled in Awake after the singleton claim, so the delayed hide and ShowPlayerAttackText need
    /// Awake to have run. Holding the delegates avoids creating a new one per tap.
    /// </summary>
    private Action? disableCanvas, spawnAttackText;

    protected override void Awake()
    {
        // A rejected duplicate leaves here with no event handlers, no copies and null delegates.
        if (!Singleton.Claim(ref instance, this)) return;
        canvas = GetComponent<Canvas>()!;
        canvas.enabled = false;
        attackTemplateText = playerAttackText.GetComponentInChildren<Text>(includeInactive: true);
        // A fight's worth of floating numbers, made with the scene rather than on the taps.
        while (attackCopies.Count < preparedAttackCopies) attackCopies.Add(playerAttackTextCopy.InstantiateInactive(transform));
        disableCanvas = DisableCanvas;
        spawnAttackText = SpawnPlayerAttackText;
        GameEvents.OnLevelStarted.Add(this, EnableCanvas);
        // The event's argument list picks the DisableCanvas overload. All hide at once except the
        // one taking a FinalGameType, which waits 0.2 seconds.
        GameEvents.OnLevelCompleted.Add(this, DisableCanvas);
        GameEvents.OnLevelFailed.Add(this, DisableCanvas);
        GameEvents.OnPlayerDefeated.Add(this, DisableCanvas);
        GameEvents.OnBossDefeated.Add(this, DisableCanvas);
        GameEvents.OnLevelGenerated.Add(this, SetupProgressionBar);
        GameEvents.OnPlayerIncreaseLevel.Add(this, DamageEffect);
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    protected override void Update()
    {
        if (!progressionBarEnabled) return;
        // The level is generated before the player is built, so the bar binds to it on its first frame.
        if (playerFollower == null || mainSpline == null) BindToPlayer();
        // Binding can still find no player or spline; the frame is then skipped and the next one
        // tries again.
        if (playerFollower == null || mainSpline == null) return;
        float fill = (float)mainSpline.Project(playerFollower.transform.position, 0.0, 1.0);
        progressionBar.fillAmount = fill;
        // The pointer's track starts at x 0 and ends at endPoint: with fill 0.5 and an end x of
        // 600, the pointer stands at 300.
        playerPointer.anchoredPosition = new Vector2(fill * endPoint.anchoredPosition.X, endPoint.anchoredPosition.Y);
    }

    // Modes --------------------------------------------------------------------------------

    public void EnableCanvas(int currentLevel)
    {
        tapFastGbj.SetActive(false);
        // The parent is switched rather than the image, so whatever else sits under that parent
        // hides and shows with the bar.
        Parent(fightBar).SetActive(false);
        Parent(timerFill).SetActive(false);
        Parent(progressionBar).SetActive(true);
        if (!UiSwitchedOff()) canvas.enabled = true;
    }

    public void EnableBossFight(int playerAttack)
    {
        Parent(fightBar).SetActive(true);
        Parent(progressionBar).SetActive(false);
        // Stops Update from projecting the player during the fight; SetupProgressionBar turns it
        // on again when a level is generated.
        progressionBarEnabled = false;
        tapFastGbj.SetActive(true);
        timerFill.fillAmount = 1f;
        Parent(timerFill).SetActive(true);
        if (attackTemplateText != null) attackTemplateText.text = playerAttack.ToString(System.Globalization.CultureInfo.InvariantCulture);
        canvas.enabled = true;
    }

    public void DisableCanvas()
    {
        tapFastGbj.SetActive(false);
        Parent(fightBar).SetActive(false);
        Parent(progressionBar).SetActive(false);
        Parent(timerFill).SetActive(false);
        canvas.enabled = false;
    }

    public void DisableCanvas(int currentLevel, int score) => DisableCanvas();

    public void DisableCanvas(int currentLevel, string mechanicId, bool reviveEnabled, bool isBossFight) => DisableCanvas();

    public void DisableCanvas(bool reviveEnabled, string mechanicId) => DisableCanvas();

    /// <summary>The last punch lands first; the bar goes a moment later.</summary>
    public void DisableCanvas(FinalGameType gametype, float multiplierToReach) => Invoke(disableCanvas!, bossDefeatedHideDelay);

    // The boss fight -----------------------------------------------------------------------

    public void UpdateFightBar(float fill, int bossHp)
    {
        // The fill is taken as given and not worked out from bossHp, so the caller must keep the
        // two in step.
        fightBar.fillAmount = fill;
        bossHpText.text = bossHp.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateTimer(float timerVal) => timerFill.fillAmount = timerVal;

    /// <summary>
    /// The number is read from the template when the delay ends, not when this is called.
    /// </summary>
    public void ShowPlayerAttackText() => Invoke(spawnAttackText!, attackTextDelay);

    /// <summary>Each tap floats its own number; a copy whose float has ended is used again.</summary>
    private void SpawnPlayerAttackText()
    {
        var copy = FreeAttackCopy();
        var text = copy.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null && attackTemplateText != null) text.text = attackTemplateText.text;
        copy.SetActive(true);
    }

    private GameObject FreeAttackCopy()
    {
        // An inactive copy counts as free, so a copy must be deactivated when its float ends or it
        // is never reused.
        foreach (var copy in attackCopies)
            if (!copy.activeSelf) return copy;
        // With all 16 prepared copies in flight, a 17th is made and kept, so the pool grows to the
        // peak demand and does not shrink.
        var made = playerAttackTextCopy.InstantiateInactive(transform);
        attackCopies.Add(made);
        return made;
    }

    // The progress bar ---------------------------------------------------------------------

    public void SetupProgressionBar()
    {
        progressionBar.fillAmount = 0f;
        BindToPlayer();
        progressionBarEnabled = true;
    }

    private void BindToPlayer()
    {
        // Any missing link in the chain leaves both fields null, which Update takes as a sign to
        // bind again.
        playerFollower = PlayerController.instance?.playerMovement?.splineFollower;
        mainSpline = playerFollower?.spline;
    }

    public void SetSpecialCollectableObjectPosition(SpecialCollectableType specialCollectableType, float normalizedPos, char letter)
    {
        if (!specialCollectableImages.TryGetValue(specialCollectableType, out var marker)) return;
        marker.gameObject.SetActive(true);
        // Uses the pointer's scale, so a marker at 0.25 is reached when the bar is a quarter full.
        // The marker keeps its own height.
        marker.anchoredPosition = new Vector2(normalizedPos * endPoint.anchoredPosition.X, marker.anchoredPosition.Y);
        if (specialCollectableType != SpecialCollectableType.letter) return;
        var label = marker.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = char.ToUpperInvariant(letter).ToString();
    }

    /// <summary>Flashes only when a pickup or gate cost the brawler levels, never at the first set-up.</summary>
    public void DamageEffect(int newPlayerLevel, int opponentLevel, float newPlayerScale, bool isFirstSetup, bool isRevive, bool isCollectable)
    {
        // An opponentLevel of -3 from a collectable flashes; +3, or -3 during first set-up, does
        // not. The other parameters only match the event's signature.
        if (opponentLevel < 0 && !isFirstSetup && isCollectable) damageEffectAnimator.SetTrigger(damageTrigger);
    }

    public void ReloadSceneButton() => SceneManager.LoadScene(GameApp.gameSceneIndex);

    /// <summary>
    /// The component must have a parent; one at the scene root would throw here.
    /// </summary>
    private static GameObject Parent(Component c) => c.transform.parent!.gameObject;

    /// <summary>
    /// Needs both god mode and the saved setting. Comparing with true makes a missing
    /// SaveLoadManager count as not switched off.
    /// </summary>
    internal static bool UiSwitchedOff() =>
        SaveLoadManager.isGodMode && SaveLoadManager.Instance?.playerData.uiDisabled == true;
}
