using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The finale's chest: a wooden box with a lid that swings open, a gem pile and a gift box
/// inside (shown by what it pays), solid sides the boss can stop against, and a tall trigger
/// the flying boss passes through (<see cref="FinaleLayers"/>).
/// </summary>
public static class ChestTemplate
{
    public static readonly Prefab prefab = new("FinalChest", Build);

    private static readonly Mesh box = MeshFactory.RoundedBox(Vector3.One, 0.06f);
    private static readonly Material wood = new("chest wood", new Color(0.62f, 0.36f, 0.16f)) { glossiness = 0.2f };
    private static readonly Material gold = new("chest gold", new Color(1f, 0.8f, 0.2f)) { glossiness = 0.8f };
    private static readonly Material gem = Parts.Glow("chest gems", new Color(0.35f, 0.95f, 1f));
    private static readonly Material gift = new("chest gift", new Color(0.9f, 0.2f, 0.75f)) { glossiness = 0.5f };
    private static readonly AnimatorController lidController = BuildLidController();

    public static void Build(GameObject go)
    {
        go.layer = FinaleLayers.trigger;
        var body = Parts.Node("Body", go.transform, Vector3.Zero);
        Parts.Part(body, box, wood, new Vector3(0f, 0f, 0f), scale: new Vector3(1.6f, 1f, 1.1f));
        Parts.Part(body, box, gold, new Vector3(0f, 0.05f, -0.56f), scale: new Vector3(0.3f, 0.4f, 0.06f));
        var solid = body.gameObject.AddComponent<BoxCollider>(b => b.size = new Vector3(1.6f, 1f, 1.1f));
        var hinge = Parts.Node("Lid", go.transform, new Vector3(0f, 0.5f, 0.55f));
        Parts.Part(hinge, box, wood, new Vector3(0f, 0.18f, -0.55f), scale: new Vector3(1.65f, 0.36f, 1.15f));
        Parts.Part(hinge, box, gold, new Vector3(0f, 0.18f, -1.12f), scale: new Vector3(0.3f, 0.2f, 0.06f));
        var gems = Parts.Node("Gems", go.transform, new Vector3(0f, 0.55f, 0f)).gameObject;
        for (int i = 0; i < 5; i++)
            Parts.Part(gems.transform, MeshFactory.Sphere(0.18f, 10), gem, new Vector3(-0.45f + 0.22f * i, 0.05f * (i % 2), 0.1f * (i % 3) - 0.1f));
        gems.SetActive(false);
        var present = Parts.Node("Gift", go.transform, new Vector3(0f, 0.75f, 0f)).gameObject;
        Parts.Part(present.transform, box, gift, Vector3.Zero, scale: new Vector3(0.6f, 0.6f, 0.6f));
        Parts.Part(present.transform, box, gold, Vector3.Zero, scale: new Vector3(0.64f, 0.64f, 0.14f));
        present.SetActive(false);
        ContactShadows.CastWide(go, 2f, 1.5f);
        go.AddComponent<Animator>(a => a.controller = lidController);
        go.AddComponent<BoxCollider>(b =>
        {
            b.isTrigger = true;
            b.center = new Vector3(0f, 1f, 0f);
            b.size = new Vector3(2.2f, 3f, 1.6f);
        });
        go.AddComponent<FinalChestController>(c =>
        {
            c.physicsColliders.Add(solid);
            c.gemPrefab = gems;
            c.giftPrefab = present;
        });
    }

    private static AnimatorController BuildLidController()
    {
        var c = new AnimatorController(["Lid"]);
        c.AddTrigger("open");
        var layer = c.AddLayer("Base");
        layer.AddState("Closed", null);
        var open = new AnimationClipBuilder("Open", 0.5f, loop: false)
            .Rotate("Lid", (0f, Vector3.Zero), (1f, new Vector3(-110f, 0f, 0f)))
            .Build();
        layer.AddState("Open", open);
        layer.SetDefault("Closed");
        layer.AddAnyStateTransition("Open", 0.05f).OnTrigger("open");
        return c.Build();
    }
}
