using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Builds a brawler from primitives on the shared rig: one or more body models (only the
/// first shown), a face that changes expression, and holders on the hands and head for what
/// it wears. <see cref="Build"/> makes a plain fighter (enemies, the boss): boxing gloves and
/// a headband in the gloves' colour. Colours come from the level band of the character.
/// </summary>
public static class CharacterBuilder
{
    private static readonly CharMaterial fallbackColours = new()
    {
        skinMainColor = new Color(1f, 0.77f, 0.55f),
        skinShadowColor = new Color(0.85f, 0.55f, 0.3f),
        glovesMainColor = new Color(0.9f, 0.13f, 0.18f),
        levelFrameColor = new Color(0.18f, 0.6f, 1f),
    };

    /// <summary>
    /// A plain fighter as the first child of <paramref name="character"/>. <paramref name="bodyScale"/>
    /// sizes the figure inside the container (2 for the boss), apart from the level size rule;
    /// <paramref name="layer"/> is the physics layer of its body parts; <paramref name="model"/>
    /// picks the body model (<see cref="BodyShape.all"/>).
    /// </summary>
    public static CharacterBody Build(Transform character, CharMaterial colours, float bodyScale = 1f, int layer = Layers.Ragdoll, int model = 0)
    {
        var body = BuildBody(character, colours, [BodyShape.all[Math.Clamp(model, 0, BodyShape.all.Length - 1)]], bodyScale, layer);
        // A beaten fighter's ragdoll flies off its spot: its blob goes with the hips.
        var shadow = body.container.GetComponent<BlobShadow>()!;
        shadow.anchor = body.pelvisBody.transform;
        shadow.anchorHeight = body.pelvisBody.transform.position.Y - body.container.position.Y;
        GloveLooks.BuildDefault(body);
        CapLooks.Build(Apparel.defaultCap, body.caps, body.paints, withPlacements: false);
        Parts.SetLayer(body.container, layer);
        return body;
    }

    /// <summary>Every body model, the first shown, with its face and empty holders; what it wears is the caller's.</summary>
    public static CharacterBody BuildAllModels(Transform character, CharMaterial colours, int layer) =>
        BuildBody(character, colours, BodyShape.all, 1f, layer);

    private static CharacterBody BuildBody(Transform character, CharMaterial colours, BodyShape[] shapes, float bodyScale, int layer)
    {
        var container = Parts.Node("characterContainer", character, Vector3.Zero);
        container.SetAsFirstSibling();
        var paints = new CharacterPaints(colours);
        var models = new BodyModel[shapes.Length];
        for (int i = 0; i < shapes.Length; i++)
        {
            models[i] = BodyModels.Build(shapes[i], container, paints, bodyScale);
            if (i > 0) models[i].root.SetActive(false);
        }
        Parts.SetLayer(container, layer);
        ContactShadows.Cast(container.gameObject, ContactShadows.character * bodyScale);
        var animator = container.gameObject.AddComponent<Animator>(a => a.controller = HumanoidRig.CreateController());
        container.gameObject.AddComponent<CharacterSound>();
        return new CharacterBody(container, models, animator, paints);
    }

    /// <summary>The colours of the level band a tier falls in (the band rule of <see cref="LevelBands"/>).</summary>
    public static CharMaterial ColoursForTier(int tier)
    {
        var bands = GameDesign.Instance?.GetCharacterColorsSetup();
        if (bands == null || bands.Length == 0) return fallbackColours;
        return bands[LevelBands.IndexOfTier(tier, bands)].charMaterial;
    }

    /// <summary>The body model of the band a tier falls in; bands past the last model keep the last.</summary>
    public static int ModelForTier(int tier)
    {
        var bands = GameDesign.Instance?.GetCharacterColorsSetup();
        return bands == null || bands.Length == 0 ? 0 : Math.Min(LevelBands.IndexOfTier(tier, bands), BodyShape.all.Length - 1);
    }

    /// <summary>
    /// The floating level label: a frame object holding the text, with a rounded panel in the
    /// band's frame colour behind it. Hiding the frame hides both.
    /// </summary>
    public static T BuildLevelFrame<T>(Transform character, CharacterBody body, Color frameColor, Action<T>? configure = null)
        where T : LevelFrameController, new()
    {
        var frame = Parts.Node("LevelFrame", character, body.topPlaceholder.localPosition + new Vector3(0f, HumanoidRig.height, 0f));
        var label = Parts.Node("Label", frame, Vector3.Zero);
        var text = label.gameObject.AddComponent<TextMesh>(t =>
        {
            t.text = "Lv.1";
            t.characterSize = 0.36f;
            t.color = Color.white;
            t.outlineColor = new Color(0.05f, 0.05f, 0.1f, 0.9f);
            t.outlineWidth = 0.1f;
            t.overlay = true;
        });
        var panel = Parts.Node("Background", label, new Vector3(0f, 0f, 0.02f));
        var sprite = panel.gameObject.AddComponent<SpriteRenderer>(s =>
        {
            s.color = frameColor;
            s.size = new Vector2(1.7f, 0.56f);
            s.overlay = true;
        });
        return frame.gameObject.AddComponent<T>(f =>
        {
            f.topPosYOffset = 0.3f;
            f.backGround = sprite;
            f.textMesh = text;
            f.topPosPlaceholder = body.topPlaceholder;
            configure?.Invoke(f);
        });
    }
}
