namespace Quiverline.Game.Content;

/// <summary>Entries of the loading screen's, the consent popup's and the showcase's texts in <see cref="LocaleTables.Startup"/>.</summary>
public static class StartupTexts
{
    public const string Loading = "Loading";
    public const string ConsentTitle = "ConsentTitle";
    public const string ConsentBody = "ConsentBody";
    public const string Accept = "Accept";
    public const string Policy = "Policy";
    public const string Terms = "Terms";
    public const string GateLeft = "GateLeft";
    public const string GateRight = "GateRight";
    public const string ShowcaseHint = "ShowcaseHint";

    /// <summary>No browser took a link: "{0}" the address, for the player to copy.</summary>
    public const string NoBrowser = "NoBrowser";

    public static string[] All => [Loading, ConsentTitle, ConsentBody, Accept, Policy, Terms, GateLeft, GateRight, ShowcaseHint, NoBrowser];

    /// <summary>How many numbered arguments ("{0}") an entry takes.</summary>
    public static int ArgumentsOf(string entry) => entry == NoBrowser ? 1 : 0;
}
