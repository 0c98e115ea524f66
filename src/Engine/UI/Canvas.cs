using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// The root of an interface layer. Everything below it with a RectTransform is laid out in
/// canvas units (the reference resolution, 540x960 portrait) and turned into window pixels
/// by <see cref="scaleFactor"/>, worked out from the window size whenever it is asked for.
///
/// The default, <see cref="CanvasScaleMode.Expand"/>, keeps the portrait layout whole in any
/// window: a landscape 1920x1080 window gives 1.125 (a 1707x960 canvas, extra width at the
/// sides) and a tall 1080x2400 phone gives 2 (540x1200, extra height). Matching width and
/// height half and half would give 2 in that landscape window and cut the layout to 540 units tall.
///
/// Canvases draw in ascending <see cref="sortingOrder"/>, ties in creation order (later on
/// top). A canvas nested under another canvas's rects is laid out as an ordinary child,
/// drawn as its own layer by its own sorting order, and hidden when an outer canvas is disabled.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> enabledCanvases = new(16);
    private static int created;

    public Vector2 referenceResolution = new(540f, 960f);
    public CanvasScaleMode scaleMode = CanvasScaleMode.Expand;
    /// <summary>Used by <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
    internal readonly int creationIndex = created++;
    private RectTransform? rt;

    public RectTransform rectTransform => rt ??= RectTransform.Of(gameObject);

    /// <summary>Window pixels per canvas unit; a nested canvas uses its outermost canvas's.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            return root == this ? ScaleFor(Screen.width, Screen.height) : root.scaleFactor;
        }
    }

    /// <summary>The whole window in canvas units.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    /// <summary>A window point (a camera's screen point, the pointer) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / scaleFactor;

    /// <summary>The outermost canvas above this one, or this one.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    /// <summary>The scale factor this canvas's settings give for a window of that size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0 || referenceResolution.X <= 0f || referenceResolution.Y <= 0f) return 1f;
        float wide = width / referenceResolution.X;
        float tall = height / referenceResolution.Y;
        if (scaleMode == CanvasScaleMode.Expand) return MathF.Min(wide, tall);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, MathUtil.LerpUnclamped(MathF.Log2(wide), MathF.Log2(tall), match));
    }

    /// <summary>The canvases to draw, bottom first: enabled, active and not hidden by an outer canvas. Clears <paramref name="results"/> first.</summary>
    public static void GetDrawOrder(List<Canvas> results)
    {
        results.Clear();
        foreach (var c in enabledCanvases)
            if (!HiddenByOuterCanvas(c)) results.Add(c);
        SortByDrawOrder(results);
    }

    /// <summary>This canvas's visible graphics in drawing order (parents before children, children in order).</summary>
    public void GetGraphics(List<Graphic> results)
    {
        results.Clear();
        CollectGraphics(transform, results);
    }

    private void CollectGraphics(Transform node, List<Graphic> results)
    {
        var go = node.gameObject;
        if (!go.activeSelf || IsOtherCanvas(go)) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.isActiveAndEnabled) results.Add(g);
        var kids = node.children;
        for (int i = 0; i < kids.Count; i++) CollectGraphics(kids[i], results);
    }

    /// <summary>
    /// What to draw, in drawing order, with the alpha, clip and grey each graphic gets from
    /// the groups, masks and buttons above it. Graphics wholly outside their clip, under a
    /// group at alpha 0 or under a mask's hidden graphic are left out. Clears <paramref name="results"/> first.
    /// </summary>
    public void GetDrawList(List<UIDrawItem> results)
    {
        results.Clear();
        CollectDrawItems(transform, results, 1f, false, default, false);
    }

    private void CollectDrawItems(Transform node, List<UIDrawItem> results, float alpha, bool clipped, Rect clip, bool greyed)
    {
        var go = node.gameObject;
        if (!go.activeSelf || IsOtherCanvas(go)) return;
        alpha *= CanvasGroup.OwnAlpha(go);
        if (alpha <= 0f) return;
        var button = go.GetComponent<Button>();
        if (button != null && button.greyed) greyed = true;
        var comps = go.components;
        var mask = go.GetComponent<Mask>();
        bool showOwn = mask == null || !mask.enabled || mask.showMaskGraphic;
        for (int i = 0; i < comps.Count && showOwn; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            if (clipped && !clip.Overlaps(g.rectTransform.GetDrawRect())) continue;
            results.Add(new UIDrawItem(g, alpha, clipped, clip, greyed));
        }
        if (RectMask2D.Clips(go))
        {
            var own = RectTransform.Of(go).GetDrawRect();
            clip = clipped ? Rect.Intersect(clip, own) : own;
            clipped = true;
            if (clip.width <= 0f || clip.height <= 0f) return;
        }
        var kids = node.children;
        for (int i = 0; i < kids.Count; i++) CollectDrawItems(kids[i], results, alpha, clipped, clip, greyed);
    }

    /// <summary>A canvas below this one draws as its own layer, not as part of this one.</summary>
    internal bool IsOtherCanvas(GameObject go) => go != gameObject && go.GetComponent<Canvas>() != null;

    protected override void Awake() => _ = rectTransform;

    protected override void OnEnable() => enabledCanvases.Add(this);

    protected override void OnDisable() => enabledCanvases.Remove(this);

    internal static void Reset() => enabledCanvases.Clear();

    private static bool HiddenByOuterCanvas(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && !c.enabled) return true;
        }
        return false;
    }

    // Insertion sort: stable, allocation-free, and the list is nearly sorted frame to frame.
    private static void SortByDrawOrder(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(list[j], item)) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.creationIndex > b.creationIndex;
}
