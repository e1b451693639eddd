/*
 * Checks that SystemMotion.PrefersReduced follows the animation setting in GTK's settings file on
 * Linux alone, with the platform flag, variable lookup and file reader passed in so that the real
 * desktop has no say.
 */
namespace Quiverline.Engine.Tests.Core;

public sealed class SystemMotionTests
{
    [Theory]
    [InlineData(true, "/cfg", null, "[Settings]\ngtk-enable-animations=false\n", true)]
    [InlineData(true, "/cfg", null, "[Settings]\ngtk-enable-animations = 0", true)]
    [InlineData(true, "/cfg", null, "[Settings]\ngtk-enable-animations=true\n", false)]
    [InlineData(true, null, "/home/a", "gtk-enable-animations=false", true)]
    [InlineData(true, "/cfg", null, null, false)]
    [InlineData(false, "/cfg", null, "gtk-enable-animations=false", false)]
    public void Reduced_motion_follows_the_desktops_animation_setting_on_Linux(bool linux, string? config, string? home, string? gtk3, bool expected)
    {
        // The indexer throws KeyNotFoundException for a name that is not listed, so these are the
        // only variables the lookup can answer.
        var variables = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config, ["HOME"] = home };
        // Only the end of the path is matched, so the folder before it is not checked.
        string? Read(string path) => path.EndsWith(Path.Combine("gtk-3.0", "settings.ini"), StringComparison.Ordinal) ? gtk3 : null;

        Assert.Equal(expected, SystemMotion.PrefersReduced(n => variables[n], linux, Read));
    }
}
