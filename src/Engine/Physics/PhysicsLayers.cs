namespace BrawlerRun.Engine;

/// <summary>
/// The 32 layers, by number. The engine knows two of them: Default, where objects start, and
/// Ignore Raycast, which default raycasts skip. The game names its own at boot, so masks can
/// be made from names.
/// </summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly string[] names = NewNames();

    private static string[] NewNames()
    {
        var n = new string[Count];
        Array.Fill(n, "");
        n[Default] = "Default";
        n[IgnoreRaycast] = "Ignore Raycast";
        return n;
    }

    /// <summary>
    /// Names a layer. Naming it again with the same name is harmless (every boot does); a second
    /// name for a layer, or one name for two layers, is a mistake in the game's table.
    /// </summary>
    public static void Name(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (names[layer] == name) return;
        if (names[layer] != "") throw new InvalidOperationException($"layer {layer} is already named \"{names[layer]}\", not \"{name}\"");
        int other = Array.IndexOf(names, name);
        if (other >= 0) throw new InvalidOperationException($"\"{name}\" already names layer {other}");
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    internal static int Find(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(names, name);

    /// <summary>The name of a layer, or "" for an unnamed one.</summary>
    internal static string NameOf(int layer) => (uint)layer < Count ? names[layer] : "";
}
