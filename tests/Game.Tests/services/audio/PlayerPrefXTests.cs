/*
 * Checks the helpers that keep bools and longs in the preferences, which are stored as an int and
 * as text. Each test writes through the static Preferences or PlayerPrefX and reads the same key
 * back.
 */
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Tests.Services.Audio;

public sealed class PlayerPrefXTests
{
    private const string Key = "key";

    /// <summary>
    /// xUnit runs this constructor before every case, so each one starts with a new harness and its
    /// own current runtime, and the key is missing until the case writes it.
    /// </summary>
    public PlayerPrefXTests() => new Harness().Runtime.MakeCurrent();

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void A_stored_bool_is_true_only_for_1(int stored, bool defaultValue, bool expected)
    {
        Preferences.SetInt(Key, stored);
        Assert.Equal(expected, PlayerPrefX.GetBool(Key, defaultValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_bool_reads_as_the_default_and_a_set_one_reads_back(bool value)
    {
        Assert.Equal(value, PlayerPrefX.GetBool(Key, value));
        // The opposite of the default is written, so a read that ignored the stored value would be
        // caught.
        PlayerPrefX.SetBool(Key, !value);
        Assert.Equal(!value, PlayerPrefX.GetBool(Key, value));
    }

    [Theory]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_long_reads_back_as_written(long value)
    {
        PlayerPrefX.SetLong(Key, value);
        Assert.Equal(value, PlayerPrefX.GetLong(Key, 0));
    }

    /// <summary>
    /// The cases are a missing key, text that is only partly a number, and twenty digits, which
    /// overflow a long. Each must give the default of 42 rather than throw or return a part such as
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("12ab")]
    [InlineData("99999999999999999999")]
    public void A_missing_or_damaged_long_reads_as_the_default(string? stored)
    {
        if (stored is not null) Preferences.SetString(Key, stored);
        Assert.Equal(42L, PlayerPrefX.GetLong(Key, 42));
    }
}
