using System.Globalization;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Localization;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;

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
    /// the divided value in single precision rounded to <paramref name="digit"/> decimals, halves to even,
    /// with the selected language's decimal mark. Takes every 64-bit value, the most negative included.
    /// </summary>
    public static string ConvertLongNumToMoneyText(long num, int digit)
    {
        NumberFormatInfo format = Localization.NumberFormat;
        // The magnitude as unsigned: Math.Abs(long.MinValue) has no 64-bit signed answer.
        ulong magnitude = num < 0 ? unchecked(0UL - (ulong)num) : (ulong)num;
        if (magnitude < 1000) return num.ToString(format);
        (float divisor, string suffix) = magnitude switch
        {
            < 1_000_000 => (1e3f, "K"),
            < 1_000_000_000 => (1e6f, "M"),
            _ => (1e9f, "B"),
        };
        float value = MathF.Round(num / divisor, digit, MidpointRounding.ToEven);
        // Fixed-point, never the exponent form a float takes past 1e7 ("9.223372E+09").
        return value.ToString(FixedPoint(digit), format) + suffix;
    }

    private static readonly string[] FixedPointFormats = ["0", "0.#", "0.##", "0.###", "0.####", "0.#####", "0.######"];

    private static string FixedPoint(int digit) =>
        digit >= 0 && digit < FixedPointFormats.Length ? FixedPointFormats[digit] : "0." + new string('#', Math.Max(digit, 1));

    /// <summary>The id of the finger that went down this frame (the last such in the touch list), or none.</summary>
    public static int? GetTouchFingerID()
    {
        int? found = null;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) found = touch.Id;
        }
        return found;
    }

    /// <summary>What a ray from <paramref name="cam"/> through the pointer strikes first within <paramref name="distance"/>; an empty hit (no collider) otherwise.</summary>
    public static RaycastHit TarnRaycastMouse(Camera cam, float distance, int mask = LayerMask.Everything) =>
        Physics.Raycast(cam.ScreenPointToRay(Input.PointerPosition), out RaycastHit hit, distance, mask) ? hit : default;

    /// <summary>
    /// The viewport position (x and y from 0 to 1, z = 0) of <paramref name="worldPos"/> seen by the camera
    /// the canvas is laid over (our canvases are screen overlays, so that is the world camera).
    /// </summary>
    public static Vector3 ConvertViewPosToCavansPos(Vector3 worldPos, Camera canvasCamera)
    {
        Vector3 viewport = canvasCamera.WorldToViewportPoint(worldPos);
        return new Vector3(viewport.X, viewport.Y, 0f);
    }
}
