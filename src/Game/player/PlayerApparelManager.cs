using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Dresses the player in the gloves, cap and hand effect of the save record, and in whatever
/// the shop equips. Each map holds, per item, the objects that make it up on the character.
/// </summary>
public sealed class PlayerApparelManager : Behaviour
{
    public Dictionary<Apparel, GameObject[]> glovesReferences = new();
    public Dictionary<Apparel, GameObject[]> capsReferences = new();
    public Dictionary<Apparel, GameObject[]> vfxReferences = new();

    protected override void Awake()
    {
        GameEvents.OnShopItemSelected.Add(this, SetupApparel);
        var record = SaveLoadManager.Instance?.playerData ?? new PlayerData();
        SetupApparel(ApparelType.gloves, record.lastGlovesEquipped, 0, true);
        SetupApparel(ApparelType.caps, record.lastCapEquipped, 0, true);
        SetupApparel(ApparelType.vfx, record.lastVfxEquipped, 0, true);
    }

    /// <summary>
    /// Wears <paramref name="apparel"/> in its slot and records it. A locked item changes
    /// nothing; so does an item the slot has no look for, rather than leaving the slot bare.
    /// </summary>
    public void SetupApparel(ApparelType apparelType, Apparel apparel, int price, bool isUnlocked)
    {
        if (!isUnlocked) return;
        var map = apparelType switch
        {
            ApparelType.caps => capsReferences,
            ApparelType.vfx => vfxReferences,
            _ => glovesReferences,
        };
        if (!map.TryGetValue(apparel, out var shown)) return;
        foreach (var item in map.Values)
            foreach (var part in item) part.SetActive(false);
        foreach (var part in shown) part.SetActive(true);
        Record(apparelType, apparel);
    }

    private static void Record(ApparelType apparelType, Apparel apparel)
    {
        var record = SaveLoadManager.Instance?.playerData;
        if (record == null) return;
        switch (apparelType)
        {
            case ApparelType.caps: record.lastCapEquipped = apparel; break;
            case ApparelType.vfx: record.lastVfxEquipped = apparel; break;
            default: record.lastGlovesEquipped = apparel; break;
        }
    }
}
