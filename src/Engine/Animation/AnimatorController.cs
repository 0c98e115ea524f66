namespace BrawlerRun.Engine;

/// <summary>
/// The state machines, layers and parameters an <see cref="Animator"/> plays, over a fixed
/// list of bone names. Built once, then frozen: characters share one controller and keep
/// their own playback state.
/// </summary>
public sealed class AnimatorController
{
    private readonly string[] bones;
    private readonly Dictionary<string, int> boneIndex = new();
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new();
    private readonly List<AnimatorControllerLayer> layers = new();

    public bool isBuilt { get; private set; }

    public AnimatorController(IReadOnlyList<string> boneNames)
    {
        bones = boneNames.ToArray();
        for (int i = 0; i < bones.Length; i++)
            if (!boneIndex.TryAdd(bones[i], i)) throw new ArgumentException($"bone {bones[i]} is listed twice");
    }

    public IReadOnlyList<string> boneNames => bones;

    public int boneCount => bones.Length;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => layers;

    public int layerCount => layers.Count;

    public int BoneIndex(string bone) => boneIndex.TryGetValue(bone, out int i) ? i : -1;

    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ThrowIfBuilt();
        if (!parameterIndex.TryAdd(name, parameters.Count)) throw new ArgumentException($"parameter {name} exists");
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>Adds a layer over the ones before it; <paramref name="mask"/> limits it to those bones.</summary>
    public AnimatorControllerLayer AddLayer(string name, float defaultWeight = 1f, IReadOnlyList<string>? mask = null)
    {
        ThrowIfBuilt();
        var layer = new AnimatorControllerLayer(this, name, defaultWeight, mask);
        layers.Add(layer);
        return layer;
    }

    /// <summary>Resolves every name to an index and freezes the controller; authoring slips throw here.</summary>
    public AnimatorController Build()
    {
        ThrowIfBuilt();
        if (layers.Count == 0) throw new InvalidOperationException("a controller needs a layer");
        foreach (var layer in layers) layer.Resolve(this);
        isBuilt = true;
        return this;
    }

    internal int RequireParameter(string name, AnimatorParameterType type)
    {
        int i = ParameterIndex(name);
        if (i < 0 || parameters[i].type != type) throw new InvalidOperationException($"no {type} parameter {name}");
        return i;
    }

    internal void ThrowIfBuilt()
    {
        if (isBuilt) throw new InvalidOperationException("the controller is built and shared; it cannot change");
    }
}
