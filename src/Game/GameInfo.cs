using System.Reflection;

namespace Quiverline.Game;

/// <summary>Facts about the game shown by the host (window title, usage text, version).</summary>
public static class GameInfo
{
    public const string Title = "Quiverline";

    /// <summary>The release version, set once for every project of the repository (Directory.Build.props).</summary>
    public static string Version { get; } =
        typeof(GameInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What --version prints: the title and the version.</summary>
    public static string TitleAndVersion => $"{Title} {Version}";
}
