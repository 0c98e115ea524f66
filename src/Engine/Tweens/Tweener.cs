using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// One running tween, set up fluently after <see cref="Tween"/> made it. The start value is
/// read when the tween starts (after its delay), so a tween queued behind another picks up
/// where that one left off. Tweeners are pooled: a finished or killed one is reused by a
/// later tween, so drop the reference once it is no longer <see cref="active"/>.
/// </summary>
public sealed partial class Tweener
{
    internal Property property;
    /// <summary>The object written to (null for value tweens).</summary>
    internal object? subject;
    /// <summary>The key <see cref="Tween.Kill"/> matches; the subject unless <see cref="SetTarget"/> says otherwise.</summary>
    internal object? target;
    internal Action<float>? onUpdate;
    internal Vector3 from, to;
    internal bool hasFrom;
    internal float duration;
    internal int sceneLoad;
    /// <summary>Counts reuses, so a holder can tell its tween from a later one in the same tweener.</summary>
    internal int generation;
    private Ease ease;
    private float delay;
    private bool unscaledTime;
    private int loops;
    private bool yoyo;
    private Action? onComplete;
    private float elapsed;
    private int loopsDone;
    private bool started;

    public bool active { get; private set; }

    public Tweener SetEase(Ease ease) { this.ease = ease; return this; }

    public Tweener SetDelay(float seconds) { delay = MathF.Max(0f, seconds); return this; }

    /// <summary>True runs on real time: the tween goes on while the game is paused (time scale 0).</summary>
    public Tweener SetUpdate(bool unscaledTime) { this.unscaledTime = unscaledTime; return this; }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever); yoyo plays every other pass backwards.</summary>
    public Tweener SetLoops(int loops, bool yoyo = false)
    {
        this.loops = loops < 0 ? -1 : Math.Max(1, loops);
        this.yoyo = yoyo;
        return this;
    }

    public Tweener SetTarget(object target) { this.target = target; return this; }

    public Tweener OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Stops the tween where it is, or, with <paramref name="complete"/>, jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (!complete || !SubjectAlive()) { active = false; return; }
        if (!started) Begin();
        if (loops > 0) loopsDone = loops - 1;
        Apply(1f);
        Finish();
    }

    internal void Init(Property property, object? subject, Vector3 to, float duration)
    {
        this.property = property;
        this.subject = subject;
        target = subject;
        this.to = to;
        this.duration = duration;
        hasFrom = false;
        onUpdate = null;
        ease = Ease.OutQuad;
        delay = 0f;
        unscaledTime = false;
        loops = 1;
        yoyo = false;
        onComplete = null;
        elapsed = 0f;
        loopsDone = 0;
        started = false;
        sceneLoad = SceneManager.loadCount;
        generation++;
        active = true;
    }

    internal void Release()
    {
        subject = null;
        target = null;
        onUpdate = null;
        onComplete = null;
    }

    /// <summary>One frame of the tween.</summary>
    internal void Tick()
    {
        if (!active) return;
        if (!SubjectAlive()) { active = false; return; }
        float dt = unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!WaitOutDelay(ref dt)) return;
        if (!started) Begin();
        Advance(dt);
    }

    private bool WaitOutDelay(ref float dt)
    {
        if (delay <= 0f) return true;
        delay -= dt;
        if (delay > 0f) return false;
        dt = -delay;
        delay = 0f;
        return true;
    }

    private void Advance(float dt)
    {
        elapsed += dt;
        while (elapsed >= duration)
        {
            if (loops > 0 && loopsDone + 1 >= loops) { Apply(1f); Finish(); return; }
            if (duration <= 0f) { Apply(1f); loopsDone++; return; }
            elapsed -= duration;
            loopsDone++;
        }
        Apply(elapsed / duration);
    }

    private void Finish()
    {
        active = false;
        var done = onComplete;
        onComplete = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { World.Report(e); }
    }

    private void Begin()
    {
        started = true;
        if (!hasFrom) from = Read();
    }

    /// <summary>Writes the value at <paramref name="t"/> (0..1) of the current pass.</summary>
    private void Apply(float t)
    {
        if (yoyo && (loopsDone & 1) == 1) t = 1f - t;
        float k = Easing.Evaluate(ease, t);
        Write(from + (to - from) * k);
    }

    private Vector3 Read() => property switch
    {
        Property.LocalPosition => ((Transform)subject!).localPosition,
        Property.AnchoredPosition => new Vector3(((RectTransform)subject!).anchoredPosition, 0f),
        Property.LocalScale => ((Transform)subject!).localScale,
        Property.GraphicAlpha => new Vector3(((Graphic)subject!).color.a, 0f, 0f),
        Property.GroupAlpha => new Vector3(((CanvasGroup)subject!).alpha, 0f, 0f),
        _ => from,
    };

    private void Write(Vector3 v)
    {
        switch (property)
        {
            case Property.LocalPosition: ((Transform)subject!).localPosition = v; break;
            case Property.AnchoredPosition: ((RectTransform)subject!).anchoredPosition = new Vector2(v.X, v.Y); break;
            case Property.LocalScale: ((Transform)subject!).localScale = v; break;
            case Property.GraphicAlpha: var g = (Graphic)subject!; g.color = g.color.WithAlpha(v.X); break;
            case Property.GroupAlpha: ((CanvasGroup)subject!).alpha = v.X; break;
            case Property.Value: CallUpdate(v.X); break;
        }
    }

    private void CallUpdate(float value)
    {
        try { onUpdate?.Invoke(value); }
        catch (Exception e) { World.Report(e); }
    }

    /// <summary>A destroyed subject or target ends the tween; so does a scene load for a tween tied to no object.</summary>
    private bool SubjectAlive()
    {
        if (subject is EngineObject s) return Alive(s);
        if (target is EngineObject t) return Alive(t);
        return sceneLoad == SceneManager.loadCount;
    }

    private static bool Alive(EngineObject o) =>
        EngineObject.Alive(o) && (o is not Component c || EngineObject.Alive(c.gameObject));
}
