/*
 * Takes game objects and components from creation to teardown and calls their lifecycle hooks in a
 * set order. A new component arrives through ComponentAdded, at once or after an open build scope
 * closes; ActivateComponent then wakes it, and EnableBehaviour puts it in the phase lists and the
 * start queue. FlushStarts, the phase runners and ProcessDestroys work from copies of those lists,
 * so a hook can enable, disable or queue destruction while a pass runs. Destroy with no delay only
 * marks and queues, and ProcessDestroys does the teardown. Flags kept on the objects themselves,
 * such as registered and isDestroyPending, tell a pass which entries of its copy to skip.
 */
namespace BrawlerRun.Engine;

/// <summary>
/// The registry of live objects and the lifecycle bookkeeping. Everything runs on the main
/// thread; the frame loop (<see cref="GameLoop"/>) drives the phases.
/// </summary>
internal static class World
{
    internal static readonly List<GameObject> roots = new(64);
    private static readonly List<Behaviour> updateList = new(256);
    private static readonly List<Behaviour> lateList = new(64);
    private static readonly List<Behaviour> fixedList = new(64);
    private static readonly List<Behaviour> allEnabled = new(256);
    private static readonly List<Behaviour> pendingStart = new(64);
    private static readonly List<Behaviour> startBuffer = new(64);
    /// <summary>
    /// Shared by the three phases, SendPause and SendQuit, each of which clears it first, so none
    /// of them may be called from inside another.
    /// </summary>
    private static readonly List<Behaviour> phaseBuffer = new(256);
    private static readonly List<EngineObject> pendingDestroy = new(32);
    private static readonly List<EngineObject> destroyBuffer = new(32);
    /// <summary>
    /// Entries hold the absolute time at which they fall due; the object is not marked pending
    /// until then and keeps running.
    /// </summary>
    private static readonly List<(EngineObject obj, float at)> delayedDestroy = new(16);
    private static readonly List<Component> buildComponents = new(128);
    private static int buildDepth;

    internal static bool building => buildDepth > 0;

    // Building ---------------------------------------------------------------------------

    internal readonly struct BuildScope : IDisposable
    {
        /// <summary>
        /// The struct holds no state, so each Dispose lowers the depth by one: dispose a scope
        /// exactly once.
        /// </summary>
        public void Dispose() => EndBuild();
    }

    internal static BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope();
    }

    private static void EndBuild()
    {
        // Scopes nest: with two open, the inner one takes the depth from 2 to 1 and returns, and
        // only the outermost wakes the components.
        if (--buildDepth > 0) return;
        // Wake in the order the template added its components: parents before children.
        for (int i = 0; i < buildComponents.Count; i++)
        {
            var c = buildComponents[i];
            if (!c.isDestroyed && c.gameObject.activeInHierarchy) ActivateComponent(c);
        }
        buildComponents.Clear();
    }

    // Registration -----------------------------------------------------------------------

    internal static void RegisterRoot(GameObject go)
    {
        // Kept unique because teardown removes a single entry; a second one would leave a
        // destroyed object in the list.
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal static void UnregisterRoot(GameObject go) => roots.Remove(go);

    internal static void ComponentAdded(Component c)
    {
        // Waking is put off while building, so an Awake does not run on a half-built hierarchy.
        if (building) { buildComponents.Add(c); return; }
        if (c.gameObject.activeInHierarchy) ActivateComponent(c);
    }

    /// <summary>
    /// The flag goes on the topmost ancestor because DestroySceneObjects tests only roots, so the
    /// whole tree around the object survives with it.
    /// </summary>
    internal static void MarkSurvivor(GameObject go) => go.transform.root.gameObject.survivesReload = true;

    // Activation -------------------------------------------------------------------------

    private static readonly Stack<List<GameObject>> spareActivationLists = new();

    /// <summary>
    /// The whole subtree takes its new state first, then its components hear of it, parents
    /// first: an Awake or OnEnable then already finds its children active (or not).
    /// </summary>
    internal static void RefreshActivation(GameObject go)
    {
        var changed = spareActivationLists.Count > 0 ? spareActivationLists.Pop() : new List<GameObject>(16);
        MarkActivation(go, changed);
        // A subtree flips as one, to its root's new state; a part an Awake flipped back is left alone.
        bool now = go.activeCache;
        // During a build only the cached states change; EndBuild later reads them and activates
        // what is active by then.
        if (!building)
        {
            for (int k = 0; k < changed.Count; k++)
            {
                var g = changed[k];
                var comps = g.components;
                for (int i = 0; i < comps.Count && g.activeCache == now; i++)
                {
                    if (now) ActivateComponent(comps[i]); else DeactivateComponent(comps[i]);
                }
            }
        }
        changed.Clear();
        spareActivationLists.Push(changed);
    }

    private static void MarkActivation(GameObject go, List<GameObject> changed)
    {
        var parent = go.transform.parent;
        bool now = go.activeSelf && !go.isDestroyed && (parent == null || parent.gameObject.activeCache);
        // An unchanged object ends the descent, as its children depend on its state alone. A child
        // switched off by itself is already false when its parent goes off, and stays false when
        // the parent comes back on.
        if (now == go.activeCache) return;
        go.activeCache = now;
        changed.Add(go);
        var kids = go.transform.children;
        for (int i = 0; i < kids.Count; i++) MarkActivation(kids[i].gameObject, changed);
    }

    private static void ActivateComponent(Component c)
    {
        if (c.isDestroyed) return;
        if (c is not Behaviour b)
        {
            if (!c.awoken) c.InternalAwake();
            c.InternalActivated();
            return;
        }
        if (!b.awoken)
        {
            // Set before the call, so a re-entrant activation cannot run Awake twice and an Awake
            // that throws is not retried.
            b.awoken = true;
            Guard(b, static x => x.CallAwake());
            // Awake may have destroyed or deactivated its own object, in which case OnEnable must
            // not follow.
            if (b.isDestroyed || !b.gameObject.activeInHierarchy) return;
        }
        // A disabled behaviour on an active object still gets its Awake, but no OnEnable or Start
        // until it is enabled.
        if (b.enabled) EnableBehaviour(b);
    }

    private static void DeactivateComponent(Component c)
    {
        if (c is Behaviour b) DisableBehaviour(b);
        else if (c.awoken) c.InternalDeactivated();
    }

    internal static void EnableBehaviour(Behaviour b)
    {
        if (b.registered) return;
        // Registering comes before OnEnable, so enabling again from inside the hook does nothing
        // and disabling from inside it properly undoes the list entries.
        b.registered = true;
        if (b.kind.update) updateList.Add(b);
        if (b.kind.lateUpdate) lateList.Add(b);
        if (b.kind.fixedUpdate) fixedList.Add(b);
        allEnabled.Add(b);
        Guard(b, static x => x.CallOnEnable());
        // Skipped when OnEnable switched the behaviour off again. Toggling before the first Start
        // can queue it twice; the started flag drops the repeat in FlushStarts.
        if (!b.started && b.registered) pendingStart.Add(b);
    }

    internal static void DisableBehaviour(Behaviour b)
    {
        if (!b.registered) return;
        // Cleared first, so a running phase skips this behaviour even though its copied list still
        // holds it.
        b.registered = false;
        if (b.kind.update) updateList.Remove(b);
        if (b.kind.lateUpdate) lateList.Remove(b);
        if (b.kind.fixedUpdate) fixedList.Remove(b);
        allEnabled.Remove(b);
        Routines.StopAllOf(b);
        Routines.CancelAllOf(b);
        Guard(b, static x => x.CallOnDisable());
        Guard(b, static x => x.RaiseDisabled());
    }

    // Phases -----------------------------------------------------------------------------

    internal static void FlushStarts()
    {
        // Repeats until the queue is empty, so a behaviour enabled by another's Start gets its own
        // Start in the same flush.
        while (pendingStart.Count > 0)
        {
            startBuffer.Clear();
            startBuffer.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBuffer)
            {
                // One disabled while waiting is simply dropped; started is still false, so
                // EnableBehaviour queues it again later.
                if (b.started || !b.registered || b.isDestroyPending) continue;
                b.started = true;
                Guard(b, static x => x.CallStart());
            }
        }
        startBuffer.Clear();
    }

    internal static void RunFixedUpdate() => RunPhase(fixedList, 0);
    internal static void RunUpdate() => RunPhase(updateList, 1);
    internal static void RunLateUpdate() => RunPhase(lateList, 2);

    private static void RunPhase(List<Behaviour> list, int phase)
    {
        phaseBuffer.Clear();
        // Works on a copy: a behaviour enabled during the phase first runs in the next one, and
        // one disabled or marked for destruction by an earlier call is skipped below.
        phaseBuffer.AddRange(list);
        for (int i = 0; i < phaseBuffer.Count; i++)
        {
            var b = phaseBuffer[i];
            if (!b.registered || b.isDestroyPending || b.gameObject.isDestroyPending) continue;
            try
            {
                if (phase == 0) b.CallFixedUpdate();
                else if (phase == 1) b.CallUpdate();
                else b.CallLateUpdate();
            }
            catch (Exception e) { Report(e); }
        }
        phaseBuffer.Clear();
    }

    internal static void SendPause(bool paused)
    {
        phaseBuffer.Clear();
        // Collected first because a handler may enable or disable behaviours, and changing
        // allEnabled while enumerating it would throw.
        foreach (var b in allEnabled) if (b.kind.pause) phaseBuffer.Add(b);
        foreach (var b in phaseBuffer) Guard(b, paused, static (x, p) => x.CallPause(p));
        phaseBuffer.Clear();
    }

    internal static void SendQuit()
    {
        phaseBuffer.Clear();
        foreach (var b in allEnabled) if (b.kind.quit) phaseBuffer.Add(b);
        foreach (var b in phaseBuffer) Guard(b, static x => x.CallQuit());
        phaseBuffer.Clear();
    }

    /// <summary>
    /// Keeps one failing hook from stopping the rest of a pass, unless Report rethrows. Callers
    /// hand in static lambdas that take the behaviour as an argument, so no closure is allocated
    /// per call.
    /// </summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(e); }
    }

    private static void Guard(Behaviour b, bool arg, Action<Behaviour, bool> call)
    {
        try { call(b, arg); }
        catch (Exception e) { Report(e); }
    }

    /// <summary>A lifecycle call threw: log it and go on, or rethrow where tests want it loud.</summary>
    internal static void Report(Exception e)
    {
        GameLoop.exceptionCount++;
        // Throwing through the dispatch info keeps the stack trace of the failing hook; the log
        // line below is then not reached.
        if (GameLoop.rethrowExceptions) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
        Debug.LogException(e);
    }

    // Destruction ------------------------------------------------------------------------

    internal static void Destroy(EngineObject? obj, float delay)
    {
        if (obj == null || obj.isDestroyed || obj.isDestroyPending) return;
        // With a delay of 2 at time 10 the entry falls due at 12.
        if (delay > 0f) { delayedDestroy.Add((obj, Time.time + delay)); return; }
        if (obj is Transform) throw new InvalidOperationException("Destroy the game object, not its transform");
        MarkPending(obj);
        pendingDestroy.Add(obj);
    }

    /// <summary>
    /// Marks a game object's components and all its descendants too, so phases and starts skip them
    /// at once and a later Destroy on any of them returns early.
    /// </summary>
    private static void MarkPending(EngineObject obj)
    {
        obj.isDestroyPending = true;
        if (obj is GameObject go)
        {
            foreach (var c in go.components) c.isDestroyPending = true;
            foreach (var t in go.transform.children) MarkPending(t.gameObject);
        }
    }

    internal static void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, at) = delayedDestroy[i];
            if (obj.isDestroyed) { delayedDestroy.RemoveAt(i); continue; }
            if (Time.time < at) continue;
            delayedDestroy.RemoveAt(i);
            // An object already pending is queued itself or lies under one that is, so it only
            // leaves the delayed list.
            if (!obj.isDestroyPending) { MarkPending(obj); pendingDestroy.Add(obj); }
        }
        // Repeats because an OnDisable or OnDestroy may call Destroy; those objects go in the same
        // call.
        while (pendingDestroy.Count > 0)
        {
            destroyBuffer.Clear();
            destroyBuffer.AddRange(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var o in destroyBuffer) DestroyImmediate(o);
        }
        destroyBuffer.Clear();
    }

    internal static void DestroyImmediate(EngineObject obj)
    {
        if (obj.isDestroyed) return;
        if (obj is GameObject go) DestroyGameObject(go);
        else if (obj is Component c) DestroyComponent(c, detach: true);
    }

    private static void DestroyGameObject(GameObject go)
    {
        // Disable the subtree first, so every OnDisable sees a whole world, then tear down.
        go.isDestroyPending = true;
        SetInactiveForDestroy(go);
        TearDown(go);
        var parent = go.transform.parent;
        if (parent != null) parent.children.Remove(go.transform);
        else roots.Remove(go);
        go.transform._parent = null;
    }

    private static void SetInactiveForDestroy(GameObject go)
    {
        if (go.activeCache)
        {
            go.activeCache = false;
            foreach (var c in go.components) DeactivateComponent(c);
        }
        // Goes down even through inactive objects; their components were deactivated earlier, so
        // only the hooks still owed are called.
        foreach (var t in go.transform.children) SetInactiveForDestroy(t.gameObject);
    }

    /// <summary>
    /// Children go before their parent and later components before earlier ones, the reverse of
    /// waking. The object counts as destroyed only after its components' OnDestroy calls.
    /// </summary>
    private static void TearDown(GameObject go)
    {
        var kids = go.transform.children;
        for (int i = kids.Count - 1; i >= 0; i--) TearDown(kids[i].gameObject);
        for (int i = go.components.Count - 1; i >= 0; i--) DestroyComponent(go.components[i], detach: false);
        go.isDestroyed = true;
    }

    private static void DestroyComponent(Component c, bool detach)
    {
        if (c.isDestroyed) return;
        if (c is Behaviour b)
        {
            // Does nothing when the subtree was already switched off; it matters when a single
            // component is destroyed on a live object.
            DisableBehaviour(b);
            pendingStart.Remove(b);
            // A behaviour that never woke gets no OnDestroy, but its destroyed notification is
            // still raised.
            if (b.awoken) Guard(b, static x => x.CallOnDestroy());
            Guard(b, static x => x.RaiseDestroyed());
        }
        else if (c.awoken)
        {
            c.InternalDeactivated();
            c.InternalDestroyed();
        }
        c.isDestroyed = true;
        c.isDestroyPending = true;
        // Teardown of a whole object passes false, because it is walking this same list by index.
        if (detach) c.gameObject.components.Remove(c);
    }

    /// <summary>Destroys every root that does not survive reloads, at once.</summary>
    internal static void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            // Hooks may remove other roots: if destroying index 4 of 5 leaves only 2, indexes 3
            // and 2 are passed over and the loop goes on at 1.
            if (i >= roots.Count) continue;
            var go = roots[i];
            if (!go.survivesReload) DestroyImmediate(go);
        }
        // Finishes what the hooks queued through Destroy; delayed entries not yet due stay, unless
        // their object is gone.
        ProcessDestroys();
    }

    /// <summary>Destroys everything, survivors included (program exit).</summary>
    internal static void DestroyAll()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            DestroyImmediate(roots[i]);
        }
        ProcessDestroys();
    }

    internal static void Reset()
    {
        // Comes before the clearing so hooks still run against working lists; delayed entries not
        // yet due are then discarded.
        DestroyAll();
        roots.Clear(); updateList.Clear(); lateList.Clear(); fixedList.Clear(); allEnabled.Clear();
        pendingStart.Clear(); pendingDestroy.Clear(); delayedDestroy.Clear(); buildComponents.Clear();
        // A depth left above zero would make ComponentAdded hold back every later component.
        buildDepth = 0;
    }

    // Queries ----------------------------------------------------------------------------

    internal static T? FindObjectOfType<T>() where T : Component
    {
        // Searches roots in the order they were registered and returns the first match, or null
        // when there is none.
        foreach (var r in roots)
        {
            var found = r.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }
}
