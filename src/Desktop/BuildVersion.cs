using System.Reflection;

namespace BrawlerRun.Desktop;

/// <summary>
/// The version the build stamped on the program (the project's Version, or what a release
/// build was given), with the commit it was built from when the build knew it.
/// </summary>
internal static class BuildVersion
{
    /// <summary>The full stamp, e.g. "0.2.0+1a2b3c4d...".</summary>
    public static string Informational(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>The version alone, without the commit: what saves and replays carry.</summary>
    public static string Plain(string informational)
    {
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }

    /// <summary>What --version prints: the version, then the commit's first 12 digits when known.</summary>
    public static string Describe(string informational)
    {
        var plain = Plain(informational);
        if (plain.Length == informational.Length) return plain;
        var commit = informational[(plain.Length + 1)..];
        return $"{plain} (commit {commit[..Math.Min(12, commit.Length)]})";
    }
}
