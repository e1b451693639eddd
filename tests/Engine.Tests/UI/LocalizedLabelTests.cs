/*
 * Follows a localized label through changes of key, argument, language and active state, using two
 * small language files written to a temporary folder. Text is checked with no frame stepped in
 * between, so each change has to reach the label at once.
 */
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class LocalizedLabelTests
{
    [Fact]
    public void The_label_follows_key_argument_and_language()
    {
        string folder = Directory.CreateTempSubdirectory("ql-locale").FullName;
        File.WriteAllText(Path.Combine(folder, "en.json"),
            """{"code":"en","name":"English","tables":{"Home":{"gold":"{0} gold","play":"Play"}}}""");
        File.WriteAllText(Path.Combine(folder, "fr.json"),
            """{"code":"fr","name":"Français","tables":{"Home":{"gold":"{0} pièces d'or","play":"Jouer"}}}""");
        var h = new Harness();
        h.Runtime.Localization.LoadFolder(folder);

        var go = GameObject.CreateUI("title");
        var label = go.AddComponent<Label>();
        // Table and key are set in the callback passed to AddComponent, so the label already reads
        // "Play" when the call returns.
        var binding = go.AddComponent<LocalizedLabel>(b =>
        {
            b.Table = "Home";
            b.Key = "play";
        });
        Assert.Equal("Play", label.Text);

        binding.Key = "gold";
        binding.SetArgument("0", 120);
        Assert.Equal("120 gold", label.Text);

        h.Runtime.Localization.Select("fr");
        Assert.Equal("120 pièces d'or", label.Text);

        // An inactive label misses the language change and keeps its French text; switching it on
        // again has to bring it up to date.
        go.SetActive(false);
        h.Runtime.Localization.Select("en");
        Assert.Equal("120 pièces d'or", label.Text);
        go.SetActive(true);
        Assert.Equal("120 gold", label.Text);
    }
}
