using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content;

namespace Quiverline.Game.Services.Loading;

/// <summary>
/// How the loading screen asks for consent, read from <c>assets/config/consent.json</c>: the flow
/// ("GDPR" or "CMP") and the web addresses of the privacy policy and the terms of service. An
/// address that is missing or not an absolute http or https address is left out with one log line,
/// and its button is switched off; a file that cannot be read leaves both out and the game's own popup on.
/// </summary>
public sealed class ConsentSettings
{
    public const string FileName = "consent.json";

    public PrivacyFlow Flow { get; private init; } = PrivacyFlow.GDPR;

    /// <summary>The privacy policy's address, or null when it is unusable.</summary>
    public string? PolicyLink { get; private init; }

    /// <summary>The terms of service's address, or null when it is unusable.</summary>
    public string? TermsLink { get; private init; }

    public static ConsentSettings LoadForGame() => Load(Path.Combine(GameContent.ConfigFolder, FileName));

    public static ConsentSettings Load(string path)
    {
        var file = new ConsentFile();
        try
        {
            JsonRecords.Populate(File.ReadAllText(path), file);
        }
        catch (Exception e) when (e is JsonRecordException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The consent settings \"{path}\" cannot be read ({e.Message}); the privacy policy and terms buttons are switched off.");
            return new ConsentSettings();
        }
        return new ConsentSettings
        {
            Flow = ReadFlow(file.PrivacyFlow, path),
            PolicyLink = CheckedLink(file.PolicyLink, nameof(ConsentFile.PolicyLink), path),
            TermsLink = CheckedLink(file.TermsLink, nameof(ConsentFile.TermsLink), path),
        };
    }

    /// <summary>Whether <paramref name="link"/> is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    private static string? CheckedLink(string? link, string key, string path)
    {
        if (string.IsNullOrWhiteSpace(link))
        {
            Log.Error($"{key} is missing from \"{path}\"; its button is switched off.");
            return null;
        }
        if (IsWebAddress(link)) return link;
        Log.Error($"{key} \"{link}\" in \"{path}\" is not an http or https address; its button is switched off.");
        return null;
    }

    private static PrivacyFlow ReadFlow(string? flow, string path)
    {
        if (Enum.TryParse(flow, ignoreCase: false, out PrivacyFlow parsed) && Enum.IsDefined(parsed) && !char.IsAsciiDigit(flow![0])) return parsed;
        Log.Error($"PrivacyFlow \"{flow}\" in \"{path}\" is neither GDPR nor CMP; the game's own consent popup is used.");
        return PrivacyFlow.GDPR;
    }

    /// <summary>The file as written.</summary>
    private sealed class ConsentFile
    {
        public string? PrivacyFlow = "GDPR";
        public string? PolicyLink = null;
        public string? TermsLink = null;
    }
}
