using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// What the character builder made, for the rig builders to wire up: the body models (the
/// first one shown), and the nodes worn on the body that follow whichever model is shown.
/// </summary>
public sealed class CharacterBody
{
    /// <summary>The visual body, first child of the character; the level size rule scales it.</summary>
    public readonly Transform container;

    public readonly BodyModel[] models;

    public readonly Animator animator;

    public readonly CharacterPaints paints;

    /// <summary>A point just above the head, where the level label hangs.</summary>
    public readonly Transform topPlaceholder;

    public readonly FacialExpressionManager face;

    /// <summary>Holders on the hands and the head; items are built into them.</summary>
    public readonly Transform glovesL, glovesR, caps, handEffectL, handEffectR;

    /// <summary>Worn nodes hung on the bones (face, holders, muscles...): they move to the shown model's same bones.</summary>
    public readonly List<Transform> attachments = new(32);

    /// <summary>The plain boxing gloves' parts, which take the level band's glove colours.</summary>
    public readonly List<MeshRenderer> gloveRenderers = new(8);

    /// <summary>The two glove shells of the plain boxing gloves.</summary>
    public MeshRenderer? gloveShellL, gloveShellR;

    internal CharacterBody(Transform container, BodyModel[] models, Animator animator, CharacterPaints paints)
    {
        this.container = container;
        this.models = models;
        this.animator = animator;
        this.paints = paints;
        var shown = models[0];
        var head = shown.Bone(HumanoidRig.head);
        face = FaceBuilder.Build(head);
        topPlaceholder = Attach("topPosPlaceholder", head, new System.Numerics.Vector3(0f, 0.62f, 0f));
        attachments.Add(face.transform);
        caps = Attach("Caps", head, BodyModels.headCentre);
        glovesL = Attach("GlovesL", shown.Bone(HumanoidRig.handL), System.Numerics.Vector3.Zero);
        glovesR = Attach("GlovesR", shown.Bone(HumanoidRig.handR), System.Numerics.Vector3.Zero);
        handEffectL = Attach("HandEffectL", shown.Bone(HumanoidRig.handL), System.Numerics.Vector3.Zero);
        handEffectR = Attach("HandEffectR", shown.Bone(HumanoidRig.handR), System.Numerics.Vector3.Zero);
    }

    /// <summary>The ragdoll's root body of the shown model.</summary>
    public Rigidbody pelvisBody => models[0].pelvisBody;

    /// <summary>The shown model's bones in <see cref="HumanoidRig.bones"/> order.</summary>
    public Transform[] bones => models[0].bones;

    public Transform Bone(string name) => models[0].Bone(name);

    /// <summary>Every model's skin parts.</summary>
    public MeshRenderer[] SkinRenderers()
    {
        var all = new List<MeshRenderer>(models.Length * 24);
        foreach (var m in models) all.AddRange(m.skinRenderers);
        return all.ToArray();
    }

    /// <summary>A node worn on <paramref name="bone"/> of the shown model.</summary>
    public Transform Attach(string name, Transform bone, System.Numerics.Vector3 at)
    {
        var node = Parts.Node(name, bone, at);
        attachments.Add(node);
        return node;
    }
}
