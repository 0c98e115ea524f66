using System.Numerics;
using System.Runtime.InteropServices;

namespace BrawlerRun.Engine;

/// <summary>
/// A simple emitter: particles are born on a shape with random start values, then move under
/// gravity, a constant force, damping and an optional attractor while their size and colour
/// follow their age. Nothing is drawn here; the renderer reads <see cref="particles"/> and the
/// look settings. Particles live in one array of <see cref="maxParticles"/>, reused for the
/// system's whole life, so playing allocates nothing.
/// The system steps in LateUpdate, after the game has moved things for the frame, so a
/// local-space effect sits on its object when drawn.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private static readonly List<ParticleSystem> enabledList = new(64);

    // Playback ---------------------------------------------------------------------------

    /// <summary>Plays each time the object is switched on (pooled effects replay on reuse).</summary>
    public bool playOnAwake = true;
    public bool loop;
    /// <summary>Seconds of one cycle: bursts are timed within it and a non-looping system stops emitting at its end.</summary>
    public float duration = 1f;
    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    /// <summary>Steps on real time, so slow motion and pause do not hold the effect.</summary>
    public bool useUnscaledTime;

    // Start values -----------------------------------------------------------------------

    public ParticleRange startLifetime = 1f;
    public ParticleRange startSpeed = 2f;
    public ParticleRange startSize = 0.2f;
    public ParticleColorRange startColor = Color.white;
    /// <summary>Degrees.</summary>
    public ParticleRange startRotation = 0f;

    // Emission ---------------------------------------------------------------------------

    /// <summary>Particles per second while playing.</summary>
    public float rateOverTime;
    /// <summary>Particles per world unit the emitter moves while playing.</summary>
    public float rateOverDistance;
    public ParticleBurst[] bursts = [];
    public ParticleShape shape = ParticleShape.Point();

    // Over lifetime ----------------------------------------------------------------------

    /// <summary>Multiplies the start size.</summary>
    public ParticleCurve sizeOverLifetime = ParticleCurve.one;
    /// <summary>Tints the start colour; an end alpha of 0 fades particles out.</summary>
    public ParticleGradient colorOverLifetime = ParticleGradient.none;
    /// <summary>Share of speed lost per second (exponential, so frame rate does not change it).</summary>
    public float damping;
    /// <summary>Scale of the physics gravity; negative floats upward.</summary>
    public float gravityModifier;
    /// <summary>A constant world-space acceleration (a drift, an updraft).</summary>
    public Vector3 force;
    /// <summary>Degrees per second, picked per particle.</summary>
    public ParticleRange rotationSpeed = 0f;

    /// <summary>A transform particles home in on; <see cref="attractorPoint"/> is used when it is unset.</summary>
    public Transform? attractor;
    /// <summary>A world point particles home in on when there is no attractor transform.</summary>
    public Vector3? attractorPoint;
    /// <summary>How quickly particles turn towards the target (per second); they aim to reach it as their life ends.</summary>
    public float attractorStrength = 8f;
    /// <summary>Share of life spent flying free before homing starts.</summary>
    public float attractorDelay;
    /// <summary>Particles closer than this to the target are done (collected).</summary>
    public float attractorRadius = 0.1f;

    // Look, for the renderer -------------------------------------------------------------

    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;
    /// <summary>A name from <see cref="ParticleSprites"/>.</summary>
    public string sprite = ParticleSprites.circle;
    /// <summary>Mesh mode: each particle draws this mesh at its size and orientation, tinted by its colour.</summary>
    public Mesh? mesh;
    public Material? material;
    /// <summary>Stretched mode: length is size times this plus speed times <see cref="speedScale"/>.</summary>
    public float lengthScale = 2f;
    public float speedScale;
    /// <summary>Adds light rather than covering (sparks, flames).</summary>
    public bool additive;
    public int sortingOrder;

    // State ------------------------------------------------------------------------------

    private int _maxParticles = 256;
    private Particle[]? pool;
    private int count;
    private bool playing;
    private float clock;
    private List<(string name, Action<ParticleSystem> configure)>? pendingLayers;

    /// <summary>The systems that are enabled on active objects, for the renderer; valid until one is switched on or off.</summary>
    public static ReadOnlySpan<ParticleSystem> enabledSystems => CollectionsMarshal.AsSpan(enabledList);

    /// <summary>Emitting: from Play until Stop, or until the end of a non-looping cycle.</summary>
    public bool isPlaying => playing;

    /// <summary>Emitting or with particles still live, here or in a system on a child object: while true, a pooled effect is still showing.</summary>
    public bool isAlive => playing || count > 0 || AnyChildAlive(transform);

    public int particleCount => count;

    /// <summary>Seconds into the current cycle (negative during the start delay).</summary>
    public float time => clock;

    /// <summary>The live particles, in no particular order; valid until the next step or emission.</summary>
    public ReadOnlySpan<Particle> particles => pool == null ? default : pool.AsSpan(0, count);

    /// <summary>The cap on live particles; emission beyond it is dropped. Changing it keeps the live ones that fit.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            value = Math.Max(1, value);
            if (value == _maxParticles) return;
            _maxParticles = value;
            if (pool != null) Resize(value);
        }
    }

    /// <summary>Starts emitting from the start of a cycle; a system already playing carries on.</summary>
    public void Play(bool withChildren = true)
    {
        if (!playing) Begin();
        if (withChildren) ForChildren(transform, play: true, stop: false, clear: false);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        playing = false;
        if (clear) count = 0;
        if (withChildren) ForChildren(transform, play: false, stop: true, clear);
    }

    /// <summary>Removes every live particle; emission carries on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(transform, play: false, stop: false, clear: true);
    }

    /// <summary>Emits now, at the emitter's current place, whether playing or not.</summary>
    public void Emit(int count) => Spawn(count, Vector3.Zero);

    /// <summary>
    /// Adds a second system on a child object, configured by <paramref name="configure"/>, for an
    /// effect made of more than one kind of particle. It plays, stops and clears with this one and
    /// takes this one's <see cref="playOnAwake"/>. Called before this system is on an object (from
    /// an AddComponent configure call), the child is made when this system wakes.
    /// </summary>
    public void AddLayer(string name, Action<ParticleSystem> configure)
    {
        if (gameObject == null || !awoken)
        {
            pendingLayers ??= new List<(string, Action<ParticleSystem>)>(2);
            pendingLayers.Add((name, configure));
            return;
        }
        var child = new GameObject(name);
        child.transform.SetParent(transform, false);
        child.AddComponent<ParticleSystem>(ps =>
        {
            configure(ps);
            ps.playOnAwake = playOnAwake;
        });
    }

    protected override void Awake()
    {
        // Made when the level is built, so the first burst in play allocates nothing.
        pool ??= new Particle[_maxParticles];
        if (pendingLayers == null) return;
        var layers = pendingLayers;
        pendingLayers = null;
        foreach (var (name, configure) in layers) AddLayer(name, configure);
    }

    protected override void OnEnable()
    {
        enabledList.Add(this);
        if (playOnAwake) Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        enabledList.Remove(this);
        playing = false;
        count = 0;
    }

    protected override void LateUpdate() => Step(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>One step now, outside the frame loop (a still of the effect after a while); this system only, not its layers.</summary>
    public void StepNow(float dt) => Step(dt);

    private void Step(float dt)
    {
        if (count > 0) Simulate(dt);
        if (playing) Advance(dt);
    }

    private void Resize(int capacity)
    {
        var next = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(pool!, next, count);
        pool = next;
    }

    private static bool AnyChildAlive(Transform parent)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<ParticleSystem>() is { } ps && (ps.playing || ps.count > 0)) return true;
            if (AnyChildAlive(child)) return true;
        }
        return false;
    }

    // Walks the transform tree rather than collecting components, so the call allocates nothing.
    private static void ForChildren(Transform parent, bool play, bool stop, bool clear)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GetComponent<ParticleSystem>() is { } ps)
            {
                if (play && !ps.playing) ps.Begin();
                if (stop) ps.playing = false;
                if (clear) ps.count = 0;
            }
            ForChildren(child, play, stop, clear);
        }
    }
}
