using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: parameters drive
/// each layer's state machine, layers blend over the base by weight within their masks, and
/// clip events go to <see cref="animationEvent"/>.
/// It poses in Update, so LateUpdate code (cameras, look-at tweaks) sees this frame's pose;
/// a trigger set by a behaviour that updates after it acts on the next frame.
/// Switched off, it leaves the bones where they are (a ragdoll takes them from there).
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorLayerPlayback[] layers = [];
    private float[] parameters = [];
    private bool[] consumed = [];
    private Transform?[] bones = [];
    private Quaternion[] restRotation = [];
    private Vector3[] restPosition = [];
    private Quaternion[] rotation = [];
    private Vector3[] offset = [];
    private bool bound;
    private readonly string[] firedThisFrame = new string[8];
    private int firedCount;
    private HashSet<string>? warned;

    /// <summary>Playback rate for every layer: 0 pauses, 2 plays twice as fast. Negative counts as 0.</summary>
    public float speed = 1f;

    /// <summary>A clip event's name ("step", "punch"), once per frame however many layers play it.</summary>
    public event Action<string>? animationEvent;

    /// <summary>Assigning one starts every layer in its default state with default parameters; bones are found on the next update.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            if (value is { isBuilt: false }) throw new InvalidOperationException("build the controller before using it");
            _controller = value;
            Setup();
        }
    }

    public int layerCount => layers.Length;

    /// <summary>Same name, same hash, in every run (saved state can hold it).</summary>
    public static int StringToHash(string name) => unchecked((int)Fnv1a.Hash32(name));

    protected override void Update()
    {
        if (_controller == null) return;
        if (!bound) Bind();
        Advance(Time.deltaTime * MathF.Max(0f, speed));
    }

    // Parameters -------------------------------------------------------------------------

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetFloat(string name, float value) => Set(name, value);

    public float GetFloat(string name) => Get(name);

    // Layers and states ------------------------------------------------------------------

    /// <summary>How much a layer shows over the ones below, 0..1. The base layer always shows fully.</summary>
    public void SetLayerWeight(int layer, float weight) => Layer(layer).weight = Math.Clamp(weight, 0f, 1f);

    public float GetLayerWeight(int layer) => layer == 0 ? 1f : Layer(layer).weight;

    public string GetLayerName(int layer) => _controller!.Layers[LayerIndexChecked(layer)].name;

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Length; i++) if (_controller!.Layers[i].name == name) return i;
        return -1;
    }

    /// <summary>The state a layer is in, or heading to during a crossfade.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Layer(layer).Info;

    public bool IsInTransition(int layer) => Layer(layer).inTransition;

    /// <summary>Jumps a layer to a state at a normalized time (passes count, as in the state info); no crossfade.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var playback = Layer(layer);
        int index = _controller!.Layers[layer].FindState(stateName);
        if (index < 0) { Warn("state", stateName); return; }
        playback.Play(index, normalizedTime);
    }

    public void Play(int stateNameHash, int layer, float normalizedTime)
    {
        var playback = Layer(layer);
        int index = _controller!.Layers[layer].FindState(stateNameHash);
        if (index < 0) { Warn("state hash", stateNameHash.ToString(System.Globalization.CultureInfo.InvariantCulture)); return; }
        playback.Play(index, normalizedTime);
    }

    // Bones ------------------------------------------------------------------------------

    /// <summary>
    /// Finds the bones again under this object, keeping parameters and states (after a body swap).
    /// Bones are looked up by name, depth first, skipping switched-off and dying subtrees.
    /// </summary>
    public void Rebind()
    {
        bound = false;
        if (_controller != null && IsAttached()) Bind();
    }

    public Transform? GetBoneTransform(string boneName)
    {
        int b = _controller?.BoneIndex(boneName) ?? -1;
        if (b < 0) return null;
        if (!bound && IsAttached()) Bind();
        return bones[b];
    }

    // Frame ------------------------------------------------------------------------------

    private void Advance(float dt)
    {
        firedCount = 0;
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            layer.Step(dt, parameters, consumed, this, emit: i == 0 || layer.weight > 0f);
        }
        ConsumeTriggers();
        Compose();
        Apply();
    }

    private void ConsumeTriggers()
    {
        for (int i = 0; i < consumed.Length; i++)
        {
            if (!consumed[i]) continue;
            consumed[i] = false;
            parameters[i] = 0f;
        }
    }

    private void Compose()
    {
        Array.Fill(rotation, Quaternion.Identity);
        Array.Clear(offset);
        for (int i = 0; i < layers.Length; i++)
        {
            float w = i == 0 ? 1f : layers[i].weight;
            if (w > 0f) Blend(layers[i].Evaluate(), w);
        }
    }

    private void Blend(AnimationPose pose, float layerWeight)
    {
        for (int b = 0; b < rotation.Length; b++)
        {
            float w = pose.rotationWeight[b] * layerWeight;
            if (w >= 1f) rotation[b] = pose.rotation[b];
            else if (w > 0f) rotation[b] = Quaternion.Slerp(rotation[b], pose.rotation[b], w);

            w = pose.offsetWeight[b] * layerWeight;
            if (w > 0f) offset[b] = Vector3.Lerp(offset[b], pose.offset[b], MathF.Min(1f, w));
        }
    }

    private void Apply()
    {
        for (int b = 0; b < bones.Length; b++)
        {
            var t = bones[b];
            if (t == null) continue;
            // The body was destroyed under us: look for its replacement next frame.
            if (t.isDestroyed) { bound = false; continue; }
            t.localRotation = restRotation[b] * rotation[b];
            t.localPosition = restPosition[b] + offset[b];
        }
    }

    /// <summary>Events from several layers playing one clip (the same jab on two layers) sound once.</summary>
    internal void Fire(string eventName)
    {
        for (int i = 0; i < firedCount; i++) if (ReferenceEquals(firedThisFrame[i], eventName) || firedThisFrame[i] == eventName) return;
        if (firedCount < firedThisFrame.Length) firedThisFrame[firedCount++] = eventName;
        animationEvent?.Invoke(eventName);
    }

    // Setup ------------------------------------------------------------------------------

    private void Setup()
    {
        var c = _controller;
        int boneCount = c?.boneCount ?? 0;
        layers = new AnimatorLayerPlayback[c?.layerCount ?? 0];
        for (int i = 0; i < layers.Length; i++) layers[i] = new AnimatorLayerPlayback(c!.Layers[i], boneCount);
        parameters = new float[c?.Parameters.Count ?? 0];
        for (int i = 0; i < parameters.Length; i++) parameters[i] = c!.Parameters[i].defaultValue;
        consumed = new bool[parameters.Length];
        bones = new Transform?[boneCount];
        restRotation = new Quaternion[boneCount];
        restPosition = new Vector3[boneCount];
        rotation = new Quaternion[boneCount];
        offset = new Vector3[boneCount];
        bound = false;
    }

    /// <summary>Caches each bone by name; a bone already known keeps the rest pose taken when first found.</summary>
    private void Bind()
    {
        var names = _controller!.boneNames;
        for (int b = 0; b < names.Count; b++)
        {
            var t = FindBone(transform, names[b]);
            if (t == bones[b]) continue;
            bones[b] = t;
            if (t == null) continue;
            restRotation[b] = t.localRotation;
            restPosition[b] = t.localPosition;
        }
        bound = true;
    }

    private static Transform? FindBone(Transform node, string boneName)
    {
        for (int i = 0; i < node.childCount; i++)
        {
            var child = node.GetChild(i);
            // A body on its way out, or switched off after a swap, is not ours to pose.
            if (child.isDestroyPending || !child.gameObject.activeSelf) continue;
            if (child.gameObject.name == boneName) return child;
            var found = FindBone(child, boneName);
            if (found != null) return found;
        }
        return null;
    }

    private bool IsAttached() => (object?)gameObject != null;

    private AnimatorLayerPlayback Layer(int layer) => layers[LayerIndexChecked(layer)];

    private int LayerIndexChecked(int layer)
    {
        if (_controller == null) throw new InvalidOperationException($"{name}: the animator has no controller");
        if ((uint)layer >= (uint)layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), $"{name}: no layer {layer}");
        return layer;
    }

    private void Set(string parameter, float value)
    {
        int i = _controller?.ParameterIndex(parameter) ?? -1;
        if (i < 0) { Warn("parameter", parameter); return; }
        parameters[i] = value;
        consumed[i] = false;
    }

    private float Get(string parameter)
    {
        int i = _controller?.ParameterIndex(parameter) ?? -1;
        if (i < 0) { Warn("parameter", parameter); return 0f; }
        return parameters[i];
    }

    /// <summary>A name the controller lacks: said once per name, so a per-frame call cannot flood the log.</summary>
    private void Warn(string kind, string what)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(what)) Debug.LogWarning($"{name}: the animator has no {kind} {what}");
    }
}
