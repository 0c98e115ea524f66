using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// The pointer's way into the interface. Static, as there is one pointer and one pass per
/// frame, and no scene has to remember to build it.
///
/// The frame loop runs <see cref="Process"/> once per frame after the physics steps and
/// before every Update, with every pending Start done before it and again after it: so a
/// click runs in the frame of its release, anything a click enables starts before its
/// first Update, and every Update and LateUpdate of the frame can ask
/// <see cref="IsPointerOverGameObject"/> and get the answer for this frame's pointer.
///
/// Raycasts visit enabled canvases from the top one down and, inside a canvas, graphics in
/// reverse drawing order (last child first, children before their parent). Inactive
/// objects, disabled graphics, disabled canvases, graphics with raycastTarget off and
/// everything below a canvas group that does not block raycasts are passed over; below a
/// mask only points inside the mask's rect can hit. Colour plays no part.
///
/// A press over a slider or a scroll view (or anything below one) also makes it the drag
/// candidate: a slider drags from the press, a scroll view once the pointer has moved past
/// its threshold, which cancels the press of any button under the pointer, so dragging a
/// list never clicks the item it started on. The wheel scrolls the scroll view under the
/// pointer; the live button under it is hovered.
/// </summary>
public static class EventSystem
{
    private static readonly List<Canvas> canvases = new(16);
    private static bool pointerOver;
    private static Button? pressed, hoveredButton;
    private static IDragHandler? dragCandidate;
    private static bool dragging;
    private static Vector2 pressPoint;

    /// <summary>The button the current press began on, while it lasts.</summary>
    public static Button? pressedButton => pressed;

    /// <summary>
    /// Whether this frame's pointer position is over a raycast-target graphic. Answered from
    /// the pass at the start of the frame, so a click that hides its screen does not turn
    /// the same tap into a tap on the world later in the frame.
    /// </summary>
    public static bool IsPointerOverGameObject() => pointerOver;

    /// <summary>Every raycast-target graphic under the window point, topmost first. Clears <paramref name="results"/> first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        Cast(screenPoint, results, out _);
    }

    /// <summary>The topmost raycast-target graphic under the window point.</summary>
    public static bool Raycast(Vector2 screenPoint, out RaycastResult hit) => Cast(screenPoint, null, out hit);

    /// <summary>This frame's pointer pass: hover, press, release and click.</summary>
    internal static void Process()
    {
        var point = Input.mousePosition;
        pointerOver = Raycast(point, out var hit);
        var hovered = pointerOver ? ButtonAbove(hit.gameObject) : null;
        Hover(hovered);
        if (pointerOver && Input.mouseScrollDelta != 0f) ScrollAbove(hit.gameObject)?.Scroll(Input.mouseScrollDelta);
        if (Input.GetMouseButtonDown(0))
        {
            Press(hovered);
            BeginPointer(pointerOver ? DragHandlerAbove(hit.gameObject) : null, point);
        }
        if (pressed != null && !pressed.canPress) CancelPress(pressed);
        Drag(point);
        if (Input.GetMouseButtonUp(0))
        {
            EndDrag(point);
            Release(hovered);
        }
        else if (pressed != null) pressed.isPressed = hovered == pressed;
    }

    private static void Hover(Button? button)
    {
        if (hoveredButton == button) return;
        if (hoveredButton != null) hoveredButton.isHovered = false;
        hoveredButton = button;
        if (button != null) button.isHovered = true;
    }

    internal static void Unhover(Button button)
    {
        button.isHovered = false;
        if (hoveredButton == button) hoveredButton = null;
    }

    /// <summary>The nearest live scroll view on the hit object or above it: the wheel scrolls the list under the pointer.</summary>
    private static ScrollRect? ScrollAbove(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var s = t.gameObject.GetComponent<ScrollRect>();
            if (s != null && s.isActiveAndEnabled) return s;
        }
        return null;
    }

    private static void BeginPointer(IDragHandler? handler, Vector2 point)
    {
        EndDrag(point);
        dragCandidate = handler;
        pressPoint = point;
    }

    private static void Drag(Vector2 point)
    {
        var handler = dragCandidate;
        if (handler == null) return;
        if (!handler.canDrag) { EndDrag(point); return; }
        if (!dragging)
        {
            if (Vector2.Distance(point, pressPoint) < handler.dragThreshold) return;
            dragging = true;
            if (pressed != null && handler.dragThreshold > 0f) CancelPress(pressed);
            handler.OnBeginDrag(pressPoint);
        }
        handler.OnDrag(point);
    }

    private static void EndDrag(Vector2 point)
    {
        var handler = dragCandidate;
        bool wasDragging = dragging;
        dragCandidate = null;
        dragging = false;
        if (handler != null && wasDragging) handler.OnEndDrag(point);
    }

    /// <summary>The nearest draggable control on the hit object or above it.</summary>
    private static IDragHandler? DragHandlerAbove(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDragHandler h && comps[i] is Behaviour b && b.isActiveAndEnabled) return h;
        }
        return null;
    }

    /// <summary>The control a drag is under way on, if any.</summary>
    internal static bool IsDragging(IDragHandler handler) => dragging && dragCandidate == handler;

    /// <summary>A drag handler going away ends its drag without a callback.</summary>
    internal static void Forget(IDragHandler handler)
    {
        if (dragCandidate != handler) return;
        dragCandidate = null;
        dragging = false;
    }

    internal static void CancelPress(Button button)
    {
        button.isPressed = false;
        if (pressed == button) pressed = null;
    }

    internal static void Reset()
    {
        if (pressed != null) pressed.isPressed = false;
        if (hoveredButton != null) hoveredButton.isHovered = false;
        pressed = hoveredButton = null;
        pointerOver = false;
        dragCandidate = null;
        dragging = false;
        canvases.Clear();
        Canvas.Reset();
    }

    private static void Press(Button? button)
    {
        if (pressed != null) CancelPress(pressed);
        if (button != null && !button.interactable && button.isActiveAndEnabled && CanvasGroup.AllowsInteraction(button.transform))
            button.onRefused.Invoke();
        if (button == null || !button.canPress) return;
        pressed = button;
        button.isPressed = true;
    }

    private static void Release(Button? hovered)
    {
        var button = pressed;
        if (button == null) return;
        CancelPress(button);
        if (button == hovered) button.onClick.Invoke();
    }

    /// <summary>The nearest enabled button on the hit object or above it: a tap on a button's icon is a tap on the button.</summary>
    private static Button? ButtonAbove(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var b = t.gameObject.GetComponent<Button>();
            if (b != null && b.isActiveAndEnabled) return b;
        }
        return null;
    }

    private static bool Cast(Vector2 point, List<RaycastResult>? all, out RaycastResult top)
    {
        top = default;
        Canvas.GetDrawOrder(canvases);
        bool any = false;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (Visit(canvas.transform, canvas, point, all, ref top)) { any = true; if (all == null) break; }
        }
        canvases.Clear();
        return any;
    }

    // Reverse drawing order; stops at the first hit when only the top one is wanted.
    private static bool Visit(Transform node, Canvas canvas, Vector2 point, List<RaycastResult>? all, ref RaycastResult top)
    {
        var go = node.gameObject;
        if (!go.activeSelf) return false;
        ReadNode(go, out bool hasCanvas, out bool letsThrough, out bool clips);
        if ((hasCanvas && go != canvas.gameObject) || letsThrough) return false;
        if (clips && !RectTransform.Of(go).GetScreenRect().Contains(point)) return false;
        bool any = false;
        var kids = node.children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            if (!Visit(kids[i], canvas, point, all, ref top)) continue;
            any = true;
            if (all == null) return true;
        }
        return TestGraphics(go, canvas, point, all, ref top) || any;
    }

    /// <summary>
    /// What the pass needs of a node's own components, in one look over them (the pass visits
    /// every node of every canvas each frame): a canvas of its own, the first canvas group letting
    /// the pointer through, the first mask or rect mask clipping.
    /// </summary>
    private static void ReadNode(GameObject go, out bool hasCanvas, out bool letsThrough, out bool clips)
    {
        hasCanvas = letsThrough = false;
        bool group = false, mask = false, rectMask = false, maskClips = false, rectClips = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.isDestroyed) continue;
            switch (c)
            {
                case Canvas: hasCanvas = true; break;
                case CanvasGroup g when !group: group = true; letsThrough = g.enabled && !g.blocksRaycasts; break;
                case Mask m when !mask: mask = true; maskClips = m.enabled; break;
                case RectMask2D r when !rectMask: rectMask = true; rectClips = r.enabled; break;
            }
        }
        clips = maskClips || rectClips;
    }

    private static bool TestGraphics(GameObject go, Canvas canvas, Vector2 point, List<RaycastResult>? all, ref RaycastResult top)
    {
        var comps = go.components;
        bool any = false;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.raycastTarget || !g.isActiveAndEnabled || !g.HitTest(point)) continue;
            var hit = new RaycastResult(g, canvas, point);
            if (all == null) { top = hit; return true; }
            all.Add(hit);
            any = true;
        }
        return any;
    }
}
