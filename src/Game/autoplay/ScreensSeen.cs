using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// Which of the screens between levels a level went through, in the order they first showed:
/// each is found once by its canvas object's name, then looked at after every frame (on and
/// no canvas above it off). A screen a scene does not build is simply never seen.
/// </summary>
public sealed class ScreensSeen
{
    /// <summary>Canvas object names and the short names the autoplay line gives them.</summary>
    public static readonly (string canvas, string label)[] screens =
    [
        ("Leaderboard", "board"),
        ("LevelCompletedCanvas", "done"),
        ("GameOverCanvas", "over"),
        (GemsMultiplierMinigameBuilder.containerName, "minigame"),
        (GiftUIBuilder.canvasName, "gift"),
        (KeyChestRoomBuilder.canvasName, "chests"),
    ];

    /// <summary>A screen not found yet (one made later than the scene) is looked for again this often, in frames.</summary>
    private const int searchEvery = 30;

    private readonly GameObject?[] objects = new GameObject?[screens.Length];
    private readonly int[] order = new int[screens.Length];
    private int seen, frames;

    public ScreensSeen() => FindMissing();

    /// <summary>Call after every frame; true while one of the screens is up.</summary>
    public bool Observe()
    {
        if (++frames % searchEvery == 0) FindMissing();
        bool any = false;
        for (int i = 0; i < objects.Length; i++)
        {
            var go = objects[i];
            if (go == null || !Shown(go)) continue;
            any = true;
            if (!Seen(i)) order[seen++] = i;
        }
        return any;
    }

    public bool Saw(string label)
    {
        for (int k = 0; k < seen; k++)
            if (screens[order[k]].label == label) return true;
        return false;
    }

    /// <summary>The short names joined by commas, or "-" for none.</summary>
    public override string ToString()
    {
        if (seen == 0) return "-";
        var labels = new string[seen];
        for (int k = 0; k < seen; k++) labels[k] = screens[order[k]].label;
        return string.Join(',', labels);
    }

    private void FindMissing()
    {
        for (int i = 0; i < screens.Length; i++)
            if (objects[i] == null || objects[i]!.isDestroyed) objects[i] = Find(screens[i].canvas);
    }

    private bool Seen(int index)
    {
        for (int k = 0; k < seen; k++)
            if (order[k] == index) return true;
        return false;
    }

    private static bool Shown(GameObject go)
    {
        if (go.isDestroyed || !go.activeInHierarchy) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.GetComponent<Canvas>() is { enabled: false }) return false;
        return true;
    }

    private static GameObject? Find(string name)
    {
        var roots = GameLoop.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = Find(roots[i].transform, name);
            if (found != null) return found.gameObject;
        }
        return null;
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }
}
