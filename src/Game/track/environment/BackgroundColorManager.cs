/*
 * Dresses a newly generated level in one environment when the level-generated event fires. Setup
 * picks a child of the environment container by index, switches it on, and uses that child's
 * EdgesMaterialRef to paint the track edges, turning circles and pit stops found under the scene
 * roots. ApplyLook then has the scenery built and passes the sky and fog colours to the camera and
 * backdrop. The green-screen paint runs last because it must also cover the renderers that the
 * scenery step has just created.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Picks the environment for the level (by progress, or the developer override), shows its
/// scenery and sky, and paints every track edge with its colour.
/// </summary>
public sealed class BackgroundColorManager : Behaviour
{
    public Material greenScreenMaterial = new("greenScreen", new Color(0f, 1f, 0f)) { unlit = true };
    public int currentEnvIndex;
    public GameObject colorChangeOnlyContainer = null!;
    public GameObject colorAndEnvChangeContainer = null!;
    public GameObject? currentEnvContainer;

    /// <summary>
    /// Scratch lists, cleared before and after each search so that they hold no references to a
    /// past level's objects between calls.
    /// </summary>
    private readonly List<SplineMesh> trackMeshes = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<CircleTurning> circles = new();
    private readonly List<PitStopController> pitStops = new();

    protected override void Awake() => GameEvents.OnLevelGenerated.Add(this, Setup);

    public void Setup()
    {
        colorChangeOnlyContainer.SetActive(false);
        colorAndEnvChangeContainer.SetActive(true);
        currentEnvContainer = colorAndEnvChangeContainer;
        // ShowEnvironment reads currentEnvIndex, so the field has to be set before that call.
        currentEnvIndex = EnvironmentIndex(currentEnvContainer.transform.childCount);
        var active = ShowEnvironment(currentEnvContainer.transform);
        // An environment child must carry an EdgesMaterialRef, as the three paint steps below take
        // their materials from it.
        var edges = active.GetComponent<EdgesMaterialRef>()!;
        PaintTrackEdges(edges.edgesMaterial);
        PaintTurningCircles(edges);
        PaintPitStops(edges.edgesMaterial);
        ApplyLook(active);
        if (SaveLoadManager.isGodMode && SaveLoadManager.Instance!.playerData.greenScreen) PaintGreen(active);
    }

    private static int EnvironmentIndex(int variants)
    {
        var data = SaveLoadManager.Instance!.playerData;
        // The override counts from one and wraps: with 3 variants, value 1 gives child 0 and value
        // 4 gives (4 - 1) % 3 = 0. Math.Max keeps the remainder from dividing by zero when the
        // container is empty.
        if (SaveLoadManager.isGodMode && data.backgroundColor != GodMode.BackgroundColor.auto)
            return ((int)data.backgroundColor - 1) % Math.Max(1, variants);
        int index = GameDesign.Instance!.GetCurrentEnvironmentIndex();
        return variants == 0 ? 0 : index % variants;
    }

    private GameObject ShowEnvironment(Transform container)
    {
        // Child 0 goes off before the chosen one goes on; in the other order, index 0 would end up
        // hidden.
        container.GetChild(0).gameObject.SetActive(false);
        var active = container.GetChild(currentEnvIndex).gameObject;
        active.SetActive(true);
        return active;
    }

    /// <summary>Slot 1 of every track piece is its edges; slot 0, the surface, stays.</summary>
    private void PaintTrackEdges(Material edgesMaterial)
    {
        trackMeshes.Clear();
        World_FindAll(trackMeshes);
        foreach (var mesh in trackMeshes)
        {
            var r = mesh.GetComponent<MeshRenderer>();
            if (r != null && r.materials.Length > 1) r.materials[1] = edgesMaterial;
        }
        trackMeshes.Clear();
    }

    private static void World_FindAll<T>(List<T> results) where T : class
    {
        foreach (var root in GameLoop.Roots) root.GetComponentsInChildren(results);
    }

    /// <summary>Every turning circle of the level, not only the first: a level may have several.</summary>
    private void PaintTurningCircles(EdgesMaterialRef edges)
    {
        circles.Clear();
        World_FindAll(circles);
        foreach (var circle in circles) circle.SetCurrentMaterials([edges.edgesMaterial, edges.circleTurningMaterial]);
        circles.Clear();
    }

    private void PaintPitStops(Material edgesMaterial)
    {
        pitStops.Clear();
        World_FindAll(pitStops);
        foreach (var pitStop in pitStops) pitStop.SetEdgesMaterial(edgesMaterial);
        pitStops.Clear();
    }

    private static void ApplyLook(GameObject active)
    {
        var look = active.GetComponent<EnvironmentLook>();
        var scenery = active.GetComponent<EnvironmentScenery>();
        var level = FindObjectOfType<LevelSetup>();
        var track = level?.transform.Find("MainTrack")?.GetComponent<SplineComputer>();
        // The seed comes from the level object's name, so renaming a level reshuffles its props.
        if (scenery != null && track != null) scenery.Populate(track, ScenerySeed(level!.gameObject.name));
        if (look == null) return;
        var cam = Camera.main;
        if (cam != null)
        {
            cam.backgroundColor = look.skyHorizon;
            // Fog, clear colour and the backdrop's bottom share one colour, so distant track fades
            // into the horizon without a visible seam.
            cam.fogColor = look.skyHorizon;
            cam.fogStart = look.fogStart;
            cam.fogEnd = look.fogEnd;
        }
        var backdrop = FindObjectOfType<Backdrop>();
        if (backdrop != null) { backdrop.top = look.skyTop; backdrop.bottom = look.skyHorizon; }
    }

    /// <summary>The scenery's seed for a level: a stable hash of its name, so every run dresses it alike.</summary>
    public static uint ScenerySeed(string levelName) => Fnv1a.Hash32(levelName);

    private void PaintGreen(GameObject active)
    {
        renderers.Clear();
        active.GetComponentsInChildren(renderers);
        // Only the renderers' slots are replaced; the shared scenery materials that were in them
        // keep their own colours.
        foreach (var r in renderers)
            for (int i = 0; i < r.materials.Length; i++) r.materials[i] = greenScreenMaterial;
        renderers.Clear();
    }
}
