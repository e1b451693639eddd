using System.Globalization;
using Quiverline.Engine;

namespace TarnCore;

/// <summary>Small general helpers of the core toolkit.</summary>
public static class TarnGame
{
    public const string EmptyListWarning = "Resource list is empty";

    /// <summary>Entry <paramref name="id"/>, or the first entry for an id outside the list; default (with a warning) for an empty list.</summary>
    public static T? GetItemFromList<T>(int id, IReadOnlyList<T> itemList)
    {
        if (itemList.Count == 0)
        {
            Log.Warning(EmptyListWarning);
            return default;
        }
        return id >= 0 && id < itemList.Count ? itemList[id] : itemList[0];
    }

    /// <summary>Day of the week numbered 1 = Monday … 7 = Sunday.</summary>
    public static int GetDayInWeekOrder(DateTime date) => date.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)date.DayOfWeek;

    /// <summary>True when today (at midnight) is later than <paramref name="lastDate"/>.</summary>
    public static bool CheckContinuesDay(DateTime lastDate) => DateTime.Today > lastDate;

    /// <summary>True when the day order of <paramref name="lastDate"/> is at least that of <paramref name="now"/>.</summary>
    public static bool CheckContinuesWeek(DateTime lastDate, DateTime now) => GetDayInWeekOrder(lastDate) >= GetDayInWeekOrder(now);

    /// <summary>
    /// Short money text: plain below 1000, then thousands "K", millions "M" and thousand millions "B",
    /// the divided value in single precision rounded to <paramref name="digit"/> decimals, halves to even.
    /// </summary>
    public static string ConvertLongNumToMoneyText(long num, int digit)
    {
        long magnitude = Math.Abs(num);
        if (magnitude < 1000) return num.ToString(CultureInfo.CurrentCulture);
        (float divisor, string suffix) = magnitude switch
        {
            < 1_000_000 => (1e3f, "K"),
            < 1_000_000_000 => (1e6f, "M"),
            _ => (1e9f, "B"),
        };
        float value = MathF.Round(num / divisor, digit, MidpointRounding.ToEven);
        return value.ToString(CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>Loads the active scene again by its build index.</summary>
    public static void ReloadCurrentScene()
    {
        SceneManager scenes = Runtime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Loads the scene with build index <paramref name="id"/>.</summary>
    public static void ReloadSceneID(int id) => Runtime.Current.Scenes.LoadScene(id);
}
