/*
 * Holds LevelReader to the behaviour of JsonRecords, for texts that load and texts that must fail.
 * Both readers get the same input, so a change to the record rules has to be made in both.
 */
using System.Text.Json;
using Blocktide.Engine.Json;
using Blocktide.Game.Board;
using Blocktide.Suites;

namespace Blocktide.Game.Tests.Board;

// The level reader must read every file exactly as the general record reader does, and refuse what it refuses.
public class LevelReaderTests
{
    public static TheoryData<string> Texts()
    {
        // These cover what the shipped files may not: numbers given as strings, comments, trailing
        // commas, unknown fields, nulls, a repeated key and empty text.
        var texts = new TheoryData<string>
        {
            """{"levelId":"7","moveTimes":20,"target":"14*5","blocks":[{"blockType":14},{"isLock":false,"part":"2"}]}""",
            """{ /* a note */ "levelSize":"2*1", "score":100, "extra":{"a":[1,{"b":2}]}, "blocks":[null,{},], }""",
            """{"target":null,"blocks":null,"levelId":3,"levelId":4}""",
            "",
        };
        foreach (var level in AssetsFolder.SoundLevels(AssetsFolder.Find())) texts.Add(level);
        return texts;
    }

    /// <summary>
    /// Both results are written back to JSON, so the comparison covers the fields that are written
    /// and does not depend on object identity.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Reads_a_level_as_the_record_reader_does(string text) =>
        Assert.Equal(JsonRecords.ToJson(JsonRecords.FromJson<LevelData>(text)), JsonRecords.ToJson(LevelReader.Read(text)));

    /// <summary>
    /// A quoted number is accepted for levelId but not for blockType. The last case is above the
    /// int limit of 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("""{"levelId":1.5}""")]
    [InlineData("""{"moveTimes":[20]}""")]
    [InlineData("""{"target":5}""")]
    [InlineData("""{"blocks":[{"isLock":"yes"}]}""")]
    [InlineData("""{"blocks":[7]}""")]
    [InlineData("""{"blocks":[{"blockType":"14"}]}""")]
    [InlineData("""{"blocks":{}}""")]
    [InlineData("""{"levelId":1""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"levelId":99999999999}""")]
    public void Refuses_what_the_record_reader_refuses(string text)
    {
        // Checked first to prove that the text really is one the record reader refuses.
        Assert.ThrowsAny<JsonException>(() => JsonRecords.FromJson<LevelData>(text));
        Assert.ThrowsAny<JsonException>(() => LevelReader.Read(text));
    }
}
