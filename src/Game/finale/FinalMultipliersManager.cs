using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The row behind the boss: numbered tiles for the tap fight, final walls for the walls
/// finale. Keeps the last multiplier the boss reached, places the chests, and completes the
/// level once the thrown boss is at rest, then asks for the leaderboard (or, in a scene
/// without one, for the level-completed screen).
/// </summary>
public sealed class FinalMultipliersManager : Behaviour
{
    public static FinalMultipliersManager? instance;

    public int numberOfMultipliers = 5;
    public float multiplierColorShade = 6f;
    public float multiplierInactiveLength = 5f;
    public Transform? blocksContainer, wallsContainer;
    public Prefab? multiplierPrefab;
    public float multiplierLenght;
    /// <summary>
    /// Tile number or wall index from the latest UpdateLastMultiplierValue call; it stays 0 until
    /// the first one.
    /// </summary>
    public int lastMultiplierTriggeredValue;
    public FinalGameType gameType;
    public Transform? lastChestToHit;
    public Prefab? chestPrefab;
    /// <summary>
    /// True while no value has been recorded; the first UpdateLastMultiplierValue call clears it.
    /// </summary>
    public bool isFirstMultiplierTriggered = true;
    public TargetBossManager? targetBossManager;

    private readonly List<Material> pathMaterials = new(2);
    private bool subscribed;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this)) return;
    }

    protected override void OnEnable()
    {
        if (subscribed) return;
        subscribed = true;
        multiplierLenght = TileLength();
        GameEvents.OnPlayerBossFight.Add(this, InitComponent);
        GameEvents.OnBossDefeated.Add(this, ShowMultipliers);
        // With the level, not when the beaten boss reveals them.
        ObjectPooler.Instance?.Warm(ObjectPooler.PoolType.finalWall);
        ObjectPooler.Instance?.Warm(ObjectPooler.PoolType.multipliers);
    }

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>The depth scale of the tile template's block.</summary>
    private float TileLength()
    {
        // The length is read from a throwaway inactive copy of the prefab; without a prefab,
        // trigger or cube it falls back to 1.
        if (multiplierPrefab == null) return 1f;
        var probe = multiplierPrefab.InstantiateInactive(null);
        float length = probe.GetComponent<FinalMultiplierTrigger>()?.cubeTrans?.localScale.Z ?? 1f;
        Destroy(probe);
        return length;
    }

    // Rows ----------------------------------------------------------------------------------

    public void InitComponent(FinalGameType gameType)
    {
        this.gameType = gameType;
        if (gameType == FinalGameType.NormalBossFightInput) SetupMultipliers();
        else SetupWalls();
    }

    public void SetupMultipliers()
    {
        for (int i = 0; i < numberOfMultipliers; i++)
        {
            var tile = PooledUnder(ObjectPooler.PoolType.multipliers, blocksContainer!);
            // The shade is a float, so the division keeps its fraction: with a shade of 6, tile 3
            // gets hue 0.5, and tile 7 would wrap round to the hue of tile 1.
            var color = Hue(FractionalPart(i / multiplierColorShade));
            // Tiles are numbered from 1, so the recorded value can serve directly as the gem
            // factor; the second argument marks the last tile.
            tile.GetComponent<FinalMultiplierTrigger>()!.Setup(i + 1, i + 1 == numberOfMultipliers, multiplierLenght, color);
        }
    }

    public void SetupWalls()
    {
        int locked = LockedFrom();
        ReadPathMaterials();
        PooledUnder(ObjectPooler.PoolType.multipliers, blocksContainer!).GetComponent<FinalMultiplierTrigger>()!
            .SetupAsInactive(-1.5f, multiplierLenght, pathMaterials);
        // With L = 3 and M = 2 the first locked wall is 6 and k runs from 0 to 14. The walls
        // beyond the reachable 5 give the flight its rest point, which needs the wall after the
        // last broken one, and leave room for chests up to index 9.
        for (int k = 0; k <= locked + 8; k++)
        {
            PooledUnder(ObjectPooler.PoolType.multipliers, blocksContainer!).GetComponent<FinalMultiplierTrigger>()!
                .SetupAsInactive(k, multiplierInactiveLength, pathMaterials);
            var wall = PooledUnder(ObjectPooler.PoolType.finalWall, wallsContainer!);
            // Walls stand one inactive length apart, at mid-slot and shifted back by 5: with a
            // length of 5, wall 0 is at z = -2.5 and wall 1 at 2.5.
            wall.transform.localPosition = new Vector3(0f, 0f, multiplierInactiveLength * k + multiplierInactiveLength * 0.5f - 5f);
            wall.transform.localRotation = Quaternion.Identity;
            wall.GetComponent<TargetWall>()!.Setup(k, this, k >= locked);
        }
    }

    /// <summary>The first locked wall: L + M + 1, with L the boss-fight upgrade level and M the design's minimum.</summary>
    private static int LockedFrom() => ReachableWalls() + 1;

    /// <summary>
    /// Also the highest index TargetBossManager.ComputeMultiplierToReach can return for the walls
    /// finale, so the two sums have to stay equal.
    /// </summary>
    private static int ReachableWalls() =>
        SaveLoadManager.Instance!.playerData.playerBossFightLevel + GameDesign.Instance!.GetMinMultiplierToReach();

    private static GameObject PooledUnder(ObjectPooler.PoolType pool, Transform parent)
    {
        var go = ObjectPooler.Instance!.GetPooledObject(pool);
        go.transform.SetParent(parent, false);
        go.SetActive(true);
        return go;
    }

    /// <summary>The track's own surface (slot 0) and edges (slot 1), so the walls stand on more road.</summary>
    private void ReadPathMaterials()
    {
        pathMaterials.Clear();
        var track = FindObjectOfType<SplineComputer>();
        var road = track?.GetComponentInChildren<SplineMesh>()?.GetComponent<MeshRenderer>();
        // Both slots are needed, surface first and edges second; a track with fewer materials, or
        // no track, gets two plain ones instead.
        if (road != null && road.materials.Length >= 2)
        {
            pathMaterials.Add(road.materials[0]);
            pathMaterials.Add(road.materials[1]);
            return;
        }
        pathMaterials.Add(new Material("path surface", new Color(0.5f, 0.5f, 0.55f)));
        pathMaterials.Add(new Material("path edges", Color.white));
    }

    private static float FractionalPart(float x) => x - MathF.Floor(x);

    /// <summary>The fully saturated, full-brightness colour of a hue from 0 to 1.</summary>
    public static Color Hue(float h)
    {
        // The hue circle is cut into six sectors, and f is the position inside one. For h = 0.25,
        // s is 1.5, so sector 1 with f = 0.5 gives (0.5, 1, 0). The modulo brings h = 1 back to
        // sector 0, which is red.
        float s = h * 6f;
        int sector = (int)MathF.Floor(s) % 6;
        float f = s - MathF.Floor(s);
        return sector switch
        {
            0 => new Color(1f, f, 0f),
            1 => new Color(1f - f, 1f, 0f),
            2 => new Color(0f, 1f, f),
            3 => new Color(0f, 1f - f, 1f),
            4 => new Color(f, 0f, 1f),
            _ => new Color(1f, 0f, 1f - f),
        };
    }

    // Recording -----------------------------------------------------------------------------

    public void UpdateLastMultiplierValue(int value)
    {
        // The latest call wins, even with a lower value. What follows runs once, and drag is
        // raised only in the tap fight, because the walls flight sets its own velocity.
        lastMultiplierTriggeredValue = value;
        if (!isFirstMultiplierTriggered) return;
        isFirstMultiplierTriggered = false;
        targetBossManager = GetComponentInParent<TargetBossManager>();
        if (gameType == FinalGameType.NormalBossFightInput) targetBossManager?.fsm?.IncreaseBossDrag();
    }

    /// <summary>
    /// The level's gems after the finale: times the last tile's number, or times the multiplier
    /// the last broken wall showed, rounded up. The step goes through decimal so that 0.2 × 3 + 1
    /// is 1.6 and not a hair above it, which would round 10 gems up to 17.
    /// </summary>
    public int GetMultipliedGems(int gemsCollected) =>
        MultipliedGems(gameType, gemsCollected, lastMultiplierTriggeredValue, GameDesign.Instance!.GetWallsMultiplierStepValue());

    /// <summary>
    /// With 10 gems and value 4 a tap fight pays 40. With value 0 it pays 0, while the walls form
    /// has a base factor of 1 and pays the gems unchanged.
    /// </summary>
    public static int MultipliedGems(FinalGameType form, int gems, int value, float wallStep) => form switch
    {
        FinalGameType.NormalBossFightInput => gems * value,
        FinalGameType.WallsNoInput => (int)Math.Ceiling(gems * ((decimal)wallStep * value + 1m)),
        _ => gems,
    };

    // Boss defeated -------------------------------------------------------------------------

    public void ShowMultipliers(FinalGameType gameType, float multiplierToReach)
    {
        blocksContainer?.gameObject.SetActive(true);
        wallsContainer?.gameObject.SetActive(true);
        StartPooledCoroutine(EndLevelCo());
        SpawnChest(multiplierToReach);
    }

    public void SpawnChest(float multiplierToReach)
    {
        if (chestPrefab == null || blocksContainer == null) return;
        if (gameType == FinalGameType.NormalBossFightInput)
        {
            var chest = chestPrefab.Instantiate(blocksContainer);
            // The start of the last tile's slot: with 5 tiles, four tile lengths along.
            chest.transform.localPosition = new Vector3(0f, 0.5f, multiplierLenght * (numberOfMultipliers - 1));
            chest.GetComponent<FinalChestController>()!.SetupChest(FinalGameType.NormalBossFightInput, false, true);
            return;
        }
        int m = GameDesign.Instance!.GetMinMultiplierToReach();
        int reachable = ReachableWalls();
        int opened = SaveLoadManager.Instance!.playerData.chestOpenedCounter;
        int slot = 0;
        // Candidates are M + 1 and then each index a multiple of 3 past M, up to four walls beyond
        // reach. With M = 2 and L = 3 these are 3, 5 and 8.
        for (int idx = m + 1; idx <= reachable + 4; idx++)
        {
            if (idx != m + 1 && (idx - m) % 3 != 0) continue;
            // The first candidates count as already opened: with a counter of 1, index 3 is
            // skipped and chests go to 5 and 8. The slot must advance for skipped candidates too.
            if (slot++ < opened) continue;
            PlaceWallsChest(idx, idx == (int)multiplierToReach, idx == reachable);
        }
    }

    /// <summary>A chest takes the place of the wall at <paramref name="idx"/>.</summary>
    private void PlaceWallsChest(int idx, bool isChestToReach, bool isLastReachableChest)
    {
        var chest = chestPrefab!.Instantiate(blocksContainer);
        // TargetBossManager hands this chest to the flight, which then saves its slow motion for
        // the chest instead of the last wall.
        if (isChestToReach) lastChestToHit = chest.transform;
        chest.GetComponent<FinalChestController>()!.SetupChest(FinalGameType.WallsNoInput, isChestToReach, isLastReachableChest);
        chest.transform.localPosition = new Vector3(0f, 0.5f, multiplierInactiveLength * idx + multiplierInactiveLength * 0.5f);
        // The wall is hidden, not removed, so the indices of the walls after it stay valid for the
        // flight.
        if (wallsContainer != null && idx < wallsContainer.childCount) wallsContainer.GetChild(idx).gameObject.SetActive(false);
    }

    // End of the level ----------------------------------------------------------------------

    private const float maxSettleSeconds = 4f;

    private IEnumerator EndLevelCo()
    {
        yield return WaitForSeconds.Of(0.5f);
        targetBossManager ??= GetComponentInParent<TargetBossManager>();
        var body = targetBossManager?.fsm?.spine;
        // A ragdoll can rock on a rope or a prop for ever: the level ends once it settles or after a few seconds.
        for (float waited = 0f; body != null && body.velocity.Length() >= 1f && waited < maxSettleSeconds; waited += Time.deltaTime) yield return null;
        SoundManager.Instance?.PlaySound(SoundType.Fireworks);
        SoundManager.Instance?.PlaySound(SoundType.EndLevelParallelSound);
        GameEvents.InvokeLevelCompletedEvent();
        yield return WaitForSeconds.Of(1.5f);
        // The leaderboard, where the scene has one, comes next: its end shows the interstitial and opens the screen.
        if (GameEvents.OnCanShowLeaderboard.Count > 0)
        {
            GameEvents.OnCanShowLeaderboard.Invoke(true);
            yield break;
        }
        if (SaveLoadManager.Instance!.playerData.currentLevel > 1 && AdSdkManager.Instance?.interstitialManager?.TryToShowInterstitial() == true)
        {
            AdsSdk.OnInterstitialHidden.Add(this, InterstitialClosed);
            AdsSdk.OnInterstitialDisplayFailed.Add(this, InterstitialClosed);
            yield break;
        }
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
    }

    private void InterstitialClosed(AdInfo info)
    {
        // Both handlers go before the event is raised, so one ad opens the UI once and a later ad
        // does not call back here.
        RemoveInterstitialHandlers();
        GameEvents.InvokeCanShowLevelCompletedUIEvent();
    }

    private void RemoveInterstitialHandlers()
    {
        AdsSdk.OnInterstitialHidden.Remove(this, InterstitialClosed);
        AdsSdk.OnInterstitialDisplayFailed.Remove(this, InterstitialClosed);
    }
}
