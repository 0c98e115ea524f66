namespace BrawlerRun.Engine;

/// <summary>
/// How a surface looks: a main colour, an optional procedural texture by name, and named
/// colour properties (for example "_SColor", the shadow tint of the toon shading).
/// </summary>
public sealed class Material(string name, Color color)
{
    public string name = name;
    public Color color = color;
    public string? texture;
    public float glossiness = 0.2f;
    public bool unlit;
    public bool transparent;
    private readonly Dictionary<string, Color> colors = new();

    public Material(Material other) : this(other.name, other.color)
    {
        texture = other.texture;
        glossiness = other.glossiness;
        unlit = other.unlit;
        transparent = other.transparent;
        foreach (var (k, v) in other.colors) colors[k] = v;
    }

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value; else colors[property] = value;
    }

    public Color GetColor(string property) =>
        property == "_Color" ? color : colors.TryGetValue(property, out var c) ? c : Color.white;

    public bool HasProperty(string property) => property == "_Color" || colors.ContainsKey(property);
}
