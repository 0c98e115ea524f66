using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Finds the buttons a player could press now (active, enabled, interactable) by their object's name.</summary>
public sealed class ScreenButtons
{
    public const string adCloseButton = "CloseButton";
    private readonly List<Button> found = new();

    /// <summary>Looks through the scene once; call before the Find calls of a frame.</summary>
    public void Scan()
    {
        found.Clear();
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].activeInHierarchy) roots[i].GetComponentsInChildren(found);
        }
    }

    /// <summary>The screen point at the centre of the named button, if a tap there would reach it.</summary>
    public bool Find(string name, out Vector2 at)
    {
        foreach (var b in found)
        {
            if (b.gameObject.name != name || !b.interactable || !b.isActiveAndEnabled) continue;
            at = b.rectTransform.GetScreenRect().center;
            if (Reaches(b, at)) return true;
        }
        at = default;
        return false;
    }

    /// <summary>The screen point at the centre of this button, if it can be used and a tap there would reach it.</summary>
    public bool Reachable(Button b, out Vector2 at)
    {
        at = b.rectTransform.GetScreenRect().center;
        return b.interactable && b.isActiveAndEnabled && Reaches(b, at);
    }

    /// <summary>The close button of a full-screen ad whose countdown has run out (closing earlier gives up a reward).</summary>
    public bool FindFinishedAdClose(out Vector2 at)
    {
        foreach (var b in found)
        {
            if (b.gameObject.name != adCloseButton || !b.interactable || !b.isActiveAndEnabled) continue;
            var overlay = b.GetComponentInParent<AdOverlay>();
            if (overlay == null || !overlay.finished) continue;
            at = b.rectTransform.GetScreenRect().center;
            if (Reaches(b, at)) return true;
        }
        at = default;
        return false;
    }

    /// <summary>A button on a hidden canvas, or under another screen, is not there for a thumb.</summary>
    private static bool Reaches(Button b, Vector2 at) =>
        EventSystem.Raycast(at, out var hit) && hit.gameObject.transform.IsChildOf(b.transform);
}
