using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests;

/// <summary>Screens are driven as a player drives them: by the pointer over a named button.</summary>
public abstract class ScreensTest : GameTest
{
    protected int reloads;

    protected ScreensTest() => RewardedVideoOffer.readyOverride = null;

    public override void Dispose()
    {
        RewardedVideoOffer.readyOverride = null;
        base.Dispose();
    }

    /// <summary>Counts game-scene loads without building anything.</summary>
    protected void CountReloads() => SceneManager.Register(GameApp.gameSceneIndex, "Game", () => reloads++);

    protected static GameObject Named(string name)
    {
        foreach (var root in GameLoop.Roots)
        {
            var found = Find(root.transform, name);
            if (found != null) return found.gameObject;
        }
        throw new InvalidOperationException($"no object named {name}");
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

    /// <summary>A press and release at the centre of the named button, a frame each.</summary>
    protected void Tap(string name)
    {
        var centre = Named(name).GetComponent<RectTransform>()!.GetScreenRect().center;
        Input.SetPointer(centre, true);
        Frames();
        Input.SetPointer(centre, false);
        Frames();
        Input.SetPointer(new Vector2(-100f, -100f), false);
        Frames();
    }

    protected static bool Shown(string name) => Named(name).activeInHierarchy;
}
