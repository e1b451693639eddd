using Quiverline.Engine.Rendering;
using Quiverline.Engine.Storage;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The player's setting for the world's render scale, in the preferences store: a number from
/// <see cref="RenderScale.Min"/> to <see cref="RenderScale.Max"/> fixes it; none, 0 or anything
/// else leaves it to the frame times. The command line's --render-scale overrides it.
/// </summary>
public static class RenderScalePreference
{
    public const string Key = "render_scale";

    public static float? Read(PreferencesStore preferences)
    {
        float value = preferences.GetFloat(Key, 0f);
        return RenderScale.IsAllowed(value) ? value : null;
    }
}
