using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The per-level settings at the root of every level: the highest level the player can reach here.</summary>
public sealed class LevelSetup : Behaviour
{
    public static LevelSetup? instance;

    public int playerLevelMax = 50;

    private readonly List<MechanicIdentifier> identifiers = new();

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
    }

    protected override void Start() => playerLevelMax = playerLevelMax * (1 + UpgradeBonus());

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    private static int UpgradeBonus()
    {
        var design = GameDesign.Instance;
        if (design == null) return 0;
        return SaveLoadManager.hasPlayerUpgradedLevel ? design.GetPlayerLastUpgradedLevel() : design.GetPlayerUpgradedLevel();
    }

    /// <summary>Numbers every obstacle below the level root, per type, in hierarchy order.</summary>
    public void SetMechanicsId()
    {
        identifiers.Clear();
        gameObject.GetComponentsInChildren(identifiers, includeInactive: true);
        var counts = new Dictionary<MechanicType, int>();
        foreach (var id in identifiers)
        {
            counts[id.mechanicType] = counts.TryGetValue(id.mechanicType, out var n) ? n + 1 : 0;
            id.SetMechanicId(counts[id.mechanicType]);
        }
        identifiers.Clear();
    }
}
