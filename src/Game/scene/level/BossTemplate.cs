using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The boss looks of the arena, one child each under the bosses container: a bigger build
/// of the fighter in fixed colours, with its own state machine, level label and hit effect.
/// Only the first is on until the arena picks the look of the level.
/// </summary>
public static class BossTemplate
{
    /// <summary>Body model and colour-table entry of each look.</summary>
    private static readonly (int model, int color)[] looks = [(1, 3), (3, 4), (2, 1)];

    public const float bodyScale = 1.25f;

    public static void BuildVariants(Transform container)
    {
        for (int i = 0; i < looks.Length; i++)
        {
            var variant = Parts.Node($"Boss {i}", container, Vector3.Zero).gameObject;
            BuildVariant(variant, looks[i].model, looks[i].color);
            if (i > 0) variant.SetActive(false);
        }
    }

    private static void BuildVariant(GameObject go, int model, int color)
    {
        go.layer = Layers.Enemy;
        var colours = CharacterBuilder.ColoursForTier(1);
        var body = CharacterBuilder.Build(go.transform, colours, bodyScale, Layers.Ragdoll, model);
        var frame = CharacterBuilder.BuildLevelFrame<EnemyLevelFrameController>(go.transform, body, colours.levelFrameColor);
        var hit = Parts.Node("HitParticle", body.container, new Vector3(0f, 1.6f, -0.3f)).gameObject.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.PunchHit(p);
            p.playOnAwake = false;
        });
        go.AddComponent<GenericFSM>(f =>
        {
            f.characterMeshContainer = body.container;
            f.spine = body.pelvisBody;
        });
        go.AddComponent<EnemyController>(e =>
        {
            e.levelText = frame.textMesh;
            e.scaleMinMax = new Vector2(1.2f, 1.8f);
            e.levelMinMax = new Vector2(1f, 300f);
        });
        go.AddComponent<BossColorsSetup>(c =>
        {
            c.bossColor = color;
            c.skinMeshRenderer = body.SkinRenderers();
            c.glovesMeshRenderer = body.gloveRenderers.ToArray();
            c.levelFrameSpriteRenderer = frame.backGround;
            c.pelvis = body.pelvisBody.transform;
            c.hitParticle = hit;
        });
    }
}
