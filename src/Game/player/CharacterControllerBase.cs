using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>What every fighter shares: its level, the label that shows it and the size that follows it.</summary>
public abstract class CharacterControllerBase : Behaviour
{
    public int characterLevel;

    /// <summary>Shows the level; its parent is the label's frame, which is what gets hidden.</summary>
    public TextMesh? levelText;

    /// <summary>x: smallest, y: largest uniform scale of the body.</summary>
    public Vector2 scaleMinMax = new(1f, 2.4f);

    /// <summary>The level tiers mapped onto that scale range.</summary>
    public Vector2 levelMinMax = new(1f, 60f);

    public GenericFSM? fsm;

    /// <summary>The visual body, scaled by the level; the first child of the character.</summary>
    public Transform? characterContainer;

    protected override void Awake() => Init();

    public void Init()
    {
        fsm = GetComponent<GenericFSM>();
        characterContainer = transform.childCount > 0 ? transform.GetChild(0) : null;
        UpdateCharacterScale();
        UpdateLevelText();
    }

    public float UpdateCharacterScale()
    {
        int tier = characterLevel / (UpgradedLevelOfThisRun() + 1);
        float s = RemapClamped(tier, levelMinMax.X, levelMinMax.Y, scaleMinMax.X, scaleMinMax.Y);
        if (characterContainer != null) characterContainer.localScale = new Vector3(s);
        return s;
    }

    /// <summary>The starting-level bonus every level of this run was scaled by.</summary>
    private static int UpgradedLevelOfThisRun()
    {
        var design = GameDesign.Instance!;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    public void UpdateLevelText()
    {
        if (levelText != null) levelText.text = levelLabels.Of(characterLevel);
    }

    /// <summary>"Lv.12": kept, and made with the player for the levels a run usually climbs through.</summary>
    public static readonly NumberLabels levelLabels = new("Lv.");
    public const int warmedLevels = 2048;

    public virtual void MakeAttackAnimation() => fsm?.SetState(CharacterState.attack);

    /// <summary>A hit from a fighter of <paramref name="opponentLevel"/>: each kind of character decides what it does.</summary>
    public abstract void HandleAttack(int opponentLevel, bool isFeverMode, string mechanicId);

    public CharacterState GetCurrentFsmState() => fsm?.GetCurrentState() ?? CharacterState.idle;

    public void DisableLevelText() => LevelFrame()?.SetActive(false);

    public void EnableLeveltext() => LevelFrame()?.SetActive(true);

    private GameObject? LevelFrame() => levelText?.transform.parent?.gameObject;

    public Vector2 GetScaleMinMax() => scaleMinMax;

    public Vector2 GetLevelMinMax() => levelMinMax;

    public static float RemapClamped(float value, float from1, float to1, float from2, float to2) =>
        StaticMath.RemapClamped(value, from1, to1, from2, to2);
}
