namespace BrawlerRun.Engine;

/// <summary>Draws a mesh at its object's transform, submesh i with material slot i.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;
    public Material[] materials = [];
    public bool enabled = true;
    public bool castShadows = true;

    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value == null) return;
            if (materials.Length == 0) materials = [value]; else materials[0] = value;
        }
    }
}
