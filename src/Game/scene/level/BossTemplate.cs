using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The boss looks of the arena, one child each under the bosses container: a bigger build
/// of the fighter in its look's colours and props, with its own state machine, a large level
/// label marked "BOSS", and a hit effect. Only the first is on until the arena picks the look.
/// </summary>
public static class BossTemplate
{
    /// <summary>Body model and colour-table entry of each look; its props are <see cref="BossProps"/>' of the same index.</summary>
    private static readonly (int model, int color)[] looks = [(1, 3), (3, 4), (2, 1)];

    public const float bodyScale = 1.25f;

    /// <summary>The boss's label against an enemy's: it is read from the far end of the road.</summary>
    public const float labelScale = 1.7f;

    private static readonly Color bossTag = new(1f, 0.25f, 0.2f);

    /// <param name="strongestEnemy">The level's strongest authored enemy: every look stands taller than it.</param>
    public static void BuildVariants(Transform container, int strongestEnemy)
    {
        for (int i = 0; i < looks.Length; i++)
        {
            var variant = Parts.Node($"Boss {i}", container, Vector3.Zero).gameObject;
            BuildVariant(variant, i, strongestEnemy);
            if (i > 0) variant.SetActive(false);
        }
    }

    private static void BuildVariant(GameObject go, int look, int strongestEnemy)
    {
        go.layer = Layers.Enemy;
        var colours = CharacterBuilder.ColoursForTier(1);
        var body = CharacterBuilder.Build(go.transform, colours, bodyScale, Layers.Ragdoll, looks[look].model);
        BossProps.Wear(look, body);
        Parts.SetLayer(body.container, Layers.Ragdoll);
        var frame = CharacterBuilder.BuildLevelFrame<EnemyLevelFrameController>(go.transform, body, colours.levelFrameColor);
        Label(frame);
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
        // The enemies' size rule from the strongest enemy's size up, on a bigger figure: never
        // smaller than what the runner beat on the way.
        float floor = EnemyTemplate.ScaleAt(strongestEnemy);
        go.AddComponent<EnemyController>(e =>
        {
            e.levelText = frame.textMesh;
            e.scaleMinMax = new Vector2(floor, MathF.Max(floor, EnemyTemplate.scaleMinMax.Y));
            e.levelMinMax = EnemyTemplate.levelMinMax;
        });
        go.AddComponent<BossColorsSetup>(c =>
        {
            c.bossColor = looks[look].color;
            c.skinMeshRenderer = body.SkinRenderers();
            c.glovesMeshRenderer = body.gloveRenderers.ToArray();
            c.levelFrameSpriteRenderer = frame.backGround;
            c.pelvis = body.pelvisBody.transform;
            c.hitParticle = hit;
        });
    }

    /// <summary>A bigger label with a red "BOSS" tag over it; both go with the frame when it hides.</summary>
    private static void Label(LevelFrameController frame)
    {
        var label = frame.textMesh!.transform;
        label.localScale = new Vector3(labelScale);
        var tag = Parts.Node("BossTag", label, new Vector3(0f, 0.5f, 0f));
        tag.gameObject.AddComponent<TextMesh>(t =>
        {
            t.text = "BOSS";
            t.characterSize = 0.3f;
            t.color = bossTag;
            t.outlineColor = new Color(0.05f, 0.02f, 0.02f, 0.95f);
            t.outlineWidth = 0.14f;
            t.overlay = true;
        });
        frame.topPosYOffset = 0.3f + 0.4f * labelScale;
    }
}
