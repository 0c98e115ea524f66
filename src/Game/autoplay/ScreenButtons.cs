using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Finds the buttons a player could press now (active, enabled, interactable) by their object's name.</summary>
public sealed class ScreenButtons
{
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

    /// <summary>The screen point at the centre of the named button, if it can be pressed.</summary>
    public bool Find(string name, out Vector2 at)
    {
        foreach (var b in found)
        {
            if (b.gameObject.name != name || !b.interactable || !b.isActiveAndEnabled) continue;
            at = b.rectTransform.GetScreenRect().center;
            return true;
        }
        at = default;
        return false;
    }
}
