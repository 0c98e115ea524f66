using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A chest on the finale's row: the flying boss opens it, and it pays gems or an item.</summary>
public sealed class FinalChestController : Behaviour
{
    public Animator? animator;
    /// <summary>The gem prize range, both ends included.</summary>
    public Vector2Int gemsRewardMinMax = new(20, 60);
    /// <summary>Percent chance that the last reachable chest holds an item.</summary>
    public int spawnGiftProbability = 30;
    public List<Collider> physicsColliders = new();
    /// <summary>0 or less: the chest holds an item.</summary>
    public int gemsReward;
    public FinalGameType finalGameType;
    public GameObject? giftPrefab, gemPrefab;

    protected override void Awake() => animator = GetComponentInChildren<Animator>();

    public void SetupChest(FinalGameType finalGameType, bool isChestToReach, bool isLastReachableChest)
    {
        this.finalGameType = finalGameType;
        if (isLastReachableChest)
        {
            if (ItemChestDrawn())
            {
                gemsReward = 0;
                return;
            }
        }
        else if (!isChestToReach)
        {
            // The boss passes through it; its trigger still opens it.
            foreach (var c in physicsColliders) c.enabled = false;
        }
        gemsReward = finalGameType == FinalGameType.NormalBossFightInput ? gemsRewardMinMax.y : RandomGems();
    }

    private bool ItemChestDrawn()
    {
        var data = SaveLoadManager.Instance!.playerData;
        return Rng.Range(0, 100) < spawnGiftProbability && !data.dailyMissionRewardReady && data.currentKeys != 3;
    }

    private int RandomGems() => Rng.Range(gemsRewardMinMax.x, gemsRewardMinMax.y + 1);

    protected override void OnTriggerEnter(Collider other)
    {
        var box = GetComponent<BoxCollider>();
        if (box == null || !box.enabled) return;
        box.enabled = false;
        OpenChest();
    }

    public void OpenChest()
    {
        animator?.SetTrigger("open");
        var save = SaveLoadManager.Instance!;
        if (finalGameType == FinalGameType.WallsNoInput) save.playerData.chestOpenedCounter = PlayerDataRepair.AddCapped(save.playerData.chestOpenedCounter, 1, PlayerDataRepair.maxCount);
        if (gemsReward <= 0 && GiveItem(save)) return;
        if (gemsReward <= 0) gemsReward = RandomGems();
        gemPrefab?.SetActive(true);
        var point = new Vector3(Screen.width * 0.5f, Screen.height * 0.4f, 0f);
        // Without the counter on screen the gems are still paid.
        if (MoneyUI.instance != null) MoneyUI.instance.HandleGameChestOpen(gemsReward, point, true);
        else save.playerData.UpdateCurrentMoney(gemsReward);
    }

    /// <summary>A glove or cap not unlocked yet goes to the level-completed screen; false when none is left.</summary>
    private bool GiveItem(SaveLoadManager save)
    {
        var gift = save.GetRandomAvaliableGift();
        if (gift == Apparel.defaultGloves) return false;
        if (LevelCompleted.instance != null) LevelCompleted.instance.chestGiftUnlocked = gift;
        giftPrefab?.SetActive(true);
        return true;
    }
}
