/*
 * Loads small language files from a temporary folder and checks selection, fallback, formatting,
 * live bindings and load errors. The constructor writes three files and loads them into the
 * harness runtime, and xUnit creates the class anew for each test case, so no case sees another's
 * folder or selected language. The error tests add a bad file or name a missing folder and compare
 * the exception's message.
 */
using Quiverline.Engine.Localization;
using Quiverline.Engine.Testing;
using Quiverline.Engine.Tests.Storage;

namespace Quiverline.Engine.Tests.Localization;

public class LocalizationTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Harness harness = new();
    private readonly LocalizationSystem texts;

    public LocalizationTests()
    {
        // The gaps are deliberate test data: French lacks "only-en" and the HomeScene table, and
        // German has just "61". The fallback cases depend on them, so filling one in changes what
        // they test.
        Write("en", "English", "{\"BossChess\":{\"53\":\"Health +{0}\",\"61\":\"Sword\",\"only-en\":\"English only\"},\"HomeScene\":{\"Play\":\"Play\"}}");
        Write("fr", "Français", "{\"BossChess\":{\"53\":\"Santé +{0}\",\"61\":\"Épée\"}}");
        Write("de", "Deutsch", "{\"BossChess\":{\"61\":\"Schwert\"}}");
        texts = harness.Runtime.Localization;
        texts.LoadFolder(folder.Path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The file name is built from the code because loading refuses a file whose code differs from
    /// its name. The tables argument is pasted in as raw JSON and must be a complete object.
    /// </summary>
    private void Write(string code, string name, string tables) =>
        File.WriteAllText(folder.File(code + ".json"), $"{{\"code\":\"{code}\",\"name\":\"{name}\",\"tables\":{tables}}}");

    [Fact]
    public void Languages_list_english_first_then_by_name_and_an_unknown_code_selects_english()
    {
        Assert.Equal(new[] { "en", "de", "fr" }, texts.Languages.Select(l => l.Code));
        Assert.Equal("Français", texts.Languages[2].Name);

        int changes = 0;
        texts.LanguageChanged += () => changes++;
        texts.Select("fr");
        // Selecting the language already in use raises no event, so the count stays at 1.
        texts.Select("fr");
        Assert.Equal(("fr", 1), (texts.SelectedCode, changes));
        // The unknown code falls back to English, and since French was selected this counts as a
        // real change, the second.
        texts.Select("xx");
        Assert.Equal(("en", 2), (texts.SelectedCode, changes));
    }

    [Theory]
    [InlineData("fr", "BossChess", "61", "Épée")]
    [InlineData("fr", "BossChess", "only-en", "English only")]
    [InlineData("fr", "HomeScene", "Play", "Play")]
    [InlineData("de", "BossChess", "nowhere", "nowhere")]
    [InlineData("de", "NoTable", "61", "61")]
    public void Missing_texts_fall_back_to_english_then_to_the_key(string language, string table, string key, string expected)
    {
        // The lookup tries the selected language, then English in the same table, then returns the
        // key. "61" in "NoTable" therefore gives "61", even though BossChess has a text under that
        // key.
        texts.Select(language);
        Assert.Equal(expected, texts.Get(table, key));
    }

    [Fact]
    public void Format_writes_numbers_the_same_way_in_every_language()
    {
        texts.Select("fr");
        // French number rules would write 1500,5; the point shows that formatting does not follow
        // the language.
        Assert.Equal("Santé +1500.5", texts.Format("BossChess", "53", 1500.5f));
    }

    [Fact]
    public void A_binding_follows_its_key_arguments_and_the_language()
    {
        // The label is given no runtime, so the one holding these texts has to be made current
        // before the label is used.
        harness.Runtime.MakeCurrent();
        var label = new LocalizedString("BossChess", "53");
        var seen = new List<string>();
        // The argument is set before subscribing, so this first change is not in the recorded
        // list.
        label.SetArgument("0", 1500f);
        label.Changed += seen.Add;

        Assert.Equal("Health +1500", label.Value);
        // Setting an equal value again raises nothing. The next four steps add one entry each:
        // "Health +20", "Sword", "Épée" and, with the argument kept across both key changes,
        // "Santé +20".
        label.SetArgument("0", 1500f);
        label.SetArgument("0", 20);
        label.Key = "61";
        texts.Select("fr");
        label.Key = "53";
        label.Changed -= seen.Add;
        // The handler is gone, so this switch is not recorded, yet Value below still gives the
        // English text.
        texts.Select("en");

        Assert.Equal(new[] { "Health +20", "Sword", "Épée", "Santé +20" }, seen);
        Assert.Equal("Health +20", label.Value);
    }

    /// <summary>
    /// Each row is one extra file beside the three valid ones, breaking one rule: a trailing comma,
    /// a number as text, a code unlike the file name, a missing name, an unknown property, and a
    /// code that differs from "en" only in case.
    /// </summary>
    public static TheoryData<string, string, string> BadFolders => new()
    {
        { "xx.json", "{\"code\":\"xx\",\"name\":\"X\",\"tables\":{\"T\":{\"k\":\"v\",}}}", "is not valid JSON at line 1" },
        { "xx.json", "{\"code\":\"xx\",\"name\":\"X\",\"tables\":{\"T\":{\"k\":3}}}", "entry \"k\" of table \"T\" must be text" },
        { "xx.json", "{\"code\":\"yy\",\"name\":\"X\",\"tables\":{}}", "its code \"yy\" does not match the file name" },
        { "xx.json", "{\"code\":\"xx\",\"tables\":{}}", "\"name\" is missing" },
        { "xx.json", "{\"code\":\"xx\",\"name\":\"X\",\"table\":{}}", "\"table\" is not one of" },
        { "EN.json", "{\"code\":\"EN\",\"name\":\"E\",\"tables\":{}}", "both have the code" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_bad_file_stops_loading_with_a_message_naming_it(string fileName, string contents, string reason)
    {
        File.WriteAllText(folder.File(fileName), contents);
        // A new runtime is used because the constructor has already loaded the folder, without the
        // bad file, into this class's own one.
        var error = Assert.Throws<LocalizationException>(() => new Harness().Runtime.Localization.LoadFolder(folder.Path));
        Assert.Contains(fileName, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_missing_folder_is_named()
    {
        // File only builds the path, so nothing exists there when LoadFolder is called.
        string missing = folder.File("nope");
        var error = Assert.Throws<LocalizationException>(() => texts.LoadFolder(missing));
        Assert.Equal($"The language folder \"{missing}\" does not exist.", error.Message);
    }
}
