/*
 * Looks for a font file by operating system and returns the first acceptable path. Windows and
 * macOS check fixed candidates in order. Other systems ask fontconfig's fc-match first and try a
 * fixed list only when that yields nothing usable.
 */
using System.Diagnostics;

namespace Quiverline.Desktop.Ui;

/// <summary>Finds a TrueType sans-serif font on this system; null when there is none (the host then uses raylib's built-in font).</summary>
public static class FontLocator
{
    private static readonly string[] LinuxFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    ];

    /// <summary>
    /// Bare file names, joined to the system's Fonts folder in Find; the other two lists hold full
    /// paths. Order is preference.
    /// </summary>
    private static readonly string[] WindowsCandidates = ["segoeui.ttf", "arial.ttf"];

    private static readonly string[] MacCandidates =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Helvetica.ttf",
    ];

    public static string? Find()
    {
        if (OperatingSystem.IsWindows())
        {
            string fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (string name in WindowsCandidates)
            {
                string path = Path.Combine(fonts, name);
                if (File.Exists(path)) return path;
            }
            return null;
        }
        if (OperatingSystem.IsMacOS()) return FirstExisting(MacCandidates);
        // Every failure in FromFontConfig must come back as null, since that is what lets the
        // fixed paths be tried.
        return FromFontConfig() ?? FirstExisting(LinuxFallbacks);
    }

    private static string? FirstExisting(string[] paths)
    {
        foreach (string path in paths)
        {
            if (File.Exists(path)) return path;
        }
        return null;
    }

    // raylib reads only .ttf and .otf files, so a collection (.ttc) that fontconfig prefers is skipped.
    private static string? FromFontConfig()
    {
        try
        {
            if (Platform.SystemPrograms.Find("fc-match") is not { } fcMatch) return null;
            // The format prints just the matched file's path, so the output needs only trimming.
            var start = new ProcessStartInfo(fcMatch, ["-f", "%{file}", "sans-serif:style=Regular"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using Process? process = Process.Start(start);
            if (process is null) return null;
            // Read before waiting for the exit: a child blocked on a full output pipe would never
            // finish.
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(2000)) return null;
            string extension = Path.GetExtension(path).ToLowerInvariant();
            // Lowercasing lets "Sans.TTF" pass; empty output has no extension and so gives null.
            return (extension is ".ttf" or ".otf") && File.Exists(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // A failed launch, such as a Win32Exception from Process.Start, counts as no answer
            // rather than stopping the search.
            return null;
        }
    }
}
