using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A level's hints: those its file authors under "tutorial" and, on the level where the list
/// brings a kind for the first time, that kind's hint ahead of it. All of them go to the
/// level's <see cref="LevelTutorial"/>, which takes them away on replays.
/// </summary>
public static class TutorialHintBuilder
{
    private const float textHeight = 2.5f, textSize = 0.42f, arrowSpacing = 1.7f, arrowSize = 1.5f;
    /// <summary>Hints never stand right at the start line, where the character waits.</summary>
    private const double earliest = 0.015;
    /// <summary>About the road's width at the text's size.</summary>
    private const int maxLineLength = 20;
    private static readonly Color panel = new(0.1f, 0.12f, 0.28f, 0.82f);
    private static readonly Color arrow = new(1f, 0.86f, 0.2f, 0.92f);
    private static readonly Color ink = new(1f, 1f, 1f);

    public static void Build(LevelContext level)
    {
        var authored = level.template.tutorial;
        var hints = new List<GameObject>();
        if (authored != null)
            foreach (var h in authored.hints) hints.Add(Hint(level.root, level.mainTrack, h.at, h.x, h.text, h.arrows));
        AddFirstAppearances(level, hints);
        if (authored == null && hints.Count == 0) return;
        level.root.AddComponent<LevelTutorial>(t =>
        {
            t.playerLevelMax = authored?.playerLevelMax ?? 0;
            t.objectsToDisable = [.. hints];
        });
    }

    private static void AddFirstAppearances(LevelContext level, List<GameObject> hints)
    {
        var design = GameDesign.Instance?.gameDesignScriptableObject;
        if (design == null) return;
        var firsts = FirstAppearances.In(design, level.template.name);
        if (firsts.Count == 0) return;
        var table = TutorialHints.Load();
        foreach (int i in firsts)
        {
            var p = level.template.placements[i];
            if (!table.kinds.TryGetValue(p.kind, out var text)) continue;
            var spline = level.SplineFor(p);
            double at = Math.Max(earliest, spline.Travel(p.at, -table.leadMetres));
            hints.Add(Hint(level.root, spline, at, 0f, text, 0));
        }
    }

    /// <summary>A hint at a percent of a spline: arrows along the lane at x, the text over the road's middle.</summary>
    public static GameObject Hint(GameObject root, SplineComputer spline, double at, float x, string? text, int arrows)
    {
        var s = spline.Evaluate(at);
        var go = new GameObject("TutorialArrow");
        go.transform.SetParent(root.transform, false);
        go.transform.position = s.position;
        go.transform.rotation = s.rotation;
        for (int i = 0; i < arrows; i++)
        {
            var a = PickupLook.Child(go.transform, "Arrow", new Vector3(x, 0.04f, i * arrowSpacing));
            // Flat on the road, its tip pointing on along the track.
            a.transform.localRotation = MathUtil.Euler(90f, 0f, 0f);
            a.AddComponent<SpriteRenderer>(r => { r.sprite = "arrow_upgrade"; r.color = arrow; r.size = new Vector2(arrowSize, arrowSize); });
        }
        var label = text != null ? Text(go.transform, text) : null;
        PickupLook.Trigger<BoxCollider>(go, b => { b.center = new Vector3(0f, 1f, 0f); b.size = new Vector3(12f, 2f, 0.4f); });
        go.AddComponent<TutorialArrow>(t => t.label = label);
        return go;
    }

    /// <summary>The text and its panel, under one object the hint can hide.</summary>
    private static GameObject Text(Transform parent, string text)
    {
        var root = PickupLook.Child(parent, "Label", Vector3.Zero);
        parent = root.transform;
        var (lines, widest) = Wrap(text);
        var label = PickupLook.Child(parent, "Text", new Vector3(0f, textHeight, 0f));
        label.AddComponent<TextMesh>(t => { t.text = lines; t.color = ink; t.characterSize = textSize; t.outlineWidth = 0.05f; });
        // A little behind the text, so it is drawn first.
        var back = PickupLook.Child(parent, "Panel", new Vector3(0f, textHeight, 0.05f));
        float height = lines.Contains('\n', StringComparison.Ordinal) ? 1.75f : 0.95f;
        back.AddComponent<SpriteRenderer>(r => { r.sprite = "panel"; r.color = panel; r.size = new Vector2(0.27f * widest + 0.9f, height); });
        return root;
    }

    /// <summary>
    /// A long hint on two lines, broken at the space nearest its middle: on one line it would be
    /// wider than the road and run off the window's edges as the runner comes up to it.
    /// </summary>
    public static (string lines, int widest) Wrap(string text)
    {
        if (text.Length <= maxLineLength) return (text, text.Length);
        int best = -1;
        for (int i = 0; i < text.Length; i++)
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2))) best = i;
        if (best < 0) return (text, text.Length);
        return (text[..best] + "\n" + text[(best + 1)..], Math.Max(best, text.Length - best - 1));
    }
}
