/*
 * Tries a fixed list of font files in order and takes the first that exists. Only when none does
 * is fc-match started to ask fontconfig, and a null from there means no font was found.
 */
using System.Diagnostics;

namespace BrawlerRun.Desktop;

/// <summary>Finds a bold sans-serif TTF on this system for the interface text.</summary>
public static class FontFinder
{
    private static readonly string[] knownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>A font file path, or null to use raylib's built-in font.</summary>
    public static string? Find()
    {
        foreach (var path in knownPaths)
            if (File.Exists(path)) return path;
        return AskFontconfig();
    }

    private static string? AskFontconfig()
    {
        try
        {
            using var fc = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans:bold"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
            if (fc == null) return null;
            var path = fc.StandardOutput.ReadToEnd().Trim();
            if (!fc.WaitForExit(3000)) { fc.Kill(); return null; }
            // fc-match names its nearest match even when DejaVu Sans Bold is not installed, so the
            // answer can be another family or format. A path ending in .ttc, for example, fails
            // both tests and Find returns null, as does empty output.
            bool usable = path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return usable && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // no fontconfig here
        }
    }
}
