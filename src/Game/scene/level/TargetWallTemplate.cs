using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A wall of the final row: a big brick block, the multiplier label on its face and the
/// point the flying boss aims at. Use as a prefab's build step (the finale pools them).
/// </summary>
public static class TargetWallTemplate
{
    public const float width = 3.4f, height = 4f;

    /// <summary>Grey stone: the look of the wall the player's boss-fight level cannot reach yet.</summary>
    public static readonly Material lockedStone = new("locked stone", new Color(0.56f, 0.58f, 0.64f)) { glossiness = 0.15f };

    public static readonly Prefab prefab = new("TargetWall", Build);

    public static void Build(GameObject go)
    {
        WallTemplate.BuildBlock(go.transform, Vector3.Zero, width, height);
        var center = new GameObject("centerPlaceholder");
        center.transform.SetParent(go.transform, false);
        // High on the wall: the boss comes to rest two units below it, on the floor.
        center.transform.localPosition = new Vector3(0f, height * 0.75f, 0f);
        var label = new GameObject("Label");
        label.transform.SetParent(go.transform, false);
        label.transform.localPosition = new Vector3(0f, height * 0.55f, -(WallTemplate.blockDepth * 0.5f + 0.05f));
        var text = label.AddComponent<TextMesh>(t =>
        {
            t.characterSize = 0.9f;
            t.color = Color.white;
            t.outlineColor = new Color(0.1f, 0.05f, 0.15f, 0.9f);
            t.outlineWidth = 0.12f;
        });
        go.AddComponent<TargetWall>(w =>
        {
            w.textMesh = text;
            w.centerPlaceholder = center.transform;
            w.unbreakableMaterial = lockedStone;
        });
    }
}
