using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// An enemy on the track, facing the runner, with its level over its head, its colours from
/// the level band it falls in, and a body box for the player's reach and fist. A running
/// enemy also carries its authored place on the track and a follower to run back along it.
/// </summary>
public static class EnemyTemplate
{
    /// <summary>A running enemy sets off when the player is this close, at this speed along the track.</summary>
    public const float runStartDistance = 18f, runSpeed = 4f;

    /// <summary>The enemies' size rule: the level tiers over the body scales.</summary>
    public static readonly Vector2 scaleMinMax = new(1f, 2.4f), levelMinMax = new(1f, 60f);

    /// <summary>How big an enemy of this (authored) level stands.</summary>
    public static float ScaleAt(int level) => StaticMath.RemapClamped(level, levelMinMax.X, levelMinMax.Y, scaleMinMax.X, scaleMinMax.Y);

    public static void Build(GameObject go, PlacementTemplate p)
    {
        int level = p.level ?? 1;
        // Turned to face the runner, so a beaten enemy is thrown away from it, down the track.
        go.transform.rotation *= MathUtil.Euler(0f, 180f, 0f);
        go.layer = Layers.Enemy;
        go.AddComponent<MechanicIdentifier>(m => m.mechanicType = MechanicType.enemy);
        var colours = CharacterBuilder.ColoursForTier(level);
        // The body model follows the level band, as the player's does: a stronger enemy looks it.
        int model = CharacterBuilder.ModelForTier(level);
        var body = CharacterBuilder.Build(go.transform, colours, model: model);
        var frame = CharacterBuilder.BuildLevelFrame<EnemyLevelFrameController>(go.transform, body, colours.levelFrameColor);
        if (p.running == true) AddRun(go, p);
        go.AddComponent<GenericFSM>(f =>
        {
            f.characterMeshContainer = body.container;
            f.spine = body.pelvisBody;
        });
        // Switched on when the enemy is beaten.
        go.AddComponent<RagdollRest>(r => r.enabled = false);
        go.AddComponent<EnemyController>(e =>
        {
            e.characterLevel = level;
            e.levelText = frame.textMesh;
            e.scaleMinMax = scaleMinMax;
            e.levelMinMax = levelMinMax;
        });
        var models = new GameObject?[BodyShape.all.Length];
        models[model] = body.models[0].root;
        go.AddComponent<EnemiesMeshSetup>(m => m.meshes = models!);
        AddHurtbox(body.container);
    }

    /// <summary>In the body container, so the box grows with the level like the body does.</summary>
    private static void AddHurtbox(Transform container)
    {
        var box = new GameObject("Hurtbox") { layer = Layers.Enemy };
        box.transform.SetParent(container, false);
        box.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 0.95f, 0f);
            b.size = new Vector3(0.9f, 1.9f, 0.75f);
        });
        box.AddComponent<EnemyHurtbox>();
    }

    private static void AddRun(GameObject go, PlacementTemplate p)
    {
        var track = TrackUnder(go, p);
        if (track == null)
        {
            Debug.LogWarning($"{go.name}: no track to run on; it stands still");
            return;
        }
        go.AddComponent<SplinePositioner>(s =>
        {
            s.applyRotation = false;
            s.offset = new Vector2(p.x, p.y ?? 0f);
            s.spline = track;
            s.position = p.at;
        });
        // Runs backward, toward the player, still facing it.
        go.AddComponent<SplineFollower>(f =>
        {
            f.follow = false;
            f.followSpeed = 0f;
            f.rotationOffset = new Vector3(0f, 180f, 0f);
            f.spline = track;
        });
        go.AddComponent<EnemyMover>(m =>
        {
            m.isMovable = true;
            m.moveSpeed = runSpeed;
            m.distanceFromThePlayerToMove = runStartDistance;
        });
    }

    /// <summary>The spline the placement stands on, as the track builder names it under the level.</summary>
    private static SplineComputer? TrackUnder(GameObject go, PlacementTemplate p)
    {
        var level = go.transform.parent;
        var node = level?.Find(p.on != null ? $"Pathway {p.on}" : "MainTrack");
        return node?.GetComponent<SplineComputer>();
    }
}
