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

    public static string[] All => [Loading, ConsentTitle, ConsentBody, Accept, Policy, Terms, GateLeft, GateRight, ShowcaseHint];
}
