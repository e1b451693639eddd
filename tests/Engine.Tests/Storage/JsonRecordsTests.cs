/*
 * Checks how JsonRecords turns the fields of an object into JSON and back. The private types are
 * the records under test; Sample has fields of many kinds, and its order and starting values are
 * spelled out in the expected texts, so a change there must be made in both places. Deserialize
 * builds a new object, while Populate fills an existing one and throws a JsonRecordException at
 * the first value it cannot read. PopulateLeniently carries on past such values and returns their
 * paths. References to engine objects are written as instance ids, which a callback turns back
 * into objects.
 */
using System.Text;
using Quiverline.Engine.Audio;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Storage;

namespace Quiverline.Engine.Tests.Storage;

public class JsonRecordsTests
{
    private enum Tier
    {
        None = 0,
        /// <summary>
        /// The gap after 0 shows that the value is written, 3, and not the position in the list, 1.
        /// </summary>
        Gold = 3,
    }

    /// <summary>
    /// Fields of the base class are written before those of the derived one, so Zeta comes first in
    /// the text.
    /// </summary>
    private class Header
    {
        public int Zeta = 1;
    }

    private sealed class Entry
    {
        public int Score;
        public string Note = "";
        public AudioClip? Icon;
    }

    /// <summary>
    /// A struct is held by value, so a partial read has to end up in the owner's field: {"B":5}
    /// must change B there and leave A at 1.
    /// </summary>
    private struct Pair
    {
        public int A;
        public int B;
    }

    // Names are deliberately out of alphabetical order, with properties and skipped fields between them.
    private sealed class Sample : Header
    {
        public bool On = true;
        public string Alpha = "Zoë \"Z\"";
        /// <summary>
        /// A property is not a field and stays out of the text.
        /// </summary>
        public int Hidden { get; set; } = 5;
        public float Ratio = 0.1f;
        public double Third = 1.0 / 3;
        [NonSerialized] public int Skipped = 9;
        /// <summary>
        /// This is 2^53 + 1, which a double cannot hold; a detour through one would give a last
        /// digit of 2.
        /// </summary>
        public long Big = 9007199254740993;
        public Tier Tier = Tier.Gold;
#pragma warning disable CS0414, IDE0044, IDE0051 // only reflection reads these two
        /// <summary>
        /// The attribute brings a private field into the text; the unmarked one below it stays out.
        /// </summary>
        [SerializeField] private int secret = 4;
        private int unmarked = 8;
#pragma warning restore CS0414, IDE0044, IDE0051
        /// <summary>
        /// Read-only fields are left out of the text.
        /// </summary>
        public readonly int Fixed = 2;
        public Entry Nested = new() { Score = 7 };
        public Pair Both = new() { A = 1, B = 2 };
        public List<long> Levels = new() { 1, 2 };
        public bool[] Days = new bool[2];
        public List<Entry> Items = new();
        /// <summary>
        /// A null string is written as "", just like an empty one.
        /// </summary>
        public string? Missing;
        public AudioClip? Icon;
    }

    [Fact]
    public void Writes_compact_json_in_declaration_order_and_reads_it_back()
    {
        var clip = new AudioClip("icon", new float[1]);
        var sample = new Sample { Icon = clip };
        sample.Items.Add(new Entry { Score = 5, Note = "a", Icon = clip });
        sample.Items.Add(new Entry());

        string json = JsonRecords.Serialize(sample);

        // The id is only known at run time, so it is put into the expected text; a null reference
        // is written as id 0.
        int id = clip.InstanceID;
        Assert.Equal(
            "{\"Zeta\":1,\"On\":true,\"Alpha\":\"Zoë \\\"Z\\\"\",\"Ratio\":0.1,\"Third\":0.3333333333333333,\"Big\":9007199254740993,"
            + "\"Tier\":3,\"secret\":4,\"Nested\":{\"Score\":7,\"Note\":\"\",\"Icon\":{\"instanceID\":0}},\"Both\":{\"A\":1,\"B\":2},"
            + "\"Levels\":[1,2],\"Days\":[false,false],"
            + $"\"Items\":[{{\"Score\":5,\"Note\":\"a\",\"Icon\":{{\"instanceID\":{id}}}}},{{\"Score\":0,\"Note\":\"\",\"Icon\":{{\"instanceID\":0}}}}],"
            + $"\"Missing\":\"\",\"Icon\":{{\"instanceID\":{id}}}}}",
            json);

        // The callback answers only for the right id together with the field's type, so the clip
        // comes back only if both are passed on correctly.
        Sample back = JsonRecords.Deserialize<Sample>(json, (n, type) => n == id && type == typeof(AudioClip) ? clip : null);
        // Writing the copy again compares every written field at once. It cannot tell a null
        // string from an empty one, as both give the same text.
        Assert.Equal(json, JsonRecords.Serialize(back));
        Assert.Same(clip, back.Items[0].Icon);
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3, "0.33333334")]
    [InlineData(-2f, "-2")]
    [InlineData(3.4028235E+38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_are_written_shortest_and_read_back_exactly(float value, string expected)
    {
        string json = JsonRecords.Serialize(new Holder<float> { Value = value });
        Assert.Equal($"{{\"Value\":{expected}}}", json);
        // JSON has no number for NaN or infinity, hence the quoted forms. Assert.Equal treats NaN
        // as equal to NaN, so that row needs no special case.
        Assert.Equal(value, JsonRecords.Deserialize<Holder<float>>(json).Value);
    }

    private sealed class Holder<T>
    {
        /// <summary>
        /// T has no constraint, so for Holder&lt;float&gt; this is a plain float and not a nullable
        /// one.
        /// </summary>
        public T? Value;
    }

    [Fact]
    public void Reading_overwrites_only_the_fields_in_the_text()
    {
        var kept = new AudioClip("kept", new float[1]);
        var live = new Sample { Icon = kept, Missing = "stays" };
        // These two references are kept to tell an object filled in place from one that was
        // replaced.
        Entry nested = live.Nested;
        List<long> oldLevels = live.Levels;
        live.Items.Add(new Entry { Score = 1 });

        JsonRecords.Populate(
            "{\"Unknown\":{\"deep\":[1,{\"x\":null}]},\"On\":false,\"Nested\":{\"Note\":\"new\",\"Extra\":3},"
            + "\"Levels\":[9],\"Items\":[{\"Score\":4}],\"Days\":[true,false,true],\"Both\":{\"B\":5},"
            + "\"Icon\":{\"instanceID\":12345},\"Zeta\":6}",
            live,
            (_, _) => null);

        Assert.False(live.On);
        Assert.Equal(6, live.Zeta);
        Assert.Equal("Zoë \"Z\"", live.Alpha);
        Assert.Equal("stays", live.Missing);
        // A nested record is filled in place: it is the same object, and its Score of 7 survives
        // because the text gives only a Note.
        Assert.Same(nested, live.Nested);
        Assert.Equal((7, "new"), (live.Nested.Score, live.Nested.Note));
        Assert.Equal(new long[] { 9 }, live.Levels);
        // A list is replaced by a new one, so code still holding the old list sees no change.
        Assert.Equal(new long[] { 1, 2 }, oldLevels);
        // The single item shows that the text's elements replace the old ones and are not added to
        // them.
        Assert.Equal(4, Assert.Single(live.Items).Score);
        // The array takes its length from the text, growing from 2 to 3.
        Assert.Equal(new[] { true, false, true }, live.Days);
        Assert.Equal((1, 5), (live.Both.A, live.Both.B));
        // The callback found nothing for id 12345, and the reference already there is kept and not
        // cleared.
        Assert.Same(kept, live.Icon);
    }

    private sealed class Outer
    {
        /// <summary>
        /// Starts as null, so the reader has no object to fill and must create one.
        /// </summary>
        public Entry? Inner = null;
    }

    [Fact]
    public void A_missing_nested_record_is_created_when_the_text_has_it()
    {
        var outer = new Outer();
        JsonRecords.Populate("{\"Inner\":{\"Score\":3}}", outer);
        Assert.Equal(3, outer.Inner!.Score);
    }

    [Theory]
    [InlineData("{\"Zeta\":\"seven\"}", "$.Zeta", 1, 9, "Expected a whole number (32-bit) but found text")]
    [InlineData("{\"Zeta\":3000000000}", "$.Zeta", 1, 9, "Expected a whole number (32-bit) but found a number")]
    [InlineData("{\"Levels\":[1,2,2.5]}", "$.Levels[2]", 1, 16, "Expected a whole number (64-bit)")]
    [InlineData("{\"Items\":[{\"Score\":1},\n  {\"Note\":\"é\", \"Score\":true}]}", "$.Items[1].Score", 2, 24, "Expected a whole number (32-bit) but found true or false")]
    [InlineData("{\"Nested\":[]}", "$.Nested", 1, 11, "Expected an object but found a list")]
    [InlineData("{\"On\":true,\n\"Alpha\": }", "$.Alpha", 2, 10, "Malformed JSON")]
    [InlineData("{\"On\":true} {}", "$", 1, 13, "Malformed JSON")]
    [InlineData("", "$", 1, 1, "Malformed JSON")]
    [InlineData("[1]", "$", 1, 1, "Expected an object but found a list")]
    [InlineData("{\"Icon\":7}", "$.Icon", 1, 9, "Expected an object reference")]
    [InlineData("{\"Nested\":null}", "$.Nested", 1, 11, "Expected an object but found null")]
    [InlineData("{\"Levels\":null}", "$.Levels", 1, 11, "Expected a list but found null")]
    public void Bad_text_names_the_line_column_and_field(string json, string path, int line, int column, string reason)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecords.Populate(json, new Sample()));
        // Line and column count from 1 and point at the value, not its name: in {"Zeta":"seven"}
        // the value starts at column 9. Columns count characters, not bytes: the row with "é", two
        // bytes in UTF-8, still expects 24.
        Assert.Equal((path, line, column), (error.FieldPath, error.Line, error.Column));
        Assert.StartsWith(reason, error.Message);
        Assert.Contains($"at {path} (line {line}, column {column})", error.Message);
    }

    [Theory]
    [InlineData("{\"Zeta\":1e30,\"On\":false}", "$.Zeta")]
    [InlineData("{\"Zeta\":\"seven\",\"On\":false}", "$.Zeta")]
    [InlineData("{\"Nested\":null,\"On\":false}", "$.Nested")]
    [InlineData("{\"Nested\":[1],\"On\":false}", "$.Nested")]
    [InlineData("{\"Levels\":null,\"On\":false}", "$.Levels")]
    [InlineData("{\"Alpha\":null,\"On\":false}", "$.Alpha")]
    [InlineData("{\"Ratio\":1e39,\"On\":false}", "$.Ratio")]
    [InlineData("{\"Icon\":7,\"On\":false}", "$.Icon")]
    public void A_lenient_read_keeps_a_field_it_cannot_read_and_reads_the_rest(string json, string path)
    {
        var sample = new Sample();
        // Taken before the read, as the measure of what must stay unchanged.
        string before = JsonRecords.Serialize(sample);

        IReadOnlyList<string> replaced = JsonRecords.PopulateLeniently(Encoding.UTF8.GetBytes(json), sample);

        Assert.Equal([path], replaced);
        // On comes after the bad field in each row, so this shows that reading went on.
        Assert.False(sample.On);
        // Undoes the one change that was wanted, so the comparison below covers all the other
        // fields.
        sample.On = true;
        Assert.Equal(before, JsonRecords.Serialize(sample));
    }

    [Fact]
    public void A_lenient_read_gives_an_unreadable_list_element_its_default_so_positions_hold()
    {
        var sample = new Sample();
        IReadOnlyList<string> replaced = JsonRecords.PopulateLeniently(
            Encoding.UTF8.GetBytes("{\"Levels\":[4,\"x\",6],\"Items\":[null,{\"Score\":2,\"Note\":5}]}"), sample);

        // Paths come in the order of the text and name the innermost value that failed: the second
        // item loses only its Note.
        Assert.Equal(["$.Levels[1]", "$.Items[0]", "$.Items[1].Note"], replaced);
        // The bad element becomes 0 instead of being dropped, which would move 6 from index 2 to
        // index 1.
        Assert.Equal([4L, 0L, 6L], sample.Levels);
        Assert.Equal((0, 2, ""), (sample.Items[0].Score, sample.Items[1].Score, sample.Items[1].Note));
    }

    [Theory]
    [InlineData("{\"On\":false,\"Zeta\":")]
    [InlineData("[{\"On\":false}]")]
    public void A_lenient_read_of_text_that_is_not_a_record_changes_nothing(string json)
    {
        var sample = new Sample();
        Assert.Throws<JsonRecordException>(() => JsonRecords.PopulateLeniently(Encoding.UTF8.GetBytes(json), sample));
        // In the first row a valid "On":false comes before the text breaks off, and even that must
        // leave no trace.
        Assert.True(sample.On);
    }

    [Fact]
    public void A_text_over_the_limit_is_refused_when_written_and_damaged_when_read()
    {
        // Each x is one byte in UTF-8, so this is exactly one byte over the limit.
        string longText = new('x', StorageLimits.MaxTextBytes + 1);
        Assert.Throws<InvalidDataException>(() => JsonRecords.Serialize(new Entry { Note = longText }));

        var entry = new Entry();
        string json = $"{{\"Note\":\"{longText}\",\"Score\":3}}";
        Assert.Throws<JsonRecordException>(() => JsonRecords.Populate(json, entry));
        // The same entry is used after the strict failure. Only the long text is given up, and the
        // Score behind it is still read.
        Assert.Equal(["$.Note"], JsonRecords.PopulateLeniently(Encoding.UTF8.GetBytes(json), entry));
        Assert.Equal(("", 3), (entry.Note, entry.Score));
    }

    [Fact]
    public void An_object_of_the_wrong_type_from_the_resolver_is_an_error()
    {
        // A callback that returns null leaves the field alone, but an object that does not fit the
        // field's type must not be stored or passed over in silence.
        var error = Assert.Throws<JsonRecordException>(() =>
            JsonRecords.Populate("{\"Icon\":{\"instanceID\":1}}", new Sample(), (_, _) => new Sprite("not a clip", Array.Empty<IconShape>())));
        Assert.Equal("$.Icon", error.FieldPath);
    }

    private sealed class WithDictionary
    {
        public Dictionary<string, int> Table = new();
    }

    [Fact]
    public void A_field_type_records_cannot_hold_is_refused_by_name()
    {
        // The table is empty, so it is the field's type that is refused and not its contents. The
        // exception differs from JsonRecordException because the fault lies in the class, not in a
        // text.
        var error = Assert.Throws<NotSupportedException>(() => JsonRecords.Serialize(new WithDictionary()));
        Assert.Contains("WithDictionary.Table", error.Message);
    }
}
