using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// One item on its own, posed for its picture: a right glove, a cap with no head under it,
/// or a hand effect round a dark glove. The picture camera looks along +Z, so each pose turns
/// the item's show side toward -Z. Built active at the origin; the caller destroys it.
/// </summary>
public static class ItemLook
{
    private static readonly Color plainRed = new(0.9f, 0.14f, 0.12f);
    private static readonly Material plainGlove = Parts.Paint("plain gloves", plainRed, 0.55f);
    private static readonly Material effectGlove = Parts.Paint("effect glove", new Color(0.16f, 0.17f, 0.22f), 0.6f);
    private static readonly CharacterPaints paints = new(new CharMaterial { glovesMainColor = plainRed, skinMainColor = Color.white, skinShadowColor = Color.white });

    /// <summary>Every item, in the shop's order of sections: gloves, caps, hand effects.</summary>
    public static readonly Apparel[] items = [.. GloveLooks.items, .. CapLooks.items, .. HandEffectLooks.items];

    public static ApparelType TypeOf(Apparel item) =>
        Array.IndexOf(CapLooks.items, item) >= 0 ? ApparelType.caps
        : Array.IndexOf(HandEffectLooks.items, item) >= 0 ? ApparelType.vfx
        : ApparelType.gloves;

    public static GameObject Build(Apparel item)
    {
        var root = new GameObject($"picture of {item}");
        var type = TypeOf(item);
        // Tipped toward the camera first, then turned on the spot.
        var tip = Parts.Node("tip", root.transform, Vector3.Zero, type == ApparelType.caps ? Parts.Euler(-28f, 0f, 0f) : Quaternion.Identity);
        var pose = Parts.Node("pose", tip, Vector3.Zero, Pose(type));
        switch (type)
        {
            case ApparelType.caps:
                CapLooks.Build(item, pose, paints, withPlacements: false);
                break;
            case ApparelType.vfx:
                GloveLooks.BuildPlain(pose, 1, effectGlove);
                if (item != Apparel.noVfx) HandEffectLooks.Build(item, pose);
                break;
            default:
                if (item == Apparel.defaultGloves) GloveLooks.BuildPlain(pose, 1, plainGlove);
                else GloveLooks.Build(item, pose, 1);
                break;
        }
        return root;
    }

    // Gloves show their back, fist tipped out like a punch on its way; caps their front, turned a little and seen from above.
    private static Quaternion Pose(ApparelType type) => type == ApparelType.caps
        ? Parts.Euler(0f, 155f, 0f)
        : Parts.Euler(0f, 160f, 35f);
}
