using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The boss arena where the main track ends: a round-cornered stage with the arrival trigger
/// at its entrance, the brawler's fighting spot, the boss looks with ropes behind them, and
/// past the stage the finale's row (tiles or walls are taken from the pools when it starts).
/// </summary>
public static class ArenaBuilder
{
    private static readonly Material floor = new("arena floor", new Color(1f, 0.93f, 0.78f)) { texture = "checker" };
    private static readonly Material rim = new("arena rim", new Color(1f, 0.55f, 0.2f));
    private static readonly Material post = new("arena post", new Color(0.95f, 0.25f, 0.3f));
    private static readonly Material rope = new("arena rope", new Color(1f, 0.97f, 0.9f)) { glossiness = 0.5f };

    /// <summary>From the stage's far end: the boss stands this far in, the brawler this far in front of it.</summary>
    public const float bossInset = 3.5f, fightDistance = 2.4f;

    /// <summary>Launch strength range of the tap fight, tuned so the best launch reaches the last tile.</summary>
    public const float minForce = 0.9f, maxForce = 1.8f;

    public static void Build(LevelContext level)
    {
        FinaleLayers.Apply();
        var a = level.template.arena;
        var end = level.mainTrack.Evaluate(1.0);
        var go = new GameObject("Arena");
        go.transform.SetParent(level.root.transform, false);
        go.transform.position = end.position;
        go.transform.rotation = end.rotation;
        // The boss first, so it picks its look before the looks wake.
        var boss = go.AddComponent<TargetBossManager>(b =>
        {
            b.bossLevel = a.bossLevel;
            b.minForce = minForce;
            b.maxForce = maxForce;
        });
        BuildStage(go, a);
        float bossZ = a.length - bossInset;
        boss.playerJumpPlaceHolder = Parts.Node("playerJumpPlaceHolder", go.transform, new Vector3(0f, 0f, bossZ - fightDistance));
        boss.bossesContainer = Parts.Node("bossesContainer", go.transform, new Vector3(0f, 0f, bossZ), Parts.Euler(0f, 180f, 0f));
        BossTemplate.BuildVariants(boss.bossesContainer, StrongestEnemy(level.template));
        BuildRopes(go, a, bossZ + 1.6f, boss.bossBackRopes);
        BuildFinaleRow(go, a);
        // Arrival: on the runner's own body layer, so thrown enemies and bricks pass through it,
        // and raised clear of the road and the stage it would otherwise touch from the start.
        go.layer = Layers.Player;
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 1.4f, -0.5f);
            b.size = new Vector3(a.width, 1.6f, 2f);
        });
    }

    /// <summary>The highest authored enemy level of the level (0 without enemies): the boss stands taller than it.</summary>
    private static int StrongestEnemy(LevelTemplate template)
    {
        int strongest = 0;
        foreach (var p in template.placements)
            if (p.kind == "enemy") strongest = Math.Max(strongest, p.level ?? 1);
        return strongest;
    }

    private static void BuildStage(GameObject go, ArenaTemplate a)
    {
        var stage = Parts.Node("Stage", go.transform, Vector3.Zero).gameObject;
        stage.layer = Layers.Ground;
        Part(stage, MeshFactory.RoundedBox(new Vector3(1, 1, 1), 0.1f), floor, new Vector3(0, -0.36f, a.length * 0.5f), new Vector3(a.width, 0.7f, a.length));
        Part(stage, MeshFactory.RoundedBox(new Vector3(1, 1, 1), 0.1f), rim, new Vector3(0, -0.55f, a.length * 0.5f), new Vector3(a.width + 0.8f, 0.5f, a.length + 0.8f));
        var obfuscator = go.AddComponent<ArenaPiecesObfuscator>();
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 2; k++)
            {
                var p = Part(stage, MeshFactory.Cylinder(0.25f, 1f, 12), post, new Vector3(side * (a.width * 0.5f - 0.2f), 0.9f, a.length * (0.25f + 0.3f * k)), new Vector3(1, 1.8f, 1));
                obfuscator.piecesToHide.Add(p);
            }
        stage.AddComponent<BoxCollider>(b => { b.center = new Vector3(0, -0.36f, a.length * 0.5f); b.size = new Vector3(a.width, 0.7f, a.length); });
    }

    /// <summary>Three ropes between two corner posts behind the boss; they go when the boss is thrown through the walls.</summary>
    private static void BuildRopes(GameObject go, ArenaTemplate a, float z, List<GameObject> ropes)
    {
        float half = a.width * 0.5f - 0.2f;
        for (int side = -1; side <= 1; side += 2)
            ropes.Add(Part(go, MeshFactory.Cylinder(0.25f, 1f, 12), post, new Vector3(side * half, 0.9f, z), new Vector3(1, 1.8f, 1)));
        for (int k = 0; k < 3; k++)
            ropes.Add(Part(go, MeshFactory.Cylinder(0.06f, 1f, 8), rope, new Vector3(0f, 0.6f + 0.45f * k, z), new Vector3(1f, half * 2f, 1f), Parts.Euler(0f, 0f, 90f)));
    }

    /// <summary>The finale's row, hidden until the boss is beaten; its tiles and walls come from the pools.</summary>
    private static void BuildFinaleRow(GameObject go, ArenaTemplate a)
    {
        var row = Parts.Node("FinalMultipliers", go.transform, new Vector3(0f, 0f, a.length));
        var blocks = Parts.Node("blocksContainer", row, Vector3.Zero);
        // Walls are placed 5 units short of their slot; this puts each over its floor tile.
        var walls = Parts.Node("wallsContainer", row, new Vector3(0f, 0f, 5f));
        blocks.gameObject.SetActive(false);
        walls.gameObject.SetActive(false);
        row.gameObject.AddComponent<FinalMultipliersManager>(m =>
        {
            m.blocksContainer = blocks;
            m.wallsContainer = walls;
            m.multiplierPrefab = MultiplierTileTemplate.prefab;
            m.chestPrefab = ChestTemplate.prefab;
        });
    }

    private static GameObject Part(GameObject parent, Mesh mesh, Material material, Vector3 at, Vector3 scale, Quaternion? rotation = null)
    {
        var go = new GameObject("piece");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localScale = scale;
        if (rotation.HasValue) go.transform.localRotation = rotation.Value;
        go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.materials = [material]; });
        return go;
    }
}
