using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// The layout of an interface object inside its parent's rect, in canvas units.
///
/// Coordinates run like window pixels: origin at the TOP-LEFT, x to the right, y DOWNWARD.
/// So anchor (0, 0) is the parent's top-left corner, (1, 1) its bottom-right; pivot (0, 0)
/// is this rect's top-left; a positive anchoredPosition.y moves the rect down.
///
/// Only the Transform's localScale (x, y) takes part; its position and rotation are ignored
/// here (the renderer draws a rect turned about its pivot by its depth-axis rotation, the
/// pointer does not). The layout is worked out on demand from the parent chain and never cached, so a
/// change shows at once. A rect whose parent has no RectTransform is a layout root: it
/// covers its canvas (or the window, at scale factor 1, when there is no canvas) whatever
/// its anchors, size and scale say.
/// </summary>
public sealed partial class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>The pivot's offset from its reference point between the anchors.</summary>
    public Vector2 anchoredPosition;
    /// <summary>The size beyond the anchors' span; the whole size for point anchors.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>The top-left corner's offset from the anchorMin corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - offsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
        }
    }

    /// <summary>The bottom-right corner's offset from the anchorMax corner (negative = inset).</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - offsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
        }
    }

    /// <summary>This rect in its own units: the pivot is the origin, the size in canvas units.</summary>
    public Rect rect
    {
        get
        {
            var space = Resolve(false);
            return new Rect(space.localMin.X, space.localMin.Y, space.size.X, space.size.Y);
        }
    }

    /// <summary>Canvas units from the canvas's top-left, parents' scale included.</summary>
    public Rect GetCanvasRect() => Resolve(false).canvasRect;

    /// <summary>Window pixels, top-left origin: what the pointer is tested against.</summary>
    public Rect GetScreenRect() => Resolve(false).screenRect;

    /// <summary>Window pixels as drawn: like <see cref="GetScreenRect"/>, with buttons at their press-and-spring scale.</summary>
    public Rect GetDrawRect() => Resolve(true).screenRect;

    /// <summary>Window pixels per canvas unit of this object as drawn (for font size, outline and corner radius).</summary>
    public Vector2 GetDrawScale()
    {
        var space = Resolve(true);
        return space.scale * space.scaleFactor;
    }

    /// <summary>Where the pivot sits, in canvas units from the canvas's top-left.</summary>
    public Vector2 GetCanvasPivot() => Resolve(false).origin;

    /// <summary>The anchoredPosition that would put the pivot at a canvas point (for moving a rect to something drawn elsewhere).</summary>
    public Vector2 AnchoredPositionAt(Vector2 canvasPoint)
    {
        var parent = ParentRect();
        if (parent == null) return anchoredPosition;
        var scale = parent.Resolve(false).scale;
        var shift = canvasPoint - Resolve(false).origin;
        return anchoredPosition + new Vector2(scale.X != 0f ? shift.X / scale.X : 0f, scale.Y != 0f ? shift.Y / scale.Y : 0f);
    }

    /// <summary>Sets the size along one axis, keeping the anchors: a stretched rect gets exactly this size.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = (anchorMax - anchorMin) * ParentSize();
        if (axis == Axis.Horizontal) sizeDelta.X = size - span.X;
        else sizeDelta.Y = size - span.Y;
    }

    /// <summary>Point anchors at one spot of the parent (0..1 from its top-left).</summary>
    public void SetAnchor(Vector2 anchor)
    {
        anchorMin = anchor;
        anchorMax = anchor;
    }

    /// <summary>Fills the parent, inset by the given margins in canvas units.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2(left - (left + right) * pivot.X, top - (top + bottom) * pivot.Y);
    }

    /// <summary>The object's RectTransform, added if it has none yet.</summary>
    internal static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    private RectTransform? ParentRect()
    {
        var parent = transform.parent;
        return parent == null ? null : parent.gameObject.GetComponent<RectTransform>();
    }

    private Vector2 ParentSize()
    {
        var parent = ParentRect();
        return parent != null ? parent.Resolve(false).size : RootSpace().size;
    }

    internal RectSpace Resolve(bool asDrawn)
    {
        var parent = ParentRect();
        if (parent == null) return RootSpace();
        var p = parent.Resolve(asDrawn);
        var anchorLow = p.localMin + anchorMin * p.size;
        var span = (anchorMax - anchorMin) * p.size;
        var pivotAt = anchorLow + span * pivot + anchoredPosition;
        return new RectSpace(p.origin + pivotAt * p.scale, p.scale * OwnScale(asDrawn), span + sizeDelta, pivot, p.scaleFactor);
    }

    private RectSpace RootSpace()
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        float factor = canvas?.scaleFactor ?? 1f;
        var size = new Vector2(Screen.width, Screen.height) / factor;
        return new RectSpace(pivot * size, Vector2.One, size, pivot, factor);
    }

    private Vector2 OwnScale(bool asDrawn)
    {
        var s = transform.localScale;
        var own = new Vector2(s.X, s.Y);
        if (!asDrawn) return own;
        var button = gameObject.GetComponent<Button>();
        return button != null ? own * button.drawScale : own;
    }
}
