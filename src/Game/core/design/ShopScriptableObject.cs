/*
 * Combines a dictionary of item configs with nine ordered lists, one for each slot and rarity. The
 * Get methods go from slot and rarity to a list, and GetApparelType goes the other way, finding an
 * item's slot by searching the lists. Check ties the two halves together: a listed item must have
 * a config, while a config whose item stands in no list is accepted.
 */
namespace BrawlerRun.Game;

/// <summary>The shop catalogue: every item's price and pictures, and the items of each slot and rarity in display order.</summary>
public sealed class ShopScriptableObject : IDesignRecord
{
    public Dictionary<Apparel, ApparelConfig> apparels = new();
    public Apparel[] basicGlovesOrder = [];
    public Apparel[] rareGlovesOrder = [];
    public Apparel[] epicGlovesOrder = [];
    public Apparel[] basicCapsOrder = [];
    public Apparel[] rareCapsOrder = [];
    public Apparel[] epicCapsOrder = [];
    public Apparel[] basicVfxOrder = [];
    public Apparel[] rareVfxOrder = [];
    public Apparel[] epicVfxOrder = [];

    /// <summary>
    /// Hands out the list field itself rather than a copy, so a caller that sorts or overwrites the
    /// result changes the catalogue's display order. A type other than caps or vfx gets gloves.
    /// </summary>
    public Apparel[] GetApparelsByTypeAndRarity(ApparelType apparelType, ShopPanelController.PanelType apparelRarity) => apparelType switch
    {
        ApparelType.caps => GetCapsByRarity(apparelRarity),
        ApparelType.vfx => GetVfxByRarity(apparelRarity),
        _ => GetGlovesByRarity(apparelRarity),
    };

    public Apparel[] GetGlovesByRarity(ShopPanelController.PanelType apparelRarity) =>
        ByRarity(apparelRarity, basicGlovesOrder, rareGlovesOrder, epicGlovesOrder);

    public Apparel[] GetCapsByRarity(ShopPanelController.PanelType apparelRarity) =>
        ByRarity(apparelRarity, basicCapsOrder, rareCapsOrder, epicCapsOrder);

    public Apparel[] GetVfxByRarity(ShopPanelController.PanelType apparelRarity) =>
        ByRarity(apparelRarity, basicVfxOrder, rareVfxOrder, epicVfxOrder);

    /// <summary>Caps win over gloves and gloves over vfx; an item in no list counts as gloves.</summary>
    public ApparelType GetApparelType(Apparel apparel)
    {
        if (InAny(apparel, basicCapsOrder, rareCapsOrder, epicCapsOrder)) return ApparelType.caps;
        if (InAny(apparel, basicGlovesOrder, rareGlovesOrder, epicGlovesOrder)) return ApparelType.gloves;
        if (InAny(apparel, basicVfxOrder, rareVfxOrder, epicVfxOrder)) return ApparelType.vfx;
        return ApparelType.gloves;
    }

    /// <summary>
    /// A panel type other than rare or epic falls back to the basic list, so the lookup gives a
    /// list for any value instead of throwing.
    /// </summary>
    private static Apparel[] ByRarity(ShopPanelController.PanelType rarity, Apparel[] basic, Apparel[] rare, Apparel[] epic) => rarity switch
    {
        ShopPanelController.PanelType.rare => rare,
        ShopPanelController.PanelType.epic => epic,
        _ => basic,
    };

    /// <summary>
    /// Array.IndexOf gives -1 when the item is absent, so 0 already counts as found. An empty list
    /// simply never matches.
    /// </summary>
    private static bool InAny(Apparel apparel, Apparel[] basic, Apparel[] rare, Apparel[] epic) =>
        Array.IndexOf(basic, apparel) >= 0 || Array.IndexOf(rare, apparel) >= 0 || Array.IndexOf(epic, apparel) >= 0;

    /// <summary>The shop shows every listed item, so each needs a price and pictures.</summary>
    public void Check(string file)
    {
        foreach (var (apparel, config) in apparels)
        {
            if (string.IsNullOrWhiteSpace(config.lockedSprite)) throw new ContentException(file, $"{nameof(apparels)}.{apparel}.{nameof(ApparelConfig.lockedSprite)}", "blank");
            if (string.IsNullOrWhiteSpace(config.unlockedSprite)) throw new ContentException(file, $"{nameof(apparels)}.{apparel}.{nameof(ApparelConfig.unlockedSprite)}", "blank");
            RecordChecks.Gems(file, $"{nameof(apparels)}.{apparel}.{nameof(ApparelConfig.price)}", config.price);
            // Reuses the gem limit as its ceiling: 0 to 1,000,000 passes, so the value is not held
            // to a 0 to 1 or percentage scale.
            RecordChecks.Between(file, $"{nameof(apparels)}.{apparel}.{nameof(ApparelConfig.unlockProbability)}", config.unlockProbability, 0, RecordChecks.maxGems);
        }
        // Each list is passed with its own name so that the error points at the authored field. A
        // new list needs a line here, besides its place in a rarity getter and in GetApparelType.
        CheckListed(file, nameof(basicGlovesOrder), basicGlovesOrder);
        CheckListed(file, nameof(rareGlovesOrder), rareGlovesOrder);
        CheckListed(file, nameof(epicGlovesOrder), epicGlovesOrder);
        CheckListed(file, nameof(basicCapsOrder), basicCapsOrder);
        CheckListed(file, nameof(rareCapsOrder), rareCapsOrder);
        CheckListed(file, nameof(epicCapsOrder), epicCapsOrder);
        CheckListed(file, nameof(basicVfxOrder), basicVfxOrder);
        CheckListed(file, nameof(rareVfxOrder), rareVfxOrder);
        CheckListed(file, nameof(epicVfxOrder), epicVfxOrder);
    }

    /// <summary>
    /// Passes an empty list. The index in the message counts from 0, so a bad third entry of
    /// rareCapsOrder is reported as rareCapsOrder[2].
    /// </summary>
    private void CheckListed(string file, string field, Apparel[] order)
    {
        for (int i = 0; i < order.Length; i++)
        {
            if (!apparels.ContainsKey(order[i]))
                throw new ContentException(file, $"{field}[{i}]", $"{order[i]} has no entry in {nameof(apparels)}");
        }
    }
}
