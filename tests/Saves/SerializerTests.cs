/*
 * Checks that the JSON and the binary serializer write a DiaryState and read it back without loss,
 * and that they reject numbers the fields cannot hold. Create builds a serializer from a line of
 * content, and Write and Read pass a state through memory streams. Bodies that a serializer would
 * not write itself are made by Packed and PackedMark. Reading fills a fresh state, so a body that
 * is passed over shows as default values.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Game.Saves;
using MessagePack;

namespace Dustroad.Tests.Saves;

public sealed class SerializerTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("!SerializerBinaryConfig {}")]
    [InlineData("!SerializerBinaryConfig {allowReferences: true, initialCapacity: 1}")]
    [InlineData("!SerializerJsonConfig {validation: true}")]
    [InlineData("!SerializerJsonConfig {simplify: true, prettyPrint: Release, allowReferences: true}")]
    public void AStateReadsBackExactly(string config)
    {
        var serializer = Create(config);
        // The values are ones that a careless format loses: the largest ulong, which a double
        // cannot hold exactly, a fraction without a short decimal form, and text with quotes, a
        // line break, a control character and an emoji.
        var written = new DiaryState
        {
            page = ulong.MaxValue,
            marks = { ["a b"] = -0.0, ["third"] = 1 / 3.0, ["huge"] = 1e300, ["debt"] = -7 },
            notes = new() { ["key: \"x\":"] = "line\none \u0001 é 🚚 \\", ["plain"] = "a: b" },
        };
        written.SetDirty();

        var read = Read(serializer, Write(serializer, written));

        Assert.Equal(written.page, read.page);
        Assert.Equal(written.marks, read.marks);
        Assert.Equal(written.notes, read.notes);
        // -0.0 equals 0.0, so the comparison of the marks cannot notice a lost sign. The key in
        // capitals also shows that the dictionary still ignores case after reading.
        Assert.True(double.IsNegative(read.marks["A B"]));
        // The written state was dirty, so this shows that the flag is not stored and that reading
        // does not set it.
        Assert.False(read.IsDirty(0));
    }

    /// <summary>
    /// Empty and null fields are written too, while the public Inits is left out because it is not
    /// persisted. With Debug the body stays compact here, and with Release it is indented by the
    /// given width.
    /// </summary>
    [Theory]
    [InlineData("{prettyPrint: Debug}", """{"page":3,"marks":{},"notes":null}""")]
    [InlineData("{prettyPrint: Release, indent: 1}", "{\n \"page\": 3,\n \"marks\": {},\n \"notes\": null\n}")]
    [InlineData("{simplify: true}", "{page:3,marks:{},notes:null}")]
    public void AJsonBodyHoldsThePersistedFieldsOnly(string settings, string expected)
    {
        var serializer = (SerializerJson)Create("!SerializerJsonConfig " + settings);
        var state = new DiaryState { page = 3 };
        Assert.Equal(expected, Encoding.UTF8.GetString(Write(serializer, state)));
        // The serializer remembers a capacity for each state, at least as large as the body it
        // wrote. The bodies are plain ASCII, so characters and bytes count the same.
        Assert.True(serializer.bufferCapacities[state] >= expected.Length);
    }

    [Fact]
    public void OnlyValidationMindsAnUntidyBody()
    {
        // A comment, an unknown key and a trailing comma are all passed over unless validation is
        // on.
        var body = """{"page": 4, /* edited */ "gone": 1,}"""u8.ToArray();
        Assert.Equal(4ul, Read(Create("!SerializerJsonConfig {}"), body).page);
        Assert.ThrowsAny<Exception>(() => Read(Create("!SerializerJsonConfig {validation: true}"), body));
    }

    // Each in either kind of body: neither wraps, saturates nor stands for a number.
    [Theory]
    [InlineData("""{"marks":{"a":"Infinity"}}""")]
    [InlineData("""{"marks":{"a":"-Infinity"}}""")]
    [InlineData("""{"marks":{"a":"NaN"}}""")]
    [InlineData("""{"marks":{"a":"1"}}""")]
    [InlineData("""{"page":-1}""")]
    [InlineData("""{"page":1.5}""")]
    [InlineData("""{"page":18446744073709551616}""")]
    [InlineData("""{"page":"3"}""")]
    [InlineData("""{"page":true}""")]
    public void ANumberThatTheFieldCannotHoldDoesNotDecode(string json)
    {
        Assert.ThrowsAny<Exception>(() => Read(Create("!SerializerJsonConfig {}"), Encoding.UTF8.GetBytes(json)));
        Assert.ThrowsAny<Exception>(() => Read(Create("!SerializerBinaryConfig {}"), Packed(json)));
    }

    [Fact]
    public void ANumberBeyondADoubleIsNeitherWrittenNorRead()
    {
        var (json, binary) = (Create("!SerializerJsonConfig {}"), Create("!SerializerBinaryConfig {}"));
        foreach (var mark in new[] { double.NaN, double.NegativeInfinity })
        {
            var state = new DiaryState { marks = { ["a"] = mark } };
            Assert.ThrowsAny<Exception>(() => Write(json, state));
            Assert.ThrowsAny<Exception>(() => Write(binary, state));
            // MessagePack can carry NaN and infinities, so refusing to write them is not enough
            // and reading has to check as well.
            Assert.ThrowsAny<Exception>(() => Read(binary, PackedMark(mark)));
        }
        // JSON has no literal for infinity, but a number too large for a double could turn into
        // one when parsed.
        Assert.ThrowsAny<Exception>(() => Read(json, """{"marks":{"a":1e400}}"""u8.ToArray()));
    }

    [Fact]
    public void ABinaryBodyWithoutItsMarkerIsPassedOver()
    {
        var serializer = Create("!SerializerBinaryConfig {}");
        var body = Write(serializer, new() { page = 3 });
        // The body starts with a marker byte of 1. With another first byte, or no bytes at all,
        // reading succeeds but leaves the state untouched, so the page stays 0.
        Assert.Equal(1, body[0]);
        Assert.Equal(0ul, Read(serializer, [2, .. body[1..]]).page);
        Assert.Equal(0ul, Read(serializer, []).page);
    }

    private static byte[] Packed(string json)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        PackedJson.Pack(JsonDocument.Parse(json).RootElement, ref writer);
        writer.Flush();
        // Without the leading marker the body would be passed over silently, and a test that
        // expects an exception would fail for the wrong reason.
        return [1, .. buffer.WrittenSpan];
    }

    /// <summary>
    /// Builds the map by hand, since the serializer refuses to write such a mark and JSON cannot
    /// express it.
    /// </summary>
    private static byte[] PackedMark(double mark)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(1);
        writer.Write("marks");
        writer.WriteMapHeader(1);
        writer.Write("a");
        writer.Write(mark);
        // The writer buffers, so the bytes reach the array only after Flush.
        writer.Flush();
        return [1, .. buffer.WrittenSpan];
    }

    private static byte[] Write(Serializer serializer, DiaryState state)
    {
        var stream = new MemoryStream();
        // The work must be finished when the call returns, as nothing awaits it. A failed task
        // makes the assertion throw, so callers that expect an exception see one whether the
        // serializer throws or returns the failure.
        Assert.True(serializer.Serialize(state, stream, default).IsCompletedSuccessfully);
        return stream.ToArray();
    }

    private static DiaryState Read(Serializer serializer, byte[] body)
    {
        var state = new DiaryState();
        Assert.True(serializer.Deserialize(new MemoryStream(body), state, default).IsCompletedSuccessfully);
        return state;
    }

    private Serializer Create(string config)
    {
        // The config text becomes the value of a single setting, so it must be one complete tagged
        // node.
        var asset = game.Read<PersistenceConfigAsset>($"!PersistenceConfigAsset {{serializerConfig: {config}}}");
        Assert.True(SerializersFactory.TryCreate(asset.SerializerConfig!, out var serializer));
        return serializer;
    }
}
