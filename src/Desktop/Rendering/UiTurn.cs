using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// How far an interface graphic is turned on screen: its own and its parents' rotations about the
/// depth axis, each about its rect's pivot, positive counter-clockwise as seen. Layout and the
/// pointer ignore rotation; only drawing turns (a dial's arrow, a slice of a dial).
/// </summary>
internal static class UiTurn
{
    /// <summary>False, and nothing to apply, when neither the graphic nor a parent is turned.</summary>
    public static bool Of(Graphic graphic, out Matrix4x4 turn)
    {
        var m = Matrix3x2.Identity;
        bool turned = false;
        for (var t = graphic.transform; t != null; t = t.parent)
        {
            var q = t.localRotation;
            if (q.Z == 0f) continue;
            var rt = t.GetComponent<RectTransform>();
            if (rt == null) break; // above the interface
            var r = rt.GetDrawRect();
            var pivot = new Vector2(r.x + rt.pivot.X * r.width, r.y + rt.pivot.Y * r.height);
            // Screen y runs down, so a positive angle on screen turns clockwise: negate it.
            m *= Matrix3x2.CreateRotation(-2f * MathF.Atan2(q.Z, q.W), pivot);
            turned = true;
        }
        turn = new Matrix4x4(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        return turned;
    }
}
