/*
 * Checks how ServicesConfigFile.Load combines the shipped configuration with an optional override,
 * and how AdStandInSettings reads a fill rate from text. The two sources fail differently: a bad
 * override is ignored as a whole and the shipped values stand, while a bad shipped file throws a
 * ServicesConfigException. Most cases write small JSON files into a TempFolder that is removed
 * with the test; one reads the file that ships with the game.
 */
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class ServicesConfigFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // The assets are copied next to the test assembly.
    private static string ShippedFile() => Path.Combine(AppContext.BaseDirectory, "assets", "config", ServicesConfig.FileName);

    private string Write(string name, string json)
    {
        string path = folder.File(name);
        File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void The_shipped_file_sets_every_id_and_the_token()
    {
        ServicesConfig config = ServicesConfigFile.Load(ShippedFile(), overridePath: null);
        AdNetworkSettings ids = config.AdNetwork;
        Assert.All(new[] { ids.SDKKey, ids.InterestialAdsID, ids.RewardAdsID, ids.BannerAdsID, ids.AppOpenAdsID, ids.AttributionToken },
            value => Assert.False(string.IsNullOrWhiteSpace(value)));
    }

    [Fact]
    public void An_override_in_the_data_folder_replaces_only_the_keys_it_has()
    {
        string shipped = Write("shipped.json", """{"AdNetwork": {"RewardAdsID": "r", "BannerAdsID": "b"}, "HouseAds": {"FillRate": 1}}""");
        string over = Write(ServicesConfig.FileName, """{"AdNetwork": {"RewardAdsID": "mine"}, "HouseAds": {"FillRate": 0.25}}""");
        ServicesConfig config = ServicesConfigFile.Load(shipped, over);
        // RewardAdsID is replaced while BannerAdsID in the same section stays "b": the merge goes
        // key by key, not section by section.
        Assert.Equal(("mine", "b", 0.25f), (config.AdNetwork.RewardAdsID, config.AdNetwork.BannerAdsID, config.HouseAds.FillRate));
    }

    /// <summary>
    /// The rows are, in order, a text cut off midway, a fill rate above 1, a number where a string
    /// belongs, two sections set to null, and a lone surrogate, which is not valid text. Where a
    /// row also holds a good "mine", that value must be dropped with the rest.
    /// </summary>
    [Theory]
    [InlineData("""{"AdNetwork": {"RewardAdsID": "mine"}, "HouseAds": {"FillRate": """)]
    [InlineData("""{"AdNetwork": {"RewardAdsID": "mine"}, "HouseAds": {"FillRate": 3}}""")]
    [InlineData("""{"AdNetwork": {"RewardAdsID": 12}}""")]
    [InlineData("""{"Broker": null}""")]
    [InlineData("""{"AdNetwork": {"RewardAdsID": "mine"}, "HouseAds": null}""")]
    [InlineData("""{"AdNetwork": {"RewardAdsID": "\ud800"}}""")]
    public void A_bad_override_is_left_out_whole_and_left_untouched(string json)
    {
        string shipped = Write("shipped.json", """{"AdNetwork": {"RewardAdsID": "r"}}""");
        string over = Write(ServicesConfig.FileName, json);
        ServicesConfig config = ServicesConfigFile.Load(shipped, over);
        // The shipped text has no HouseAds section, so 1 is the default fill rate and neither the
        // 3 nor any other part of the override got through.
        Assert.Equal(("r", 1f), (config.AdNetwork.RewardAdsID, config.HouseAds.FillRate));
        Assert.Equal(json, File.ReadAllText(over));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("""{"Broker": {"adsInterInterval": -1}}""", "adsInterInterval")]
    [InlineData("""{"Broker": """, "malformed")]
    public void A_missing_malformed_or_out_of_range_shipped_file_stops_start_up_with_a_message_naming_it(string? json, string mentions)
    {
        // A null row stands for a file that does not exist: the path is formed but nothing is
        // written there.
        string shipped = json is null ? folder.File("absent.json") : Write("shipped.json", json);
        var e = Assert.Throws<ServicesConfigException>(() => ServicesConfigFile.Load(shipped, null));
        Assert.Contains(shipped, e.Message);
        Assert.Contains(mentions, e.Message);
    }

    /// <summary>
    /// The rate column counts only in accepted rows. NaN needs a row of its own because float
    /// parsing can accept it and a test for "below 0 or above 1" is false for it.
    /// </summary>
    [Theory]
    [InlineData("0", true, 0f)]
    [InlineData("0.35", true, 0.35f)]
    [InlineData("1", true, 1f)]
    [InlineData("1.5", false, 0f)]
    [InlineData("-0.1", false, 0f)]
    [InlineData("NaN", false, 0f)]
    [InlineData("half", false, 0f)]
    public void Fill_rates_from_the_command_line_must_be_numbers_from_0_to_1(string text, bool accepted, float rate)
    {
        Assert.Equal(accepted, AdStandInSettings.TryParseFillRate(text, out float parsed));
        if (accepted) Assert.Equal(rate, parsed);
    }
}
