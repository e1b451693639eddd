/*
 * Turns a choice id into its text key, the id in invariant decimal form: 0 to 31 come from a
 * prebuilt array, others are formatted on each call.
 */
namespace Quiverline.Game.Core.Run;

/// <summary>Entry keys of the choice texts, made once.</summary>
internal static class ChoiceKeys
{
    private static readonly string[] Keys = MakeKeys(32);

    public static string Of(int id) => id >= 0 && id < Keys.Length ? Keys[id] : id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] MakeKeys(int count)
    {
        var keys = new string[count];
        for (int i = 0; i < count; i++) keys[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
