namespace BrawlerRun.Engine;

/// <summary>
/// Authored files in content/, found by folder and name. Names are plain names: a name
/// with a path separator or "..", or one that resolves outside content/, is refused.
/// </summary>
public static class Resources
{
    private static string? root;

    /// <summary>The content folder: beside the program, else the nearest content/ above it.</summary>
    public static string contentRoot
    {
        get => root ??= FindContentRoot();
        set => root = Path.GetFullPath(value);
    }

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "design"))) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>The full path of content/{folder}/{name}{extension}.</summary>
    public static string PathOf(string folder, string name, string extension)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name))
            throw new ArgumentException($"'{name}' is not a resource name");
        var full = Path.GetFullPath(Path.Combine(contentRoot, folder, name + extension));
        var rootFull = Path.GetFullPath(contentRoot) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal)) throw new ArgumentException($"'{name}' is outside the content folder");
        return full;
    }

    public static bool Exists(string folder, string name, string extension) => File.Exists(PathOf(folder, name, extension));

    public static string ReadText(string folder, string name, string extension) => File.ReadAllText(PathOf(folder, name, extension));

    public static byte[] ReadBytes(string folder, string name, string extension) => File.ReadAllBytes(PathOf(folder, name, extension));
}
