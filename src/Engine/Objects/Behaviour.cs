namespace BrawlerRun.Engine;

/// <summary>
/// A component with lifecycle calls. Order for one behaviour:
///   Awake (first time its object is active, after the whole template is built)
///   OnEnable (each time it becomes enabled and active)
///   Start (once, before its first FixedUpdate or Update)
///   every frame: FixedUpdate (per physics step) ... Update ... LateUpdate
///   OnTriggerEnter / OnTriggerExit (after each physics step)
///   OnApplicationPause (host pause / resume), OnApplicationQuit (host exit)
///   OnDisable (each time it stops being enabled and active; its routines and scheduled calls stop)
///   OnDestroy (once, at the end of the frame it was destroyed in)
/// After each OnDisable and OnDestroy, anyDisabled and anyDestroyed are raised for it, so a layer
/// above can let go of what behaviours hold there without each one writing it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool started;
    internal bool registered;
    internal readonly BehaviourKind kind;

    protected Behaviour() { kind = BehaviourKind.Of(GetType()); }

    /// <summary>Raised after any behaviour's OnDisable, even one that threw.</summary>
    public static event Action<Behaviour>? anyDisabled;

    /// <summary>Raised once for any destroyed behaviour, after its OnDestroy (awoken or not).</summary>
    public static event Action<Behaviour>? anyDestroyed;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!awoken || isDestroyed || !gameObject.activeInHierarchy) return;
            if (value) World.EnableBehaviour(this); else World.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && awoken && !isDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void RaiseDisabled() => anyDisabled?.Invoke(this);
    internal void RaiseDestroyed() => anyDestroyed?.Invoke(this);
    internal void CallPause(bool p) => OnApplicationPause(p);
    internal void CallQuit() => OnApplicationQuit();

    // Routines ---------------------------------------------------------------------------

    /// <summary>Starts a routine; it runs to its first yield now, like any call.</summary>
    public Routine StartCoroutine(System.Collections.IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>
    /// Starts a routine nobody will stop by name (it ends, or stops with its owner): its record is
    /// reused afterwards, so a routine started again and again during play makes no record each time.
    /// </summary>
    public void StartPooledCoroutine(System.Collections.IEnumerator routine) => Routines.StartPooled(this, routine);

    /// <summary>
    /// Stops the routine held in <paramref name="routine"/> and starts the new one in its place;
    /// the old record is reused, so the caller must be the only one holding it.
    /// </summary>
    public Routine RestartCoroutine(ref Routine? routine, System.Collections.IEnumerator body) =>
        routine = Routines.Restart(this, routine, body);

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null && routine.owner == this) Routines.Stop(routine);
    }

    public void StopAllCoroutines() => Routines.StopAllOf(this);

    // Scheduled calls --------------------------------------------------------------------

    public void Invoke(Action call, float delay) => Routines.Schedule(this, call, delay, -1f);

    public void InvokeRepeating(Action call, float delay, float rate) => Routines.Schedule(this, call, delay, rate);

    public void CancelInvoke(Action call) => Routines.Cancel(this, call);

    public void CancelInvoke() => Routines.CancelAllOf(this);

    public bool IsInvoking(Action call) => Routines.IsScheduled(this, call);
}
