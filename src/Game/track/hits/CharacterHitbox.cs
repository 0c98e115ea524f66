using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What the player's reach and fist share: they widen with the character, switch off when it
/// is defeated, and show their larger fever twin only during fever mode.
/// </summary>
public abstract class CharacterHitbox : Behaviour
{
    public PlayerController playerController = null!;

    protected Collider hitboxCollider = null!;

    /// <summary>The larger box shown during fever mode; the fever box itself has none.</summary>
    protected abstract GameObject? FeverBox { get; }

    protected override void Awake()
    {
        playerController = GetComponentInParent<PlayerController>()!;
        hitboxCollider = GetComponent<Collider>()!;
        // A fever box wakes only when first shown: it starts at the character's present width.
        var body = playerController.characterContainer;
        if (body != null) SetWidth(body.localScale.X);
        FeverBox?.SetActive(false);
        GameEvents.OnPlayerIncreaseLevel.Add(this, UpdateScale);
        GameEvents.OnPlayerDefeated.Add(this, DisableHitbox);
        GameEvents.OnFeverMode.Add(this, HandleFeverHitbox);
    }

    public void UpdateScale(int newPlayerLevel, int opponentLevel, float newScale, bool isFirstSetup, bool isRevive, bool isCollectable) =>
        SetWidth(newScale);

    private void SetWidth(float width)
    {
        var s = transform.localScale;
        transform.localScale = new Vector3(width, s.Y, s.Z);
    }

    public void DisableHitbox(bool reviveEnabled, string mechanicId)
    {
        hitboxCollider.enabled = false;
        FeverBox?.SetActive(false);
    }

    public void HandleFeverHitbox(bool isFeverMode) => FeverBox?.SetActive(isFeverMode);

    public int GetLevelNumber() => playerController.characterLevel;

    /// <summary>
    /// Every box touching in one physics step gets its enter, even after an earlier one switched
    /// either side off; such a contact is stale.
    /// </summary>
    protected bool IsLive(Collider other) => hitboxCollider.enabled && other.enabled;
}
